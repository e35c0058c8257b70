using System.Numerics;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Ui.Alerts;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>
/// The lower part of the main screen: the tabs of content/ui in a bar along the bottom edge and, above it, the
/// panel of the open tab. One panel is always open: pressing the open tab keeps it, because the battle's art
/// ends where the menu area begins and a closed panel would leave that part of the screen empty.
/// </summary>
public static class MenuAreaBuilder
{
    /// <summary>Height of the menu area, measured up from the bottom of the canvas; the battle keeps the rest.</summary>
    public const float AreaHeight = 770;

    public const float TabBarHeight = 176;

    public static MainMenus Build(EngineRuntime runtime, MenuTabCatalog catalog)
    {
        var root = runtime.CreateObject("Menus");
        root.Transform.AnchorMin = new Vector2(0, 1);
        root.Transform.AnchorMax = Vector2.One;
        root.Transform.Pivot = UiFactory.BottomCenter;
        root.Transform.SizeDelta = new Vector2(0, AreaHeight);

        // Clips the panels and takes no taps itself.
        var panelArea = UiFactory.Inset(runtime, "PanelArea", root, new Padding(0, 0, 0, TabBarHeight));
        panelArea.AddComponent<Engine.Interface.Mask>();
        var tabBar = BuildTabBar(runtime, root, catalog.Tabs.Count);

        var tabs = new List<MenuTab>();
        var contents = new Dictionary<string, GameObject>();
        foreach (var definition in catalog.Tabs)
        {
            var (button, frame, marks) = MenuTabBuilder.Build(runtime, tabBar, definition, TabWidth(catalog.Tabs.Count));
            var (panel, content) = MenuPanelBuilder.Build(runtime, panelArea, definition);
            var menu = panel.AddComponent(new ButtonMenu { buttonsToLoadMenu = { button }, buttonFrame = frame, buttonRect = button.Transform });
            tabs.Add(new MenuTab(definition.name, button, menu, marks));
            if (content != null) contents[definition.feature] = content;
        }

        var alertManager = root.AddComponent(new MenuAlertManager
        {
            alertTemplate = AlertMarkerTemplates.Normal(), edgeAlertTemplate = AlertMarkerTemplates.Edge(),
        });
        var loader = root.AddComponent(new MenuLoader
        {
            menus = tabs.Select(tab => (Menu)tab.Menu).ToList(), menuLoadedAtStart = tabs[0].Menu, allowToUnloadAllMenus = false,
        });
        root.AddComponent<MenuLoaderOnWorldResetHandler>();

        return new MainMenus { Root = root, Loader = loader, AlertManager = alertManager, Tabs = tabs, PanelContents = contents };
    }

    // The tabs share the bar's width evenly, a gap between each.
    private static float TabWidth(int count) => RectTransform.CanvasSize.X / count - Metrics.Gap;

    private static GameObject BuildTabBar(EngineRuntime runtime, GameObject root, int count)
    {
        var tabBar = UiFactory.Layer(runtime, "TabBar", root);
        tabBar.Transform.Pivot = UiFactory.BottomCenter;
        tabBar.Transform.AnchorMin = new Vector2(0, 1);
        tabBar.Transform.SizeDelta = new Vector2(0, TabBarHeight);
        tabBar.Stack(LayoutAxis.Horizontal, Metrics.Gap, Padding.Symmetric(Metrics.Gap / 2, 0), LayoutAlignment.Center);
        // The bar is a raycast target: taps between the tabs must not reach the battle.
        tabBar.AddFrame(Palette.DarkWood, 0, Metrics.Outline, Palette.Ink, "ui/panel_dark").Shape = Engine.Interface.ImageShape.Rectangle;
        return tabBar;
    }
}
