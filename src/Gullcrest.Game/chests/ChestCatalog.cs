/*
 * Reads the chest definitions from a JSON content file and rejects the file at the first rule an
 * entry breaks, with an exception that names the path, the chest's index and the field. Load
 * deserialises first, then checks the chests in order against the English texts and the art
 * folder, so a missing name or picture stops loading instead of surfacing in a window.
 * CreateChests then gives a scene its own set to play with.
 */
using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Chests;

/// <summary>The designer's chests, loaded strictly from content/chests; every main scene plays with copies.</summary>
public sealed class ChestCatalog
{
    public const string FileName = "chests.json";

    /// <summary>In the order the chest window lists them.</summary>
    [JsonInclude, JsonRequired] public EventCurrencyChest[] chests = Array.Empty<EventCurrencyChest>();

    /// <summary>
    /// Initialize ties a chest to a save manager, a clock and listeners; working on copies keeps
    /// these off the catalog's own instances.
    /// </summary>
    public EventCurrencyChest[] CreateChests() => chests.Select(ContentDefinitions.CreateRunTimeCopy).ToArray();

    public static ChestCatalog Load(string path, TextTable texts, string artFolder)
    {
        var catalog = ContentFile.Load<ChestCatalog>(path);
        var english = texts.TextsOf(TextTable.FallbackLanguage);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < catalog.chests.Length; index++)
        {
            var chest = catalog.chests[index];
            // Captures path and index, so a bad cost in the third chest is reported at
            // $.chests[2].cost.
            void Require(string field, bool holds, string problem)
            {
                if (!holds) throw new ContentException(path, $"$.chests[{index}].{field}", problem);
            }

            // Add returns false for an id already seen, so the second of two equal ids fails. The
            // id keys a free chest's saved opening time and charges, which two chests must not
            // share.
            Require("id", !string.IsNullOrWhiteSpace(chest.id) && ids.Add(chest.id), "must be a name no other chest has");
            Require("nameKey", english.ContainsKey(chest.nameKey), $"there is no English text \"{chest.nameKey}\"");
            foreach (var picture in new[] { chest.ClosedPicture, chest.ShakingPicture, chest.OpenPicture })
                Require("art", File.Exists(Path.Join(artFolder, picture + ".svg")), $"there is no picture \"{picture}\" in {artFolder}");
            Require("cost", chest.cost > 0 && double.IsFinite(chest.cost),
                chest.isFreeChest ? "a free chest needs at least one video" : "a paid chest must cost more than 0");
            Require("refreshTime", chest.isFreeChest ? chest.refreshTime > 0 : chest.refreshTime == 0,
                chest.isFreeChest ? "a free chest needs a cooldown above 0 ticks" : "only a free chest has a cooldown");
            Require("minGoldPriceMultiplier", chest.minGoldPriceMultiplier >= 0 && float.IsFinite(chest.minGoldPriceMultiplier), "must be 0 or more");
            // Equal bounds pass here, say 2 and 2 for a fixed multiplier, unlike the two integer
            // ranges below.
            Require("maxGoldRewardMultiplier", chest.maxGoldRewardMultiplier >= chest.minGoldPriceMultiplier && float.IsFinite(chest.maxGoldRewardMultiplier),
                "must be at least minGoldPriceMultiplier");
            // The upper bounds are never drawn, so each range must hold a number below its top.
            Require("maxFame", chest.minFame >= 0 && chest.maxFame > chest.minFame, "must be above minFame, which must be 0 or more");
            Require("maxSkinFragments", chest.minSkinFragments >= 0 && chest.maxSkinFragments > chest.minSkinFragments,
                "must be above minSkinFragments, which must be 0 or more");
            // The chances need not add up to 1: 3, 1, 0 passes, while 0, 0 or an empty list fails.
            Require("treasureRaritiesChance", chest.treasureRaritiesChance.Length is > 0 and <= 5
                                              && chest.treasureRaritiesChance.All(chance => chance >= 0 && float.IsFinite(chance))
                                              && chest.treasureRaritiesChance.Sum() > 0,
                "needs one chance of 0 or more per rarity (at most five, common first), not all 0");
        }
        return catalog;
    }
}
