/*
 * Loads the ship skins from JSON and checks them before play uses them. Load reads the list
 * through InventoryContentCheck, then passes each skin's id, texts, costs, boosts and pictures to
 * the same check object, naming the field by its JSON path. CreateSkins then makes the copies that
 * a SkinManager can work on. Order matters: the first entry follows its own cost rule, and
 * SkinManager falls back to it when the stored id matches no skin.
 */
using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Inventory;

namespace Gullcrest.Game.Skins;

/// <summary>The designer's ship skins, the default first; every main scene plays with copies of them.</summary>
public sealed class SkinCatalog
{
    public const string FileName = "skins.json";

    [JsonInclude, JsonRequired] public ShipSkin[] skins = Array.Empty<ShipSkin>();

    /// <summary>
    /// ToArray makes the copies once, here; a lazy sequence would make new ones at each
    /// enumeration.
    /// </summary>
    public ShipSkin[] CreateSkins() => skins.Select(ContentDefinitions.CreateRunTimeCopy).ToArray();

    public static SkinCatalog Load(string folder, TextTable texts, string artFolder, ClickerPlayerAttributes attributes,
        IReadOnlyCollection<string> activeSkillIds)
    {
        var check = new InventoryContentCheck(Path.Join(folder, FileName), texts, artFolder, attributes, activeSkillIds);
        var catalog = check.Load<SkinCatalog>();
        check.Require("$.skins", catalog.skins.Length > 0, "there must be at least the default skin");
        // Ordinal comparison treats ids that differ only in case as different, as the == lookup in
        // SkinManager does.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < catalog.skins.Length; index++)
        {
            var skin = catalog.skins[index];
            var field = $"$.skins[{index}]";
            // A blank id fails before it reaches the set; for a repeated id Add returns false, so
            // the later skin is the one reported.
            check.Require(field + ".id", !string.IsNullOrWhiteSpace(skin.id) && ids.Add(skin.id), "must be a name no other skin has");
            check.TextKey(field + ".nameKey", skin.nameKey);
            // Checked apart from the costs below, because All is true for an empty array.
            check.Require(field + ".levelUpCosts", skin.levelUpCosts.Length > 0, "a skin needs at least one level");
            // The default skin is worn from the first start, so it is maxed from the start and no chest draws it.
            check.Require(field + ".levelUpCosts", index == 0 ? skin.levelUpCosts.All(cost => cost == 0) : skin.levelUpCosts.All(cost => cost > 0),
                index == 0 ? "the first skin is the default one and must cost 0 at every level" : "every level must cost at least one fragment");
            // Summed as long because ShipSkin adds the costs up in an int: two levels of
            // 1,500,000,000 make 3,000,000,000, above the int limit of 2,147,483,647.
            check.Require(field + ".levelUpCosts", skin.levelUpCosts.Sum(cost => (long)cost) <= int.MaxValue, "the levels together cost too many fragments");
            for (var boost = 0; boost < skin.boostModels.Length; boost++) check.Boost($"{field}.boostModels[{boost}]", skin.boostModels[boost]);
            check.Picture(field + ".preview", skin.preview);
            check.Picture(field + ".pieceSprite", skin.pieceSprite);
            check.Picture(field + ".deckSprite", skin.deckSprite);
            check.Picture(field + ".warehouseSprite", skin.warehouseSprite);
            check.Picture(field + ".warehouseDecorationSprite", skin.warehouseDecorationSprite);
        }
        return catalog;
    }
}
