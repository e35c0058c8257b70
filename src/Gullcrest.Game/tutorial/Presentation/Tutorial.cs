/*
 * Drives one tutorial from waiting, through its steps, to saved completion. Construct subscribes
 * CheckStartTutorial to the end of other tutorials and to pop-up changes; each check either
 * retires this tutorial through Terminate or, if ActiveCondition holds, starts it. From then on
 * the steps carry control: SetStep initializes a step, the step calls back through AddStep, and
 * going past the last index leads to EndTutorial. The id held by TutorialsManager keeps two
 * tutorials from running together.
 */
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Services.Analytics;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// An ordered list of steps that leads the player through one action. It starts when its conditions hold and no
/// other tutorial runs, and once ended it is saved as completed and never runs again.
/// </summary>
public class Tutorial : Component
{
    public string id = "";
    public List<Tutorial> previousTutorials = new();
    public string analyticsStartTutorialID = "";
    public string analyticsEndTutorialID = "";
    public string analyticsStepTutorialID = "";
    public List<TutorialStep> tutorialSteps = new();
    public List<GameObject> objectsToDisable = new();
    public MenuLoader? menuLoader;
    /// <summary>
    /// Null matches in Unhindered only when there is no loader or the loader has no loaded menu.
    /// </summary>
    public Menu? loadedMenuToInitialize;

    public TutorialsManager? tutorialsManager;
    public AnalyticsManager? analyticsManager;
    public StatisticsDataManager? statisticsDataManager;
    public PopupManager? popupManager;
    public int currentStep = -1;
    public int analyticsStepOffset;

    /// <summary>
    /// True while the two subscriptions stand, so Terminate can run twice, or before Construct has
    /// fetched the managers, without touching them.
    /// </summary>
    private bool checking;

    public override int ExecutionOrder => ExecutionOrders.Tutorials;

    public int TotalSteps => tutorialSteps.Count;

    protected StatisticsDataManager.StatisticsData Statistics => statisticsDataManager!.Data;

    protected bool Completed => Statistics.completedTutorials.Contains(id);

    /// <summary>Nothing stands in the way but the kind's own conditions: no tutorial, no pop-up, and the wanted menu open.</summary>
    protected bool Unhindered =>
        GameObject.ActiveInHierarchy && !tutorialsManager!.AnyTutorialActive && !popupManager!.AnyPopUpActive
        && menuLoader?.LoadedMenu == loadedMenuToInitialize;

    public virtual bool ActiveCondition => Statistics.worldResets == 0 && !Completed && Unhindered;

    /// <summary>
    /// Holds only lasting reasons, not passing ones such as an open pop-up, because Terminate drops
    /// the subscriptions and only Construct restores them.
    /// </summary>
    public virtual bool TerminateCondition => Completed || Statistics.worldResets != 0;

    protected override void OnCreate() => Construct();

    protected override void Start() => CheckStartTutorial();

    protected override void OnDestroy() => Terminate();

    public virtual void Construct()
    {
        var registry = ServiceLocator.Current!;
        tutorialsManager = registry.Get<TutorialsManager>();
        analyticsManager = registry.Get<AnalyticsManager>();
        statisticsDataManager = registry.Get<StatisticsDataManager>();
        popupManager = registry.Get<PopupManager>();
        tutorialsManager.onTutorialEnded += CheckStartTutorial;
        popupManager.OnPopUpsChanged += CheckStartTutorial;
        checking = true;
        // Lets step numbers run on from the tutorials listed directly before: with previous lists
        // of 2 and 3 steps the offset is 5, so step 0 is reported as 5.
        foreach (var previous in previousTutorials) analyticsStepOffset += previous.TotalSteps;
    }

    /// <summary>Stops this tutorial checking whether it may start; a running tutorial goes on.</summary>
    public virtual void Terminate()
    {
        if (!checking) return;
        checking = false;
        tutorialsManager!.onTutorialEnded -= CheckStartTutorial;
        popupManager!.OnPopUpsChanged -= CheckStartTutorial;
    }

    public void CheckStartTutorial()
    {
        if (TerminateCondition)
        {
            Terminate();
            return;
        }
        // Earlier tutorials get the first chance to start.
        foreach (var previous in previousTutorials) previous.CheckStartTutorial();
        // If an earlier tutorial has just started, the manager holds its id, so Unhindered and
        // with it this condition are false.
        if (ActiveCondition) StartTutorial();
    }

    public virtual void StartTutorial()
    {
        currentStep = -1;
        if (!tutorialsManager!.ActiveTutorial(id)) return;
        Send(analyticsStartTutorialID);
        SetStep(0);
        foreach (var hidden in objectsToDisable) hidden.SetActive(false);
    }

    public void SetStep(int newStep)
    {
        // Reports the step being left, not the one being entered; at the start currentStep is -1
        // and nothing is sent.
        if (currentStep != -1 && analyticsStepTutorialID.Length > 0)
            analyticsManager!.SendEvent(analyticsStepTutorialID, EventParameter.Integer("step_number", currentStep + analyticsStepOffset));
        if (newStep >= TotalSteps)
        {
            EndTutorial();
            return;
        }
        // Must be set before Initialize: a step may finish inside that call, as
        // OpenMenuTutorialStep does when its menu is open, and AddStep then counts on from
        // currentStep.
        currentStep = newStep;
        tutorialSteps[newStep].Initialize(this);
    }

    public void AddStep() => SetStep(currentStep + 1);

    public void EndTutorial()
    {
        Send(analyticsEndTutorialID);
        // Completion is recorded before ClearActiveTutorial, which raises onTutorialEnded at once;
        // this tutorial's own check then finds Completed true and unsubscribes instead of starting
        // again.
        Statistics.completedTutorials.Add(id);
        statisticsDataManager!.SaveData();
        tutorialsManager!.ClearActiveTutorial();
        foreach (var hidden in objectsToDisable) hidden.SetActive(true);
    }

    private void Send(string eventName)
    {
        if (eventName.Length > 0) analyticsManager!.SendEvent(eventName);
    }
}
