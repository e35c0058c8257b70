using System.Numerics;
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

    private void NameWorldBoss(int world) => worldBossName = LM.GetText(GlobalLanguageKeys.T_ENEMY_NAMES, world);

    private void Announce()
    {
        if (!enemyManager!.IsBoss || IsPlaying) return;
        ResetBanners();
        var worldBoss = enemyManager.CurrentEnemyType == ClickerEnemyManager.EnemyType.WorldBoss;
        if (categoryText != null) categoryText.Content = LM.GetText(worldBoss ? termWorldBoss : termMiniBoss).ToUpperInvariant();
        categoryAnimation = Sweep(categoryBand, categoryText, -textTravel);
        if (!worldBoss) return;
        if (nameText != null) nameText.Content = worldBossName;
        nameAnimation = Sweep(nameBand, nameText, textTravel);
    }

    /// <summary>The band opens as its text slides in from <paramref name="from"/> to the centre, then closes as the text slides on out.</summary>
    private Sequence Sweep(RectTransform? band, Text? text, float from)
    {
        var sequence = Runtime.Tweens.Sequence();
        if (band != null)
            sequence.Append(band.ScaleTo(Vector2.One, animationTime).SetEase(Ease.OutQuint))
                .Append(band.ScaleTo(new Vector2(1, 0), animationTime).SetEase(Ease.InQuint));
        if (text != null)
        {
            var y = text.Transform.AnchoredPosition.Y;
            sequence.Insert(0, text.Transform.MoveTo(new Vector2(0, y), animationTime).SetEase(Ease.OutQuint))
                .Insert(animationTime, text.Transform.MoveTo(new Vector2(-from, y), animationTime).SetEase(Ease.InQuint));
        }
        return sequence;
    }

    private void ResetBanners()
    {
        categoryAnimation.Kill();
        nameAnimation.Kill();
        if (categoryBand != null) categoryBand.LocalScale = new Vector2(1, 0);
        if (nameBand != null) nameBand.LocalScale = new Vector2(1, 0);
        PlaceText(categoryText, -textTravel);
        PlaceText(nameText, textTravel);
    }

    private static void PlaceText(Text? text, float x)
    {
        if (text != null) text.Transform.AnchoredPosition = text.Transform.AnchoredPosition with { X = x };
    }
}
