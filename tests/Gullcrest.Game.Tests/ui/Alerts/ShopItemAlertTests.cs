/*
 * Ties a shop row's alert to whether its item can be bought, using the real alert manager and a
 * fake row. RowOn puts the alert component on a fixture button and connects it to the row; SetItem
 * then gives it an item, and later changes arrive through the row's event. The results are read as
 * markers on the button and on the tabs above it.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Upgrades.Crew;

namespace Gullcrest.Game.Tests.Ui.Alerts;

public class ShopItemAlertTests : IDisposable
{
    private readonly AlertFixture ui = new();

    /// <summary>
    /// The field initializer has built the fixture by now, and with it the fresh registry, so the
    /// manager lands in the registry of this test.
    /// </summary>
    public ShopItemAlertTests() => ServiceLocator.Current!.Register(ui.Manager);

    public void Dispose() => ui.Dispose();

    private (ShopItemAlert Alert, FakeShopRow Row) RowOn(Button button)
    {
        var alert = button.GameObject.AddComponent<ShopItemAlert>();
        var row = new FakeShopRow();
        alert.SetButton(row);
        return (alert, row);
    }

    [Fact]
    public void A_row_is_alerted_exactly_while_its_item_can_be_bought()
    {
        var (alert, row) = RowOn(ui.ShopItem);

        alert.SetItem(new CrewMember { ID = "crew-1" });
        Assert.Null(AlertFixture.MarkerOn(ui.ShopItem));

        row.Set(canBuy: true);
        Assert.NotNull(AlertFixture.MarkerOn(ui.ShopItem));
        Assert.NotNull(AlertFixture.MarkerOn(ui.ShopTab));

        row.Set(canBuy: false);
        Assert.Null(AlertFixture.MarkerOn(ui.ShopItem));
        Assert.Null(AlertFixture.MarkerOn(ui.ShopTab));
    }

    [Fact]
    public void Two_buyable_rows_in_one_menu_share_the_tab_marker_until_neither_can_be_bought()
    {
        var (firstAlert, firstRow) = RowOn(ui.FirstItem);
        var (secondAlert, secondRow) = RowOn(ui.SecondItem);
        // Set through the property, which raises no event, so SetItem has to read the current
        // value by itself for the alerts to start.
        firstRow.CanBuy = secondRow.CanBuy = true;
        firstAlert.SetItem(new CrewMember { ID = "crew-1" });
        secondAlert.SetItem(new CrewMember { ID = "crew-2" });
        var tabMarker = AlertFixture.MarkerOn(ui.CrewTab);
        Assert.NotNull(tabMarker);

        firstRow.Set(canBuy: false);
        Assert.Same(tabMarker, AlertFixture.MarkerOn(ui.CrewTab));

        secondRow.Set(canBuy: false);
        Assert.Null(AlertFixture.MarkerOn(ui.CrewTab));
        Assert.False(tabMarker!.ActiveSelf);
    }

    private sealed class FakeShopRow : IShopItemButton
    {
        public bool CanBuy { get; set; }

        public event Action? OnValueChanged;

        public void Set(bool canBuy)
        {
            // The value changes before the event is raised, because a listener reads CanBuy when
            // it is called and would otherwise see the old state.
            CanBuy = canBuy;
            OnValueChanged?.Invoke();
        }
    }
}
