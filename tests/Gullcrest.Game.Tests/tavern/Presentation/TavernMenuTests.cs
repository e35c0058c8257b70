/*
 * Plays the Tavern tab through the real main scene, using clicks and service calls, and checks
 * what the posters, the selected screen and the scene loader then hold. The constructor starts the
 * game and opens the tab, so each test begins in front of the posters. From there a test sets the
 * world level or a saved boss status, picks a poster if it needs one, and reads the result from
 * the screen or the shared services. Picking a boss sets TavernAttributes.currentBoss, and the
 * fight or rematch button then leads to SceneLoader.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Scenes;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Tavern;
using Gullcrest.Game.Tavern.Presentation;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Confirmations;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Tests.Tavern.Presentation;

/// <summary>The Tavern tab as played: posters that unlock with the world level, and the way from a poster into the fight.</summary>
public sealed class TavernMenuTests : IDisposable
{
    private readonly GameTestHost host = new();

    public TavernMenuTests()
    {
        host.StartToMainScene();
        host.Driver.Click("TavernTab");
    }

    public void Dispose() => host.Dispose();

    private static T Service<T>() where T : class, IService => ServiceLocator.Current!.Get<T>();

    /// <summary>
    /// Looks the button up by name on each call, so a call after a scene reload finds the new
    /// scene's button and not one kept from the old scene.
    /// </summary>
    private TavernPosterButton Poster(int id) => host.Driver.Find(TavernMenuBuilder.PosterButtonName(id)).GetComponent<TavernPosterButton>()!;

    private static void GoToLevel(int level) => Service<ClickerLevelManager>().SetWorldLevel(level, 0);

    /// <summary>The first boss only: the later unlock levels bring the review prompt, which takes the taps.</summary>
    private void SelectFirstBoss()
    {
        // The level has to be raised first, since a poster below its unlock level is not
        // interactable.
        GoToLevel(Poster(0).tavernBossData!.unlockLevel);
        host.Driver.Click(TavernMenuBuilder.PosterButtonName(0));
    }

    /// <summary>
    /// False both for an object that does not exist and for one that is inactive, so callers need
    /// not tell the two apart.
    /// </summary>
    private bool Shown(string name) => host.Driver.TryFind(name)?.ActiveInHierarchy == true;

    [Fact]
    public void A_poster_stays_faded_and_closed_one_level_short_and_opens_with_an_alert_and_its_recommended_damage_at_its_level()
    {
        var poster = Poster(1);
        var unlockLevel = poster.tavernBossData!.unlockLevel;

        // One level short is the edge case: the same poster is checked again at the exact level,
        // so an off-by-one in the comparison fails one half of the test.
        GoToLevel(unlockLevel - 1);
        Assert.False(poster.button!.Interactable);
        Assert.True(poster.fade!.ActiveSelf);
        Assert.False(poster.recommendedDptText!.GameObject.ActiveSelf);
        Assert.False(Service<MenuAlertManager>().HasMarker(poster.button));

        GoToLevel(unlockLevel);
        Assert.True(poster.button.Interactable);
        Assert.False(poster.fade.ActiveSelf);
        Assert.True(poster.recommendedDptText.GameObject.ActiveSelf);
        Assert.Equal(LM.GetText("Tavern_RecommendedDPT") + "\n10.00 K", poster.recommendedDptText.Content);
        Assert.True(Service<MenuAlertManager>().HasMarker(poster.button));
        Assert.False(poster.tavernPoster!.crossImage!.ActiveSelf);
    }

    /// <summary>
    /// The number is the recommended damage minus the tap damage: -1 and 0 are enough, so equality
    /// counts as reached, and 1 is a shortfall.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_recommended_damage_is_green_once_the_tap_damage_reaches_it(double aboveTapDamage, bool enough)
    {
        var poster = Poster(0);
        GoToLevel(poster.tavernBossData!.unlockLevel);
        poster.tavernBossData.recommendedDPT = Service<ClickerPlayerAttributes>().TapDamage.Value + aboveTapDamage;

        // The data was changed directly, so the text is refreshed by hand before its color is
        // read.
        poster.UpdateRecommendedDptText();

        Assert.Equal(enough ? Palette.Gain : Palette.Shortfall, poster.recommendedDptText!.Color);
    }

    [Fact]
    public void A_poster_shows_the_name_unlock_level_and_reward_with_thousands_separated()
    {
        var poster = Poster(2);
        var boss = poster.tavernBossData!;
        // The fraction shows the rounding as well as the separator: 12345.6 must read 12,346.
        boss.rewardAmount = 12345.6;

        poster.tavernPoster!.SetTavernBoss(boss);

        Assert.Equal(LM.GetText("ShichibukaiNames_2"), poster.tavernPoster.nameText!.Content);
        Assert.Equal(LM.GetText("Tavern_4") + " 40", poster.tavernPoster.levelText!.Content);
        Assert.Equal("12,346", poster.tavernPoster.rewardText!.Content);
        Assert.Equal("tavern/boss_2_preview", poster.tavernPoster.bossPreviewImage!.Sprite);
    }

    [Fact]
    public void After_the_main_scene_comes_back_a_beaten_boss_is_crossed_out_and_stays_closed_while_the_others_open()
    {
        GoToLevel(Poster(0).tavernBossData!.unlockLevel);
        // The status goes straight into the record without a fight, and the posters are examined
        // only after the main scene has loaded again.
        Service<AdventureDataManager>().SaveStatus(Poster(0).tavernBossData!, TavernBossStatus.Beaten);

        Service<SceneLoader>().LoadSceneThroughLoadSceen(GameScenes.Main);
        // The main scene is still active when the load is requested, so waiting for it alone would
        // end at once. Seeing the loading scene first proves that the scene was really left.
        host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == GameScenes.Loading, 5f, "the loading scene");
        host.Driver.RunUntil(() => host.Runtime.Scenes.ActiveScene.Index == GameScenes.Main, 10f, "the main scene");
        host.Driver.Frame();

        var beaten = Poster(0);
        Assert.True(beaten.tavernPoster!.crossImage!.ActiveSelf);
        // The world level still meets this boss's unlock level, so the beaten status must outrank
        // the level.
        Assert.False(beaten.button!.Interactable);
        Assert.True(beaten.fade!.ActiveSelf);
        Assert.False(Service<MenuAlertManager>().HasMarker(beaten.button));
        GoToLevel(Poster(1).tavernBossData!.unlockLevel);
        Assert.True(Poster(1).button!.Interactable);
        Assert.False(Poster(1).tavernPoster!.crossImage!.ActiveSelf);
    }

    [Fact]
    public void A_world_reset_closes_the_posters_again_and_ends_their_alerts()
    {
        var poster = Poster(0);
        GoToLevel(poster.tavernBossData!.unlockLevel);

        Service<ClickerPlayer>().ResetWorld();

        // No frame is run after the reset, and the poster is the same object as before, so the
        // reset itself has to close it.
        Assert.False(poster.button!.Interactable);
        Assert.True(poster.fade!.ActiveSelf);
        Assert.False(poster.recommendedDptText!.GameObject.ActiveSelf);
        Assert.False(Service<MenuAlertManager>().HasMarker(poster.button));
    }

    /// <summary>
    /// A boss not yet entered offers only the fight button; one already entered offers only the
    /// paid button, together with the warning.
    /// </summary>
    [Theory]
    [InlineData(TavernBossStatus.NotEntered, false)]
    [InlineData(TavernBossStatus.Entered, true)]
    public void A_picked_boss_becomes_the_current_one_and_offers_the_free_fight_or_only_the_paid_rematch_with_its_warning(TavernBossStatus status,
        bool rematch)
    {
        // Saved before the poster is picked, so the selected screen opens with this status in
        // place.
        Service<AdventureDataManager>().SaveStatus(Poster(0).tavernBossData!, status);

        SelectFirstBoss();

        // Must be the poster's own instance, not merely a boss with the same id.
        Assert.Same(Poster(0).tavernBossData, Service<TavernAttributes>().currentBoss);
        Assert.Equal(!rematch, Shown(TavernMenuBuilder.FightButtonName));
        Assert.Equal(rematch, Shown(TavernMenuBuilder.GemsButtonName));
        Assert.Equal(rematch, Shown(TavernMenuBuilder.WarningName));
        Assert.Equal(LM.GetText("Shichibukai_0"), host.Driver.Find(TavernMenuBuilder.SelectedScreenName).GetComponent<TavernBossSelectedScreen>()!.poster!.descriptionText!.Content);
    }

    [Fact]
    public void The_fight_button_asks_the_loading_scene_for_the_tavern_and_costs_nothing()
    {
        var points = Service<PersistentCurrencies>().EventCurrency;
        // A known balance lets the last assertion show that nothing was charged.
        points.SetCurrency(10);
        var loader = Service<SceneLoader>();
        SelectFirstBoss();

        host.Driver.Click(TavernMenuBuilder.FightButtonName);

        // Only the request is checked here; the test does not wait for the scene to change.
        Assert.Equal(GameScenes.Tavern, loader.SceneToLoad);
        Assert.Equal(0, Service<TavernAttributes>().currentBoss!.id);
        Assert.Equal(10, points.Currency);
    }

    /// <summary>
    /// A rematch costs 50 points: 120 leaves 70, exactly 50 is enough and leaves 0, and 49 is
    /// refused with the balance untouched.
    /// </summary>
    [Theory]
    [InlineData(120, 70, true)]
    [InlineData(50, 0, true)]
    [InlineData(49, 49, false)]
    public void A_rematch_is_paid_in_event_points_after_the_confirmation_and_a_short_purse_opens_the_not_enough_window(double owned, double left,
        bool loads)
    {
        var points = Service<PersistentCurrencies>().EventCurrency;
        points.SetCurrency(owned);
        // The entered status is what brings up the paid button clicked below.
        Service<AdventureDataManager>().SaveStatus(Poster(0).tavernBossData!, TavernBossStatus.Entered);
        SelectFirstBoss();

        host.Driver.Click(TavernMenuBuilder.GemsButtonName);
        // Opening the confirmation must not charge yet; the points go only when it is confirmed.
        Assert.Equal(owned, points.Currency);
        host.Driver.Click(ConfirmationWindow.ConfirmButtonName);

        Assert.Equal(left, points.Currency);
        // After a refusal the loader still names the main scene, and the not-enough window is up
        // instead.
        Assert.Equal(loads ? GameScenes.Tavern : GameScenes.Main, Service<SceneLoader>().SceneToLoad);
        Assert.Equal(!loads, Shown(FeedbackNotEnoughEventPoints.CloseButtonName));
    }

    [Fact]
    public void The_close_button_puts_the_selected_poster_away()
    {
        SelectFirstBoss();

        host.Driver.Click(TavernMenuBuilder.CloseButtonName);
        host.Driver.Frame();

        // Expects the screen to be gone from the scene, which is stricter than Shown, where a
        // hidden one would pass too.
        Assert.Null(host.Driver.TryFind(TavernMenuBuilder.SelectedScreenName));
    }
}
