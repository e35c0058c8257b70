/*
 * Feeds faulty chest lists to the catalog's loader and checks that the error points at the file
 * and at the JSON path of the mistake. Each case is a text in which PAID stands for the fields of
 * a valid paid chest; the test expands it, and Load writes it to a temporary file and reads it
 * back against the game's texts and art folder. xUnit builds a new instance for each case, so the
 * cases don't share a folder.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Chests;
using Gullcrest.Game.Core;

namespace Gullcrest.Game.Tests.Chests;

public sealed class ChestCatalogTests : IDisposable
{
    private static readonly GameContent Content = GameContent.Load(GameTestHost.ContentRoot);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gullcrest-chest-content", Guid.NewGuid().ToString("N"));

    public ChestCatalogTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The fields come without braces so that a case can append a second value under the same name.
    /// The expected errors rely on the later value being judged: cost 50 followed by cost 0 is
    /// refused for the 0.
    /// </summary>
    private const string Paid = """
        "id": "chest-a", "nameKey": "Chests_0", "art": "chests/sailor", "cost": 50, "minGoldPriceMultiplier": 2, "maxGoldRewardMultiplier": 5,
        "minFame": 1, "maxFame": 3, "minSkinFragments": 1, "maxSkinFragments": 3, "treasureRaritiesChance": [1, 0, 0, 0, 0]
        """;

    private ChestCatalog Load(string chests)
    {
        var path = Path.Join(folder, ChestCatalog.FileName);
        File.WriteAllText(path, $$"""{ "chests": [{{chests}}] }""");
        return ChestCatalog.Load(path, Content.Texts, Path.Join(GameTestHost.ContentRoot, "art"));
    }

    [Theory]
    [InlineData("""{ PAID }, { PAID }""", "$.chests[1].id")]
    [InlineData("""{ PAID, "nameKey": "Chests_999" }""", "$.chests[0].nameKey")]
    [InlineData("""{ PAID, "art": "chests/galleon" }""", "$.chests[0].art")]
    [InlineData("""{ PAID, "cost": 0 }""", "$.chests[0].cost")]
    [InlineData("""{ PAID, "refreshTime": 100 }""", "$.chests[0].refreshTime")]
    [InlineData("""{ PAID, "isFreeChest": true }""", "$.chests[0].refreshTime")]
    [InlineData("""{ PAID, "maxGoldRewardMultiplier": 1 }""", "$.chests[0].maxGoldRewardMultiplier")]
    // Upper bounds are never drawn: a range needs a number under its top.
    [InlineData("""{ PAID, "maxFame": 1 }""", "$.chests[0].maxFame")]
    [InlineData("""{ PAID, "maxSkinFragments": 1 }""", "$.chests[0].maxSkinFragments")]
    [InlineData("""{ PAID, "treasureRaritiesChance": [0, 0] }""", "$.chests[0].treasureRaritiesChance")]
    [InlineData("""{ PAID, "treasureRaritiesChance": [0.2, 0.2, 0.2, 0.2, 0.1, 0.1] }""", "$.chests[0].treasureRaritiesChance")]
    public void A_mistake_in_the_chests_names_the_file_and_the_field(string chests, string field)
    {
        var error = Assert.Throws<ContentException>(() => Load(chests.Replace("PAID", Paid)));

        Assert.Equal(field, error.Field);
        Assert.EndsWith(ChestCatalog.FileName, error.File);
        // No inner exception means the loader reported the mistake itself, not as a wrapper around
        // a failure further down.
        Assert.Null(error.InnerException);
    }
}
