using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// The list of shop rows: each row is shown once the row before it is affordable or owned, newest on top.
/// A world reset hides every row and starts the unlocking again from the first item.
/// </summary>
public sealed class ShopButtonUnlocker : Component, IPreparable
{
    public SoftCurrencyBuyable[] shopItems = Array.Empty<SoftCurrencyBuyable>();
    public Prefab? rowTemplate;
    /// <summary>The list's content object; rows are its children, stacked top to bottom by its layout.</summary>
    public GameObject? content;
    public ScrollView? scrollView;
    public ShopButtonBackgroundSetter? shopItemsBackgroundSetter;
    public int lastUnlockedItem = -1;
    public List<SoftCurrencyShopButton> ShopButtons = new();
    public bool initialized;
    /// <summary>Ids of the items whose rows ask for confirmation before buying.</summary>
    public HashSet<string> confirmedItems = new();

    private ClickerPlayerMoney? money;
    private ClickerPlayer? hub;
    private bool listening;

    public void Prepare()
    {
        money = ServiceLocator.Current!.Get<ClickerPlayerMoney>();
        hub = ServiceLocator.Current!.Get<ClickerPlayer>();
        hub.OnWorldReseted += Reinitialize;
        Initialize();
        UnlockPendingRows(keepScroll: false);
    }

    public void Initialize()
    {
        initialized = true;
        // Cleared before enabling, which unlocks pending rows: a reset list starts again from the first row.
        lastUnlockedItem = -1;
        Enabled = true;
        if (!listening) money!.onMoneyChanged += OnMoneyChanged;
        listening = true;
    }

    public void UnlockPendingRows(bool keepScroll)
    {
        while (true)
        {
            if (lastUnlockedItem == -1)
            {
                UnlockRow(0, keepScroll);
                continue;
            }
            if (lastUnlockedItem >= shopItems.Length - 1) return;
            var shown = shopItems[lastUnlockedItem];
            if (!shown.CanBuy(money!.SoftCurrency, 0) && shown.Level <= 0) return;
            UnlockRow(lastUnlockedItem + 1, keepScroll);
        }
    }

    public void UnlockRow(int index, bool keepScroll)
    {
        lastUnlockedItem = index;
        ShowRow(shopItems[index], keepScroll);
    }

    /// <summary>Shows the row of one item ahead of its turn; the rows before it still unlock in order.</summary>
    public SoftCurrencyShopButton ShowRow(SoftCurrencyBuyable item, bool keepScroll)
    {
        if (!shopItems.Contains(item)) throw new ArgumentException($"The shop list does not sell \"{item.ID}\".", nameof(item));
        var row = ShopButtons.Find(button => button.item == item);
        if (row == null)
        {
            var rowObject = Runtime.Instantiate(rowTemplate ?? throw new InvalidOperationException("The shop list has no row template."), content);
            // Later items stand above earlier ones, also when a row was shown ahead of its turn.
            var index = Array.IndexOf(shopItems, item);
            rowObject.SetSiblingIndex(ShopButtons.Count(shown => Array.IndexOf(shopItems, shown.item) > index));
            row = rowObject.GetComponent<SoftCurrencyShopButton>()
                ?? throw new InvalidOperationException($"The row template \"{rowTemplate.Name}\" has no {nameof(SoftCurrencyShopButton)}.");
            row.hasConfirmationScreen = confirmedItems.Contains(item.ID);
            row.SetItem(item);
            if (row.backgroundImage != null) shopItemsBackgroundSetter?.Add(row.backgroundImage);
            ShopButtons.Add(row);
        }
        else row.GameObject.SetActive(true);
        var rows = Rows;
        // Arranged now, not at the end of the frame: the scroll below needs the new length.
        rows.Arrange();
        // The new row pushes the others down; scrolling by its height keeps what the player looks at in place.
        if (keepScroll) scrollView?.ScrollBy(new Vector2(0, row.Transform.SizeDelta.Y + rows.Spacing));
        return row;
    }

    private StackLayout Rows =>
        (content ?? throw new InvalidOperationException("The shop list has no content object.")).GetComponent<StackLayout>()
        ?? throw new InvalidOperationException($"The shop list \"{content.Name}\" does not stack its rows.");

    protected override void OnEnable()
    {
        if (initialized) UnlockPendingRows(keepScroll: false);
    }

    protected override void OnDestroy()
    {
        if (listening) money!.onMoneyChanged -= OnMoneyChanged;
        if (hub != null) hub.OnWorldReseted -= Reinitialize;
    }

    private void OnMoneyChanged(double change)
    {
        if (GameObject.ActiveInHierarchy) UnlockPendingRows(keepScroll: true);
    }

    private void Reinitialize()
    {
        foreach (var row in ShopButtons) row.GameObject.SetActive(false);
        Rows.Arrange();
        scrollView?.ScrollTo(Vector2.Zero);
        money!.onMoneyChanged -= OnMoneyChanged;
        listening = false;
        Enabled = false;
        Initialize();
    }
}
