/*
 * Assembles the object tree of the settings window in code and attaches the SettingsWindow
 * component that runs it. Build makes the panel, the close button and the three pages, then passes
 * the references to the component. The other controls are tied to it only by the name constants,
 * which SettingsWindow looks up in its Start. Switch captions, the statistics and the version
 * start as empty texts that other classes fill in.
 */
using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>
/// The settings window as built: a tall framed panel over a dimmed screen, a title ribbon, a close button, and
/// three pages of which one shows at a time (the settings, the statistics, the credits).
/// </summary>
public static class SettingsWindowBuilder
{
    public const string WindowName = "SettingsWindow";
    public const string CloseButtonName = "CloseSettingsButton";
    public const string LanguageButtonName = "LanguageButton";
    public const string EffectsButtonName = "EffectsButton";
    public const string MusicButtonName = "MusicButton";
    public const string NotificationsButtonName = "NotificationsButton";
    public const string StatisticsButtonName = "StatisticsButton";
    public const string CreditsButtonName = "CreditsButton";
    public const string RateButtonName = "RateButton";
    public const string ContactButtonName = "ContactButton";
    public const string ExportButtonName = "ExportButton";
    public const string ImportButtonName = "ImportButton";
    public const string StatisticsTextName = "StatisticsText";
    public const string VersionTextName = "VersionText";
    public const string RestartLabelName = "RestartLabel";
    public const string FontLicenceLink = "https://openfontlicense.org";

    private const int TitleId = 0;
    /// <summary>
    /// Must stay above PageWidth and HalfButtonWidth: static fields are initialised in the order
    /// they are written, and each of those reads an earlier one.
    /// </summary>
    private static readonly Vector2 PanelSize = new(980, 1320);
    private const float RowHeight = 112;
    private const float CloseSize = 96;
    private static readonly Vector2 SwitchSize = new(300, RowHeight);
    private static readonly Vector2 FlagSize = new(150, 100);
    /// <summary>
    /// The panel's width less 60 on either side: 980 - 120 = 860. The 60s are repeated in the
    /// padding of the pages in Build, so change them together.
    /// </summary>
    private static readonly float PageWidth = PanelSize.X - 2 * 60;
    /// <summary>
    /// Two of these and the gap of 2 * Metrics.Inset between them fill a row's 860 exactly.
    /// </summary>
    private static readonly float HalfButtonWidth = (PageWidth - 2 * Metrics.Inset) / 2;

    public static SettingsWindow Build(GameObject parent, string logFolder)
    {
        var runtime = parent.Runtime;
        var root = runtime.CreateObject(WindowName, parent);
        // The ribbon leaves room for the close button in the panel's corner.
        var (panel, title) = PopupWindowBuilder.BuildPanel(root, Options(TitleId), PanelSize, headerInset: 300);
        // Anchored to the panel's right edge, so it keeps its place in the corner if PanelSize
        // changes.
        var close = UiFactory.TextButton(runtime, CloseButtonName, panel, new Vector2(1, 0), new Vector2(-70, 68), new Vector2(CloseSize), "X", Palette.Close);

        var pages = UiFactory.Inset(runtime, "Pages", panel, new Padding(60, PopupWindowBuilder.HeaderHeight + 2 * Metrics.Inset, 60, 60));
        var main = BuildMainPage(runtime, pages);
        var statistics = UiFactory.Layer(runtime, "StatisticsPage", pages);
        // Stays empty until SettingsWindow.ShowStatistics writes the text.
        var statisticsText = statistics.AddText("", TextStyles.RowText, TextAlignment.UpperLeft);
        statisticsText.GameObject.Name = StatisticsTextName;
        var credits = BuildCreditsPage(runtime, pages, logFolder);

        root.AddComponent(new PopupOpeningAnimation { panel = panel.Transform });
        // The initialiser runs before AddComponent receives the object, so the component has its
        // references from the moment it is attached.
        var window = root.AddComponent(new SettingsWindow
        {
            mainContainer = main,
            statisticsContainer = statistics,
            creditsContainer = credits,
            statsText = statisticsText,
            closeWindowButton = close,
            titleText = title,
        });
        return window;
    }

