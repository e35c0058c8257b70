/*
 * Walks the loaded currencies, upgrades and roulette slots and looks for a picture file behind
 * each icon key. The three public checks build a field path for each entry and pass it to Icon,
 * which throws a ContentException at the first bad key, so a normal return means the icons checked
 * were found. Files are tested for existence only and are not opened.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Roulette;
using Gullcrest.Game.Upgrades;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Core;

/// <summary>Every icon the designer data names must be a picture in content/art, as an SVG or a PNG.</summary>
internal sealed class ContentArtCheck(string contentRoot)
{
    private readonly string artFolder = Path.Join(contentRoot, "art");

    /// <summary>
    /// The empty key is refused first, because it would otherwise look for a file named just ".svg"
    /// or ".png".
    /// </summary>
    public static bool HasPicture(string artFolder, string key) =>
        key.Length > 0 && (File.Exists(Path.Join(artFolder, key + ".svg")) || File.Exists(Path.Join(artFolder, key + ".png")));

    public void Currencies(string file, PersistentCurrencies currencies)
    {
        for (var i = 0; i < currencies.persistentCurrencies.Length; i++)
            Icon(file, $"$[{i}].icon", currencies.persistentCurrencies[i].icon, optional: false);
    }

    public void Upgrades(string folder, UpgradeCatalog catalog)
    {
        // Captain and world reset are single objects, so their path is "$"; crew and skills are
        // lists, so the third crew member is reported as "$[2].itemIcon".
        Item(Path.Join(folder, UpgradeCatalog.CaptainFile), "$", catalog.Captain);
        for (var i = 0; i < catalog.CrewMembers.Count; i++) Item(Path.Join(folder, UpgradeCatalog.CrewFile), $"$[{i}]", catalog.CrewMembers[i]);
        for (var i = 0; i < catalog.ActiveSkills.Count; i++) Item(Path.Join(folder, UpgradeCatalog.ActiveSkillsFile), $"$[{i}]", catalog.ActiveSkills[i]);
        Item(Path.Join(folder, UpgradeCatalog.WorldResetFile), "$", catalog.WorldReset);
    }

    public void Roulette(string file, RouletteCatalog catalog)
    {
        for (var i = 0; i < catalog.wheel.prizeSlots.Length; i++)
            Icon(file, $"wheel.prizeSlots[{i}].reward.icon", catalog.wheel.prizeSlots[i].reward.icon, optional: false);
    }

    // An item may go without an icon and show its frame alone; one it names must exist.
    private void Item(string file, string at, SoftCurrencyBuyable item) => Icon(file, $"{at}.itemIcon", item.itemIcon, optional: true);

    private void Icon(string file, string field, string key, bool optional)
    {
        // Must come before the next check, which refuses an empty key outright. A key that is not
        // empty needs its picture even when the icon is optional.
        if (key.Length == 0 && optional) return;
        if (key.Length == 0) throw new ContentException(file, field, "an icon is needed");
        if (!HasPicture(artFolder, key))
            throw new ContentException(file, field, $"there is no picture \"{key}\" (.svg or .png) in {artFolder}");
    }
}
