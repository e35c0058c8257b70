/*
 * Covers artifacts from both sides: their levels, boosts and prices in the catalog, and the shop
 * offer of up to three unbought ones. Both classes build on the inventory fixture, which gives
 * each test its own save folder, currencies and registry. Tests change levels or currency through
 * the live objects, then compare them with the record read back from the file, so a change that
 * was never saved shows up. An artifact counts as bought once its level is above zero, and the
 * price of the next one follows from how many are bought.
 */
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Inventory.Artifacts;
using Gullcrest.Game.Tests.Clicker;

namespace Gullcrest.Game.Tests.Inventory;

public class ArtifactsTests : IDisposable
{
    private readonly InventoryFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A cap of -1 means no cap, so 1,000 is kept, while 13 under a cap of 10 becomes 10. Listeners
    /// hear the stored level and not the requested one, exactly once. That holds for the row with
    /// -5 too, which announces 0.
    /// </summary>
    [Theory]
    [InlineData(10, -5, 0)]
    [InlineData(10, 13, 10)]
    [InlineData(-1, 1000, 1000)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void A_level_is_kept_within_zero_and_the_cap(int maxLevel, int set, int stored)
    {
        var artifact = InventoryFixture.Artifact("a", maxLevel);
        fixture.StartArtifacts(2, artifact);
        var announced = new List<int>();
        artifact.onLevelChanged += announced.Add;

        artifact.SetLevel(set);

        Assert.Equal(stored, artifact.Level);
        Assert.Equal(new[] { stored }, announced);
        Assert.Equal(stored, fixture.OnDisk.artifactsValues["a"].level);
    }

    [Fact]
    public void An_artifact_counts_at_its_stored_level_and_follows_every_new_level()
    {
        // Has to be in the record before the catalog starts, because starting is when artifacts
        // take up their stored levels. The artifact "b" has no record and is given one then.
        fixture.Inventory.Data.artifactsValues["a"] = new ArtifactItemValues { level = 3 };
        var artifact = InventoryFixture.Artifact("a");
        fixture.StartArtifacts(2, artifact, InventoryFixture.Artifact("b"));
        // The test artifact's boost is worth 1 per level, so level 3 adds 3, and "b" adds nothing.
        Assert.Equal(3, fixture.TapDamageSum);
        Assert.True(fixture.Inventory.Data.artifactsValues.ContainsKey("b"));

        artifact.SetLevel(5);

        Assert.Equal(5, fixture.TapDamageSum);
        Assert.Equal(10, artifact.GetCost(5));
    }

    [Fact]
    public void Each_artifact_bought_raises_the_price_of_the_next_by_a_power_of_the_base()
    {
        var artifacts = Enumerable.Range(0, 5).Select(i => InventoryFixture.Artifact($"a{i}")).ToArray();
        var catalog = fixture.StartArtifacts(2, artifacts);
        Assert.Equal(2, catalog.GetNewArtifactCost());

        // Setting level 1 is enough to count as bought; no currency is involved. The price is the
        // base to the power of bought plus one: 2 at first, then 2 to the power 4, or 16, with
        // three bought.
        foreach (var artifact in artifacts.Take(3)) artifact.SetLevel(1);

        Assert.Equal(16, catalog.GetNewArtifactCost());
        Assert.Equal(new[] { "a3", "a4" }, catalog.GetUnboughtArtifacts().Select(a => a.ID));
    }
}

/// <summary>
/// Tests the shop's offer, which is restored or drawn when an ArtifactOffer is constructed, so
/// levels, stored ids and currency have to be set before Offer() is called. Five artifacts, a0 to
/// a4, start unbought with a base cost of 10.
/// </summary>
public class ArtifactOfferTests : IDisposable
{
    private readonly InventoryFixture fixture = new();
    private readonly Artifacts catalog;

    public ArtifactOfferTests() =>
        catalog = fixture.StartArtifacts(10, Enumerable.Range(0, 5).Select(i => InventoryFixture.Artifact($"a{i}")).ToArray());

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Every offer gets the same scripted draws, which makes the drawn artifacts predictable. A
    /// change in how many draws an offer takes, or in their order, can change the ids expected
    /// below.
    /// </summary>
    private ArtifactOffer Offer(float divisor = 4) => new(catalog, fixture.Inventory, fixture.Fame, new ScriptedRandom(0.9f, 0.1f, 0.5f, 0.3f, 0.7f), divisor);

    private static string?[] Ids(ArtifactOffer offer) => offer.selectedArtifacts.Select(a => a?.ID).ToArray();

