using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>A tab of the tab bar: a wooden button with an icon and a label, and the gold frame it wears while open.</summary>
internal static class MenuTabBuilder
{
    public static readonly Vector2 Size = new(170, 150);

    public static (Button Button, Image Frame) Build(EngineRuntime runtime, GameObject tabBar, MenuTabDefinition tab, float centreX)
    {
        var node = UiFactory.Node(runtime, tab.Name + "Tab", tabBar, new Vector2(0, 0.5f), new Vector2(centreX, 0), Size);
        var face = node.AddImage(MenuTabStyle.Wood, "ui/tab", ImageShape.RoundedRectangle);
        face.CornerRadius = 26;
        face.OutlineWidth = 5;
        face.OutlineColor = MenuTabStyle.Ink;
        var button = node.AddComponent<Button>();

        var frameNode = UiFactory.Layer(runtime, "Frame", node);
        var frame = frameNode.AddImage(MenuTabStyle.LightWood, "ui/tab_selected", ImageShape.RoundedRectangle, raycastTarget: false);
        frame.CornerRadius = 26;
        frame.OutlineWidth = 7;
        frame.OutlineColor = MenuTabStyle.Gold;

        var icon = UiFactory.Node(runtime, "Icon", node, UiFactory.TopCenter, new Vector2(0, 42), new Vector2(72, 72))
            .AddImage(tab.IconColor, tab.Icon, ImageShape.Ellipse, raycastTarget: false);
        icon.OutlineWidth = 5;
        icon.OutlineColor = MenuTabStyle.Ink;
        icon.PreserveAspect = true;

        var label = UiFactory.Label(runtime, "Label", node, UiFactory.BottomCenter, new Vector2(0, -38), new Vector2(Size.X - 4, 70),
            LM.GetText(MenuTabDefinition.TextScreen, tab.TextNumber), MenuTabStyle.LabelFontSize, Color.White, bold: true, outline: 3);
        label.OutlineColor = MenuTabStyle.Ink;
        return (button, frame);
    }
}
