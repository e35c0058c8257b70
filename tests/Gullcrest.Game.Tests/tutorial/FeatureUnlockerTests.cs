/*
 * Checks when a feature locked behind progress opens, and how a locked menu tab behaves. Most
 * tests put an ObjectUnlocker on an empty object in a TutorialScene, then move the world level or
 * the reset count and read whether the object became active and whether the unlock was announced.
 * The scene starts with zero world resets, which matters because a single past reset opens
 * features regardless of level.
 */
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Missions.Presentation;
using Gullcrest.Game.Tutorial.Presentation;

namespace Gullcrest.Game.Tests.Tutorial;

public class FeatureUnlockerTests : IDisposable
{
    private readonly TutorialScene scene = new();

    public void Dispose() => scene.Dispose();

    private static ClickerLevelManager Levels => TutorialScene.Service<ClickerLevelManager>();

    /// <summary>
    /// Goes back to level 1-1 before adding the component, so a feature with a later unlock level
    /// starts locked. Each call therefore also moves the world for unlockers made earlier.
    /// </summary>
    private ObjectUnlocker Unlocker(int level, int subLevel)
    {
        Levels.SetWorldLevel(1, 1);
        var feature = scene.Host.Runtime.CreateObject("Feature");
        return feature.AddComponent(new ObjectUnlocker { unlockLevel = level, subLevel = subLevel, unlockMessageKey = "PopUp_13" });
    }

    /// <summary>
    /// The level is compared first and the sub level counts only when the levels are equal: 4-9
    /// stays locked despite its higher sub level, and 6-1 opens despite its lower one.
    /// </summary>
    [Theory]
    [InlineData(5, 2, false)]
    [InlineData(5, 3, true)]
    [InlineData(5, 9, true)]
    [InlineData(4, 9, false)]
    [InlineData(6, 1, true)]
    [InlineData(30, 1, true)]
    public void A_feature_of_level_5_sub_level_3_opens_there_or_anywhere_past_level_5(int level, int subLevel, bool unlocked)
    {
        var unlocker = Unlocker(5, 3);
        var announced = 0;
        unlocker.onUnlockedByProgress += _ => announced++;
        Assert.False(unlocker.GameObject.ActiveSelf);

        Levels.SetWorldLevel(level, subLevel);

        Assert.Equal(unlocked, unlocker.Unlocked);
        Assert.Equal(unlocked, unlocker.GameObject.ActiveSelf);
        Assert.Equal(unlocked ? 1 : 0, announced);
    }

    [Fact]
    public void A_feature_for_after_the_reset_opens_with_the_first_reset_and_stays_open_while_the_others_wait_for_their_level()
    {
        // An unlock level of -1 is not reached by progress: level 30 leaves it locked and only the
        // world reset opens it.
        var afterReset = Unlocker(-1, 0);
        var levelTen = Unlocker(10, 1);
        Levels.SetWorldLevel(30, 1);
        Assert.False(afterReset.Unlocked);
        Assert.True(levelTen.Unlocked);
        // This call takes the world back to 1-1, so levelTen must also keep its open state below
        // its own level.
        var later = Unlocker(40, 1);

        TutorialScene.Service<ClickerPlayer>().ResetWorld();

        Assert.True(afterReset.Unlocked);
        Assert.True(levelTen.Unlocked);
        Assert.False(later.Unlocked);
    }

    [Fact]
    public void After_the_first_reset_every_feature_starts_open_and_a_start_past_the_level_opens_without_a_pop_up()
    {
        // Set before the unlocker is created, which then opens at level 1-1 although it asks for
        // level 40.
        scene.Statistics.worldResets = 1;
        var afterReset = Unlocker(40, 1);
        Assert.True(afterReset.Unlocked);

        scene.Statistics.worldResets = 0;
        Levels.SetWorldLevel(12, 1);
        var feature = scene.Host.Runtime.CreateObject("Passed");
        var passed = feature.AddComponent(new ObjectUnlocker { unlockLevel = 10, unlockMessageKey = "PopUp_13" });
        var announced = 0;
        // Attached before Prepare, so an announcement made during that call would be counted.
        passed.onUnlockedByProgress += _ => announced++;
        passed.Prepare();

        Assert.True(passed.Unlocked);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void A_locked_tab_cannot_be_pressed_shows_its_padlock_and_hides_its_badge()
    {
        var missions = scene.Tab("Missions");
        var unlocker = scene.Host.Driver.Find("MissionsTab").GetComponent<MenuButtonsUnlocker>()!;
        var mission = TutorialScene.Service<ClickerPlayer>().missionGroups.SelectMany(group => group.missions).First();
        // A finished mission gives the badge a reason to show; without it, the hidden badge would
        // prove nothing about the lock.
        mission.SetCompletion(mission.CurrentLevelValue!.goal);
        var badge = scene.Host.Driver.Find(MissionsPanelBuilder.BadgeName);

        unlocker.Lock();
        scene.Host.Driver.Click("MissionsTab");
        scene.Host.Driver.Frames(10);

        Assert.False(missions.GameObject.ActiveSelf);
        Assert.True(scene.Host.Driver.Find("MissionsTabLock").ActiveSelf);
        Assert.False(badge.ActiveInHierarchy);
        unlocker.Unlock();
        scene.Host.Driver.Click("MissionsTab");
        scene.Host.Driver.Frames(10);
        Assert.True(missions.GameObject.ActiveSelf);
        Assert.False(scene.Host.Driver.Find("MissionsTabLock").ActiveSelf);
        Assert.True(badge.ActiveInHierarchy);
    }
}
