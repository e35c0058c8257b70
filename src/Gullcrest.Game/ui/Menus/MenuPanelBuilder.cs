using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>A tab's panel: a wooden frame with a title, holding either a scrolled list or a "coming soon" note.</summary>
internal static class MenuPanelBuilder
{
    private const string termComingSoon = "ScrollerMenus_50";
    private const float TitleHeight = 84;
    private const float Inset = 22;

    /// <summary>The panel object, and the content object of its list when it has one.</summary>
    public static (GameObject Panel, GameObject? Content) Build(EngineRuntime runtime, GameObject panelArea, MenuTabDefinition tab)
    {
        var panel = UiFactory.Layer(runtime, tab.Name + "Panel", panelArea);
        panel.Transform.SizeDelta = new Vector2(-2 * 12, -12);
        panel.Transform.AnchoredPosition = new Vector2(0, 6);
        var frame = panel.AddImage(MenuTabStyle.DarkWood, "ui/panel", ImageShape.RoundedRectangle);
        frame.CornerRadius = 34;
        frame.OutlineWidth = 6;
        frame.OutlineColor = MenuTabStyle.Ink;

        var face = UiFactory.Layer(runtime, "Face", panel);
        face.Transform.AnchorMin = Vector2.Zero;
        face.Transform.AnchorMax = Vector2.One;
        face.Transform.Pivot = UiFactory.TopCenter;
        face.Transform.SizeDelta = new Vector2(-2 * Inset, -(TitleHeight + Inset));
        face.Transform.AnchoredPosition = new Vector2(0, TitleHeight);
        var parchment = face.AddImage(MenuTabStyle.Parchment, shape: ImageShape.RoundedRectangle, raycastTarget: false);
        parchment.CornerRadius = 22;
        parchment.OutlineWidth = 4;
        parchment.OutlineColor = MenuTabStyle.Ink;

        var title = UiFactory.Label(runtime, "Title", panel, UiFactory.TopCenter, new Vector2(0, TitleHeight / 2 + 4), new Vector2(900, TitleHeight),
            LM.GetText(MenuTabDefinition.TextScreen, tab.TextNumber), 46, MenuTabStyle.Gold, bold: true, outline: 4);
        title.OutlineColor = MenuTabStyle.Ink;

        if (!tab.HasContent)
        {
            BuildComingSoon(runtime, face, tab);
            return (panel, null);
        }
        return (panel, BuildList(runtime, face, tab));
    }

    private static GameObject BuildList(EngineRuntime runtime, GameObject face, MenuTabDefinition tab)
    {
        var viewport = UiFactory.Layer(runtime, tab.Name + "List", face);
        viewport.Transform.SizeDelta = new Vector2(-16, -16);
        // A clear image catches drags between rows, so the list scrolls wherever it is touched.
        viewport.AddImage(Color.Clear);
        viewport.AddComponent<Mask>();
        var content = runtime.CreateObject(tab.Name + "Content", viewport);
        content.Transform.AnchorMin = Vector2.Zero;
        content.Transform.AnchorMax = new Vector2(1, 0);
        content.Transform.Pivot = UiFactory.TopCenter;
        content.Transform.SizeDelta = Vector2.Zero;
        viewport.AddComponent(new ScrollView { Content = content });
        return content;
    }

    private static void BuildComingSoon(EngineRuntime runtime, GameObject face, MenuTabDefinition tab)
    {
        var emblem = UiFactory.Node(runtime, "Emblem", face, UiFactory.Center, new Vector2(0, -70), new Vector2(150, 150))
            .AddImage(tab.IconColor, tab.Icon, ImageShape.Ellipse, raycastTarget: false);
        emblem.OutlineWidth = 7;
        emblem.OutlineColor = MenuTabStyle.Ink;
        emblem.PreserveAspect = true;
        UiFactory.Label(runtime, tab.Name + "ComingSoon", face, UiFactory.Center, new Vector2(0, 80), new Vector2(900, 110),
            LM.GetText(termComingSoon), 48, MenuTabStyle.FadedInk, bold: true);
    }
}
