/*
 * Reads the perk shop's content from JSON and refuses it at the first broken rule, with a
 * ContentException naming the field at fault. Load checks the perks in array order, then the idol,
 * then the time jump, and returns the catalog only when all of them pass. CreatePerks and
 * CreateIdol then make run-time copies from the loaded definitions, so Load has to come first for
 * them to have content.
 */
using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Upgrades.Perks;

/// <summary>The gold of a stretch of play sold for gems.</summary>
public sealed class TimeJump
{
    [JsonInclude, JsonRequired] public double cost;
    [JsonInclude, JsonRequired] public float timeJumpSeconds;
}

/// <summary>The designer's perks and power idol; every main scene plays with copies of them.</summary>
public sealed class PerkCatalog
{
    public const string FileName = "perks.json";

    [JsonInclude, JsonRequired] public Perk[] perks = Array.Empty<Perk>();
    [JsonInclude, JsonRequired] public PowerIdol idol = new();
    [JsonInclude, JsonRequired] public TimeJump timeJump = new();

    public Perk[] CreatePerks() => perks.Select(ContentDefinitions.CreateRunTimeCopy).ToArray();

    public PowerIdol CreateIdol() => idol.CreateRunTimeCopy();

    public static PerkCatalog Load(string path)
    {
        var catalog = ContentFile.Load<PerkCatalog>(path);
        // Ordinal comparison makes ids case-sensitive: "rush" and "Rush" count as two perks.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < catalog.perks.Length; index++)
        {
            var perk = catalog.perks[index];
            var field = $"perks[{index}]";
            // Add returns false for an id already seen, so the later of two equal ids is the one
            // reported.
            if (string.IsNullOrWhiteSpace(perk.id) || !ids.Add(perk.id)) throw new ContentException(path, field + ".id", "must be a name no other perk has");
            // The negated comparison also refuses NaN, which fails every comparison; infinity
            // passes it and needs the second check.
            if (!(perk.durationSeconds >= 1) || !float.IsFinite(perk.durationSeconds))
                throw new ContentException(path, field + ".durationSeconds", "must be at least one second");
            if (perk.IsFree && string.IsNullOrWhiteSpace(perk.placementId))
                throw new ContentException(path, field + ".placementId", "a free perk is started by a video and needs its placement");
            // A free perk's cost is not checked, so it may stay at its default of 0.
            if (!perk.IsFree && !(perk.cost > 0)) throw new ContentException(path, field + ".cost", "a paid perk must cost more than 0");
        }
        if (!(catalog.idol.cost > 0)) throw new ContentException(path, "idol.cost", "must be more than 0");
        if (!(catalog.timeJump.cost > 0)) throw new ContentException(path, "timeJump.cost", "must be more than 0");
        if (!(catalog.timeJump.timeJumpSeconds > 0) || !float.IsFinite(catalog.timeJump.timeJumpSeconds))
            throw new ContentException(path, "timeJump.timeJumpSeconds", "must be more than 0 seconds");
        return catalog;
    }
}
