using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Building;

namespace Gullcrest.Game.Ui.Popups;

/// <summary>The parts of a built pop-up window that its kind fills in.</summary>
public sealed record PopupFrame(GameObject Root, GameObject Panel, Text Title, Text Message);

/// <summary>
/// Builds the look every pop-up shares: a dimmed backdrop over the whole screen that takes every tap, a framed
/// panel with a title and a message, and an opening animation.
/// </summary>
public static class PopupWindowBuilder
{
    public const string PanelSprite = "ui/popup";
    public const string ConfirmSprite = "ui/button_green";
    public const string DeclineSprite = "ui/button_grey";

    public static readonly Vector2 PanelSize = new(880, 640);
    public static readonly Vector2 ButtonSize = new(330, 130);

    private static readonly Color Backdrop = new(0.02f, 0.04f, 0.1f, 0.68f);
    private static readonly Color Parchment = new(0.98f, 0.91f, 0.74f);
    private static readonly Color Wood = new(0.45f, 0.27f, 0.12f);
    private static readonly Color Ink = new(0.22f, 0.13f, 0.06f);
    private static readonly Color ConfirmGreen = new(0.3f, 0.72f, 0.25f);
    private static readonly Color DeclineGrey = new(0.55f, 0.56f, 0.6f);

    public static PopupFrame Build(GameObject root, string title, string message)
    {
        var runtime = root.Runtime;
        root.Transform.Stretch();
        // The backdrop is a raycast target, so no tap reaches the battle or the menus behind the window.
        UiFactory.Layer(runtime, "Backdrop", root).AddImage(Backdrop);

        var panel = UiFactory.Node(runtime, "Panel", root, UiFactory.Center, Vector2.Zero, PanelSize);
        var frame = panel.AddImage(Parchment, PanelSprite, ImageShape.RoundedRectangle);
        frame.CornerRadius = 56;
        frame.OutlineWidth = 14;
        frame.OutlineColor = Wood;

        var header = UiFactory.Node(runtime, "Header", panel, UiFactory.TopCenter, new Vector2(0, 8), new Vector2(PanelSize.X - 120, 120));
        var ribbon = header.AddImage(Wood, shape: ImageShape.RoundedRectangle, raycastTarget: false);
        ribbon.CornerRadius = 40;
        ribbon.OutlineWidth = 6;
        ribbon.OutlineColor = Ink;
        var titleText = UiFactory.Layer(runtime, "TitleText", header).AddLabel(title, 58, Parchment, bold: true, outline: 5);
        titleText.OutlineColor = Ink;

        var messageText = UiFactory.Label(runtime, "MessageText", panel, UiFactory.Center, new Vector2(0, -30), new Vector2(PanelSize.X - 140, 280),
            message, 50, Ink);

        root.AddComponent(new PopupOpeningAnimation { panel = panel.Transform });
        return new PopupFrame(root, panel, titleText, messageText);
    }

    /// <summary>A button along the bottom of the panel; <paramref name="offsetX"/> is from the panel's centre.</summary>
    public static Button AddConfirmButton(PopupFrame frame, string name, string caption, float offsetX) =>
        AddButton(frame, name, caption, offsetX, ConfirmGreen, ConfirmSprite);

    public static Button AddDeclineButton(PopupFrame frame, string name, string caption, float offsetX) =>
        AddButton(frame, name, caption, offsetX, DeclineGrey, DeclineSprite);

    private static Button AddButton(PopupFrame frame, string name, string caption, float offsetX, Color color, string sprite)
    {
        var position = new Vector2(offsetX, -ButtonSize.Y / 2 - 50);
        return UiFactory.TextButton(frame.Root.Runtime, name, frame.Panel, UiFactory.BottomCenter, position, ButtonSize, caption, color, sprite);
    }
}
