/*
 * Shows the state of a RouletteRound and passes the player's presses on to it. OnCreate fetches
 * the services and subscribes to their events, and OnDestroy unsubscribes. A press leads through
 * the payment to the round's StartSpinning; the screen itself changes only when the round answers
 * with SpinStarted, FinishSpinning or PrizeCollected. OnEnable reads the round afresh, so a
 * reopened window matches a turn that went on without it.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Roulette.Presentation;

/// <summary>
/// The wheel's window: a spin paid with gems or with a video (which uses a free spin), the wheel turning, and the
/// prize panel until the prize is collected. The turn itself lives in <see cref="RouletteRound"/>, so closing the
/// window mid-spin loses nothing: on coming back it shows the spin still running or the prize waiting.
/// </summary>
public sealed class RouletteScreen : PopUp
{
    public const string PlacementName = "SpinWheel";
    public const string AnalyticsId = "spinWheel";
    private const string termWon = "SpinningWheelScreen_7";
    private const string termTreasure = "SpinningWheelScreen_9";

    public double spinCost;
    public string buySpinCurrency = PersistentCurrencies.HardCurrencyId;
    /// <summary>Hidden from the start of a spin until its prize is collected.</summary>
    public GameObject[] gameObjectsToDisable = [];
    public RouletteWheelDisplay? roulette;
    public RouletteScreenAnimations? rouletteScreenAnimations;
    public Text? costText;
    public Image? costIcon;
    public Button? buySpinButton;
    public Button? watchAdButton;
    public Button? redeemButton;
    public RouletteRewardDisplay? selectedRewardDisplay;
    public Text? selectedRewardTitle;
    public float selectedRewardAnimationTime = 0.45f;
    public GameObject? selectedPrizeCanvas;

    private float selectedRewardInitialScale = 1;
    private RouletteRound? round;
    private RouletteFreeSpinsRefreshManager? freeSpins;
    private AdsManager? adsManager;
    private PersistentCurrency? currency;

    protected override void OnCreate()
    {
        base.OnCreate();
        var registry = ServiceLocator.Current!;
        adsManager = registry.Get<AdsManager>();
        freeSpins = registry.Get<RouletteFreeSpinsRefreshManager>();
        round = registry.Get<RouletteRound>();
        // The currency is looked up once, so buySpinCurrency has to name an existing entry before
        // OnCreate runs.
        currency = registry.Get<PersistentCurrencies>().currencies[buySpinCurrency];
        if (costText != null) costText.Content = Utilities.ParseNumber(spinCost);
        if (costIcon != null) costIcon.Sprite = currency.icon;
        round.OnSpinStarted += SpinStarted;
        round.OnPrizeWon += FinishSpinning;
        round.OnPrizeCollected += PrizeCollected;
        freeSpins.OnRouletteFreeSpinsChanged += UpdateWatchAdButton;
        if (SelectedPrizeParent is { } parent)
        {
            // The resting scale must be read before the next line sets it to zero, or the prize
            // would later grow to nothing. Only X is kept, so the scale is taken to be the same on
            // both axes.
            selectedRewardInitialScale = parent.Transform.LocalScale.X;
            parent.Transform.LocalScale = Vector2.Zero;
        }
        selectedPrizeCanvas?.SetActive(false);
        roulette?.Construct(registry.Get<Roulette>());
        if (buySpinButton != null) buySpinButton.OnClick += BuySpinWithCurrency;
        if (watchAdButton != null) watchAdButton.OnClick += WatchAdToSpin;
        if (redeemButton != null) redeemButton.OnClick += Redeem;
    }

    protected override void OnEnable()
    {
        // Ready runs first because the refresh copies the slots' prizes from the model, and
        // ShowTurnInProgress then reads the round's state.
        round!.Ready();
        roulette?.Refresh();
        UpdateWatchAdButton();
        ShowTurnInProgress();
        if (AudioManager.instance is { } audio)
        {
            audio.PlayMusic(AudioManager.MUSIC.Spinning);
            // While the window is open the general effects are muted and the wheel's are heard;
            // OnDisable swaps them back.
            audio.MuteSounds(audio.sfxAS, true);
            audio.MuteSounds(audio.wheelAS, false);
        }
    }

    protected override void OnDisable()
    {
        if (AudioManager.instance is not { } audio) return;
        audio.PlayMusic(AudioManager.MUSIC.Main);
        audio.MuteSounds(audio.sfxAS, false);
        audio.MuteSounds(audio.wheelAS, true);
    }

    /// <summary>
    /// The round and the free spins come from the service registry and can outlive this window, so
    /// handlers left on them would act on a destroyed screen.
    /// </summary>
    protected override void OnDestroy()
    {
        if (round != null)
        {
            round.OnSpinStarted -= SpinStarted;
            round.OnPrizeWon -= FinishSpinning;
            round.OnPrizeCollected -= PrizeCollected;
        }
        if (freeSpins != null) freeSpins.OnRouletteFreeSpinsChanged -= UpdateWatchAdButton;
        base.OnDestroy();
    }

    public void BuySpinWithCurrency()
    {
        // Checked before paying, so a press during a turn costs nothing. The spin is passed along
        // as a callback for the purchase to run.
        if (round!.Busy) return;
        currency!.BuyWithCurrency(spinCost, () => StartSpinning(false));
    }

    public void WatchAdToSpin()
    {
        // With no free spin in stock or a turn under way, no video is requested. The true passed
        // on marks the spin as a free one.
        if (freeSpins!.CurrentFreeSpins <= 0 || round!.Busy) return;
        adsManager!.ShowVideoAd(() => StartSpinning(true), PlacementName, AnalyticsId);
    }

    public void Redeem() => round!.Redeem();

    // A model call, so that a spin paid for while the window closes still runs and keeps its prize.
    private void StartSpinning(bool isFreeSpin) => round!.StartSpinning(isFreeSpin);

    private void SpinStarted()
    {
        SetSpinControlsShown(false);
        AudioManager.instance?.PlaySFXWheel(AudioManager.SFXWheel.Laugh);
    }

    private void FinishSpinning(RouletteReward reward)
    {
        // ShowPrize has to come before the growth starts: its SetUp call kills the tweens on this
        // same parent object, and would stop a ScaleTo begun earlier.
        ShowPrize(reward);
        if (SelectedPrizeParent is { } parent)
        {
            parent.Transform.LocalScale = Vector2.Zero;
            parent.Transform.ScaleTo(selectedRewardInitialScale, selectedRewardAnimationTime).SetEase(Ease.InExpo);
        }
        if (AudioManager.instance is { } audio)
        {
            audio.PlaySFXWheel(reward.clip);
            audio.PlaySFXWheel(AudioManager.SFXWheel.PrizeMelody);
        }
    }

    private void PrizeCollected()
    {
        if (SelectedPrizeParent is { } parent)
        {
            // The prize can be collected before its growth of 0.45 seconds is over; a tween left
            // running would scale it up again after it is set to zero.
            Runtime.Tweens.Kill(parent);
            parent.Transform.LocalScale = Vector2.Zero;
        }
        selectedPrizeCanvas?.SetActive(false);
        SetSpinControlsShown(true);
        roulette?.Refresh();
        rouletteScreenAnimations?.SwitchToIdle();
    }

    /// <summary>On opening: the prize still waiting is shown at once, a spin still running keeps the controls hidden.</summary>
    private void ShowTurnInProgress()
    {
        // A kept prize appears at its full scale without the growth or the sounds of a fresh win.
        // ShowPrize already hides the spin controls, hence the early return.
        if (round!.KeptReward is { } kept)
        {
            ShowPrize(kept);
            if (SelectedPrizeParent is { } parent) parent.Transform.LocalScale = new Vector2(selectedRewardInitialScale);
            return;
        }
        // Sets the controls both ways: hidden while the round is busy, shown again if it became
        // idle while the window was closed.
        SetSpinControlsShown(!round.Busy);
    }

    /// <summary>
    /// Shared by a fresh win and by reopening on a kept prize. It leaves the scale to the caller,
    /// which either animates it or sets it at once.
    /// </summary>
    private void ShowPrize(RouletteReward reward)
    {
        SetSpinControlsShown(false);
        selectedPrizeCanvas?.SetActive(true);
        selectedRewardDisplay?.SetUp(reward);
        if (selectedRewardTitle != null) selectedRewardTitle.Content = LM.GetText(reward is TreasureRouletteReward ? termTreasure : termWon);
        rouletteScreenAnimations?.SwitchToPrize();
    }

    private void SetSpinControlsShown(bool shown)
    {
        foreach (var item in gameObjectsToDisable) item.SetActive(shown);
    }

    private void UpdateWatchAdButton()
    {
        if (watchAdButton != null) watchAdButton.Interactable = freeSpins!.CurrentFreeSpins > 0;
    }

    /// <summary>
    /// Null without a display or a parent, in which case callers skip the scaling. It is the object
    /// whose tweens RouletteRewardDisplay.SetUp kills.
    /// </summary>
    private GameObject? SelectedPrizeParent => selectedRewardDisplay?.GameObject.Parent;
}
