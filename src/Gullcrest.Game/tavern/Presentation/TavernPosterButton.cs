/*
 * Keeps one boss poster on the menu in step with the player's progress. OnCreate fills the poster
 * and wires the click; Prepare must run before CheckUnlock, since it fetches the services that
 * method reads, subscribes to level changes and world resets, and does the first check itself.
 * From then on CheckUnlock opens the poster and OnWorldReseted closes it. The button's
 * Interactable flag is the state they share, and the recommended damage line is shown or hidden by
 * it.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;
using Gullcrest.Game.Ui.Alerts;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>
/// A boss's poster on the tavern menu: locked and faded below its unlock level, open with an alert from it on,
/// crossed once beaten; the recommended tap damage is coloured by whether the player's taps reach it.
/// </summary>
public sealed class TavernPosterButton : Component, IPreparable
{
    public const string termRecommendedDpt = "Tavern_RecommendedDPT";

    public TavernBossData? tavernBossData;
    public TavernPoster? tavernPoster;
    public Button? button;
    public GameObject? fade;
    public Color enoughDPTColor;
    public Color notEnoughDPTColor;
    public Text? recommendedDptText;
    public TavernMenu? tavernMenu;

    private ClickerPlayer? hub;
    private ClickerLevelManager? levelManager;
    private MenuAlertManager? alertManager;
    private AdventureDataManager? adventure;
    private ClickerPlayerAttributes? attributes;

    protected override void OnCreate()
    {
        tavernPoster!.SetTavernBoss(tavernBossData!);
        button!.OnClick += SelectPoster;
    }

    public void Prepare()
    {
        var registry = ServiceLocator.Current!;
        hub = registry.Get<ClickerPlayer>();
        levelManager = registry.Get<ClickerLevelManager>();
        alertManager = registry.Get<MenuAlertManager>();
        adventure = registry.Get<AdventureDataManager>();
        attributes = registry.Get<ClickerPlayerAttributes>();
        // Starts closed, so the first CheckUnlock below finds a shut button and can open it and
        // raise its alert.
        button!.Interactable = false;
        levelManager.OnLevelChanged += CheckUnlock;
        hub.OnWorldReseted += OnWorldReseted;
        CheckUnlock();
    }

    /// <summary>
    /// No event subscribed here reports a change of tap damage, so the colour is worked out again
    /// whenever the poster is enabled.
    /// </summary>
    protected override void OnEnable() => UpdateRecommendedDptText();

    /// <summary>
    /// The services stay null until Prepare has run, and a poster destroyed before that has nothing
    /// to detach.
    /// </summary>
    protected override void OnDestroy()
    {
        if (levelManager != null) levelManager.OnLevelChanged -= CheckUnlock;
        if (hub != null) hub.OnWorldReseted -= OnWorldReseted;
    }

    public void CheckUnlock()
    {
        var beaten = adventure!.StatusOf(tavernBossData!) == TavernBossStatus.Beaten;
        tavernPoster!.crossImage!.SetActive(beaten);
        // The Interactable test makes each opening happen once: with an unlock level of 20,
        // reaching 20 opens the poster and starts the alert, and reaching 21 does nothing more. A
        // beaten boss is not opened.
        if (levelManager!.WorldLevel >= tavernBossData!.unlockLevel && !beaten && !button!.Interactable)
        {
            button.Interactable = true;
            fade!.SetActive(false);
            alertManager!.StartAlertOnButton(button, removeOnClick: false, showEdgeFlag: true, maxLateralDepth: 10, maxVerticalDepth: 10);
        }
        UpdateRecommendedDptText();
    }

    public void OnWorldReseted()
    {
        button!.Interactable = false;
        fade!.SetActive(true);
        alertManager!.PauseAlertOnButton(button);
        UpdateRecommendedDptText();
    }

    public void UpdateRecommendedDptText()
    {
        // Before preparation there is no player to compare with.
        if (attributes == null || recommendedDptText == null) return;
        recommendedDptText.GameObject.SetActive(button!.Interactable);
        if (!button.Interactable) return;
        var recommended = tavernBossData!.recommendedDPT;
        // The amount on a line of its own: wrapped after the label in the longer languages, "10.00 K" would break inside.
        recommendedDptText.Content = LM.GetText(termRecommendedDpt) + "\n" + Utilities.ParseNumber(recommended);
        // Equal counts as enough: 500 recommended against 500 tap damage takes the enough colour,
        // against 499 the other.
        recommendedDptText.Color = recommended <= attributes.TapDamage.Value ? enoughDPTColor : notEnoughDPTColor;
    }

    public void SelectPoster() => tavernMenu!.SetSelectedPoster(tavernPoster!, tavernBossData!);
}
