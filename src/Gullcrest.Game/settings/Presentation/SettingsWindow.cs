/*
 * Wires up the controls of a window whose objects are already built, and switches between its
 * three pages. Start finds the buttons and labels by name, hands them to the language,
 * notification and sound groups, and attaches the remaining click handlers. The containers, title
 * and close button arrive through the public fields, which must be set before Start runs. After
 * that, ShowPage makes each page change and records the page in openPage, which Destroy reads to
 * choose between going back and closing.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Gold;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Services.Dialogs;
using Gullcrest.Game.Services.Links;
using Gullcrest.Game.Services.Notifications;
using Gullcrest.Game.Ui.Popups;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>
/// The settings window: the language, notification and sound groups, the statistics and credits pages, the
/// rate and feedback buttons, and moving progress between machines. It counts as an open pop-up.
/// </summary>
public sealed class SettingsWindow : PopUp
{
    /// <summary>
    /// Covers each enum value, so a new language also needs a sprite under flags/. The invariant
    /// lower-casing keeps the paths the same whatever the culture of the machine.
    /// </summary>
    public static readonly IReadOnlyDictionary<LM.LANGUAGE, string> FlagSprites =
        Enum.GetValues<LM.LANGUAGE>().ToDictionary(language => language, language => "flags/" + language.ToString().ToLowerInvariant());

    /// <summary>
    /// SettingsWindowBuilder fills these six fields; they are used without a null check.
    /// </summary>
    public GameObject? mainContainer;
    public GameObject? statisticsContainer;
    public GameObject? creditsContainer;
    public Text? statsText;
    public Button? closeWindowButton;
    public Text? titleText;

    // The window's title names the page it shows: settings, statistics or credits.
    private const int TitleId = 0;
    private const int StatisticsId = 5;
    private const int CreditsId = 6;

    /// <summary>
    /// Start and Destroy of each group, kept as delegates because the groups share no base type.
    /// The list is empty until Start has run.
    /// </summary>
    private readonly List<(Action Start, Action Destroy)> groups = new();
    private StatisticsText? statisticsManager;
    /// <summary>
    /// Null while the settings page itself shows.
    /// </summary>
    private GameObject? openPage;

    protected override void Start()
    {
        var registry = ServiceLocator.Current!;
        var settings = registry.Get<SettingsDataManager>();
        var links = registry.Get<ILinkOpener>();
        statisticsManager = new StatisticsText(registry.Get<StatisticsDataManager>(), registry.Get<InventoryDataManager>(),
            registry.Get<ClickerPlayerAttributes>(), registry.Get<ClickerPlayerMoney>());

        var language = new LanguageSettings(settings, ButtonNamed(SettingsWindowBuilder.LanguageButtonName),
            GameObject.Find("Flag")!.GetComponent<Image>()!, FlagSprites, TextNamed(SettingsWindowBuilder.RestartLabelName));
        var notifications = new NotificationSettings(ButtonNamed(SettingsWindowBuilder.NotificationsButtonName), settings,
            registry.Get<ILocalNotifications>(), Runtime.Preferences);
        groups.Add((language.Start, language.Destroy));
        groups.Add((notifications.Start, notifications.Destroy));
        // Without an audio manager there is no sound group, and the two sound switches get neither
        // a handler nor a caption.
        if (AudioManager.instance is { } sound)
        {
            var soundSettings = new SoundSettings(settings, sound, Runtime.Preferences,
                ButtonNamed(SettingsWindowBuilder.EffectsButtonName), ButtonNamed(SettingsWindowBuilder.MusicButtonName));
            groups.Add((soundSettings.Start, soundSettings.Destroy));
        }

        ButtonNamed(SettingsWindowBuilder.RateButtonName).OnClick += () => links.Open(BuildSettings.StorePage);
        ButtonNamed(SettingsWindowBuilder.ContactButtonName).OnClick += new SendMail(links).EmailUs;
        ButtonNamed(SettingsWindowBuilder.CreditsButtonName).OnClick += () => ShowPage(creditsContainer);
        ButtonNamed(SettingsWindowBuilder.StatisticsButtonName).OnClick += ShowStatistics;
        var transfer = new ProgressTransferDialogs(this, registry.Get<ProgressTransfer>(), registry.Get<IFileDialogs>());
        ButtonNamed(SettingsWindowBuilder.ExportButtonName).OnClick += transfer.Export;
        ButtonNamed(SettingsWindowBuilder.ImportButtonName).OnClick += transfer.Import;
        foreach (var (start, _) in groups) start();
        // Goes through the override below, so on the statistics page a first click returns to the
        // settings and a second one closes the window.
        closeWindowButton!.OnClick += Destroy;
        ShowPage(null);
    }

    protected override void OnDestroy()
    {
        foreach (var (_, destroy) in groups) destroy();
        base.OnDestroy();
    }

    /// <summary>On a page, goes back to the settings; on the settings, closes the window.</summary>
    public override void Destroy()
    {
        if (openPage != null) ShowPage(null);
        else base.Destroy();
    }

    public void ShowStatistics()
    {
        // The text is filled before the page is shown, so the page opens with current numbers.
        statsText!.Content = statisticsManager!.Build();
        ShowPage(statisticsContainer);
    }

    private void ShowPage(GameObject? page)
    {
        openPage = page;
        // Null matches neither container and falls through to the settings title; this relies on
        // both containers being set.
        titleText!.Content = LM.GetText(GlobalLanguageKeys.T_OPTIONS, page == statisticsContainer ? StatisticsId : page == creditsContainer ? CreditsId : TitleId);
        mainContainer!.SetActive(page == null);
        statisticsContainer!.SetActive(page == statisticsContainer);
        creditsContainer!.SetActive(page == creditsContainer);
    }

    /// <summary>
    /// Throws when the object or its Button is missing, so a name that differs from the builder's
    /// fails in Start and not at the first click.
    /// </summary>
    private Button ButtonNamed(string name) =>
        GameObject.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"The settings window has no button \"{name}\".");

    private Text TextNamed(string name) =>
        GameObject.Find(name)?.GetComponent<Text>() ?? throw new InvalidOperationException($"The settings window has no text \"{name}\".");
}