    private static GameObject BuildMainPage(EngineRuntime runtime, GameObject pages)
    {
        var page = UiFactory.Layer(runtime, "MainPage", pages);
        // The rows below are created with width 0 and get their width from this stretching; only
        // their heights count. Those add up to 914, plus two Inset spacers and ten gaps between
        // the eleven children, and have to fit under the header of the 1320 high panel.
        page.Stack(LayoutAxis.Vertical, Metrics.Gap, stretchChildren: true);

        var language = Row(runtime, page, "LanguageRow", 1);
        var flagButton = UiFactory.Item(runtime, LanguageButtonName, language, SwitchSize);
        flagButton.AddFrame(Palette.LightWood, Metrics.TabRadius, Metrics.Outline, Palette.Ink);
        flagButton.AddComponent<Button>();
        // SettingsWindow finds this image by the literal name "Flag", so a rename has to be made
        // there too. It takes no taps itself, which leaves them to the button beneath.
        UiFactory.Node(runtime, "Flag", flagButton, UiFactory.Center, Vector2.Zero, FlagSize).AddImage(Palette.Untinted, raycastTarget: false);
        // Keeps its 70 of height while empty, so the rows below do not move when LanguageSettings
        // writes to it.
        UiFactory.StackedLabel(runtime, RestartLabelName, page, new Vector2(0, 70), "", TextStyles.SmallPrint, TextAlignment.MiddleCenter);

        Switch(runtime, Row(runtime, page, "EffectsRow", 2), EffectsButtonName);
        Switch(runtime, Row(runtime, page, "MusicRow", 3), MusicButtonName);
        Switch(runtime, Row(runtime, page, "NotificationsRow", 4), NotificationsButtonName);
        UiFactory.Item(runtime, "Gap", page, new Vector2(0, Metrics.Inset));

        // Numbers 5 and 6 are also the page titles in SettingsWindow, so a button and the page it
        // opens carry the same text.
        ButtonPair(runtime, page, "PagesRow", (StatisticsButtonName, 5), (CreditsButtonName, 6));
        ButtonPair(runtime, page, "FeedbackRow", (RateButtonName, 7), (ContactButtonName, 10));
        ButtonPair(runtime, page, "ProgressRow", (ExportButtonName, 70), (ImportButtonName, 71));

        UiFactory.Item(runtime, "Gap", page, new Vector2(0, Metrics.Inset));
        var version = UiFactory.StackedLabel(runtime, VersionTextName, page, new Vector2(0, 60), "", TextStyles.SmallPrint, TextAlignment.MiddleCenter);
        // VersionText looks for a Text on its own object, so it is added to the label and not to
        // the page.
        version.GameObject.AddComponent<VersionText>();
        return page;
    }

    private static GameObject BuildCreditsPage(EngineRuntime runtime, GameObject pages, string logFolder)
    {
        var page = UiFactory.Layer(runtime, "CreditsPage", pages);
        page.Stack(LayoutAxis.Vertical, Metrics.Inset, stretchChildren: true);
        Paragraph(runtime, page, "MadeBy", Options(12), TextStyles.RowName, 80);
        Paragraph(runtime, page, "Font", Options(13), TextStyles.RowText, 110);
        var link = Paragraph(runtime, page, "FontLicenceLink", FontLicenceLink, TextStyles.Link, 60);
        // The text itself has to take taps for the Button added to it to be clicked.
        link.RaycastTarget = true;
        link.GameObject.AddComponent<Button>();
        link.GameObject.AddComponent(new OpenHyperlinks { linkId = FontLicenceLink });
        Paragraph(runtime, page, "Tools", Options(69), TextStyles.RowText, 160);
        // The log folder replaces {0} in the text. Each translation must be a valid format string
        // with no higher index, or string.Format throws while the window is being built.
        Paragraph(runtime, page, "Logs", string.Format(CultureInfo.InvariantCulture, Options(81), logFolder), TextStyles.SmallPrint, 160);
        Paragraph(runtime, page, "Thanks", Options(14), TextStyles.RowName, 80);
        return page;
    }

    private static Text Paragraph(EngineRuntime runtime, GameObject page, string name, string content, TextStyle style, float height) =>
        UiFactory.StackedLabel(runtime, name, page, new Vector2(0, height), content, style, TextAlignment.MiddleCenter);

    /// <summary>A setting's name on the left; its control goes on the right.</summary>
    private static GameObject Row(EngineRuntime runtime, GameObject page, string name, int labelId)
    {
        var row = UiFactory.Item(runtime, name, page, new Vector2(0, RowHeight));
        row.Stack(LayoutAxis.Horizontal, Metrics.Inset);
        // The label takes what the switch and the gap leave over: 860 - 300 - Metrics.Inset.
        UiFactory.StackedLabel(runtime, "Label", row, new Vector2(PageWidth - SwitchSize.X - Metrics.Inset, RowHeight), Options(labelId),
            TextStyles.RowName);
        return row;
    }

    /// <summary>An on/off button: green while on, grey while off, as the switch groups show it.</summary>
    private static void Switch(EngineRuntime runtime, GameObject row, string name)
    {
        var button = UiFactory.TextButton(runtime, name, row, UiFactory.TopLeft, Vector2.Zero, SwitchSize, "", Palette.Untinted,
            PopupWindowBuilder.ConfirmSprite);
        // SwitchLook.Show reads DisabledSprite for on and PressedSprite for off, so these two
        // properties hold the looks of the two states. Swapping them would invert what the switch
        // shows.
        button.DisabledSprite = PopupWindowBuilder.ConfirmSprite;
        button.PressedSprite = PopupWindowBuilder.DeclineSprite;
    }

    private static void ButtonPair(EngineRuntime runtime, GameObject page, string name, (string Name, int TextId) left, (string Name, int TextId) right)
    {
        var row = UiFactory.Item(runtime, name, page, new Vector2(0, RowHeight));
        row.Stack(LayoutAxis.Horizontal, 2 * Metrics.Inset);
        // The array fixes the order: the left button is created first and so comes first in the
        // horizontal stack.
        foreach (var (buttonName, textId) in new[] { left, right })
            UiFactory.TextButton(runtime, buttonName, row, UiFactory.TopLeft, Vector2.Zero, new Vector2(HalfButtonWidth, RowHeight), Options(textId),
                Palette.Untinted, "ui/button_blue").PressedSprite = "ui/button_blue_pressed";
    }

    /// <summary>
    /// Read while the window is being built; nothing in this class refreshes a label afterwards.
    /// </summary>
    private static string Options(int id) => LM.GetText(GlobalLanguageKeys.T_OPTIONS, id);
}
