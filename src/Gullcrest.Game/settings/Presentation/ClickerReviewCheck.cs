using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tutorial;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>
/// Shows the review prompt at the configured world levels, counting the prompts in the application use record.
/// Levels reached while a tutorial runs are weighed once it ends, so the prompt never covers a tutorial.
/// </summary>
public sealed class ClickerReviewCheck : Component
{
    /// <summary>Far enough in that the player knows the game, and clear of the first levels of a new world, where the world's banner shows.</summary>
    public static readonly int[] ShippedLevels = [25, 65, 125];

    public int[] _worldLvl = ShippedLevels;
    public bool _showWithBoss = true;
    public bool enable;

    private ReviewPromptSchedule? schedule;
    private ClickerLevelManager? levelManager;
    private ApplicationUseDataManager? applicationUse;
    private TutorialsManager? tutorials;
    private readonly Queue<int> levelsDuringTutorial = new();

    public ReviewPromptSchedule? PromptSchedule => schedule;

    public static void Build(EngineRuntime runtime) => UiFactory.Layer(runtime, "ReviewPrompt").AddComponent<ClickerReviewCheck>();

    protected override void Start()
    {
        var registry = ServiceLocator.Current!;
        applicationUse = registry.Get<ApplicationUseDataManager>();
        levelManager = registry.Get<ClickerLevelManager>();
        tutorials = registry.Get<TutorialsManager>();
        enable = applicationUse.Data.reviewEnabled;
        schedule = new ReviewPromptSchedule(_worldLvl, _showWithBoss) { Enabled = enable, ShownCount = applicationUse.Data.timesRatingScreenPoppedUp };
        levelManager.OnLevelChanged += LevelWorldCheck;
        levelManager.clickerEnemyManager.onEnemyKilled += NoteBossDefeat;
        tutorials.onTutorialEnded += WeighLevelsDuringTutorial;
    }

    protected override void OnDestroy()
    {
        if (levelManager == null) return;
        levelManager.OnLevelChanged -= LevelWorldCheck;
        levelManager.clickerEnemyManager.onEnemyKilled -= NoteBossDefeat;
        tutorials!.onTutorialEnded -= WeighLevelsDuringTutorial;
    }

    public void LevelWorldCheck()
    {
        if (!Enabled || schedule == null) return;
        if (tutorials!.AnyTutorialActive) levelsDuringTutorial.Enqueue(levelManager!.WorldLevel);
        else Weigh(levelManager!.WorldLevel);
    }

    private void WeighLevelsDuringTutorial()
    {
        while (levelsDuringTutorial.TryDequeue(out var level))
            if (Enabled) Weigh(level);
    }

    private void Weigh(int worldLevel)
    {
        var before = (schedule!.ShownCount, schedule.Enabled);
        var due = schedule.OnWorldLevelChanged(worldLevel);
        for (var i = 0; i < due; i++) ScriptReviewPopUp.Build(GameObject, this);
        if (before != (schedule.ShownCount, schedule.Enabled)) SaveData();
    }

    /// <summary>Stops the prompt for good: the player rated the game or said what to mend.</summary>
    public void SwitchOff()
    {
        schedule!.Enabled = false;
        SaveData();
        Enabled = false;
    }

    public void SaveData()
    {
        enable = schedule!.Enabled;
        applicationUse!.Data.timesRatingScreenPoppedUp = schedule.ShownCount;
        applicationUse.Data.reviewEnabled = enable;
        applicationUse.SaveData();
    }

    private void NoteBossDefeat()
    {
        // The kill is announced before the level moves on, while the enemy is still the boss.
        if (levelManager!.clickerEnemyManager.IsBoss && schedule != null) schedule.BossDefeated = true;
    }
}
