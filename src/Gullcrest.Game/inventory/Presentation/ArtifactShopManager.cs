/*
 * Shows the artifact offer on a fixed set of buttons and plays the purchase and redraw animations;
 * a second component lists the artifacts already owned. Clicks go to ArtifactOffer, which handles
 * payment, saving and drawing. Its callback and OnOfferChanged event then start the routines that
 * bring the buttons in line with the new offer. The animating flag is shared by clicks, routines
 * and price refreshes, and blocks input while the buttons still show the old offer. The owned list
 * follows separately, through each artifact's onLevelChanged.
 */
using System.Collections;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Artifacts;
using static Gullcrest.Game.Core.Utilities.Utilities;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>The artifact shop: an offer of up to three, the selected one bought, or a new offer drawn for less.</summary>
public sealed class ArtifactShopManager : Component, IPreparable
{
    public const float DrawTime = 0.25f;

    /// <summary>
    /// Divides the price of the next artifact: at a price of 125 and a divisor of 4 the re-draw
    /// works out at 31.25 and charges 31.
    /// </summary>
    public float rerollCostDivisor = 4;
    public Inventory? inventory;
    public Button? rerollButton;
    public Button? buyButton;
    public Text? rerollCostText;
    public Text? buyCostText;
    /// <summary>Shown instead of the offer once every artifact is bought.</summary>
    public GameObject? allOwnedNote;
    public IRandomSource? random;

    private ArtifactOffer? offer;
    /// <summary>
    /// True from the start of a purchase or redraw until the buttons are ready to be refilled. Buy,
    /// ReRoll and OnOfferChanged do nothing meanwhile.
    /// </summary>
    private bool animating;

    public ArtifactOffer? Offer => offer;

    public void Prepare()
    {
        var registry = ServiceLocator.Current!;
        var artifacts = registry.Get<Artifacts.Artifacts>();
        var currency = registry.Get<PersistentCurrencies>().currencies[artifacts.currency];
        // The constructor restores the stored offer or draws and saves a new one. That happens
        // before the subscription below, so the first offer is shown by GiveOfferToButtons
        // directly, without an animation.
        offer = new ArtifactOffer(artifacts, registry.Get<InventoryDataManager>(), currency, random!, rerollCostDivisor);
        currency.OnCurrencyChanged += RefreshPrices;
        inventory!.OnSelectionChanged += RefreshPrices;
        offer.OnOfferChanged += OnOfferChanged;
        buyButton!.OnClick += Buy;
        rerollButton!.OnClick += ReRoll;
        GiveOfferToButtons();
    }

    /// <summary>
    /// May run before Prepare; RefreshPrices returns at once while there is no offer.
    /// </summary>
    protected override void OnEnable() => RefreshPrices();

    protected override void OnDestroy()
    {
        // The currency belongs to a project-wide service that outlives the scene, so a handler
        // left on it would keep calling a destroyed shop.
        if (offer != null) offer.Currency.OnCurrencyChanged -= RefreshPrices;
    }

    public void Buy()
    {
        if (animating) return;
        // With no artifact selected the cast gives null and the offer ignores the call. The
        // callback runs after payment, when the artifact is at level 1 but before the next offer
        // is drawn.
        offer!.Buy(inventory!.SelectedItem as Artifact, bought => StartRoutine(Purchase(bought)));
    }

    public void ReRoll()
    {
        if (animating || !offer!.AnyOnSale) return;
        // The offer is redrawn and saved at payment; the routine only shows it.
        offer.ReRoll();
    }

    private void OnOfferChanged()
    {
        // A purchase raises this event too, but Purchase ends in its own Redraw, so a second one
        // must not start beside it.
        if (!animating) StartRoutine(Redraw());
    }

    private IEnumerator Purchase(Artifact bought)
    {
        animating = true;
        SetUsable(false);
        // The buttons still hold the old offer here, which is how the bought artifact's button can
        // be found; without a match the routine goes straight to the redraw.
        var shown = inventory!.buttons.FirstOrDefault(button => button.InventoryItem == bought);
        if (shown != null)
        {
            var place = shown.GameObject.Transform;
            shown.GameObject.SetAsLastSibling();
            place.ScaleTo(1.5f, 0.5f).SetEase(Ease.OutBack).SetTarget(this);
            // Longer than the 0.5 second tween, so the enlarged button stays for a quarter of a
            // second before it shrinks.
            yield return Wait.Seconds(0.75f);
            place.ScaleTo(0f, 0.5f).SetTarget(this);
            yield return Wait.Seconds(0.6f);
        }
        yield return Redraw();
    }

