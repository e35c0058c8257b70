/*
 * Runs each kind of tutorial step in a tutorial made by hand and checks what does and does not
 * complete it. Case pairs a step with an unrelated or insufficient action and with the action that
 * must finish it; the theory performs them in that order and looks at the completed ids after
 * each. Two further tests chain steps, to follow coins from a kill to their pick-up and a crew
 * check to the step it jumps to.
 */
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Tutorial.Presentation;
using Gullcrest.Game.Tests.Services;
using Gullcrest.Game.Upgrades.Presentation;

namespace Gullcrest.Game.Tests.Tutorial;

/// <summary>Each step kind ends on the one thing it waits for, and nothing else moves it on.</summary>
public class TutorialStepKindTests : IDisposable
{
    private readonly TutorialScene scene = new();

    public void Dispose() => scene.Dispose();

    private static T Service<T>() where T : class, Game.Core.Services.IService => TutorialScene.Service<T>();

    private ShopButtonUnlocker CrewList => scene.Host.Driver.Find("CrewPanel").GetComponentInChildren<ShopButtonUnlocker>()!;

    /// <summary>
    /// Prepares the world as well as the step: coins and gold are in place before the caller adds
    /// the tutorial. Other must leave the step unfinished, and Awaited must complete it when run
    /// after Other.
    /// </summary>
    private (TutorialStep Step, Action Other, Action Awaited) Case(string kind)
    {
        var driver = scene.Host.Driver;
        var hub = Service<ClickerPlayer>();
        switch (kind)
        {
            case "ShowTexts":
                return (new ShowTextsStep { keys = ["Tutorial_0", "Tutorial_1"] }, scene.KillEnemy, scene.ReadDialog);
            case "KillEnemies":
                // One kill of the two needed, plus a change of menu, must not be enough. The
                // awaited kill is then the second.
                return (new KillEnemiesTutorialStep { enemyAmount = 2, tapsToRemoveToolTip = 1 }, () =>
                {
                    scene.KillEnemy();
                    driver.Click("SkillsTab");
                }, scene.KillEnemy);
            case "CollectCoins":
                // The coins are created up front, so the step has something left to collect when
                // it starts.
                Service<CoinManager>().CreateCoins(2, 1);
                return (new CollectCoinsMission(), () => driver.Click("SkillsTab"), scene.PickUpCoins);
            case "OpenMenu":
                return (new OpenMenuTutorialStep { menu = scene.Tab("Skills"), selectButton = true }, scene.KillEnemy, () => driver.Click("SkillsTab"));
            case "ClickButton":
                var shopTab = driver.Find("ShopTab").GetComponent<Engine.Interface.Button>()!;
                // Clicking another tab opens a menu but is not the target button, so the step goes
                // on waiting.
                return (new ClickButtonTutorialStep { targetButton = shopTab, selectButton = true }, () => driver.Click("SkillsTab"), () => driver.Click("ShopTab"));
            case "BuyShopItem":
                // Ample gold, so that the price does not stop either purchase.
                Service<ClickerPlayerMoney>().AddMoney(1e6);
                return (new BuySoftCurrencyItemFromInstantiatedButtonTutorialStep
                {
                    shopButtonUnlocker = CrewList, softCurrencyBuyable = hub.captain, levelUpAmount = 2,
                }, () =>
                {
                    // Levels of another buyable do not count, and one captain level is half of the
                    // two required. The awaited click buys the second.
                    hub.crewMembers[0].LevelUp(1);
                    driver.Click("BuyButton_captain");
                }, () => driver.Click("BuyButton_captain"));
            // A row whose kind has no case fails here instead of passing without a step to test.
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    [Theory]
    [InlineData("ShowTexts")]
    [InlineData("KillEnemies")]
    [InlineData("CollectCoins")]
    [InlineData("OpenMenu")]
    [InlineData("ClickButton")]
    [InlineData("BuyShopItem")]
    public void A_step_waits_for_its_own_event_and_only_that(string kind)
    {
        var (step, other, awaited) = Case(kind);
        var tutorial = scene.Add("only-" + kind, step);
        scene.Host.Driver.Frame();
        Assert.Equal(0, tutorial.currentStep);

        // The order matters for kinds that count: this action brings them one short, and the
        // awaited one completes them.
        other();
        Assert.False(scene.Completed(tutorial.id));

        awaited();
        Assert.True(scene.Completed(tutorial.id));
        // Whatever the step pointed at or lifted must be released on completion, so both aids have
        // to be off for every kind.
        Assert.False(scene.Host.Driver.Find("Hand").ActiveSelf);
        Assert.False(scene.Host.Driver.Find("Blocking").ActiveSelf);
    }

    [Fact]
    public void Coins_stay_on_the_deck_from_a_kill_step_until_a_collect_step_lets_the_player_pick_them_up()
    {
        var coins = Service<CoinManager>();
        var tutorial = scene.Add("coins", new KillEnemiesTutorialStep { enemyAmount = 1, tapsToRemoveToolTip = 1 }, new CollectCoinsMission());
        scene.Host.Driver.Frame();
        scene.KillEnemy();
        // The kill has ended step 0, so the collect step is now waiting with the coins still lying
        // there.
        Assert.Equal(1, tutorial.currentStep);
        Assert.NotEmpty(coins.activeCoins);

        // Twenty seconds without a touch must not clear the coins; they go when the player picks
        // them up. Afterwards the pick-up time multiplier is back at 1.
        scene.Host.Driver.RunFor(20);
        Assert.NotEmpty(coins.activeCoins);
        scene.PickUpCoins();

        Assert.True(scene.Completed("coins"));
        Assert.Equal(1f, Service<Game.Clicker.Attributes.ClickerPlayerAttributes>().CoinPickUpTime.Multiplier);
    }

    /// <summary>
    /// Being hired is what decides, not how far: level 0 leads to nonBoughtStep 2, while levels 1
    /// and 5 both lead to boughtStep 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    public void A_crew_check_jumps_to_the_step_for_a_hired_or_not_yet_hired_crew_member_and_counts_as_a_step(int level, int expectedStep)
    {
        var member = Service<ClickerPlayer>().crewMembers[0];
        // At 0 LevelUp is not called at all, which leaves the member unhired.
        if (level > 0) member.LevelUp(level);
        var tutorial = scene.Add("crew-check",
            new CheckInitialCrewTutorialStep { crewMember = member, boughtStep = 1, nonBoughtStep = 2 },
            new ShowTextsStep { keys = ["Tutorial_7"] },
            new ShowTextsStep { keys = ["Tutorial_6"] });
        tutorial.analyticsStepTutorialID = "tutorial_step";
        scene.Host.Driver.Frame();

        // One frame is enough to start the tutorial, make the check and land on the chosen step.
        Assert.Equal(expectedStep, tutorial.currentStep);
        scene.Host.AwaitAnalyticsCheck();
        scene.Host.PlayUntil(() => scene.Host.AnalyticsEvents().Any(e => e.Name == "tutorial_step"), "the step event");
        // Single also proves that there is just one event. It carries 0, the index of the check
        // that was left, whichever step was jumped to; the step landed on is still open and has
        // reported nothing.
        Assert.Equal(0L, scene.Host.AnalyticsEvents().Single(e => e.Name == "tutorial_step")["step_number"]);
    }
}
