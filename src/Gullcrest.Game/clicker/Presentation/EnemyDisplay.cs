using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Shows the current enemy: its look for the world, its health bar and text, and a flinch when hit.</summary>
public sealed class EnemyDisplay : Component
{
    public Image? figure;
    public Image? healthFill;
    public Text? healthText;
    public Text? nameText;

    private ClickerEnemyManager? enemyManager;
    private ClickerLevelManager? levelManager;
    private double shownHealth = double.NaN;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        enemyManager = registry.Get<ClickerEnemyManager>();
        levelManager = registry.Get<ClickerLevelManager>();
        enemyManager.onNewEnemyInitialized += ShowNewEnemy;
        enemyManager.onEnemySpawned += Appear;
        enemyManager.onEnemyDamaged += Flinch;
    }

    protected override void OnDestroy()
    {
        enemyManager!.onNewEnemyInitialized -= ShowNewEnemy;
        enemyManager.onEnemySpawned -= Appear;
        enemyManager.onEnemyDamaged -= Flinch;
    }

    protected override void Update()
    {
        if (enemyManager!.Health == shownHealth) return;
        shownHealth = enemyManager.Health;
        if (healthFill != null) healthFill.FillAmount = enemyManager.MaxHealth > 0 ? (float)(shownHealth / enemyManager.MaxHealth) : 0;
        if (healthText != null) healthText.Content = Utilities.ParseNumber(Math.Ceiling(shownHealth)) + " / " + Utilities.ParseNumber(enemyManager.MaxHealth);
    }

    private void ShowNewEnemy()
    {
        var look = EnemyLook.Of(levelManager!.CurrentWorld, levelManager.WorldLevel, enemyManager!);
        if (nameText != null) nameText.Content = LM.GetText(look.NameKey);
        if (figure == null) return;
        figure.Sprite = look.SpriteKey;
        figure.GameObject.Transform.LocalScale = new Vector2(0.01f);
        figure.FlipX = Runtime.Random.Value < 0.5f;
    }

    private void Appear() => figure?.GameObject.Transform.ScaleTo(enemyManager!.IsBoss ? 1.2f : 1f, 0.25f).SetEase(Ease.OutBack);

    private void Flinch(double damage)
    {
        if (figure == null || !enemyManager!.HasSpawned) return;
        var rest = enemyManager.IsBoss ? 1.2f : 1f;
        var figureTransform = figure.GameObject.Transform;
        Runtime.Tweens.Kill(figure.GameObject);
        figureTransform.LocalScale = new Vector2(rest * 1.08f, rest * 0.92f);
        figureTransform.ScaleTo(rest, 0.12f);
    }
}
