/*
 * Builds the crew skills window under the menus' root and returns the CrewSkillsMenu that later
 * fills it. Build creates the frame, then BuildHeader and BuildEntry add labels and images
 * together with the display components that write to them. Those components gather in one shared
 * list, which goes to the menu at the end. The member's texts stay empty until CrewSkillsMenu.Show
 * passes a crew member to the components in that list, so a new part that follows the member has
 * to join it too.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// The crew skills window over the menu area: the crew member on top, then a scrolled list with one line per
/// skill table entry.
/// </summary>
public static class CrewSkillsWindowBuilder
{
    public const string WindowName = "CrewSkillsWindow";
    public const string CloseButtonName = "CloseCrewSkillsButton";
    /// <summary>
    /// Lines are built up front for table indexes 0 to 6. A member with fewer skills leaves the
    /// rest hidden through CrewSkillDisplay, and a skill at index 7 or later gets no line.
    /// </summary>
    public const int Entries = 7;
    private const string termTitle = "SkillsTexts_200";
    /// <summary>
    /// Measured from the window's top edge, so it includes HeaderTop: the header fills 24 to 204
    /// and the list area starts at 204.
    /// </summary>
    private const float HeaderHeight = 204;
    private const float EntryHeight = 88;
    // Clear of the frame's rounded top edge.
    private const float HeaderTop = 24;
    private const float CloseSize = 76;
    private static readonly Vector2 EntryIconSize = new(56, 56);

    public static CrewSkillsMenu Build(EngineRuntime runtime, MainMenus menus)
    {
        var skillsMenu = runtime.CreateObject("CrewSkillsMenu", menus.Root).AddComponent<CrewSkillsMenu>();
        var host = skillsMenu.GameObject;
        host.Transform.Stretch();
        // Over the open panel only: the tab bar stays in reach, and any tab closes the window.
        var margin = Metrics.PanelMargin;
        var window = UiFactory.Inset(runtime, WindowName, host, new Padding(margin, 0, margin, MenuAreaBuilder.TabBarHeight + margin));
        window.AddFrame(Palette.DarkWood, Metrics.PanelRadius, 6, Palette.Ink, "ui/panel");

        var displays = new List<SoftCurrencyShopItemDisplay>();
        BuildHeader(runtime, window, displays);
        var listArea = UiFactory.Inset(runtime, "CrewSkillsListArea", window, new Padding(Metrics.Inset, HeaderHeight, Metrics.Inset, Metrics.Inset));
        var (scroll, list) = UiFactory.ScrollList(runtime, "CrewSkillsList", listArea, Metrics.SmallGap);
        scroll.GameObject.AddComponent(new ScrollPositionResetHandler { scrollView = scroll });
        for (var i = 0; i < Entries; i++) BuildEntry(runtime, list, i, displays);

        var menu = window.AddComponent<Menu>();
        host.AddComponent(new MenuLoader { menus = [menu], allowToUnloadAllMenus = true });
        var close = UiFactory.TextButton(runtime, CloseButtonName, window, new Vector2(1, 0), new Vector2(-56, 50), new Vector2(CloseSize), "X", Palette.Close);
        close.OnClick += menu.UnLoad;
        foreach (var tab in menus.Tabs) tab.Button.OnClick += menu.UnLoad;
        skillsMenu.menu = menu;
        skillsMenu.itemDisplays = displays;
        return skillsMenu;
    }

    /// <summary>The crew member's picture, and beside it the window's title, the name and the description.</summary>
    private static void BuildHeader(EngineRuntime runtime, GameObject window, List<SoftCurrencyShopItemDisplay> displays)
    {
        // The right padding keeps the header's content out from under the close button in the
        // window's top right corner.
        var header = UiFactory.Inset(runtime, "CrewSkillsHeader", window, new Padding(Metrics.Inset, HeaderTop, CloseSize + 2 * Metrics.Inset, 0));
        // Pins the header to the window's top edge: its height no longer stretches with the window
        // but comes from SizeDelta, 204 - 24 = 180. The width still stretches, so SizeDelta.X is
        // kept as the inset set it.
        header.Transform.AnchorMax = new Vector2(1, 0);
        header.Transform.SizeDelta = new Vector2(header.Transform.SizeDelta.X, HeaderHeight - HeaderTop);
        header.Stack(LayoutAxis.Horizontal, 2 * Metrics.Gap);
        var icon = UiFactory.Item(runtime, "CrewIcon", header, new Vector2(130, 130))
            .AddImage(Palette.Untinted, shape: ImageShape.RoundedRectangle, raycastTarget: false);
        icon.PreserveAspect = true;
        displays.Add(icon.GameObject.AddComponent(new SoftCurrencyItemIconDisplay { image = icon }));

        // The three labels below take 42 + 50 + 84 = 176 of the 180 units of height, so a taller
        // label needs a larger HeaderHeight.
        var lines = UiFactory.Item(runtime, "CrewSkillsLines", header, new Vector2(780, HeaderHeight - HeaderTop));
        lines.Stack(LayoutAxis.Vertical, alignment: LayoutAlignment.Center, stretchChildren: true);
        UiFactory.StackedLabel(runtime, "CrewSkillsTitle", lines, new Vector2(0, 42), LM.GetText(termTitle), TextStyles.WindowHeading);
        var name = UiFactory.StackedLabel(runtime, "CrewSkillsName", lines, new Vector2(0, 50), "", TextStyles.WindowName);
        displays.Add(name.GameObject.AddComponent(new SoftCurrencyItemNameDisplay { text = name }));
        var description = UiFactory.StackedLabel(runtime, "CrewSkillsDescription", lines, new Vector2(0, 84), "", TextStyles.WindowText);
        displays.Add(description.GameObject.AddComponent(new CrewMemberDescriptionDisplay { text = description }));
    }

    /// <summary>One entry: the skill's icon with its level on it, its name over its effect, and whether it is unlocked.</summary>
    private static void BuildEntry(EngineRuntime runtime, GameObject list, int index, List<SoftCurrencyShopItemDisplay> displays)
    {
        var entry = UiFactory.Item(runtime, "CrewSkillEntry" + index, list, new Vector2(0, EntryHeight));
        // Dark wood, so the description's light effect highlight reads.
        entry.AddFrame(Palette.Wood, Metrics.EntryRadius, 0, Palette.Ink, raycastTarget: false);
        entry.Stack(LayoutAxis.Horizontal, 2 * Metrics.Gap, Padding.Symmetric(16, 0));
        var iconObject = UiFactory.Item(runtime, "SkillIcon", entry, EntryIconSize);
        var icon = iconObject.AddImage(Palette.Untinted, raycastTarget: false);
        icon.PreserveAspect = true;
        // Layered over the icon; CrewSkillDisplay shows this number only while the skill is
        // locked.
        var level = UiFactory.Layer(runtime, "SkillLevel", iconObject).AddText("", TextStyles.Badge);

        // The height is 88 - 8 = 80, exactly the name and the description at 40 each.
        var lines = UiFactory.Item(runtime, "SkillLines", entry, new Vector2(600, EntryHeight - 8));
        lines.Stack(LayoutAxis.Vertical, alignment: LayoutAlignment.Center, stretchChildren: true);
        var name = UiFactory.StackedLabel(runtime, "SkillName" + index, lines, new Vector2(0, 40), "", TextStyles.EntryName);
        var description = UiFactory.StackedLabel(runtime, "SkillDescription" + index, lines, new Vector2(0, 40), "", TextStyles.EntryText);
        var status = UiFactory.StackedLabel(runtime, "SkillStatus" + index, entry, new Vector2(260, EntryHeight - 8), "", TextStyles.EntryStatus,
            TextAlignment.MiddleRight);
        // Sits on the entry object itself because it switches its own object on or off by whether
        // the table has this index, which hides the whole line and not just the icon.
        displays.Add(entry.AddComponent(new CrewSkillDisplay { skillIndex = index, image = icon, levelText = level, statusText = status }));
        // Takes the same index, so name and description come from the table entry that also gives
        // the icon and level. Without an entry it leaves its old text in place, which the hidden
        // line keeps out of sight.
        displays.Add(name.GameObject.AddComponent(new CrewSkillDescriptionText { skillIndex = index, nameText = name, descriptionText = description }));
    }
}
