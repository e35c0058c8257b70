/*
 * Builds one tab as a button whose vertical stack holds an icon row and a label, plus two layers
 * outside that stack. Children are added back to front, so the selection frame lies under the icon
 * and label, and the marks layer over them. The caller gets the button, frame and marks; which tab
 * is open is not decided here.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Menus;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Ui.Menus;

/// <summary>A tab of the tab bar: a wooden button with its icon over its label, and the gold frame it wears while open.</summary>
internal static class MenuTabBuilder
{
    public const float Height = 150;
    private const float IconSize = 64;
    private static readonly Padding Inside = new(Metrics.SmallGap, 6, Metrics.SmallGap, 10);

    public static (Button Button, Image Frame, GameObject Marks) Build(EngineRuntime runtime, GameObject tabBar, MenuTabDefinition tab, float width)
    {
        var node = UiFactory.Item(runtime, tab.name + "Tab", tabBar, new Vector2(width, Height));
        node.Transform.Pivot = UiFactory.Center;
        node.AddFrame(Palette.Wood, Metrics.TabRadius, Metrics.Outline, Palette.Ink, "ui/tab");
        var button = node.AddComponent<Button>();
        node.Stack(LayoutAxis.Vertical, 2, Inside, stretchChildren: true);

        // Out of the layout, so it takes no share of the stack's height, and no raycast target, so
        // taps reach the button.
        var frame = UiFactory.Layer(runtime, "Frame", node).OutOfLayout()
            .AddFrame(Palette.LightWood, Metrics.TabRadius, Metrics.ThickOutline, Palette.Gold, "ui/tab_selected", raycastTarget: false);

        // The stack stretches this row from width 0, which leaves the icon inside it square.
        var iconRow = UiFactory.Item(runtime, "IconRow", node, new Vector2(0, IconSize));
        var icon = UiFactory.Node(runtime, "Icon", iconRow, UiFactory.Center, Vector2.Zero, new Vector2(IconSize))
            .AddImage(tab.IconTint, tab.icon, ImageShape.Ellipse, raycastTarget: false);
        icon.OutlineWidth = Metrics.Outline;
        icon.OutlineColor = Palette.Ink;
        icon.PreserveAspect = true;

        // Room for two lines: long labels wrap, and shrink if two lines are not enough.
        var labelHeight = Height - Inside.Top - Inside.Bottom - IconSize - 2;
        // The height is 150 - 6 - 10 - 64 - 2 = 68, the last 2 being the stack's gap.
        UiFactory.StackedLabel(runtime, "Label", node, new Vector2(0, labelHeight), LM.GetText(tab.textKey), TextStyles.TabLabel, TextAlignment.MiddleCenter);
        var marks = UiFactory.Layer(runtime, "Marks", node).OutOfLayout();
        return (button, frame, marks);
    }
}
