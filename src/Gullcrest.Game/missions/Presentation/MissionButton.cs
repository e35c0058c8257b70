/*
 * Binds one mission to its row and keeps the row in step through the mission's events. SetMission
 * fills the row and subscribes two sets of handlers: the alert check and the rewards stay attached
 * while the row is disabled, whereas the view and name handlers are dropped in OnDisable and taken
 * up again in OnEnable, which also redraws what was missed. A click goes to the mission's
 * TryRedeem, and the events that follow bring the change back to the row.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Ui.Alerts;

namespace Gullcrest.Game.Missions.Presentation;

/// <summary>
/// One mission's row: its name with the current goal, a star per level, the progress towards the current level,
/// the level's rewards and the button that redeems it, which wears an alert while the level can be redeemed.
/// </summary>
public sealed class MissionButton : ButtonAlert
{
    private const string termCompleted = "mission_completed";

    public Image? iconImage;
    public Text? nameText;
    public Text? completionText;
    public Image? fillImage;
    public Color starUnlockedColor;
    public Color starLockedColor;
    public Color completedFillColor;
    public Color nonCompletedColor;
    public Prefab? starTemplate;
    public GameObject? starsParent;
    public Prefab? rewardDisplayTemplate;
    public GameObject? rewardsParent;
    public GameObject? completedCheckMark;

    private readonly List<Image> stars = new();
    /// <summary>
    /// Grows to the largest number of rewards shown so far; its displays are reused from level to
    /// level.
    /// </summary>
    private readonly List<MissionRewardDisplay> rewardDisplays = new();
    private PersistentCurrencies? currencies;
    /// <summary>
    /// Keeps the view handlers from being added twice, as both SetMission and OnEnable subscribe
    /// them.
    /// </summary>
    private bool viewSubscribed;

    public Mission? Mission { get; private set; }

    public override bool GetAlertCondition() => Mission!.CanRedeemCondition;

    // Only the button itself: a redeemable mission does not mark the tabs that lead to it, its badge on the tab does.
    public override void StartAlert() =>
        menuAlertManager!.StartAlertOnButton(button!, removeOnClick: true, showEdgeFlag: false, maxLateralDepth: 0, maxVerticalDepth: 0);

    /// <summary>
    /// Expects one call per row: stars are appended and handlers added without clearing earlier
    /// ones.
    /// </summary>
    public void SetMission(Mission mission)
    {
        // The row may be made inside a closed panel, before its own creation step has run.
        if (menuAlertManager == null) Initialize();
        currencies = ServiceLocator.Current!.Get<PersistentCurrencies>();
        Mission = mission;
        iconImage!.Sprite = mission.icon;
        // A mission with a single level gets no stars, and their parent is then hidden.
        if (mission.missionLevelValues.Length >= 2)
            foreach (var _ in mission.missionLevelValues)
                stars.Add(Runtime.Instantiate(starTemplate!, starsParent).GetComponent<Image>()!);
        starsParent!.SetActive(stars.Count > 0);
        RefreshRewards();
        RefreshView();
        mission.OnCompletionChanged += CheckStatus;
        mission.OnRedeemed += RefreshRewards;
        SubscribeView();
        RefreshName();
        CheckStatus();
        // TryRedeem is virtual, so a video mission shows its ad first and redeems from the ad's
        // callback.
        button!.OnClick += mission.TryRedeem;
    }

    protected override void OnEnable()
    {
        // The row can be enabled before it has a mission; SetMission then does this work itself.
        if (Mission == null) return;
        SubscribeView();
        RefreshView();
        RefreshName();
    }

    protected override void OnDisable()
    {
        if (Mission == null || !viewSubscribed) return;
        viewSubscribed = false;
        Mission.OnCompletionChanged -= RefreshView;
        Mission.OnRedeemed -= RefreshView;
        Mission.OnRedeemed -= RefreshName;
    }

    private void SubscribeView()
    {
        if (viewSubscribed) return;
        viewSubscribed = true;
        Mission!.OnCompletionChanged += RefreshView;
        Mission.OnRedeemed += RefreshView;
        Mission.OnRedeemed += RefreshName;
    }

    private void RefreshName() => nameText!.Content = Mission!.GetFullName();

    private void RefreshView()
    {
        var mission = Mission!;
        var completed = mission.IsCompleted;
        completedCheckMark!.SetActive(completed);
        button!.GameObject.SetActive(!completed);
        button.Interactable = mission.CanRedeemCondition;
        // LastRedeem is the index of the last level taken, -1 for none: at -1 no star is lit, at 1
        // the first two are.
        for (var i = 0; i < stars.Count; i++) stars[i].Color = i < mission.LastRedeem + 1 ? starUnlockedColor : starLockedColor;
        // Completion can run past the goal or lie below the previous one. With goals 10 and 30 and
        // one level redeemed, 15 gives 0.25, 35 gives 1.25 and is cut to 1, and 0 gives -0.5 and
        // is raised to 0.
        fillImage!.FillAmount = (float)Math.Clamp(mission.LevelProgress, 0, 1);
        fillImage.Color = completed ? completedFillColor : nonCompletedColor;
        // Shows the running total, not the step the bar shows: in the same case a completion of 15
        // reads as 15 out of 30 beside a bar a quarter full.
        completionText!.Content = mission.CurrentLevelValue is { } level
            ? Utilities.ParseNumber(mission.CurrentCompletion) + "/" + Utilities.ParseNumber(level.goal)
            : LM.GetText(termCompleted);
    }

    private void RefreshRewards()
    {
        // Hiding them all first covers a level with fewer rewards than the last, and a completed
        // mission, which shows none.
        foreach (var display in rewardDisplays) display.GameObject.SetActive(false);
        if (Mission!.CurrentLevelValue is not { } level) return;
        var shown = 0;
        foreach (var (currency, amount) in level.rewardAmounts)
        {
            // Going from two rewards to three reuses two displays and creates one, when shown
            // reaches the count of 2.
            if (shown == rewardDisplays.Count)
                rewardDisplays.Add(Runtime.Instantiate(rewardDisplayTemplate!, rewardsParent).GetComponent<MissionRewardDisplay>()!);
            rewardDisplays[shown++].Show(currencies!.currencies[currency].icon, amount);
        }
    }
}
