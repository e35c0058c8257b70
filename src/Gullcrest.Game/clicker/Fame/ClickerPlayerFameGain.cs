/*
 * Listens to boss kills, world level-ups and crew level changes, and turns each qualifying one
 * into an AddQueuedFame call, which scales the amount, stores it in the adventure data and saves.
 * Handlers are wired in the constructor, but crew counting has its baseline only after Initialice.
 * ConvertQueuedFameToPersistentCurrency pays the queue out and must run while the adventure data
 * still holds it.
 */
using Gullcrest.Engine.Randomness;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Clicker.Fame;

/// <summary>
/// Queues fame from bosses and world levels past level 100 and from every 50 crew levels bought; a world
/// reset turns the queue into the prestige currency.
/// </summary>
public sealed class ClickerPlayerFameGain : IService
{
    public const int LevelsToGiveCrewMemberPrestige = 50;
    private const int FameStartLevel = 100;
    private const int FameLevelOffset = 80;
    private const int FameLevelStep = 25;
    private const double FameExponent = 1.3;
    private const int LevelFameEvery = 50;

    private readonly AdventureDataManager adventureDataManager;
    private readonly ClickerEnemyManager enemyManager;
    private readonly ClickerPlayerAttributes attributes;
    private readonly ClickerLevelManager levelManager;
    private readonly IReadOnlyList<CrewMember> crewMembers;
    private readonly IRandomSource random;
    private readonly PersistentCurrency prestigeCurrency;

    public int currentCrewMemberLevel;
    /// <summary>
    /// The multiple of 50 up to which crew levels are already rewarded.
    /// </summary>
    public int currentCrewMemberLevelMark;

    public ClickerPlayerFameGain(AdventureDataManager adventureDataManager, PersistentCurrencies currencies, ClickerEnemyManager enemyManager,
        ClickerPlayerAttributes attributes, ClickerLevelManager levelManager, IReadOnlyList<CrewMember> crewMembers, IRandomSource random)
    {
        this.adventureDataManager = adventureDataManager;
        this.enemyManager = enemyManager;
        this.attributes = attributes;
        this.levelManager = levelManager;
        this.crewMembers = crewMembers;
        this.random = random;
        prestigeCurrency = currencies.PrestigeCurrency;
        enemyManager.onEnemyKilled += OnEnemyKilled;
        levelManager.OnWorldLevelUp += OnWorldLevelUp;
        foreach (var crewMember in crewMembers) crewMember.OnLevelChanged += OnCrewLevelChanged;
    }

    /// <summary>The amount just queued, after the fame multiplier.</summary>
    public event Action<double>? onQueuedFameAdded;

    private double Multiplier => attributes.PrestigeCurrencyGainMultiplier.Value;

    /// <summary>Starts counting crew levels from the playthrough's current total, so loading grants nothing.</summary>
    public void Initialice()
    {
        currentCrewMemberLevel = crewMembers.Sum(crewMember => crewMember.Level);
        // Rounds down to a multiple of 50, so a loaded total of 137 puts the mark at 100 and the
        // next award at 150.
        currentCrewMemberLevelMark = currentCrewMemberLevel - currentCrewMemberLevel % LevelsToGiveCrewMemberPrestige;
    }

    public void AddQueuedFame(double amount)
    {
        var added = Multiplier * amount;
        adventureDataManager.Data.queuedFame += added;
        adventureDataManager.SaveData();
        onQueuedFameAdded?.Invoke(added);
    }

    /// <summary>Fame of the current world level: at least 1, growing every 25 levels past 80.</summary>
    public double CalculateFame()
    {
        // Integer division keeps the steps whole: levels 100 to 104 give 0 and rely on the clamp
        // for their 1 fame, while level 130 gives 2, and 2^1.3 is about 2.46, floored to 2 at a
        // multiplier of 1.
        var steps = (levelManager.WorldLevel - FameLevelOffset) / FameLevelStep;
        var fame = Math.Floor(Math.Pow(steps, FameExponent) * Multiplier);
        return Math.Clamp(fame, 1, double.MaxValue);
    }

    /// <summary>
    /// Reads the queue without clearing it; the hub resets the adventure data straight afterwards,
    /// and a second call before that would pay the same fame again.
    /// </summary>
    public void ConvertQueuedFameToPersistentCurrency() => prestigeCurrency.AddCurrency(adventureDataManager.Data.queuedFame);

    // Runs before the level changes, so the world level is the boss's.
    private void OnEnemyKilled()
    {
        if (levelManager.WorldLevel < FameStartLevel || !enemyManager.IsBoss) return;
        if (attributes.BossPrestigeCurrencyGainChance.Value >= random.Value) AddQueuedFame(CalculateFame());
    }

    private void OnWorldLevelUp()
    {
        var level = levelManager.WorldLevel;
        // The level has already been raised here, so with the threshold of 100 the matches are
        // 101, 151, 201 and so on.
        if (level >= FameStartLevel && (level - 1) % LevelFameEvery == 0) AddQueuedFame(CalculateFame());
    }

    private void OnCrewLevelChanged(int difference)
    {
        currentCrewMemberLevel += difference;
        var sinceMark = currentCrewMemberLevel - currentCrewMemberLevelMark;
        if (sinceMark < LevelsToGiveCrewMemberPrestige) return;
        var awards = sinceMark / LevelsToGiveCrewMemberPrestige;
        // Advances by whole awards, so the remainder carries over: from mark 100, a total of 255
        // gives 3 awards, moves the mark to 250 and leaves 5 levels counted.
        currentCrewMemberLevelMark += LevelsToGiveCrewMemberPrestige * awards;
        AddQueuedFame(awards);
    }
}
