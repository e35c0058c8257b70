/*
 * Moves the playthrough through its levels; the level numbers live in the adventure data, while
 * Retreated and the world indices exist only in memory. SubLevelUp goes to SetWorldSubLevel, which
 * either sets up the next enemy or, past the level's size, hands over to LevelUp; that re-enters
 * through SetWorldLevel with sub level 1. Retreat and ReturnToBossBattle shift the level by one
 * along the same path.
 */
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Levels;

/// <summary>World level and sub level of the playthrough, boss retreats, and which world the level belongs to.</summary>
public sealed class ClickerLevelManager : IService
{
    private readonly AdventureDataManager adventureDataManager;
    private readonly ClickerPlayerAttributes attributes;

    public ClickerLevelManager(AdventureDataManager adventureDataManager, ClickerPlayerAttributes attributes, IRandomSource random)
    {
        this.adventureDataManager = adventureDataManager;
        this.attributes = attributes;
        // The enemy manager receives this object before its construction is finished, so the
        // fields above must be assigned first.
        clickerEnemyManager = new ClickerEnemyManager(this, attributes, random);
    }

    public readonly ClickerEnemyManager clickerEnemyManager;

    public int WorldLevel
    {
        get => adventureDataManager.Data.worldLevel;
        private set => adventureDataManager.Data.worldLevel = value;
    }

    public int SubLevel
    {
        get => adventureDataManager.Data.worldSubLevel;
        private set => adventureDataManager.Data.worldSubLevel = value;
    }

    /// <summary>
    /// Starts at -1, which matches no world index, so the first level set raises OnWorldChanged.
    /// </summary>
    public int CurrentWorld { get; private set; } = -1;
    public int PreviousWorld { get; private set; }
    public bool Retreated { get; private set; }

    public event Action? OnLevelChanged;
    public event Action? OnSubLevelChanged;
    public event Action<int>? OnWorldChanged;
    public event Action? OnRetreated;
    public event Action? OnWorldLevelUp;

    private int LevelSize => (int)attributes.LevelSize.Value;

    /// <summary>The retreat button shows during boss fights past the first world.</summary>
    public bool CanRetreat => clickerEnemyManager.IsBoss && WorldLevel > 10;

    public bool CanReturnToBoss => !clickerEnemyManager.IsBoss && Retreated;

    public void Initialize()
    {
        Retreated = false;
        SetWorldLevel(WorldLevel, SubLevel);
    }

    public void SetWorldLevel(int newLevel, int subLevel)
    {
        WorldLevel = newLevel;
        // Listeners run before the world index and sub level are updated, so only WorldLevel is
        // current here.
        OnLevelChanged?.Invoke();
        UpdateWorldIndex(newLevel);
        SetWorldSubLevel(subLevel);
    }

    public void SetWorldSubLevel(int newSubLevel)
    {
        // While retreated the sub level is pinned to the last one, so kills cannot level up.
        // Otherwise, with a size of 10, sub level 11 goes to LevelUp, whose nested call has
        // already set up the enemy by the time this returns.
        if (Retreated) newSubLevel = LevelSize;
        else if (attributes.LevelSize.Value < newSubLevel)
        {
            LevelUp();
            return;
        }
        SubLevel = newSubLevel;
        OnSubLevelChanged?.Invoke();
        clickerEnemyManager.InitializeNewEnemy(WorldLevel);
    }

    public void SubLevelUp()
    {
        SetWorldSubLevel(SubLevel + 1);
        adventureDataManager.SaveData();
    }

    public void LevelUp()
    {
        SetWorldLevel(WorldLevel + 1, 1);
        // Raised only here, so returning to the boss does not count as a level-up.
        OnWorldLevelUp?.Invoke();
    }

    public void Retreat()
    {
        if (Retreated) return;
        Retreated = true;
        SetWorldLevel(WorldLevel - 1, LevelSize);
        OnRetreated?.Invoke();
    }

    public void ReturnToBossBattle()
    {
        Retreated = false;
        SetWorldLevel(WorldLevel + 1, LevelSize);
    }

    /// <summary>Index of the world a level belongs to, cycling through the worlds.</summary>
    public int WorldIndexOf(int level)
    {
        var worldSize = attributes.WorldSize.ValueInt;
        var worldCount = attributes.worldCount;
        if (worldSize <= 0 || worldCount <= 0) return 0;
        // With 10 levels per world and 3 worlds, level 10 gives 9 / 10 = 0, level 11 gives 1 and
        // level 31 gives 3 % 3 = 0.
        return (level - 1) / worldSize % worldCount;
    }

    private void UpdateWorldIndex(int level)
    {
        var index = WorldIndexOf(level);
        if (index == CurrentWorld) return;
        PreviousWorld = CurrentWorld;
        CurrentWorld = index;
        OnWorldChanged?.Invoke(index);
    }
}
