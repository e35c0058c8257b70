using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>
/// The round buttons down the battle's right edge, under the boss buttons, that open a feature's window
/// (the wheel, the chests, the ship skins). Each feature adds its own button; the column stacks them.
/// </summary>
public static class FeatureButtonColumn
{
    public const string ColumnName = "FeatureButtons";

    private const float Top = 470;
    private const float SideMargin = 16;
    private static readonly Vector2 ButtonSize = new(132, 132);
    private static readonly Vector2 ItemSize = new(170, 176);

    public static GameObject Build(EngineRuntime runtime, GameObject battle)
    {
        var column = UiFactory.Node(runtime, ColumnName, battle, new Vector2(1, 0), new Vector2(-SideMargin, Top), new Vector2(ItemSize.X, 0));
        column.Transform.Pivot = new Vector2(1, 0);
        column.Stack(LayoutAxis.Vertical, Metrics.Gap, crossAlignment: LayoutAlignment.Center, fitContent: true);
        return column;
    }

    /// <summary>A round icon button with its caption under it; the caption shrinks to fit long languages.</summary>
    public static Button AddButton(EngineRuntime runtime, GameObject column, string name, string icon, string captionKey)
    {
        var item = UiFactory.Item(runtime, name, column, ItemSize);
        item.Stack(LayoutAxis.Vertical, crossAlignment: LayoutAlignment.Center);
        var face = UiFactory.Item(runtime, "Face", item, ButtonSize);
        face.AddFrame(Palette.HudPlate, ButtonSize.X / 2, Metrics.Outline, Palette.Ink);
        UiFactory.Inset(runtime, "Icon", face, Padding.All(14)).AddImage(Palette.Untinted, icon, raycastTarget: false).PreserveAspect = true;
        UiFactory.StackedLabel(runtime, "Caption", item, new Vector2(ItemSize.X, ItemSize.Y - ButtonSize.Y), LM.GetText(captionKey),
            TextStyles.TabLabel, TextAlignment.MiddleCenter);
        return face.AddComponent<Button>();
    }
}
