using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>A button of the boss fight that shows itself only when it applies, checked whenever a new enemy is made.</summary>
public abstract class BossFightButton : Component
{
    private ClickerEnemyManager enemyManager = null!;

    protected ClickerLevelManager LevelManager { get; private set; } = null!;

    protected abstract bool Applies { get; }

    protected abstract void Press();

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        LevelManager = registry.Get<ClickerLevelManager>();
        enemyManager = registry.Get<ClickerEnemyManager>();
        enemyManager.onNewEnemyInitialized += Refresh;
        if (GetComponent<Button>() is { } button) button.OnClick += Press;
        Refresh();
    }

    protected override void OnDestroy() => enemyManager.onNewEnemyInitialized -= Refresh;

    private void Refresh() => GameObject.SetActive(Applies);
}

/// <summary>Walks away from a boss, past the first world.</summary>
public sealed class RetreatButton : BossFightButton
{
    protected override bool Applies => LevelManager.CanRetreat;

    protected override void Press() => LevelManager.Retreat();
}

/// <summary>Goes back to the boss that the player retreated from.</summary>
public sealed class ReturnToBossFightButton : BossFightButton
{
    protected override bool Applies => LevelManager.CanReturnToBoss;

    protected override void Press() => LevelManager.ReturnToBossBattle();
}
