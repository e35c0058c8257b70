/*
 * Plays the opening of the real game: taps enemies for gold, then buys a captain level and the
 * first crew member through their shop rows. PlaythroughPlayer does the tapping and gives access
 * to the hub and attributes, while the purchases go through the driver as clicks on the buy
 * buttons. Each purchase is checked on the model as well as on the row's texts.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tests.Clicker;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Upgrades.Presentation;

/// <summary>The shop panels in the real game, pressed through the pointer like a player would.</summary>
public class ShopPlaythroughTests : IDisposable
{
    private readonly GameTestHost host = new(random: new ScriptedRandom(0.1f));
    private readonly PlaythroughPlayer player;

    /// <summary>
    /// The player can be built before the scene starts because it looks up the game's services on
    /// each access; the test starts the scene before it uses them.
    /// </summary>
    public ShopPlaythroughTests() => player = new PlaythroughPlayer(host);

    public void Dispose() => host.Dispose();

    private ClickerPlayerMoney Money => ServiceLocator.Current!.Get<ClickerPlayerMoney>();

    private string RowText(string itemId, string part) =>
        host.Driver.Find("ShopRow_" + itemId).Find(part)!.GetComponent<Text>()!.Content;

    [Fact]
    public void Gold_from_kills_buys_the_captain_and_then_hires_the_first_crew_member_through_their_rows()
    {
        host.StartToMainScene();
        var captain = player.Hub.captain!;
        var first = player.Hub.crewMembers[0];
        // The captain starts owned, so the first crew row shows at once; the second waits for its gold.
        Assert.NotNull(host.Driver.TryFind("ShopRow_" + first.ID));
        Assert.Null(host.Driver.TryFind("ShopRow_" + player.Hub.crewMembers[1].ID));
        Assert.Equal("1", RowText(captain.ID, "Level"));

        // The captain starts at level 1, so the next price is the cost of level 2.
        player.TapUntil(() => Money.SoftCurrency >= captain.GetCost(2), 60, "gold for the captain");
        // The last kill may bring more than the price, so the gold is noted before the purchase
        // and the remainder is compared with it.
        var gold = Money.SoftCurrency;
        Assert.Equal(Utilities.ParseNumber(captain.GetCost(2)), host.Driver.TextOf("Cost_" + captain.ID));
        host.Driver.Click("BuyButton_" + captain.ID);
        Assert.Equal(2, captain.Level);
        Assert.Equal(gold - captain.GetCost(2), Money.SoftCurrency);

        player.TapUntil(() => Money.SoftCurrency >= first.GetCost(1), 120, "gold for the first crew member");
        host.Driver.Click("BuyButton_" + first.ID);
        Assert.Equal(1, first.Level);
        Assert.Equal("1", RowText(first.ID, "Level"));
        // Only one crew member is hired, so the crew's total damage equals that member's own.
        Assert.Equal(first.CurrentDps, player.Attributes.CrewDamagePerSecond.Value);
    }
}
