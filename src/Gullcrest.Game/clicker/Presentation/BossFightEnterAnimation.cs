using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// Announces a boss as it appears: a ribbon with its category ("WORLD BOSS" or "MINI BOSS") sweeps through from
/// the left and, for a world boss, a second ribbon with its name from the right.
/// </summary>
public sealed class BossFightEnterAnimation : Component
{
    private const string termWorldBoss = "Boss_5";
    private const string termMiniBoss = "Boss_4";

    public float animationTime = 0.9f;

    /// <summary>How far off the centre the texts start and end: beyond the canvas edge.</summary>
    public float textTravel = 1100;

    public RectTransform? categoryBand;
    public Text? categoryText;
    public RectTransform? nameBand;
    public Text? nameText;

    private ClickerEnemyManager? enemyManager;
    private ClickerLevelManager? levelManager;
    private Sequence categoryAnimation;
    private Sequence nameAnimation;
    private string worldBossName = "";

    public bool IsPlaying => categoryAnimation.IsActive || nameAnimation.IsActive;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        enemyManager = registry.Get<ClickerEnemyManager>();
        levelManager = registry.Get<ClickerLevelManager>();
        enemyManager.onEnemySpawned += Announce;
        levelManager.OnWorldChanged += NameWorldBoss;
        ResetBanners();
    }

    protected override void OnDestroy()
    {
        enemyManager!.onEnemySpawned -= Announce;
        levelManager!.OnWorldChanged -= NameWorldBoss;
    }

    /// <summary>Takes the ribbons off screen at once, for a message that must be seen now.</summary>
    public void Stop() => ResetBanners();

    private void NameWorldBoss(int world) => worldBossName = LM.GetText(GlobalLanguageKeys.T_ENEMY_NAMES, world);

    private void Announce()
    {
        if (!enemyManager!.IsBoss || IsPlaying) return;
        ResetBanners();
        var worldBoss = enemyManager.CurrentEnemyType == ClickerEnemyManager.EnemyType.WorldBoss;
        if (categoryText != null) categoryText.Content = LM.GetText(worldBoss ? termWorldBoss : termMiniBoss).ToUpperInvariant();
        categoryAnimation = RibbonSweep.Play(Runtime.Tweens, categoryBand, categoryText, -textTravel, animationTime);
        if (!worldBoss) return;
        if (nameText != null) nameText.Content = worldBossName;
        nameAnimation = RibbonSweep.Play(Runtime.Tweens, nameBand, nameText, textTravel, animationTime);
    }

    private void ResetBanners()
    {
        categoryAnimation.Kill();
        nameAnimation.Kill();
        RibbonSweep.Hide(categoryBand, categoryText, -textTravel);
        RibbonSweep.Hide(nameBand, nameText, textTravel);
    }
}
