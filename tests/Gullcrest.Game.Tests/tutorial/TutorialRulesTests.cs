/*
 * Covers the rules by which TutorialsManager lets a tutorial start, end and report its steps.
 * Tutorials are built by hand with scene.Add, which leaves the first start check to the next
 * frame; after that, ending another tutorial, closing a pop-up or gaining gold can bring the start
 * about. The tests set up one obstacle at a time, look at ActiveTutorialID and currentStep, and
 * then remove it. Completed ids and world resets are shared through the scene's statistics.
 */
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Tests.Services;
using Gullcrest.Game.Tutorial;
using Gullcrest.Game.Tutorial.Presentation;

namespace Gullcrest.Game.Tests.Tutorial;

public class TutorialRulesTests : IDisposable
{
    private readonly TutorialScene scene = new();

    public void Dispose() => scene.Dispose();

    private static TutorialsManager Manager => TutorialScene.Service<TutorialsManager>();

    /// <summary>
    /// Makes a new step at each call, because every step becomes a component on an object of its
    /// own.
    /// </summary>
    private static ShowTextsStep Texts() => new() { keys = ["Tutorial_0"] };

    [Fact]
    public void Only_one_tutorial_runs_at_a_time_and_a_second_start_is_refused_with_the_error()
    {
        var first = scene.Add("first", Texts());
        var second = scene.Add("second", Texts());
        scene.Host.Driver.Frame();
        Assert.Equal("first", Manager.ActiveTutorialID);
        // A step of -1 marks a tutorial that has not started; 0 is its first step.
        Assert.Equal(-1, second.currentStep);

        // Capturing has to begin before the refused start, or the error would be missed.
        using var log = Log.Capture();
        second.StartTutorial();

        Assert.Equal("first", Manager.ActiveTutorialID);
        Assert.Contains("Tried to start tutorial second. It failed. There cannot be 2 tutorials active at the same time", log.Errors);
        Assert.Equal(0, first.currentStep);
    }

    [Fact]
    public void Ending_a_tutorial_saves_it_and_offers_the_start_to_the_next_one_at_once()
    {
        scene.Add("first", Texts());
        // The Skills menu is not opened in this test, so once started this tutorial stays on step
        // 0 and can be observed there.
        var next = scene.Add("next", new OpenMenuTutorialStep { menu = scene.Tab("Skills") });
        scene.Host.Driver.Frame();

        scene.ReadDialog();

        Assert.Contains("first", scene.Statistics.completedTutorials);
        Assert.Equal("next", Manager.ActiveTutorialID);
        Assert.Equal(0, next.currentStep);
        // A second data manager reads the same file from disk, which proves that the completion
        // was written and not just held in memory.
        var saved = new Game.Core.SaveData.StatisticsDataManager(new Engine.Storage.DataFolder(scene.Host.DataPath), Game.Core.SaveData.StatisticsDataManager.FileName);
        Assert.Contains("first", saved.Data.completedTutorials);
    }

    [Fact]
    public void A_tutorial_waits_while_a_pop_up_is_open_and_closing_it_checks_again()
    {
        var popups = TutorialScene.Service<PopupManager>();
        var window = scene.Host.Runtime.CreateObject("SomeWindow");
        // The window is registered before the tutorial is added, so the very first start check
        // already meets an open pop-up.
        popups.AddPopUp(window);
        var waiting = scene.Add("waiting", Texts());
        scene.Host.Driver.Frames(3);
        Assert.False(Manager.AnyTutorialActive);

        popups.RemovePopUp(window);

        // No frame runs after RemovePopUp, so the new check must happen within that call.
        Assert.Equal("waiting", Manager.ActiveTutorialID);
        Assert.Equal(0, waiting.currentStep);
    }

    [Fact]
    public void A_completed_tutorial_never_starts_and_no_base_tutorial_starts_after_the_first_world_reset()
    {
        scene.Statistics.completedTutorials.Add("done");
        scene.Add("done", Texts());
        scene.Host.Driver.Frame();
        Assert.False(Manager.AnyTutorialActive);

        scene.Statistics.worldResets = 1;
        scene.Add("before-reset", Texts());
        // Both are added under the same conditions after a reset; ArtifactBuyTutorial may start
        // and the plain Tutorial, although added first, may not.
        var afterReset = scene.Add("after-reset", new ArtifactBuyTutorial(), Texts());
        scene.Host.Driver.Frame();

        Assert.Equal("after-reset", Manager.ActiveTutorialID);
        Assert.Equal(0, afterReset.currentStep);
    }

    [Fact]
    public void A_tutorial_waits_for_its_menu_and_a_shop_item_tutorial_for_the_gold()
    {
        var skills = scene.Tab("Skills");
        var item = TutorialScene.Service<ClickerPlayer>().captain!;
        // The menu is given here, so Add keeps it instead of filling in the one open now. Two
        // conditions must be met: Skills has to be open and the gold has to cover the captain.
        var buy = scene.Add("buy", new BuySoftCurrencyShopItemTutorial { item = item, loadedMenuToInitialize = skills }, Texts());
        scene.Host.Driver.Frame();
        scene.Host.Driver.Click("SkillsTab");
        scene.Host.Driver.Frames(30);
        Assert.False(Manager.AnyTutorialActive);

        // Twice the price of the level is enough, and the start follows inside AddMoney, with no
        // frame played.
        TutorialScene.Service<Game.Clicker.Gold.ClickerPlayerMoney>().AddMoney(item.GetCost(item.Level) * 2);

        Assert.Equal("buy", Manager.ActiveTutorialID);
    }

    [Fact]
    public void Step_events_carry_the_step_left_counted_after_the_steps_of_the_previous_tutorials()
    {
        // These two exist to be counted. They are switched off before the first frame so that they
        // do not start themselves, yet their steps still count: 4 + 5 = 9, so the steps of the
        // third tutorial are numbered 9, 10 and 11.
        var four = scene.Add("four", Texts(), Texts(), Texts(), Texts());
        var five = scene.Add("five", Texts(), Texts(), Texts(), Texts(), Texts());
        scene.Host.Runtime.Scenes.Find("Tutorial_four")!.SetActive(false);
        scene.Host.Runtime.Scenes.Find("Tutorial_five")!.SetActive(false);
        var three = new Gullcrest.Game.Tutorial.Presentation.Tutorial
        {
            previousTutorials = { four, five }, analyticsStartTutorialID = "t_start", analyticsEndTutorialID = "t_end", analyticsStepTutorialID = "t_step",
        };
        scene.Add("three", three, new OpenMenuTutorialStep { menu = scene.Tab("Crew") }, new OpenMenuTutorialStep { menu = scene.Tab("Crew") },
            new OpenMenuTutorialStep { menu = scene.Tab("Crew") });
        scene.Host.AwaitAnalyticsCheck();
        scene.Host.Driver.Frame();

        scene.Host.PlayUntil(() => scene.Host.AnalyticsEvents().Any(e => e.Name == "t_end"), "the end event");
        var events = scene.Host.AnalyticsEvents().Where(e => e.Name.StartsWith("t_")).ToList();
        Assert.Equal(["t_start", "t_step", "t_step", "t_step", "t_end"], events.Select(e => e.Name));
        Assert.Equal([9L, 10L, 11L], events.Where(e => e.Name == "t_step").Select(e => e["step_number"]));
    }
}
