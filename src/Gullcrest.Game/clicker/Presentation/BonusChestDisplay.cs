/*
 * Runs a self-renewing timer: OnEnable schedules ShowChest, which schedules itself again each
 * time. A tap goes from OnTapped to the chest's Redeem, and when that makes an offer, its
 * OnOffered event comes back to OpenOffer. The enabled state of the tap area doubles as the record
 * of whether the chest is shown. OnCreate fetches its services from the locator, so they must be
 * registered by then.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Physics;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Tutorial;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The bonus chest on screen: shows up at intervals, hands a tap to the chest, and opens the offer the chest makes.</summary>
public sealed class BonusChestDisplay : Component
{
    private const string ShowChestCall = "ShowChest";

    /// <summary>The drawn chest, shown only while the chest can be tapped.</summary>
    public GameObject? visual;
    public Prefab? goldOfferPopup;
    public Prefab? gemOfferPopup;
    public GameObject? popupParent;
    public Vector2 originalPosition;

    private ClickerPlayerAttributes? attributes;
    private TutorialsManager? tutorialsManager;
    private ChestDIE? chest;
    private CircleTapArea? tapArea;

    /// <summary>The chest is on screen and can be tapped.</summary>
    public bool IsShown => tapArea is { Enabled: true };

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        attributes = registry.Get<ClickerPlayerAttributes>();
        tutorialsManager = registry.Get<TutorialsManager>();
        chest = registry.Get<ChestDIE>();
        chest.OnOffered += OpenOffer;
        originalPosition = Transform.AnchoredPosition;
        tapArea = GetComponent<CircleTapArea>();
        if (tapArea != null)
        {
            tapArea.Enabled = false;
            tapArea.Tapped += OnTapped;
        }
        visual?.SetActive(false);
    }

    protected override void OnEnable() => Schedule(ShowChestCall, (float)attributes!.ChestDIEspawnTime.Value, ShowChest);

    protected override void OnDisable() => CancelScheduled(ShowChestCall);

    protected override void OnDestroy()
    {
        // The chest service is a separate object and would otherwise keep calling this destroyed
        // display.
        if (chest != null) chest.OnOffered -= OpenOffer;
    }

    public void ShowChest()
    {
        // During a tutorial this turn is skipped, but the timer is still renewed below.
        if (!tutorialsManager!.IsTutorialActive)
        {
            PlayAppearance();
            if (tapArea != null) tapArea.Enabled = true;
        }
        // The interval is read anew each time, so a changed attribute takes effect from the next
        // wait.
        Schedule(ShowChestCall, (float)attributes!.ChestDIEspawnTime.Value, ShowChest);
    }

    private void OnTapped()
    {
        // A tap that lands on interface above the chest leaves the chest in place.
        if (Utilities.IsPointerOverUIObject(Runtime)) return;
        // Disabled before Redeem, which can raise the offer before it returns, so one appearance
        // gives one redemption.
        if (tapArea != null) tapArea.Enabled = false;
        StopAppearance();
        chest!.Redeem();
    }

    private void OpenOffer(ChestOffer offer, double amount)
    {
        var template = offer == ChestOffer.Gems ? gemOfferPopup : goldOfferPopup;
        // The chest has already stored the reward action; this method only opens the popup and
        // fills in its amount.
        if (template == null) return;
        var popup = Runtime.Instantiate(template, popupParent);
        var amountTextName = offer == ChestOffer.Gems ? "GemText" : "GoldText";
        if (popup.Find(amountTextName)?.GetComponent<Text>() is { } text) text.Content = Utilities.ParseNumber(amount);
    }

    private void PlayAppearance()
    {
        if (visual == null) return;
        visual.SetActive(true);
        visual.Transform.LocalScale = new Vector2(0.2f);
        visual.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        visual.Transform.AnchoredPosition = Vector2.Zero;
        // Loops without end, moving 18 units and back, until StopAppearance kills it.
        visual.Transform.MoveTo(new Vector2(0, -18), 0.9f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopAppearance()
    {
        Transform.AnchoredPosition = originalPosition;
        if (visual == null) return;
        Runtime.Tweens.Kill(visual);
        visual.SetActive(false);
    }
}
