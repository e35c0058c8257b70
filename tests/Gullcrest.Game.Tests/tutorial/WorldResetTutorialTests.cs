using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Fame;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Inventory.Presentation;
using Gullcrest.Game.Popups;
using Gullcrest.Game.Tutorial;
using Gullcrest.Game.Tutorial.Presentation;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Tutorial;

/// <summary>A player who has done the first tutorials, led through the first world reset and the first artifact.</summary>
public class WorldResetTutorialTests : IDisposable
{
    private const string ResetRow = "ShopRow_world-reset";
    private const string ResetBuyButton = "BuyButton_world-reset";

    private GameTestHost host = new(newPlayer: true);

    public WorldResetTutorialTests()
    {
        var statistics = new StatisticsDataManager(new DataFolder(host.DataPath), StatisticsDataManager.FileName, host.Clock);
        statistics.Data.completedTutorials.AddRange(["first-taps", "first-captain-level", "first-hire", "first-skill"]);
        statistics.SaveData();
        host.StartToMainScene();
    }

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private static string Running => Service<TutorialsManager>().ActiveTutorialID;

    private static List<string?> Completed => Service<StatisticsDataManager>().Data.completedTutorials;

    private static double ArtifactCost => Service<Game.Inventory.Artifacts.Artifacts>().GetNewArtifactCost();

    private static double ResetCost => Service<Game.Clicker.Hub.ClickerPlayer>().softCurrencyBuyables.OfType<ResetWorld>().Single().GetCost(0);

    private string CursorTarget => Service<CursorButtonSelector>().CurrentTarget!.GameObject.Name;

    [Fact]
    public void The_reset_tutorial_waits_for_both_the_fame_for_an_artifact_and_the_gold_for_the_reset()
    {
        Service<ClickerPlayerMoney>().SetMoney(2 * ResetCost);
        Assert.Equal("", Running);
        Service<ClickerPlayerFameGain>().AddQueuedFame(ArtifactCost - 1);
        Assert.Equal("", Running);
        // Fame that lands while the gold is short does not start it either; the gold arriving does.
        Service<ClickerPlayerMoney>().SetMoney(0);
        Service<ClickerPlayerFameGain>().AddQueuedFame(1);
        Assert.Equal("", Running);

        Service<ClickerPlayerMoney>().SetMoney(2 * ResetCost);

        Assert.Equal("first-world-reset", Running);
        // The reset's row is shown although the skills before it have not opened the list that far.
        Assert.NotNull(host.Driver.TryFind(ResetRow));
    }

    [Fact]
    public void The_player_is_led_to_the_reset_then_after_it_to_the_first_artifact_and_both_stay_done()
    {
        Service<ClickerPlayerFameGain>().AddQueuedFame(ArtifactCost);
        Service<ClickerPlayerMoney>().SetMoney(2 * ResetCost);
        Assert.Equal("first-world-reset", Running);
        host.ReadDialog();
        Assert.Equal("SkillsTab", CursorTarget);
        host.Driver.Click("SkillsTab");
        host.Driver.RunFor(1);
        Assert.Equal(ResetBuyButton, CursorTarget);
        Assert.Equal("Blocking", host.Driver.Find(ResetRow).Parent!.Name);
        Assert.True(host.Driver.Find("Blocking").ActiveInHierarchy);

        // Pressing the row explains the reset, then asks for confirmation; that press is what the tutorial waited for.
        host.Driver.Click(ResetBuyButton);
        host.Driver.Frames(2);
        Assert.Equal("", Running);
        Assert.Contains("first-world-reset", Completed);
        Assert.Equal(0, Service<StatisticsDataManager>().Data.worldResets);

        host.Driver.Click(WorldResetExplanationWindow.ContinueButtonName);
        host.Driver.Frames(2);
        host.Driver.Click(ConfirmationWindow.ConfirmButtonName);
        host.Driver.RunUntil(() => !Service<PopupManager>().AnyPopUpActive || host.Driver.TryFind(FeatureUnlockedPopup.OkButtonName)?.ActiveInHierarchy == true,
            10, "the reset done");
        Assert.Equal(1, Service<StatisticsDataManager>().Data.worldResets);
        // The artifacts tab opens with the reset and says so; the tutorial waits for that pop-up to close.
        Assert.Equal("", Running);
        host.Driver.Click(FeatureUnlockedPopup.OkButtonName);
        host.Driver.RunUntil(() => Running == "first-artifact", 5, "the artifact tutorial");

        host.ReadDialog();
        Assert.Equal("ArtifactsTab", CursorTarget);
        host.Driver.Click("ArtifactsTab");
        host.ReadDialog();
        Assert.Equal(InventoryPanelBuilder.BuyArtifactButtonName, CursorTarget);
        host.Driver.RunFor(1);
        // Lifted where its list shows it, not below the panel's edge.
        var place = host.Driver.Find(InventoryPanelBuilder.BuyArtifactButtonName + "Place");
        var list = AncestorList(place);
        Assert.True(list.Transform.WorldRect.Contains(place.Transform.WorldRect.Max), "the buy button's place is scrolled into view");
        host.Driver.Click(InventoryPanelBuilder.BuyArtifactButtonName);

        Assert.Equal("", Running);
        Assert.Contains("first-artifact", Completed);
        Assert.Equal(1, Service<Game.Inventory.Artifacts.Artifacts>().artifacts.Count(artifact => artifact.IsBought));
        // Nothing of the first run is offered again.
        Service<ClickerLevelManager>().SetWorldLevel(2, 0);
        Assert.Equal("", Running);
    }

    [Fact]
    public void A_reset_tutorial_that_starts_with_the_game_lifts_the_one_row_the_list_shows()
    {
        Service<AdventureDataManager>().Data.queuedFame = ArtifactCost;
        Service<ClickerPlayerMoney>().SetMoney(2 * ResetCost);
        Service<AdventureDataManager>().SaveData();
        var data = host.DataPath;
        host.Runtime.NotifyQuit();
        host.Dispose();
        host = new GameTestHost(data, newPlayer: true);
        host.StartToMainScene();
        Assert.Equal("first-world-reset", Running);

        host.ReadDialog();
        host.Driver.Click("SkillsTab");
        host.Driver.RunFor(1);

        // Lifted out of the list, with no second row of the same item left behind in it.
        Assert.Equal("Blocking", host.Driver.Find(ResetRow).Parent!.Name);
        Assert.DoesNotContain(host.Driver.Find("SkillsContent").Children, row => row.Name == ResetRow);
        // The last item's place is on top, where the tutorial scrolls, also with the rows unlocked after it.
        Assert.Equal(ResetRow + "Place", host.Driver.Find("SkillsContent").Children[0].Name);
        host.Driver.RunFor(3);
        Assert.True(host.Driver.Find("Blocking").ActiveInHierarchy);
        Assert.Equal("Blocking", host.Driver.Find(ResetRow).Parent!.Name);
    }

    private static Engine.Lifecycle.GameObject AncestorList(Engine.Lifecycle.GameObject item)
    {
        for (var at = item.Parent; at != null; at = at.Parent)
            if (at.GetComponent<Engine.Interface.ScrollView>() != null) return at;
        throw new InvalidOperationException($"\"{item.Name}\" is in no scrolled list.");
    }
}
