/*
 * Loads the levelled item definitions from a content folder, checks them and hands out copies for
 * play. `Load` is the way in: it reads each file, passes the result to one `UpgradeContentCheck`,
 * and builds the catalog only when all checks have passed. A scene then calls `CreateItems` to get
 * its own `UpgradeItems`, whose combined array gives the initialisation order. The refresh offer
 * is not among those copies and is read from the catalog itself.
 */
using System.Text.RegularExpressions;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Upgrades.ActiveSkills;
using Gullcrest.Game.Upgrades.Boosts;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.CrewSkills;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades;

/// <summary>The items of one main scene, fresh copies of the catalog's templates, in the order they are initialised.</summary>
public sealed record UpgradeItems(Captain Captain, CrewMember[] CrewMembers, ActiveSkill[] ActiveSkills, ResetWorld WorldReset)
{
    /// <summary>Captain, crew in hiring order, active skills, world reset.</summary>
    public SoftCurrencyBuyable[] SoftCurrencyBuyables { get; } =
        [Captain, .. CrewMembers, .. ActiveSkills, WorldReset];
}

/// <summary>
/// The designer's levelled items, loaded strictly from content/upgrades. They are templates: every scene plays
/// with its own copies, so nothing a run does reaches the loaded definitions.
/// </summary>
public sealed partial class UpgradeCatalog
{
    public const string CaptainFile = "captain.json";
    public const string CrewFile = "crew.json";
    public const string ActiveSkillsFile = "active-skills.json";
    public const string WorldResetFile = "world-reset.json";
    public const string RefreshAllFile = "refresh-all-skills.json";

    private UpgradeCatalog(Captain captain, CrewMember[] crewMembers, ActiveSkill[] activeSkills, ResetWorld worldReset, AllSkillsRefreshOffer refreshAll)
    {
        RefreshAll = refreshAll;
        Captain = captain;
        CrewMembers = crewMembers;
        ActiveSkills = activeSkills;
        WorldReset = worldReset;
    }

    public Captain Captain { get; }
    public IReadOnlyList<CrewMember> CrewMembers { get; }
    public IReadOnlyList<ActiveSkill> ActiveSkills { get; }
    public ResetWorld WorldReset { get; }
    public AllSkillsRefreshOffer RefreshAll { get; }

    /// <summary>
    /// Copies again on each call, so two scenes do not share the item objects made here. Code that
    /// changes levels must work on these copies and not on the catalog's properties.
    /// </summary>
    public UpgradeItems CreateItems() => new(
        Captain.CreateRunTimeCopy(),
        CrewMembers.Select(ContentDefinitions.CreateRunTimeCopy).ToArray(),
        ActiveSkills.Select(ContentDefinitions.CreateRunTimeCopy).ToArray(),
        WorldReset.CreateRunTimeCopy());

    public static UpgradeCatalog Load(string folder, ClickerPlayerAttributes attributes)
    {
        // One check serves all the files, because it remembers the ids it has met: a crew member
        // with the id of an active skill is refused although they come from different files.
        var check = new UpgradeContentCheck(attributes);
        var captainPath = Path.Join(folder, CaptainFile);
        var crewPath = Path.Join(folder, CrewFile);
        var skillsPath = Path.Join(folder, ActiveSkillsFile);
        var resetPath = Path.Join(folder, WorldResetFile);

        var captain = LoadFile<Captain>(captainPath);
        // The captain is the one item whose base cost may be 0 or less.
        check.Item(captainPath, "$", captain, needsCost: false);
        var crew = LoadFile<CrewMember[]>(crewPath);
        for (var i = 0; i < crew.Length; i++) check.CrewMember(crewPath, $"$[{i}]", crew[i]);
        var skills = LoadFile<ActiveSkill[]>(skillsPath);
        // The whole array goes along so that a boost can name a skill that stands later in the
        // file.
        for (var i = 0; i < skills.Length; i++) check.ActiveSkill(skillsPath, $"$[{i}]", skills[i], skills);
        var reset = LoadFile<ResetWorld>(resetPath);
        check.Item(resetPath, "$", reset, needsCost: true);
        var refreshAllPath = Path.Join(folder, RefreshAllFile);
        var refreshAll = LoadFile<AllSkillsRefreshOffer>(refreshAllPath);
        // Needs the number of skills, so the skills file must be loaded before this.
        check.RefreshAll(refreshAllPath, refreshAll, skills.Length);
        return new UpgradeCatalog(captain, crew, skills, reset, refreshAll);
    }

    // An object of a family given without its "kind" first fails outside the strict reader's own errors.
    private static T LoadFile<T>(string path)
    {
        try
        {
            return ContentFile.Load<T>(path);
        }
        catch (NotSupportedException e)
        {
            // The reader's message carries the JSON path of the faulty object; when none is found,
            // the error points at the root, "$".
            var field = PathInMessage().Match(e.Message) is { Success: true } match ? match.Groups[1].Value : "$";
            throw new ContentException(path, field, "the object needs a \"kind\", given first, naming what it is", e);
        }
    }

    /// <summary>
    /// Takes the text after "Path: " up to " |" or the end of the message: "Path: $[2].boost |
    /// LineNumber: 7" gives "$[2].boost". A path with a space in it does not match.
    /// </summary>
    [GeneratedRegex(@"Path: (\S+?)(?: \||$)")]
    private static partial Regex PathInMessage();
}
