/*
 * Sets up what tests of levelled items need: a LoopFixture with the player attributes and
 * adventure file, an engine runtime on a temporary folder, and a runner and hub registered in the
 * service locator. Tests build items with the static helpers, bring them to life with Start, and
 * move time forward with Frames. ResetAttributes returns the shared attributes to their start, as
 * a scene start does before items load their levels.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tests.Clicker;
using Gullcrest.Game.Upgrades.ActiveSkills;
using Gullcrest.Game.Upgrades.Boosts;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.CrewSkills;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Tests.Upgrades;

/// <summary>
/// Levelled items over a real adventure file, with the scene's routine runner on a headless runtime and a hub
/// registered for the skills to find (away time 0).
/// </summary>
public sealed class UpgradeFixture : IDisposable
{
    public UpgradeFixture(Action<ClickerPlayerAttributes>? tune = null)
    {
        // The tune callback is handed on to LoopFixture, whose attributes and adventure record
        // this fixture then exposes and uses.
        Loop = new LoopFixture(tune);
        Runtime = new EngineRuntime(new DataFolder(Path.Combine(Path.GetTempPath(), "gullcrest-upgrades", Guid.NewGuid().ToString("N"))), preferences: new Preferences());
        Runner = Runtime.CreateObject("Runner").AddComponent<ClickerPlayerAsyncProcessor>();
        // Current must be set by this point. Hub is already there for the next line, because
        // property initializers run before the constructor body.
        ServiceLocator.Current!.Register(Runner);
        ServiceLocator.Current!.Register(Hub);
    }

    public LoopFixture Loop { get; }
    public ClickerPlayerAttributes Attributes => Loop.Attributes;
    public EngineRuntime Runtime { get; }
    public ClickerPlayerAsyncProcessor Runner { get; }
    public ClickerPlayer Hub { get; } = new();

    /// <summary>What a main-scene start does to an item: drop the earlier scene's listeners, then load its level.</summary>
    public T Start<T>(T item) where T : SoftCurrencyBuyable
    {
        // Terminate comes first even for a new item, so it has to cope with one that was never
        // initialized. Calling Start twice on the same item thereby imitates a second scene load.
        item.Terminate();
        item.Initialize(Loop.Adventure);
        return item;
    }

    /// <summary>What a scene start or a world reset does first: every attribute back to its initial value.</summary>
    public void ResetAttributes() => Attributes.Initialize();

    /// <summary>
    /// Steps the runtime by fixed amounts, so ten frames at the default length make one second of
    /// simulated time.
    /// </summary>
    public void Frames(int count, float frameTime = 0.1f)
    {
        for (var i = 0; i < count; i++) Runtime.Step(frameTime);
    }

    /// <summary>
    /// Builds a crew member without the catalog. Each call makes its own damageMultiplier starting
    /// at 1, the neutral factor, so members in one test don't influence each other through it.
    /// </summary>
    public static CrewMember Crew(double baseCost = 50, int baseDamage = 2, int evolutionStep = 25, int evolutionBase = 2,
        params (int Level, CrewSkill[] Skills)[] skills)
    {
        var crewMember = new CrewMember
        {
            ID = "crew", itemLanguageKey = "CrewMemberNames_1", descriptionKey = "CrewMemberDescriptions_1", baseCost = baseCost,
            baseDamage = baseDamage, evolutionLevelsToMultiplyDps = evolutionStep, evolutionDpsMultiplierPowerBase = evolutionBase,
            damageMultiplier = new ClickerAttribute { initialValue = 1 },
        };
        foreach (var (level, entry) in skills) crewMember.skills.Add(level, entry);
        return crewMember;
    }

    /// <summary>
    /// Saved levels are keyed by item ID, so a test with two skills must pass different ids instead
    /// of relying on the default.
    /// </summary>
    public static ActiveSkill Skill(Boost boost, double duration = 30, double cooldown = 600, string id = "skill") => new()
    {
        ID = id, itemLanguageKey = "ActiveSkills_0", descriptionKey = "ActiveSkills_10", baseCost = 100, costMultiplierBase = 2,
        duration = new ClickerAttribute { initialValue = duration }, cooldown = new ClickerAttribute { initialValue = cooldown },
        boost = boost,
    };

    public static PlayerAttributeSumBoost SumBoost(string attribute, float baseValue = 5, float increment = 1) =>
        new() { descriptionKey = "SkillsTexts_4", attributeName = attribute, baseValue = baseValue, incrementPerLevel = increment };

    public static PlayerAttributeMultiplierBoost MultiplierBoost(string attribute, float baseValue = 0.5f, float increment = 0.1f) =>
        new() { descriptionKey = "SkillsTexts_0", attributeName = attribute, baseValue = baseValue, incrementPerLevel = increment };

    public void Dispose() => Loop.Dispose();
}
