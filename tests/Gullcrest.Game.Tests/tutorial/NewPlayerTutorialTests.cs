/*
 * Plays the shipped tutorials from a new player's start, using taps, clicks and money rather than
 * hand-made steps. The constructor brings a host to the main scene, and the helpers then carry the
 * game to a known point: PlayFirstTaps finishes the first tutorial, and PlayUntil fights on until
 * a named one starts. The tests build on that order to check blocking, purchases, restarting after
 * a quit, tab locks and pop-ups. State is read through the service locator, so it belongs to the
 * host now running.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tutorial;
using Gullcrest.Game.Tutorial.Presentation;

namespace Gullcrest.Game.Tests.Tutorial;

/// <summary>A new player's first minutes, as the shipped tutorials lead them, played through the real screens.</summary>
public class NewPlayerTutorialTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the quitting test disposes this host and puts a second one in its
    /// place. Dispose closes whichever is held at the end.
    /// </summary>
    private GameTestHost host = new(newPlayer: true);

    public NewPlayerTutorialTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private string Running => Service<TutorialsManager>().ActiveTutorialID;

    private TypeWriterTextDisplay Dialog => Service<TypeWriterTextDisplay>();

    /// <summary>
    /// Worked out at each read, so a tap goes to where the enemy is now, even after it has been
    /// lifted to another parent.
    /// </summary>
    private System.Numerics.Vector2 EnemySpot => host.Driver.Find("Enemy").Transform.WorldRect.Center;

    private void ReadDialog() => host.ReadDialog();

    /// <summary>
    /// The condition given to RunUntil does the playing: it taps if an enemy is there, steps a
    /// frame, then compares the count. Kills are counted from the event, so those made before the
    /// call do not matter.
    /// </summary>
    private void BeatEnemiesByTapping(int count)
    {
        var enemies = Service<ClickerEnemyManager>();
        var killed = 0;
        enemies.onEnemyKilled += () => killed++;
        host.Driver.RunUntil(() =>
        {
            if (enemies.HasSpawned) host.Driver.Tap(EnemySpot);
            host.Driver.Frame();
            return killed >= count;
        }, 60, $"{count} enemies beaten");
    }

    private void PlayFirstTaps()
    {
        ReadDialog();
        BeatEnemiesByTapping(3);
        // Three kills leave the tutorial running and the world at level 1; it is the coins picked
        // up next that let it end.
        Assert.Equal(("first-taps", 1), (Running, Service<Game.Clicker.Levels.ClickerLevelManager>().WorldLevel));
        host.PickUpCoins();
    }

    /// <summary>Taps on, as a player would, until the tutorial starts.</summary>
    private void PlayUntil(string tutorial)
    {
        var enemies = Service<ClickerEnemyManager>();
        host.Driver.RunUntil(() =>
        {
            // Checked before tapping, so that no further tap is sent once the wanted tutorial has
            // started.
            if (Running == tutorial) return true;
            if (enemies.HasSpawned) host.Driver.Tap(EnemySpot);
            return false;
        }, 60, tutorial);
    }

    [Fact]
    public void The_first_tutorial_dims_the_screen_types_its_dialog_then_points_at_the_enemy_whose_taps_still_count()
    {
        Assert.Equal("first-taps", Running);
        host.Driver.RunFor(0.5f);
        var text = host.Driver.Find("DialogText").GetComponent<Text>()!;
        Assert.True(host.Driver.Find("Dialog").ActiveInHierarchy);
        Assert.InRange(text.MaxVisibleCharacters, 1, LM.GetText("Tutorial_0").Length - 1);
        // The dialog takes the taps: the battle behind gets none.
        var taps = Service<StatisticsDataManager>().Data.totalTapAttacks;
        host.Driver.Tap(EnemySpot);
        // The tap was aimed at the enemy's spot, yet the count is unchanged and the text is now
        // complete: the dialog used it to finish typing.
        Assert.Equal(taps, Service<StatisticsDataManager>().Data.totalTapAttacks);
        Assert.Equal(LM.GetText("Tutorial_0"), text.Content);
        Assert.True(Dialog.IsTextFullyVisible);

        ReadDialog();

        var hand = host.Driver.Find("Hand");
        Assert.True(hand.ActiveInHierarchy);
        Assert.Same(host.Driver.Find("Enemy").Transform, Service<CursorButtonSelector>().CurrentTarget);
        Assert.True(host.Driver.Find("Blocking").ActiveInHierarchy);
        // The enemy itself is moved under the blocking layer, which is how it stays reachable
        // while the rest is covered.
        Assert.Equal("Blocking", host.Driver.Find("Enemy").Parent!.Name);
        Assert.NotNull(host.Driver.TryFind("TapToolTip"));
        // Dimmed and blocked everywhere but the enemy.
        Assert.False(ClickLands("SkillsTab"));
        host.Driver.Tap(EnemySpot);
        Assert.Equal(taps + 1, Service<StatisticsDataManager>().Data.totalTapAttacks);
    }

    /// <summary>
    /// Asks the raycaster what lies on top at the button's centre and presses nothing, so it can be
    /// used without changing the game. A point with no hit gives null, which counts as not landing.
    /// </summary>
    private bool ClickLands(string button)
    {
        var target = host.Driver.Find(button);
        return host.Runtime.Interface.Raycaster.Topmost(target.Transform.WorldRect.Center)?.GameObject == target;
    }

    [Fact]
    public void The_coins_wait_until_taught_then_the_player_is_led_to_a_captain_level_and_the_first_hire()
    {
        PlayFirstTaps();
        Assert.Contains("first-taps", Service<StatisticsDataManager>().Data.completedTutorials);
        Assert.Equal(1f, Service<Game.Clicker.Attributes.ClickerPlayerAttributes>().CoinPickUpTime.Multiplier);

        // The next tutorial starts once the gold pays for a captain level.
        PlayUntil("first-captain-level");
        ReadDialog();
        Assert.Equal("BuyButton_captain", Service<CursorButtonSelector>().CurrentTarget!.GameObject.Name);
        Assert.Equal("Blocking", host.Driver.Find("ShopRow_captain").Parent!.Name);
        host.Driver.Click("BuyButton_captain");
        // Buying ends the step within the click, so the row has already left the blocking layer
        // when this line runs.
        Assert.NotEqual("Blocking", host.Driver.Find("ShopRow_captain").Parent!.Name);
        Assert.Contains("first-captain-level", Service<StatisticsDataManager>().Data.completedTutorials);

        // The start is checked inside AddMoney: the next line finds first-hire running without a
        // frame in between.
        Service<ClickerPlayerMoney>().AddMoney(1000);
        Assert.Equal("first-hire", Running);
        ReadDialog();
        Assert.Equal("BuyButton_crew-01", Service<CursorButtonSelector>().CurrentTarget!.GameObject.Name);
        host.Driver.Click("BuyButton_crew-01");
        // A dialog follows the hire as well, and the tutorial is recorded as completed only after
        // it has been read.
        ReadDialog();
        Assert.Contains("first-hire", Service<StatisticsDataManager>().Data.completedTutorials);
    }

    [Fact]
    public void A_tutorial_cut_short_by_quitting_starts_again_from_its_first_step_and_a_completed_one_never_shows_again()
    {
        PlayFirstTaps();
        PlayUntil("first-captain-level");
        ReadDialog();
        // The path is kept before the host is disposed, since the second host must open the same
        // save folder to find the first one's progress.
        var data = host.DataPath;
        host.Runtime.NotifyQuit();
        host.Dispose();

        host = new GameTestHost(data, newPlayer: true);
        host.StartToMainScene();

        Assert.Equal("first-captain-level", Running);
        var tutorial = host.Driver.Find("Tutorial_first-captain-level").GetComponent<Gullcrest.Game.Tutorial.Presentation.Tutorial>()!;
        // The dialog had already been read before quitting, yet the step is 0: only completed
        // tutorials are carried over, not the place reached within one.
        Assert.Equal(0, tutorial.currentStep);
        Assert.Equal(new[] { "first-taps" }, Service<StatisticsDataManager>().Data.completedTutorials);
    }

    [Fact]
    public void Later_tabs_are_locked_and_open_with_their_pop_up_at_the_world_level_the_content_gives_them()
    {
        // Levels and message keys come from the content files, so the test follows when they are
        // changed. Single below needs exactly one Missions entry.
        var unlocks = GameContent().FeatureUnlocks.Tabs;
        Assert.All(unlocks, unlock =>
        {
            Assert.False(host.Driver.Find(unlock.tab + "Tab").GetComponent<Button>()!.Interactable);
            Assert.True(host.Driver.Find(unlock.tab + "TabLock").ActiveInHierarchy);
        });
        var missions = unlocks.Single(unlock => unlock.tab == "Missions");
        var levels = Service<Game.Clicker.Levels.ClickerLevelManager>();

        // Sub level 5 of the level before is still too early, because the level is compared first.
        levels.SetWorldLevel(missions.unlockLevel - 1, 5);
        Assert.False(host.Driver.Find("MissionsTab").GetComponent<Button>()!.Interactable);
        levels.SetWorldLevel(missions.unlockLevel, missions.subLevel);
        host.Driver.Frame();

        Assert.True(host.Driver.Find("MissionsTab").GetComponent<Button>()!.Interactable);
        Assert.False(host.Driver.Find("MissionsTabLock").ActiveInHierarchy);
        Assert.Equal(LM.GetText(missions.messageKey), host.Driver.TextOf("MessageText"));
        Assert.True(Service<Game.Popups.PopupManager>().AnyPopUpActive);
        // The Tavern tab is still locked, so reaching the Missions level opens no more than the
        // content allows.
        Assert.False(host.Driver.Find("TavernTab").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_pop_up_opened_while_no_tutorial_runs_holds_the_next_one_back_until_it_closes()
    {
        PlayFirstTaps();
        PlayUntil("first-captain-level");
        ReadDialog();
        var captain = Service<Game.Clicker.Hub.ClickerPlayer>().captain!;
        // Left with too little for the first hire once the captain's level is paid.
        Service<ClickerPlayerMoney>().SetMoney(captain.GetCost(captain.Level + 1) + 1);
        // The purchase leaves 1 gold, so the tutorial ends without the next one being able to
        // start on its heels.
        host.Driver.Click("BuyButton_captain");
        Assert.Equal("", Running);

        // Reaching the Missions level opens its pop-up. The million gold added afterwards pays for
        // the hire, which leaves the pop-up as the thing holding first-hire back.
        Service<Game.Clicker.Levels.ClickerLevelManager>().SetWorldLevel(GameContent().FeatureUnlocks.Tabs.Single(t => t.tab == "Missions").unlockLevel, 0);
        host.Driver.Frame();
        Service<ClickerPlayerMoney>().AddMoney(1e6);
        Assert.Equal("", Running);

        host.Driver.Click(FeatureUnlockedPopup.OkButtonName);
        host.Driver.Frames(2);
        Assert.Equal("first-hire", Running);
    }

    private static Game.Core.GameContent GameContent() => Game.Core.GameContent.Load(GameTestHost.ContentRoot);
}
