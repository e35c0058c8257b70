/*
 * Builds the crew skills window in code and connects it to the menu that the installer already
 * holds. `Build` lays a framed window over that menu's object, then has `BuildHeader` and
 * `BuildEntry` create the texts and icons. Both add their item displays to one shared list, which
 * goes to the menu at the end together with the new `Menu` component. Nearly all texts start
 * empty, since they belong to the displays and not to this builder.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;
using Gullcrest.Game.Upgrades.CrewSkills;

namespace Gullcrest.Game.Upgrades.Shop;

/// <summary>The crew skills window over the menu area: the crew member on top, then one line per skill table entry.</summary>
public static class CrewSkillsWindowBuilder
{
    public const string WindowName = "CrewSkillsWindow";
    public const string CloseButtonName = "CloseCrewSkillsButton";
    /// <summary>
    /// Fixes the number of lines whichever crew member is shown: the loop makes indexes 0 to 6, and
    /// each index is passed on as `skillIndex`.
    /// </summary>
    public const int Entries = 7;
    private const string termTitle = "SkillsTexts_200";
    private const float HeaderHeight = 170;
    private const float EntryHeight = 80;

    public static void Build(EngineRuntime runtime, MainMenus menus)
    {
        // Checked before anything is created, so a missing menu leaves no half-built window
        // behind.
        var skillsMenu = menus.Installer.crewSkillsMenu ?? throw new InvalidOperationException("The menus have no crew skills menu.");
        var host = skillsMenu.GameObject;
        host.Transform.Stretch();
        var window = UiFactory.Layer(runtime, WindowName, host);
        window.Transform.SizeDelta = new Vector2(-24, -12);
        var frame = window.AddImage(MenuTabStyle.DarkWood, "ui/panel", ImageShape.RoundedRectangle);
        frame.CornerRadius = 34;
        frame.OutlineWidth = 6;
        frame.OutlineColor = MenuTabStyle.Ink;

        // Collects three header displays and then two for each entry, 3 + 2 * 7 = 17 in all. A new
        // display must be added to this list too, or the menu does not receive it in
        // `itemDisplays`.
        var displays = new List<Shop.SoftCurrencyShopItemDisplay>();
        BuildHeader(runtime, window, displays);
        for (var i = 0; i < Entries; i++) BuildEntry(runtime, window, i, displays);

        var menu = window.AddComponent<Menu>();
        host.AddComponent(new MenuLoader { menus = [menu], allowToUnloadAllMenus = true });
        var close = UiFactory.TextButton(runtime, CloseButtonName, window, new Vector2(1, 0), new Vector2(-60, 56), new Vector2(84, 84), "X",
            new Color(0.75f, 0.3f, 0.2f));
        close.OnClick += menu.UnLoad;
        skillsMenu.menu = menu;
        skillsMenu.itemDisplays = displays;
    }

    private static void BuildHeader(EngineRuntime runtime, GameObject window, List<Shop.SoftCurrencyShopItemDisplay> displays)
    {
        var icon = UiFactory.Node(runtime, "CrewIcon", window, UiFactory.TopLeft, new Vector2(100, 90), new Vector2(130, 130))
            .AddImage(Color.White, shape: ImageShape.RoundedRectangle, raycastTarget: false);
        icon.PreserveAspect = true;
        displays.Add(icon.GameObject.AddComponent(new SoftCurrencyItemIconDisplay { image = icon }));
        // The title is the one text filled here, because it does not depend on the crew member;
        // the name and description below are left to their displays.
        var title = LeftText(runtime, window, "CrewSkillsTitle", 185, 40, 600, 38, MenuTabStyle.Gold, bold: true);
        title.Content = LM.GetText(termTitle);
        var name = LeftText(runtime, window, "CrewSkillsName", 185, 90, 800, 42, Color.White, bold: true);
        displays.Add(name.GameObject.AddComponent(new SoftCurrencyItemNameDisplay { text = name }));
        var description = LeftText(runtime, window, "CrewSkillsDescription", 185, 140, 840, 30, MenuTabStyle.Parchment);
        displays.Add(description.GameObject.AddComponent(new CrewMemberDescriptionDisplay { text = description }));
    }

    private static void BuildEntry(EngineRuntime runtime, GameObject window, int index, List<Shop.SoftCurrencyShopItemDisplay> displays)
    {
        // Entries follow the header at a step of 80, and the node is placed by its centre. Index 0
        // has its top at 170 and its centre at 210; index 6 has its top at 170 + 6 * 80 = 650 and
        // its centre at 690. The node is 8 lower than the step, which leaves that much space
        // between lines.
        var top = HeaderHeight + index * EntryHeight;
        var entry = UiFactory.Node(runtime, "CrewSkillEntry" + index, window, UiFactory.TopCenter, new Vector2(0, top + EntryHeight / 2), new Vector2(1010, EntryHeight - 8));
        entry.AddImage(MenuTabStyle.Parchment, shape: ImageShape.RoundedRectangle, raycastTarget: false).CornerRadius = 18;
        var iconObject = UiFactory.Node(runtime, "SkillIcon", entry, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(64, 64));
        var icon = iconObject.AddImage(Color.White, raycastTarget: false);
        icon.PreserveAspect = true;
        var level = UiFactory.Layer(runtime, "SkillLevel", iconObject).AddLabel("", 30, Color.White, bold: true, outline: 4);
        // Starts at 760, past the name and description, which run from 100 to 740, so long texts
        // need their widths balanced against this one.
        var status = EntryText(runtime, entry, "SkillStatus" + index, 760, 0, 220, 26, MenuTabStyle.FadedInk, bold: true);
        displays.Add(entry.AddComponent(new CrewSkillDisplay { skillIndex = index, image = icon, levelText = level, statusText = status }));
        var name = EntryText(runtime, entry, "SkillName" + index, 100, -17, 640, 30, MenuTabStyle.Ink, bold: true);
        var description = EntryText(runtime, entry, "SkillDescription" + index, 100, 17, 640, 26, MenuTabStyle.Ink);
        displays.Add(name.GameObject.AddComponent(new CrewSkillDescriptionText { skillIndex = index, nameText = name, descriptionText = description }));
    }

    /// <summary>
    /// Takes the left edge and converts it to the centre that the label is placed by: left 185 with
    /// width 600 gives 485. Texts of different widths thus share one left edge.
    /// </summary>
    private static Text LeftText(EngineRuntime runtime, GameObject parent, string name, float left, float y, float width, float size, Color color, bool bold = false)
    {
        var text = UiFactory.Label(runtime, name, parent, UiFactory.TopLeft, new Vector2(left + width / 2, y), new Vector2(width, 50), "", size, color, bold);
        text.Alignment = TextAlignment.MiddleLeft;
        return text;
    }

    /// <summary>
    /// Does the same within an entry, where `y` counts from the middle of the line: 0 is centred,
    /// while -17 and 17 put the name and description on either side of it.
    /// </summary>
    private static Text EntryText(EngineRuntime runtime, GameObject entry, string name, float left, float y, float width, float size, Color color, bool bold = false)
    {
        var text = UiFactory.Label(runtime, name, entry, new Vector2(0, 0.5f), new Vector2(left + width / 2, y), new Vector2(width, 36), "", size, color, bold);
        text.Alignment = TextAlignment.MiddleLeft;
        return text;
    }
}