    private IEnumerator Redraw()
    {
        animating = true;
        SetUsable(false);
        foreach (var button in inventory!.buttons) button.GameObject.Transform.ScaleTo(0f, DrawTime).SetTarget(this);
        yield return Wait.Seconds(DrawTime);
        // Cleared before the buttons are refilled, because that step refreshes the prices, and
        // those keep both shop buttons disabled while the flag is set.
        animating = false;
        // Selecting the first of the new offer scales the buttons back up.
        GiveOfferToButtons();
        // Enables the buttons regardless of price, so RefreshPrices must follow to disable what
        // the player cannot afford.
        SetUsable(true);
        RefreshPrices();
    }

    private void GiveOfferToButtons()
    {
        var buttons = inventory!.buttons;
        var offered = offer!.selectedArtifacts;
        for (var i = 0; i < buttons.Count; i++)
        {
            // Buttons beyond the offer's places, and places left empty, get null and are hidden.
            var artifact = i < offered.Length ? offered[i] : null;
            buttons[i].GameObject.SetActive(artifact != null);
            inventory.InitButton(buttons[i], artifact, tryStartAlert: false);
        }
        allOwnedNote!.SetActive(!offer.AnyOnSale);
        // With nothing left to offer the selection is cleared, so no bought artifact stays
        // selected.
        var first = buttons.FirstOrDefault(button => button.InventoryItem != null);
        if (first != null) first.SelectItem();
        else inventory.SetSelectedItem(null);
        RefreshPrices();
    }

    private void RefreshPrices()
    {
        if (offer == null) return;
        buyCostText!.Content = ParseNumber(offer.Price);
        rerollCostText!.Content = ParseNumber(offer.ReRollPrice);
        var usable = !animating;
        buyButton!.Interactable = usable && offer.CanBuy(inventory!.SelectedItem as Artifact);
        rerollButton!.Interactable = usable && offer.CanReRoll;
        buyButton.GameObject.SetActive(offer.AnyOnSale);
        rerollButton.GameObject.SetActive(offer.AnyOnSale);
    }

    private void SetUsable(bool usable)
    {
        buyButton!.Interactable = usable;
        rerollButton!.Interactable = usable;
        // Item buttons are locked as well, so the selection cannot be changed by a click during an
        // animation.
        foreach (var button in inventory!.buttons) button.button!.Interactable = usable;
    }
}

/// <summary>Adds a button for each artifact once it is bought: owned ones in catalog order at start, new ones after them.</summary>
public sealed class ArtifactInventoryItemUnlocker : Component, IPreparable
{
    public Engine.Scenes.Prefab? buttonTemplate;
    public Inventory? inventory;
    public ButtonGrid? grid;

    /// <summary>
    /// Keeps an artifact from getting a second button, since onLevelChanged is raised again at
    /// later level changes.
    /// </summary>
    public readonly List<Artifact> unlockedArtifacts = new();
    private readonly List<GameObject> buttons = new();

    public void Prepare()
    {
        var artifacts = ServiceLocator.Current!.Get<Artifacts.Artifacts>().artifacts;
        // The handlers stay until the artifact's Terminate clears its event.
        foreach (var artifact in artifacts) artifact.onLevelChanged += _ => Check(artifact);
        foreach (var artifact in artifacts) Check(artifact);
    }

    private void Check(Artifact artifact)
    {
        // Level 0 means not bought. Going from 0 to 1 adds a button; going from 1 to 2 finds the
        // artifact already listed and stops here.
        if (artifact.Level <= 0 || unlockedArtifacts.Contains(artifact)) return;
        unlockedArtifacts.Add(artifact);
        var made = Runtime.Instantiate(buttonTemplate!, grid!.GameObject);
        buttons.Add(made);
        inventory!.InitButton(made.GetComponent<InventoryItemButton>()!, artifact, tryStartAlert: true);
        // Gets the whole list each time, so the new button is placed after those already there.
        grid.Arrange(buttons);
    }
}
