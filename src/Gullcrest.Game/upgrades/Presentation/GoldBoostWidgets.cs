/*
 * Shows the gold boost in two places, a popup that offers a video for more time and a button over
 * the battle that opens it. Both take the same GoldBoostManager from the service locator and keep
 * no boost state of their own. Its events redraw what depends on the day's charges, while a
 * routine in each class reads the time left once a second. A click on the battle button
 * instantiates the popup, whose WatchAd hands the ad manager a callback that charges the boost.
 */
using System.Collections;
using System.Globalization;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Upgrades.GoldBoost;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>The gold boost's window: the bar of time left, what one video adds, and the video button with the day's count.</summary>
public sealed class GoldBoostAdScreen : PopUp
{
    public const string PlacementName = "TemporaryBoostVideoRewarded";
    public const string AnalyticsId = "temporaryBoost";
    private const string termChargeSize = "GoldBoostVideoRewarded_Time";
    private const string termDisabled = "GoldBoostVideoRewarded_ButtonDisabled";
    private const string termEnabled = "GoldBoostVideoRewarded_ButtonEnabled";

    public Button? button;
    public Text? buttonText;
    public Image? barFill;
    public Text? chargeSizeText;
    public Text? remainingTimeText;

    private GoldBoostManager? manager;
    private AdsManager? adsManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        var registry = ServiceLocator.Current!;
        manager = registry.Get<GoldBoostManager>();
        adsManager = registry.Get<AdsManager>();
        UpdateButton();
        manager.OnChargeChanged += UpdateButton;
        // The routine draws before it waits, so the time and the bar are filled without a second's
        // delay.
        StartRoutine(UpdateRemainingTime());
        // Ticks divided by ticks per hour give hours: 144,000,000,000 / 36,000,000,000 puts 4 into
        // the translated text.
        if (chargeSizeText != null)
            chargeSizeText.Content = string.Format(CultureInfo.InvariantCulture, LM.GetText(termChargeSize), manager.ChargeTicks / TimeSpan.TicksPerHour);
        if (button != null) button.OnClick += WatchAd;
    }

    protected override void OnDestroy()
    {
        // The manager comes from the locator and not from this window, so a handler left on its
        // event would still be called for a destroyed popup.
        if (manager != null) manager.OnChargeChanged -= UpdateButton;
        base.OnDestroy();
    }

    /// <summary>
    /// Runs once from OnCreate and then on OnChargeChanged. With 2 of 3 charges left the enabled
    /// text receives 2 and 3 as its arguments; with none left the button is locked and the other
    /// text takes no numbers.
    /// </summary>
    private void UpdateButton()
    {
        var charges = manager!.RemainingCharges;
        if (button != null) button.Interactable = charges >= 1;
        if (buttonText != null)
            buttonText.Content = charges < 1
                ? LM.GetText(termDisabled)
                : string.Format(CultureInfo.InvariantCulture, LM.GetText(termEnabled), charges, manager.NumCharges);
    }

    private IEnumerator UpdateRemainingTime()
    {
        var wait = Wait.Seconds(1);
        while (true)
        {
            ShowRemainingTime();
            yield return wait;
        }
    }

    public void ShowRemainingTime()
    {
        var left = manager!.Remaining.Ticks;
        remainingTimeText?.GameObject.SetActive(left > 0);
        if (remainingTimeText != null) remainingTimeText.Content = CountdownText.Format(left);
        // The cast to float keeps the fraction: 2 hours left of a 8 hour maximum fill 0.25 of the
        // bar, where whole-number division would give 0. The clamp holds the fill within 0 and 1
        // if the time left is outside the range.
        if (barFill != null) barFill.FillAmount = Math.Clamp(left / (float)manager.MaxChargeTicks, 0, 1);
    }

    public void WatchAd()
    {
        // The method is public, so it checks the charges itself and does not rely on the button
        // being locked.
        if (manager!.RemainingCharges <= 0) return;
        // The boost is charged inside the callback, not when the ad is requested. The redraw after
        // it moves the bar at once instead of at the routine's next pass.
        adsManager!.ShowVideoAd(() =>
        {
            manager.ChargeGoldBoost();
            ShowRemainingTime();
        }, PlacementName, AnalyticsId);
    }
}

/// <summary>The gold boost's button over the battle: it bobs while videos are left today and shows the boost's time left.</summary>
public sealed class GoldBoostAdButton : Component
{
    private const string termGetBoost = "GoldBoostVideoRewarded_GetBoost";

    public Text? timeLeftText;
    public Prefab? confirmationScreen;
    public Button? button;
    public GameObject? figure;

    private GoldBoostManager? manager;
    /// <summary>
    /// Also serves as the figure's state: null means it stands still.
    /// </summary>
    private Tween? bob;

    protected override void Start()
    {
        manager = ServiceLocator.Current!.Get<GoldBoostManager>();
        manager.OnEffectChanged += CheckFigure;
        manager.OnChargeChanged += CheckFigure;
        if (button != null) button.OnClick += ShowConfirmationScreen;
        // The events report changes only, so the starting state has to be read once here.
        CheckFigure();
        StartRoutine(UpdateTimeLeft());
    }

    protected override void OnDestroy()
    {
        // The manager is still null if Start has not run, and then there is nothing to
        // unsubscribe.
        if (manager == null) return;
        manager.OnEffectChanged -= CheckFigure;
        manager.OnChargeChanged -= CheckFigure;
    }

    /// <summary>Still once the day's videos are used up; bobbing while a video can still add time.</summary>
    private void CheckFigure()
    {
        if (figure == null) return;
        var charging = manager!.RemainingCharges > 0;
        // Two events lead here, so the check on bob keeps a second endless tween from being
        // started on top of the first.
        if (charging && bob == null)
            bob = figure.Transform.ScaleTo(1.12f, 0.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        else if (!charging && bob is { } running)
        {
            running.Kill();
            bob = null;
            // The tween can be stopped anywhere between normal size and 1.12, so the scale is put
            // back by hand.
            figure.Transform.LocalScale = System.Numerics.Vector2.One;
        }
    }

    private IEnumerator UpdateTimeLeft()
    {
        var wait = Wait.UnscaledSeconds(1);
        while (true)
        {
            var left = manager!.Remaining.Ticks;
            if (timeLeftText != null) timeLeftText.Content = left <= 0 ? LM.GetText(termGetBoost) : CountdownText.Format(left);
            yield return wait;
        }
    }

    public void ShowConfirmationScreen()
    {
        if (confirmationScreen != null) Runtime.Instantiate(confirmationScreen);
    }
}