    [Theory]
    [InlineData(new[] { "a4", "a0", "a2" }, true)]
    [InlineData(new[] { "a4", null, "a2" }, false)]
    [InlineData(new[] { "a4", "a9", "a2" }, false)]
    [InlineData(new[] { "a4", "a1", "a2" }, false)]
    [InlineData(new[] { "a4", "a4", "a2" }, false)]
    public void A_stored_offer_is_restored_only_when_it_names_three_different_unbought_artifacts(string?[] stored, bool restored)
    {
        // With a1 bought, the rows after the first each break one condition: an empty place, an
        // unknown id, a bought artifact, a duplicate. Four artifacts remain for the new draw, and
        // a0 is the one the script leaves out.
        catalog.artifacts[1].SetLevel(2);
        fixture.Inventory.Data.artifactsOnSale = stored;

        var offer = Offer();

        if (restored)
        {
            Assert.Equal(stored, Ids(offer));
            return;
        }
        // A new offer of the unbought, saved.
        Assert.Equal(new[] { "a2", "a3", "a4" }, Ids(offer).Order());
        Assert.Equal(Ids(offer), fixture.OnDisk.artifactsOnSale);
    }

    [Fact]
    public void With_fewer_than_three_left_the_offer_holds_only_those_and_clears_the_other_places()
    {
        foreach (var artifact in catalog.artifacts.Take(3)) artifact.SetLevel(1);
        // The stored offer names a0, which is bought by now, so it cannot be restored as it
        // stands.
        fixture.Inventory.Data.artifactsOnSale = ["a0", "a3", "a4"];

        var offer = Offer();

        // The two left fill the first places in either order, and the empty place comes last.
        Assert.Equal(new[] { "a3", "a4" }, Ids(offer).Take(2).Order());
        Assert.Null(offer.selectedArtifacts[2]);
        Assert.Null(fixture.OnDisk.artifactsOnSale[2]);
        // A second offer over the record just saved must give the same places, the empty one
        // included.
        Assert.Equal(Ids(offer), Offer().selectedArtifacts.Select(a => a?.ID));
    }

    [Fact]
    public void Buying_levels_the_artifact_to_one_charges_the_price_and_draws_an_offer_without_it()
    {
        // Exactly the price with nothing bought, 10 to the power 1, so the balance must end at 0.
        fixture.Fame.SetCurrency(10);
        var offer = Offer();
        var chosen = offer.selectedArtifacts[0]!;
        Artifact? bought = null;

        offer.Buy(chosen, artifact => bought = artifact);

        Assert.Same(chosen, bought);
        Assert.Equal(1, chosen.Level);
        Assert.Equal(0, fixture.Fame.Currency);
        Assert.DoesNotContain(chosen, offer.selectedArtifacts);
        Assert.DoesNotContain(chosen.ID, fixture.OnDisk.artifactsOnSale);
    }

    [Fact]
    public void A_bought_artifact_is_never_bought_again()
    {
        fixture.Fame.SetCurrency(1000);
        var offer = Offer();
        var chosen = offer.selectedArtifacts[0]!;
        // Levelled behind the offer's back, so the offer still lists it. Buying has to look at the
        // artifact's own level; with 1,000 fame, lack of money cannot be what stops it.
        chosen.SetLevel(4);

        offer.Buy(chosen);

        Assert.Equal(4, chosen.Level);
        Assert.Equal(1000, fixture.Fame.Currency);
    }

    /// <summary>
    /// With two bought at base 10 the price is 10 to the power 3, or 1,000, and a quarter of it is
    /// 250. The other rows hit exact halves: 10 / 4 = 2.5 is charged as 2, and 7 / 2 = 3.5 as 4.
    /// The shown price stays unrounded.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 4f, 1000, 250, 250)]
    [InlineData(10, 0, 4f, 10, 2.5, 2)]
    [InlineData(7, 0, 2f, 7, 3.5, 4)]
    public void The_re_draw_shows_the_price_over_the_divisor_and_charges_it_rounded_halves_to_even(double baseCost, int bought, float divisor,
        double price, double shown, double charged)
    {
        catalog.baseCost = baseCost;
        foreach (var artifact in catalog.artifacts.Take(bought)) artifact.SetLevel(1);
        fixture.Fame.SetCurrency(1000);
        var offer = Offer(divisor);

        Assert.Equal(price, offer.Price);
        Assert.Equal(shown, offer.ReRollPrice);
        Assert.Equal(charged, offer.ReRollCharge);
        offer.ReRoll();
        Assert.Equal(1000 - charged, fixture.Fame.Currency);
    }

    [Fact]
    public void With_every_artifact_bought_nothing_can_be_bought_or_re_drawn()
    {
        foreach (var artifact in catalog.artifacts) artifact.SetLevel(1);
        // Far above 10 to the power 6, which the price rule gives for five bought, so a refusal
        // cannot come from a lack of fame.
        fixture.Fame.SetCurrency(1e9);

        var offer = Offer();
        offer.ReRoll();
        // The first place is empty here, so this passes null, and Buy must return without
        // charging.
        offer.Buy(offer.selectedArtifacts[0]);

        Assert.False(offer.AnyOnSale);
        Assert.False(offer.CanReRoll);
        Assert.All(offer.selectedArtifacts, Assert.Null);
        Assert.Equal(1e9, fixture.Fame.Currency);
    }
}
