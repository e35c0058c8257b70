using System.Collections;
using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern;

/// <summary>
/// Keeps the books of one tavern fight: the rounds, the time pool that minions fill and the boss drains, the
/// boss's status in the adventure record, and the way back. Screens follow its events.
/// </summary>
public sealed class TavernFlowManager : Component, IService
{
    /// <summary>Entry r holds the spawn points of round r.</summary>
    public List<List<GameObject>> enemySpawnPoints = new();

    /// <summary>What each round places at its spawn points: minions, then the boss last.</summary>
    public List<Prefab> enemyTemplates = new();

    public float victoryScreenDelay = 1.5f;
    public float timePool;
    public float totalTime;
    public int enemiesKilled;

    /// <summary>Where a minion's saved time flies to: the time counter.</summary>
    public GameObject? timeCounterTarget;

    private TavernBossData boss = null!;
    private SceneLoader sceneLoader = null!;
    private AdventureDataManager adventureDataManager = null!;

    public double BaseHealth { get; private set; }
    public double TapDamage { get; private set; }
    public bool Paused { get; private set; }
    public bool FightEnded { get; private set; }
    public int Round { get; private set; }
    public int RoundCount => enemyTemplates.Count;
    public bool FightingBoss => Round + 1 == RoundCount;
    public TavernBossData Boss => boss;

    /// <summary>A round waits for the player: its intro is due.</summary>
    public event Action? OnRoundIntroduced;

    /// <summary>The pool ran dry; raised once.</summary>
    public event Action? OnDefeated;

    /// <summary>The boss fell, the victory screen follows after the delay.</summary>
    public event Action? OnBossBeaten;

    /// <summary>The victory delay is over.</summary>
    public event Action? OnVictory;

    public event Action? OnTimeAdded;
    public event Action? OnTimeRemoved;

    /// <summary>A tap hurt an enemy or its armor: critical, the damage dealt, and where on the canvas.</summary>
    public event Action<bool, double, Vector2>? OnHit;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        adventureDataManager = registry.Get<AdventureDataManager>();
        boss = registry.Get<TavernBossData>();
        sceneLoader = registry.Get<SceneLoader>();
        var attributes = registry.Get<ClickerPlayerAttributes>();
        TapDamage = attributes.TapDamage.Value;
        BaseHealth = EnemyFormulas.GetNewEnemyHealthWithoutMultipliers(boss.bossWorldLevelHealth, true, attributes);
        // From here on, leaving the scene in any way counts as an entry.
        adventureDataManager.SaveStatus(boss, TavernBossStatus.Entered);
        Paused = true;
    }

    protected override void Start() => OnRoundIntroduced?.Invoke();

    public void StartRound()
    {
        Paused = false;
        enemiesKilled = 0;
        foreach (var spawnPoint in enemySpawnPoints[Round]) Runtime.Instantiate(enemyTemplates[Round], spawnPoint);
    }

    /// <summary>One enemy of the round is gone: killed, run out of time, or the boss dead.</summary>
    public void AddEnemyKilled()
    {
        enemiesKilled++;
        if (enemiesKilled >= enemySpawnPoints[Round].Count) EndRound();
    }

    private void EndRound()
    {
        Paused = true;
        Round++;
        if (Round < RoundCount)
        {
            OnRoundIntroduced?.Invoke();
            return;
        }
        OnBossBeaten?.Invoke();
        adventureDataManager.SaveStatus(boss, TavernBossStatus.Beaten);
        StartRoutine(ShowVictoryLater());
    }

    private IEnumerator ShowVictoryLater()
    {
        yield return Wait.Seconds(victoryScreenDelay);
        OnVictory?.Invoke();
    }

    public void AddTime(float amount)
    {
        timePool += amount;
        totalTime += amount;
        OnTimeAdded?.Invoke();
    }

    public void RemoveTime(float amount)
    {
        timePool = Math.Clamp(timePool - amount, 0, timePool);
        OnTimeRemoved?.Invoke();
        if (timePool > 0 || FightEnded) return;
        Paused = true;
        FightEnded = true;
        OnDefeated?.Invoke();
    }

    public void ReportHit(bool critical, double damage, Vector2 where) => OnHit?.Invoke(critical, damage, where);

    public void ReturnToMainScene() => sceneLoader.LoadSceneThroughLoadSceen(GameScenes.Main);

    /// <summary>The free way back into the fight.</summary>
    public void Retry() => sceneLoader.LoadSceneThroughLoadSceen(GameScenes.Tavern);
}
