using Gullcrest.Game.Popups;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Physics;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Tutorial;

namespace Gullcrest.Game.Clicker.Gold;

/// <summary>The bonus chest: shows up at intervals and, when tapped, gives gold or offers gold or gems for a video.</summary>
public sealed class ChestDIE : Component, IService
{
    private const string ShowChestCall = "ShowChest";

    /// <summary>The drawn chest, shown only while the chest can be tapped.</summary>
    public GameObject? visual;
    public Prefab? goldOfferPopup;
    public Prefab? gemOfferPopup;
    public GameObject? popupParent;
    public Vector2 originalPosition;

    private ClickerPlayerAttributes? attributes;
    private AdsManager? adsManager;
    private RewardSystem? rewardSystem;
    private StoredActionConfirmationManager? confirmations;
    private ClickerPlayerMoney? money;
    private TutorialsManager? tutorialsManager;
    private CircleTapArea? tapArea;

    public event Action? OnRedeemed;

    /// <summary>The chest is on screen and can be tapped.</summary>
    public bool IsShown => tapArea is { Enabled: true };

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        attributes = registry.Get<ClickerPlayerAttributes>();
        adsManager = registry.Get<AdsManager>();
        rewardSystem = registry.Get<RewardSystem>();
        confirmations = registry.Get<StoredActionConfirmationManager>();
        money = registry.Get<ClickerPlayerMoney>();
        tutorialsManager = registry.Get<TutorialsManager>();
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

    public void ShowChest()
    {
        if (!tutorialsManager!.IsTutorialActive)
        {
            PlayAppearance();
            if (tapArea != null) tapArea.Enabled = true;
        }
        Schedule(ShowChestCall, (float)attributes!.ChestDIEspawnTime.Value, ShowChest);
    }

    private void OnTapped()
    {
        if (Utilities.IsPointerOverUIObject(Runtime)) return;
        if (tapArea != null) tapArea.Enabled = false;
        StopAppearance();
        var random = Runtime.Random;
        if (adsManager!.IsVideoReady() && random.Range(0, 100) <= 64)
        {
            if (random.Range(0, 100) > 50) OfferGems(random.Range(12, 16));
            else OfferGold(money!.GetMoneyGainedInTime(1000) + 250);
            return;
        }
        rewardSystem!.RewardSoftCurrency(money!.GetMoneyGainedInTime(15) + 250);
        OnRedeemed?.Invoke();
    }

    private void OfferGems(int gems)
    {
        confirmations!.SetStoredAction(() => adsManager!.ShowVideoAd("HardCurrencyRewardChest", "die_HardCurrency", () =>
        {
            rewardSystem!.RewardHardCurrency(gems);
            OnRedeemed?.Invoke();
        }));
        OpenOffer(gemOfferPopup, "GemText", gems);
    }

    private void OfferGold(double gold)
    {
        confirmations!.SetStoredAction(() => adsManager!.ShowVideoAd("SoftCurrencyRewardChest", "die_SoftCurrency", () =>
        {
            rewardSystem!.RewardSoftCurrency(gold);
            OnRedeemed?.Invoke();
        }));
        OpenOffer(goldOfferPopup, "GoldText", gold);
    }

    private void OpenOffer(Prefab? template, string amountTextName, double amount)
    {
        if (template == null) return;
        var popup = Runtime.Instantiate(template, popupParent);
        if (popup.Find(amountTextName)?.GetComponent<Text>() is { } text) text.Content = Utilities.ParseNumber(amount);
    }

    private void PlayAppearance()
    {
        if (visual == null) return;
        visual.SetActive(true);
        visual.Transform.LocalScale = new Vector2(0.2f);
        visual.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        visual.Transform.AnchoredPosition = Vector2.Zero;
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
