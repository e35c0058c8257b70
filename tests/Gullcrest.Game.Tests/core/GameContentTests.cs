/*
 * Copies the designer folders to a temporary root, damages one piece of text in one file there,
 * and expects GameContent.Load to throw a ContentException with that file and field. xUnit builds
 * a new instance for each case, so the constructor gives each one a fresh copy, Dispose removes
 * it, and no damage carries over. One test loads the copy undamaged, which shows that the errors
 * in the other tests come from the damage and not from the copying.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core;

namespace Gullcrest.Game.Tests.Core;

/// <summary>The designer data loads whole or not at all, with the file and the field of the first fault.</summary>
public sealed class GameContentTests : IDisposable
{
    /// <summary>
    /// The folder gets a unique name, so cases running side by side do not share files.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("gullcrest-content-").FullName;

    public GameContentTests()
    {
        // Every designer folder, so a newly added content file is part of the copy; sound and fonts are not loaded here.
        foreach (var folder in Directory.GetDirectories(GameTestHost.ContentRoot).Where(f => Path.GetFileName(f) is not ("audio" or "fonts")))
            CopyFolder(folder, Path.Join(root, Path.GetFileName(folder)));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_shipped_content_loads()
    {
        Assert.NotEmpty(GameContent.Load(root).Upgrades.CrewMembers);
    }

    /// <summary>
    /// Covers a picture name that leads nowhere and an empty one. Field indexes count from 0, so
    /// $[1] is the second entry of the file.
    /// </summary>
    [Theory]
    [InlineData("clicker/currencies.json", "\"icons/gem\"", "\"icons/no-such-gem\"", "$[1].icon")]
    [InlineData("clicker/currencies.json", "\"icons/gem\"", "\"\"", "$[1].icon")]
    [InlineData("upgrades/active-skills.json", "\"icons/skill1\"", "\"icons/no-such-skill\"", "$[1].itemIcon")]
    public void An_icon_without_a_picture_is_a_content_error_naming_it(string file, string shipped, string broken, string field)
    {
        var path = Path.Join(root, file);
        var text = File.ReadAllText(path);
        // Guards the row itself: if the shipped content no longer holds this text, the replacement
        // would change nothing and the missing exception would wrongly point at the loader.
        Assert.Contains(shipped, text);
        File.WriteAllText(path, text.Replace(shipped, broken));

        var error = Assert.Throws<ContentException>(() => GameContent.Load(root));

        Assert.Equal(path, error.File);
        Assert.Equal(field, error.Field);
    }

    /// <summary>
    /// Each row changes the first match in its file, and the expected index says which entry holds
    /// it, so adding or moving entries in the content can shift it. A repeated ID is reported at
    /// the changed entry: artifact-1 renamed to artifact-0 gives $.artifacts[1].ID. The
    /// levelUpCosts rows show three lists that are refused: [5] for the first skin, an empty one,
    /// and one with a 0 after its first cost.
    /// </summary>
    [Theory]
    [InlineData("inventory/treasures.json", "\"attributeName\": \"TapDamage\"", "\"attributeName\": \"TapPower\"", "$.boosts.tap-damage.attributeName")]
    [InlineData("inventory/treasures.json", "\"treasures/ring_2\"", "\"treasures/ring_9\"", "$.treasureCreationVanityData[9].sprites[2]")]
    [InlineData("inventory/treasures.json", "\"TreasureQualifier_7\"", "\"TreasureQualifier_70\"", "$.qualifiers[7]")]
    [InlineData("inventory/treasures.json", "\"Legendary\": {", "\"Mythic\": {", "$.rarityData.Mythic")]
    [InlineData("inventory/treasures.json", "\"maxCost\": 40", "\"maxCost\": 5", "$.reRoll.maxCost")]
    [InlineData("inventory/artifacts.json", "\"ID\": \"artifact-1\"", "\"ID\": \"artifact-0\"", "$.artifacts[1].ID")]
    [InlineData("inventory/artifacts.json", "\"maxLevel\": 20", "\"maxLevel\": 0", "$.artifacts[4].maxLevel")]
    [InlineData("inventory/artifacts.json", "\"currency\": \"prestige-currency\"", "\"currency\": \"fame\"", "$.currency")]
    [InlineData("skins/skins.json", "\"id\": \"skin-royal-galleon\"", "\"id\": \"skin-coral-corsair\"", "$.skins[2].id")]
    [InlineData("skins/skins.json", "\"levelUpCosts\": [0]", "\"levelUpCosts\": [5]", "$.skins[0].levelUpCosts")]
    [InlineData("skins/skins.json", "\"levelUpCosts\": [5, 10, 20, 40, 80]", "\"levelUpCosts\": []", "$.skins[1].levelUpCosts")]
    [InlineData("skins/skins.json", "\"levelUpCosts\": [5, 10, 20, 40, 80]", "\"levelUpCosts\": [5, 0, 20]", "$.skins[1].levelUpCosts")]
    [InlineData("skins/skins.json", "\"nameKey\": \"Skins_3\"", "\"nameKey\": \"Skins_30\"", "$.skins[3].nameKey")]
    [InlineData("skins/skins.json", "\"attributeName\": \"TapDamage\"", "\"attributeName\": \"TapPower\"", "$.skins[1].boostModels[0].attributeName")]
    [InlineData("skins/skins.json", "\"skins/ironclad/flag\"", "\"skins/ironclad/pennant\"", "$.skins[4].warehouseDecorationSprite")]
    public void A_broken_treasure_artifact_or_skin_file_is_a_content_error_naming_the_field(string file, string shipped, string broken, string field)
    {
        var path = Path.Join(root, file);
        var text = File.ReadAllText(path);
        Assert.Contains(shipped, text);
        // Only the first match may change, since a text such as an attributeName can occur in
        // several entries while the expected field names just one.
        File.WriteAllText(path, ReplaceFirst(text, shipped, broken));

        var error = Assert.Throws<ContentException>(() => GameContent.Load(root));

        Assert.Equal(path, error.File);
        Assert.Equal(field, error.Field);
    }

    private static string ReplaceFirst(string text, string from, string to)
    {
        // The text must contain what is sought: a miss gives -1, and slicing with that throws. The
        // caller asserts this first. With "a,b,b" and "b", at is 2, and only the middle letter is
        // replaced.
        var at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come before files because File.Copy does not create missing ones. The target
        // itself is created separately, as a source without subfolders gives this loop nothing to
        // do.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Join(to, Path.GetRelativePath(from, folder)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Join(to, Path.GetRelativePath(from, file)));
    }
}
