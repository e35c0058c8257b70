using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Menus;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>The crew skills window over the menu area: the crew member on top, then one line per skill table entry.</summary>
public static class CrewSkillsWindowBuilder
{
    public const string WindowName = "CrewSkillsWindow";
    public const string CloseButtonName = "CloseCrewSkillsButton";
    public const int Entries = 7;
    private const string termTitle = "SkillsTexts_200";
    private const float HeaderHeight = 150;
    private const float EntryHeight = 62;

    public static void Build(EngineRuntime runtime, MainMenus menus)
    {
        var skillsMenu = menus.Installer.crewSkillsMenu ?? throw new InvalidOperationException("The menus have no crew skills menu.");
        var host = skillsMenu.GameObject;
        host.Transform.Stretch();
        // Over the open panel only: the tab bar stays in reach, and any tab closes the window.
        var window = UiFactory.Layer(runtime, WindowName, host);
        window.Transform.Pivot = UiFactory.TopCenter;
        window.Transform.SizeDelta = new Vector2(-24, -(MenuAreaBuilder.TabBarHeight + 12));
        window.Transform.AnchoredPosition = new Vector2(0, 6);
        var frame = window.AddImage(MenuTabStyle.DarkWood, "ui/panel", ImageShape.RoundedRectangle);
        frame.CornerRadius = 34;
        frame.OutlineWidth = 6;
        frame.OutlineColor = MenuTabStyle.Ink;

        var displays = new List<SoftCurrencyShopItemDisplay>();
        BuildHeader(runtime, window, displays);
        for (var i = 0; i < Entries; i++) BuildEntry(runtime, window, i, displays);

        var menu = window.AddComponent<Menu>();
        host.AddComponent(new MenuLoader { menus = [menu], allowToUnloadAllMenus = true });
        var close = UiFactory.TextButton(runtime, CloseButtonName, window, new Vector2(1, 0), new Vector2(-56, 50), new Vector2(76, 76), "X",
            new Color(0.75f, 0.3f, 0.2f));
        close.OnClick += menu.UnLoad;
        foreach (var tab in menus.Tabs) tab.Button.OnClick += menu.UnLoad;
        skillsMenu.menu = menu;
        skillsMenu.itemDisplays = displays;
    }

    private static void BuildHeader(EngineRuntime runtime, GameObject window, List<SoftCurrencyShopItemDisplay> displays)
    {
        var icon = UiFactory.Node(runtime, "CrewIcon", window, UiFactory.TopLeft, new Vector2(90, 78), new Vector2(120, 120))
            .AddImage(Color.White, shape: ImageShape.RoundedRectangle, raycastTarget: false);
        icon.PreserveAspect = true;
        displays.Add(icon.GameObject.AddComponent(new SoftCurrencyItemIconDisplay { image = icon }));
        var title = LeftText(runtime, window, "CrewSkillsTitle", 170, 34, 600, 34, MenuTabStyle.Gold, bold: true);
        title.Content = LM.GetText(termTitle);
        var name = LeftText(runtime, window, "CrewSkillsName", 170, 78, 800, 40, Color.White, bold: true);
        displays.Add(name.GameObject.AddComponent(new SoftCurrencyItemNameDisplay { text = name }));
        var description = LeftText(runtime, window, "CrewSkillsDescription", 170, 120, 850, 28, MenuTabStyle.Parchment);
        displays.Add(description.GameObject.AddComponent(new CrewMemberDescriptionDisplay { text = description }));
    }

    private static void BuildEntry(EngineRuntime runtime, GameObject window, int index, List<SoftCurrencyShopItemDisplay> displays)
    {
        var top = HeaderHeight + index * EntryHeight;
        var entry = UiFactory.Node(runtime, "CrewSkillEntry" + index, window, UiFactory.TopCenter, new Vector2(0, top + EntryHeight / 2), new Vector2(1010, EntryHeight - 8));
        // Dark wood, so the description's light effect highlight reads.
        entry.AddImage(MenuTabStyle.Wood, shape: ImageShape.RoundedRectangle, raycastTarget: false).CornerRadius = 18;
        var iconObject = UiFactory.Node(runtime, "SkillIcon", entry, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(52, 52));
        var icon = iconObject.AddImage(Color.White, raycastTarget: false);
        icon.PreserveAspect = true;
        var level = UiFactory.Layer(runtime, "SkillLevel", iconObject).AddLabel("", 26, Color.White, bold: true, outline: 4);
        var status = EntryText(runtime, entry, "SkillStatus" + index, 760, 0, 230, 26, MenuTabStyle.Gold, bold: true);
        displays.Add(entry.AddComponent(new CrewSkillDisplay { skillIndex = index, image = icon, levelText = level, statusText = status }));
        var name = EntryText(runtime, entry, "SkillName" + index, 90, -13, 660, 28, Color.White, bold: true);
        var description = EntryText(runtime, entry, "SkillDescription" + index, 90, 14, 660, 25, MenuTabStyle.Parchment);
        displays.Add(name.GameObject.AddComponent(new CrewSkillDescriptionText { skillIndex = index, nameText = name, descriptionText = description }));
    }

    private static Text LeftText(EngineRuntime runtime, GameObject parent, string name, float left, float y, float width, float size, Color color, bool bold = false)
    {
        var text = UiFactory.Label(runtime, name, parent, UiFactory.TopLeft, new Vector2(left + width / 2, y), new Vector2(width, 50), "", size, color, bold);
        text.Alignment = TextAlignment.MiddleLeft;
        return text;
    }

    private static Text EntryText(EngineRuntime runtime, GameObject entry, string name, float left, float y, float width, float size, Color color, bool bold = false)
    {
        var text = UiFactory.Label(runtime, name, entry, new Vector2(0, 0.5f), new Vector2(left + width / 2, y), new Vector2(width, 36), "", size, color, bold);
        text.Alignment = TextAlignment.MiddleLeft;
        return text;
    }
}
