using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tests.Clicker.Presentation;

/// <summary>The real main scene, with short-hands for steering the fight the displays show.</summary>
public abstract class BattleScene : IDisposable
{
    /// <summary>A point of the battle area that no interface element covers.</summary>
    protected static readonly Vector2 OnTheEnemy = new(690, 760);

    protected BattleScene()
    {
        Host.StartToMainScene();
        WaitForSpawn();
    }

    protected GameTestHost Host { get; } = new();

    protected static ClickerEnemyManager Enemy => Service<ClickerEnemyManager>();
    protected static ClickerLevelManager Levels => Service<ClickerLevelManager>();
    protected static ClickerPlayerAttributes Attributes => Service<ClickerPlayerAttributes>();

    public void Dispose() => Host.Dispose();

    protected static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    protected GameObject Find(string name) => Host.Driver.Find(name);

    protected T Component<T>(string objectName) where T : class =>
        Find(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"\"{objectName}\" has no {typeof(T).Name}.");

    protected void WaitForSpawn() => Host.Driver.RunUntil(() => Enemy.HasSpawned, 5f, "the enemy to spawn");

    /// <summary>Goes to a world level (sub level 1) and waits for its enemy.</summary>
    protected void GoTo(int worldLevel)
    {
        Levels.SetWorldLevel(worldLevel, 1);
        WaitForSpawn();
    }

    protected void Tap() => Host.Driver.Tap(OnTheEnemy);

    /// <summary>Kills the current enemy with one blow and lets the next one appear.</summary>
    protected void KillEnemy()
    {
        var enemy = Enemy;
        Host.Driver.RunUntil(() => enemy.HasSpawned, 2f, "the enemy to appear");
        enemy.TakeDamage(double.MaxValue);
        Host.Driver.Frame();
    }
}
