using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tutorial;

namespace Gullcrest.Game.Tests.Tutorial;

/// <summary>A player past the first hire meets bosses: the first one that can be fled from is explained.</summary>
public class BossRetreatTutorialTests : IDisposable
{
    private const string Id = "first-boss-retreat";
    // The tavern's tutorial would start at the bosses past its level.
    private readonly GameTestHost host = TutorialPlay.FirstRun("first-taps", "first-captain-level", "first-hire", "first-skill", "first-tavern");

    public BossRetreatTutorialTests() => host.StartToMainScene();

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    private static string Running => Service<TutorialsManager>().ActiveTutorialID;

    private static ClickerEnemyManager Enemies => Service<ClickerEnemyManager>();

    private static int FirstBossLevel(Func<int, bool> where) =>
        Enumerable.Range(2, 200).First(level => Enemies.KindAt(level) != ClickerEnemyManager.EnemyType.Regular && where(level));

    /// <summary>Goes to the boss and closes the "feature unlocked" windows the levels on the way open.</summary>
    private void MeetBossAt(int level)
    {
        Service<ClickerLevelManager>().SetWorldLevel(level, 1);
        host.Driver.RunUntil(() => Enemies.HasSpawned, 5, "the boss");
        host.CloseWindows();
    }

    [Fact]
    public void A_boss_without_a_retreat_says_nothing_the_first_retreatable_one_explains_with_its_timer_held_and_only_once()
    {
        MeetBossAt(FirstBossLevel(level => level <= 10));
        Assert.Equal("", Running);

        MeetBossAt(FirstBossLevel(level => level > 10));
        Assert.True(Service<ClickerLevelManager>().CanRetreat);
        Assert.Equal(Id, Running);
        var timeLeft = Enemies.BossFightTime;
        host.Driver.RunFor(3);
        Assert.Equal(timeLeft, Enemies.BossFightTime);

        host.ReadDialog();

        Assert.Equal("", Running);
        Assert.Contains(Id, Service<StatisticsDataManager>().Data.completedTutorials);
        host.Driver.RunFor(1);
        Assert.True(Enemies.BossFightTime < timeLeft);

        MeetBossAt(FirstBossLevel(level => level > 20));
        Assert.Equal("", Running);
    }
}
