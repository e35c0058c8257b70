/*
 * Builds the level and enemy managers without a scene, so a test moves time itself through `Spawn`
 * and `KillCurrent`. The constructor resets and initialises the static `ServiceLocator` before
 * registering the attributes, and builds the level manager last from the pieces made before it.
 * `Dispose` resets the locator again, so no service stays behind for the next test.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tests.Clicker;

/// <summary>The level and enemy managers over a real adventure file in a throwaway folder.</summary>
public sealed class LoopFixture : IDisposable
{
    public LoopFixture(Action<ClickerPlayerAttributes>? tune = null, params float[] randomValues)
    {
        ServiceLocator.Reset();
        ServiceLocator.Initialize();
        Attributes = PlayerAttributesFixture.Create(tune);
        ServiceLocator.Current!.Register(Attributes);
        // The GUID gives every fixture its own folder, so saved progress cannot leak from one test
        // into another.
        Folder = new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-loop", Guid.NewGuid().ToString("N")));
        Adventure = new AdventureDataManager(Folder, AdventureDataManager.FileName);
        // Without scripted values the random source is fed a single 0.5.
        Random = new ScriptedRandom(randomValues.Length > 0 ? randomValues : new[] { 0.5f });
        Levels = new ClickerLevelManager(Adventure, Attributes, Random);
    }

    public ClickerPlayerAttributes Attributes { get; }
    public DataFolder Folder { get; }
    public AdventureDataManager Adventure { get; }
    public ScriptedRandom Random { get; }
    public ClickerLevelManager Levels { get; }
    public ClickerEnemyManager Enemy => Levels.clickerEnemyManager;

    /// <summary>Lets the current enemy appear.</summary>
    public void Spawn() => Enemy.Tick(Attributes.timeToSpawnEnemy);

    public void KillCurrent()
    {
        Spawn();
        Enemy.TakeDamage(double.MaxValue);
    }

    public void Dispose() => ServiceLocator.Reset();
}
