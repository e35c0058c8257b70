using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Missions;

/// <summary>
/// The designer's mission groups, loaded strictly from content/missions. They are templates: every main scene
/// plays with its own copies, wired to each other where a mission counts the redeems of another group.
/// </summary>
public sealed class MissionCatalog
{
    public const string FileName = "missions.json";

    [JsonInclude] public MissionGroup[] groups = Array.Empty<MissionGroup>();

    /// <summary>A scene's own groups, in content order.</summary>
    public MissionGroup[] CreateGroups(TimeProvider clock)
    {
        var copies = groups.Select(group =>
        {
            var copy = group.CreateRunTimeCopy();
            copy.missions = group.missions.Select(ContentDefinitions.CreateRunTimeCopy).ToArray();
            copy.localNow = () => clock.GetLocalNow().DateTime;
            return copy;
        }).ToArray();
        foreach (var mission in copies.SelectMany(group => group.missions).OfType<CompleteMissionsFromGroupMission>())
            mission.missionGroup = copies.Single(group => group.id == mission.missionGroupId);
        return copies;
    }

    /// <param name="itemIds">The IDs of the levelled items that missions may count.</param>
    public static MissionCatalog Load(string path, TextTable texts, string artFolder, PersistentCurrencies currencies, IReadOnlyCollection<string> itemIds)
    {
        MissionCatalog catalog;
        try
        {
            catalog = ContentFile.Load<MissionCatalog>(path);
        }
        catch (NotSupportedException e)
        {
            throw new ContentException(path, "$", "every mission needs a \"kind\", given first, naming what it is", e);
        }
        new MissionContentCheck(path, texts, artFolder, currencies, itemIds).Catalog(catalog);
        return catalog;
    }
}
