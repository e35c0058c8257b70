/*
 * Runs the end of a won fight. Show is called through the flow manager's OnVictory: it opens the
 * panel, starts the time counts, shows the boss, reports the kill through TavernAttributes and
 * pays through GiveCurrency. RewardVideo's callback calls GiveCurrency again, and Continue leaves
 * through the flow manager. The services come from OnCreate, so it has to run before they are
 * used.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Ads;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>Counts up the fight's times and the points won, pays them, and offers to double them with a video once.</summary>
public sealed class TavernVictoryScreen : Component
{
    public const string VideoPlacement = "EventPointsIncrement";
    public const string VideoAnalyticsName = "eventCurrencyIncrement";
    private const float EntryTime = 0.35f;

    public GameObject? panel;
    public Image? posterImage;
    public Text? posterName;
    public Button? videoAdButton;
    public IncrementalText? totalTimeText;
    public IncrementalText? remainingTimeText;
    public IncrementalText? extraPointsIncrementalText;
    public IncrementalText? totalPointsIncrementalText;
    public IncrementalText? basePointsIncrementalText;
    public double extraPoints;

    private TavernFlowManager flow = null!;
    private TavernBossData boss = null!;
    private AdsManager ads = null!;
    private TavernAttributes tavernAttributes = null!;
    private RewardSystem rewards = null!;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        flow = registry.Get<TavernFlowManager>();
        boss = registry.Get<TavernBossData>();
        ads = registry.Get<AdsManager>();
        tavernAttributes = registry.Get<TavernAttributes>();
        rewards = registry.Get<RewardSystem>();
    }

    public void Show()
    {
        // TavernVictoryScreenBuilder leaves the object inactive, so it has to be switched on
        // before anything can be seen.
        GameObject.SetActive(true);
        if (panel != null)
        {
            panel.Transform.LocalScale = new System.Numerics.Vector2(0.6f);
            panel.Transform.ScaleTo(1, EntryTime).SetEase(Ease.OutBack);
        }
        totalTimeText?.UpdateTextAnimation(flow.totalTime);
        remainingTimeText?.UpdateTextAnimation(flow.timePool);
        if (posterImage != null) posterImage.Sprite = boss.bossPreview;
        if (posterName != null) posterName.Content = LM.GetText(boss.nameKey);
        tavernAttributes.NotifyBossKilled();
        GiveCurrency();
    }

    /// <summary>Pays the fixed reward and the points for the time left, and counts every reward text on by them.</summary>
    public void GiveCurrency()
    {
        // A reward of 100 with 30 extra points pays 130 and counts the three texts on by 30, 100
        // and 130. A second call pays the same again while timePool is unchanged, as the extra
        // points are worked out anew.
        extraPoints = TavernReward.ExtraPoints(boss, flow.timePool);
        rewards.RewardEventPoints(boss.rewardAmount + extraPoints);
        CountOn(extraPointsIncrementalText, extraPoints);
        CountOn(basePointsIncrementalText, boss.rewardAmount);
        CountOn(totalPointsIncrementalText, boss.rewardAmount + extraPoints);
    }

    /// <summary>
    /// Both the second payment and the locking of the button sit in the callback, so neither
    /// happens unless ShowVideoAd calls it.
    /// </summary>
    public void RewardVideo() => ads.ShowVideoAd(() =>
    {
        GiveCurrency();
        if (videoAdButton != null) videoAdButton.Interactable = false;
    }, VideoPlacement, VideoAnalyticsName);

    public void Continue() => flow.ReturnToMainScene();

    /// <summary>
    /// Adds to currentValue instead of replacing it, so a total standing at 130 goes on to 260
    /// after the video.
    /// </summary>
    private static void CountOn(IncrementalText? text, double amount) => text?.UpdateTextAnimation(text.currentValue + amount);
}
