using Gullcrest.Game.Upgrades.Presentation;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>
/// The lower part of the main screen: a tab bar along the bottom edge and, above it, the panel of the open tab.
/// One panel is open at a time; pressing the open tab closes it and shows more of the sea.
/// </summary>
public static class MenuAreaBuilder
{
    /// <summary>Height of the menu area, measured up from the bottom of the canvas; the battle keeps the rest.</summary>
    public const float AreaHeight = 770;

    public const float TabBarHeight = 176;

    public static MainMenus Build(EngineRuntime runtime)
    {
        var root = runtime.CreateObject("Menus");
        root.Transform.AnchorMin = new Vector2(0, 1);
        root.Transform.AnchorMax = Vector2.One;
        root.Transform.Pivot = UiFactory.BottomCenter;
        root.Transform.SizeDelta = new Vector2(0, AreaHeight);

        // Clips the panels and takes no taps itself, so a closed panel leaves the sea tappable.
        var panelArea = UiFactory.Layer(runtime, "PanelArea", root);
        panelArea.Transform.Pivot = UiFactory.TopCenter;
        panelArea.Transform.SizeDelta = new Vector2(0, -TabBarHeight);
        panelArea.AddComponent<Mask>();
        var tabBar = BuildTabBar(runtime, root);

        var tabs = new List<MenuTab>();
        var contents = new Dictionary<string, GameObject>();
        var tabWidth = RectTransform.CanvasSize.X / MenuTabDefinition.All.Length;
        for (var i = 0; i < MenuTabDefinition.All.Length; i++)
        {
            var definition = MenuTabDefinition.All[i];
            var (button, frame) = MenuTabBuilder.Build(runtime, tabBar, definition, tabWidth * (i + 0.5f));
            var (panel, content) = MenuPanelBuilder.Build(runtime, panelArea, definition);
            var menu = panel.AddComponent(new ButtonMenu { buttonsToLoadMenu = { button }, buttonFrame = frame, buttonRect = button.Transform });
            tabs.Add(new MenuTab(definition.Name, button, menu));
            if (content != null) contents[definition.Name] = content;
        }

        var crewSkillsMenu = runtime.CreateObject("CrewSkillsMenu", root).AddComponent<CrewSkillsMenu>();
        var alertManager = root.AddComponent(new MenuAlertManager
        {
            alertTemplate = AlertMarkerTemplates.Normal(), edgeAlertTemplate = AlertMarkerTemplates.Edge(),
        });
        var installer = root.AddComponent(new MenuInstaller { crewSkillsMenu = crewSkillsMenu, menuAlertManager = alertManager });
        var loader = root.AddComponent(new MenuLoader
        {
            menus = tabs.Select(tab => (Menu)tab.Menu).ToList(), menuLoadedAtStart = tabs[0].Menu, allowToUnloadAllMenus = true,
        });
        root.AddComponent<MenuLoaderOnWorldResetHandler>();

        return new MainMenus
        {
            Root = root, Loader = loader, Installer = installer, AlertManager = alertManager, Tabs = tabs,
            CrewPanelContent = contents["Crew"], SkillsPanelContent = contents["Skills"],
        };
    }

    private static GameObject BuildTabBar(EngineRuntime runtime, GameObject root)
    {
        var tabBar = UiFactory.Layer(runtime, "TabBar", root);
        tabBar.Transform.Pivot = UiFactory.BottomCenter;
        tabBar.Transform.AnchorMin = new Vector2(0, 1);
        tabBar.Transform.SizeDelta = new Vector2(0, TabBarHeight);
        // The bar is a raycast target: taps between the tabs must not reach the battle.
        var planks = tabBar.AddImage(MenuTabStyle.DarkWood, "ui/panel_dark");
        planks.OutlineWidth = 5;
        planks.OutlineColor = MenuTabStyle.Ink;
        return tabBar;
    }
}
