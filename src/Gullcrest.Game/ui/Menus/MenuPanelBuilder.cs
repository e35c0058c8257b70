using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>A tab's panel: a wooden frame with a title bar, over a parchment face holding either a scrolled list or a "coming soon" note.</summary>
internal static class MenuPanelBuilder
{
    private const float TitleHeight = 84;
    private const string termComingSoon = "ScrollerMenus_50";
    private const float TitleSlotWidth = 250;
    private static readonly float TitleWidth = RectTransform.CanvasSize.X - 2 * (Metrics.PanelMargin + Metrics.Inset + TitleSlotWidth);

    /// <summary>The panel object, and the content object of its list when it has one.</summary>
    public static (GameObject Panel, GameObject? Content) Build(EngineRuntime runtime, GameObject panelArea, MenuTabDefinition tab)
    {
        var margin = Metrics.PanelMargin;
        var panel = UiFactory.Inset(runtime, tab.name + "Panel", panelArea, new Padding(margin, 0, margin, margin));
        panel.AddFrame(Palette.DarkWood, Metrics.PanelRadius, 6, Palette.Ink, "ui/panel");

        var face = UiFactory.Inset(runtime, "Face", panel, new Padding(Metrics.Inset, TitleHeight, Metrics.Inset, Metrics.Inset));
        face.AddFrame(Palette.Parchment, Metrics.FaceRadius, 4, Palette.Ink, raycastTarget: false);
        // After the face, so what a title bar slot opens downwards draws over the list.
        BuildTitleBar(runtime, panel, tab);

        if (!tab.built)
        {
            BuildComingSoon(runtime, face, tab);
            return (panel, null);
        }
        var (_, content) = UiFactory.ScrollList(runtime, tab.name + "List", UiFactory.Inset(runtime, "ListArea", face, Padding.All(8)), Metrics.Gap);
        content.Name = tab.name + "Content";
        return (panel, content);
    }

    /// <summary>The title in the middle of the bar, between a slot at each end that the panel's feature may fill.</summary>
    private static void BuildTitleBar(EngineRuntime runtime, GameObject panel, MenuTabDefinition tab)
    {
        var bar = runtime.CreateObject("TitleBar", panel);
        bar.Transform.AnchorMin = Vector2.Zero;
        bar.Transform.AnchorMax = new Vector2(1, 0);
        bar.Transform.Pivot = UiFactory.TopCenter;
        bar.Transform.SizeDelta = new Vector2(0, TitleHeight);
        bar.Transform.AnchoredPosition = new Vector2(0, 4);
        bar.Stack(LayoutAxis.Horizontal, padding: Padding.Symmetric(Metrics.Inset, 0), alignment: LayoutAlignment.Center);
        var slot = new Vector2(TitleSlotWidth, TitleHeight);
        UiFactory.Item(runtime, MainMenus.TitleStartSlot, bar, slot);
        UiFactory.StackedLabel(runtime, "Title", bar, new Vector2(TitleWidth, TitleHeight), LM.GetText(tab.textKey), TextStyles.PanelTitle,
            TextAlignment.MiddleCenter);
        UiFactory.Item(runtime, MainMenus.TitleEndSlot, bar, slot);
    }

    private static void BuildComingSoon(EngineRuntime runtime, GameObject face, MenuTabDefinition tab)
    {
        var note = UiFactory.Layer(runtime, "ComingSoon", face);
        note.Stack(LayoutAxis.Vertical, 2 * Metrics.Inset, alignment: LayoutAlignment.Center, stretchChildren: true);
        var emblemRow = UiFactory.Item(runtime, "EmblemRow", note, new Vector2(0, 150));
        var emblem = UiFactory.Node(runtime, "Emblem", emblemRow, UiFactory.Center, Vector2.Zero, new Vector2(150))
            .AddImage(tab.IconTint, tab.icon, ImageShape.Ellipse, raycastTarget: false);
        emblem.OutlineWidth = Metrics.ThickOutline;
        emblem.OutlineColor = Palette.Ink;
        emblem.PreserveAspect = true;
        UiFactory.StackedLabel(runtime, tab.name + "ComingSoon", note, new Vector2(0, 110), LM.GetText(termComingSoon), TextStyles.Note,
            TextAlignment.MiddleCenter);
    }
}
