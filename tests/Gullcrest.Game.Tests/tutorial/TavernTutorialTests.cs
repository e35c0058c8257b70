/*
 * Takes a first-run player to the first tavern boss's unlock level and checks whether the tavern
 * tutorial starts, and how it ends. The constructor starts the main scene; each test then sets the
 * boss's status or required damage first and moves the level afterwards, because reaching the
 * level is what triggers the start.
 */
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Tavern.Presentation;
using Gullcrest.Game.Tutorial;
using Gullcrest.Game.Tutorial.Presentation;

namespace Gullcrest.Game.Tests.Tutorial;

/// <summary>A first-run player reaches the tavern: the tutorial leads to the first poster, or warns when the taps are too weak.</summary>
public sealed class TavernTutorialTests : IDisposable
{
    private const string Id = "first-tavern";
    /// <summary>
    /// All the other listed tutorials are marked done, so the active tutorial id can be compared
    /// directly with this one or with none.
    /// </summary>
    private readonly GameTestHost host = TutorialPlay.FirstRun("first-taps", "first-captain-level", "first-hire", "first-skill", "first-boss-retreat");

    public TavernTutorialTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private static string Running => Service<TutorialsManager>().ActiveTutorialID;

    private TavernBossData FirstBoss => host.Driver.Find(TavernMenuBuilder.PosterButtonName(0)).GetComponent<TavernPosterButton>()!.tavernBossData!;

    /// <summary>Goes to a level and closes the "feature unlocked" window the tavern's level opens.</summary>
    private void GoToLevel(int level)
    {
        Service<ClickerLevelManager>().SetWorldLevel(level, 1);
        host.Driver.Frame();
        host.CloseWindows();
    }

    /// <summary>
    /// One level short does not start it; at the exact level only a boss that was not entered does.
    /// </summary>
    [Theory]
    [InlineData(-1, TavernBossStatus.NotEntered, false)]
    [InlineData(0, TavernBossStatus.NotEntered, true)]
    [InlineData(0, TavernBossStatus.Entered, false)]
    [InlineData(0, TavernBossStatus.Beaten, false)]
    public void It_starts_at_the_boss_unlock_level_only_while_the_boss_was_not_entered_in_this_run(int levelsPast, TavernBossStatus status,
        bool starts)
    {
        Service<AdventureDataManager>().SaveStatus(FirstBoss, status);

        GoToLevel(FirstBoss.unlockLevel + levelsPast);

        Assert.Equal(starts ? Id : "", Running);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Taps_as_strong_as_the_boss_asks_lead_to_its_poster_and_weaker_ones_get_a_warning_that_ends_the_tutorial(double shortBy, bool ledOn)
    {
        // Sets the demand relative to the player's real tap damage: equal damage is enough, and a
        // demand 1 higher already counts as too weak.
        FirstBoss.recommendedDPT = Service<ClickerPlayerAttributes>().TapDamage.Value + shortBy;
        GoToLevel(FirstBoss.unlockLevel);
        host.ReadDialog();
        host.Driver.Click("TavernTab");

        // This is the second dialog, shown after the tab opens. For weak taps it is the warning,
        // and reading it completes the tutorial; strong taps leave it running until the poster is
        // clicked.
        host.ReadDialog();

        Assert.Equal(ledOn ? Id : "", Running);
        Assert.Equal(!ledOn, Service<StatisticsDataManager>().Data.completedTutorials.Contains(Id));
        if (!ledOn) return;
        host.Driver.Click(TavernMenuBuilder.PosterButtonName(0));
        Assert.Equal("", Running);
        Assert.Contains(Id, Service<StatisticsDataManager>().Data.completedTutorials);
        Assert.NotNull(host.Driver.TryFind(TavernMenuBuilder.SelectedScreenName));
    }
}
