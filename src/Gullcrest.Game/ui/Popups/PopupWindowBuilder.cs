using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Ui.Popups;

/// <summary>The parts of a built pop-up window that its kind fills in.</summary>
public sealed record PopupFrame(GameObject Root, GameObject Panel, Text Title, Text Message)
{
    /// <summary>A vertical stack between the message and the buttons, for a window that shows more than a message; null when none was asked for.</summary>
    public GameObject? Body { get; init; }
}

/// <summary>
/// Builds the look every pop-up shares: a dimmed backdrop over the whole screen that takes every tap, a framed
/// panel with a title and a message, and an opening animation.
/// </summary>
public static class PopupWindowBuilder
{
    public const string PanelSprite = "ui/popup";
    public const string ConfirmSprite = "ui/button_green";
    public const string DeclineSprite = "ui/button_grey";
    public const string WarningSprite = "ui/button_orange";

    public static readonly Vector2 PanelSize = new(880, 640);
    public static readonly Vector2 ButtonSize = new(330, 130);

    public const float HeaderHeight = 120;

    /// <summary>The room around what a window shows: the sides of the frame, and below the title ribbon.</summary>
    public static readonly Padding ContentPadding = new(70, 8 + HeaderHeight / 2 + Metrics.Inset, 70, 50);

    /// <param name="messageHeight">The message's height; by default all the room a window of its size has.</param>
    /// <param name="bodyHeight">The height of a body under the message, by which the window grows; 0 for none.</param>
    /// <param name="size">The window's size before a body is added; the usual size by default.</param>
    public static PopupFrame Build(GameObject root, string title, string message, float? messageHeight = null, float bodyHeight = 0,
        Vector2? size = null)
    {
        var runtime = root.Runtime;
        var baseSize = size ?? PanelSize;
        var padding = ContentPadding;
        var defaultMessageHeight = baseSize.Y - padding.Top - padding.Bottom - Metrics.Inset - ButtonSize.Y;
        var messageSize = messageHeight ?? defaultMessageHeight;
        var bodyRoom = bodyHeight > 0 ? bodyHeight + Metrics.Inset : 0;
        var panelSize = baseSize with { Y = baseSize.Y - defaultMessageHeight + messageSize + bodyRoom };
        var (panel, titleText) = BuildPanel(root, title, panelSize);
        // The message, the body if any, and the row of buttons stack below the title ribbon.
        panel.Stack(LayoutAxis.Vertical, Metrics.Inset, padding, stretchChildren: true);
        var messageText = UiFactory.StackedLabel(runtime, "MessageText", panel, new Vector2(0, messageSize), message, TextStyles.PopupMessage,
            TextAlignment.MiddleCenter);
        GameObject? body = null;
        if (bodyHeight > 0)
        {
            body = UiFactory.Item(runtime, "Body", panel, new Vector2(0, bodyHeight));
            body.Stack(LayoutAxis.Vertical, Metrics.Gap, stretchChildren: true);
        }
        var buttons = UiFactory.Item(runtime, ButtonRowName, panel, new Vector2(0, ButtonSize.Y));
        buttons.Stack(LayoutAxis.Horizontal, 2 * Metrics.Inset, alignment: LayoutAlignment.Center);

        root.AddComponent(new PopupOpeningAnimation { panel = panel.Transform });
        return new PopupFrame(root, panel, titleText, messageText) { Body = body };
    }

    /// <summary>
    /// A dimmed backdrop over the whole screen that takes every tap, and on it a framed panel of a size with the
    /// title ribbon across its top edge, as drawn; <paramref name="headerInset"/> leaves room beside the ribbon.
    /// </summary>
    public static (GameObject Panel, Text Title) BuildPanel(GameObject root, string title, Vector2 size, float headerInset = 120)
    {
        var runtime = root.Runtime;
        root.Transform.Stretch();
        // The backdrop is a raycast target, so no tap reaches the battle or the menus behind the window.
        UiFactory.Layer(runtime, "Backdrop", root).AddImage(Palette.Backdrop);
        var panel = UiFactory.Node(runtime, "Panel", root, UiFactory.Center, Vector2.Zero, size);
        panel.AddFrame(Palette.Parchment, Metrics.PopupRadius, 14, Palette.Wood, PanelSprite);
        var header = UiFactory.Node(runtime, "Header", panel, UiFactory.TopCenter, new Vector2(0, 8), new Vector2(size.X - headerInset, HeaderHeight));
        header.OutOfLayout().AddFrame(Palette.Wood, Metrics.PlateRadius, 6, Palette.Ink, raycastTarget: false);
        return (panel, UiFactory.Layer(runtime, "TitleText", header).AddText(title, TextStyles.PopupTitle));
    }

    /// <summary>A button in the row along the bottom of the panel, after the ones added before it.</summary>
    public static Button AddConfirmButton(PopupFrame frame, string name, string caption) =>
        AddButton(frame, name, caption, Palette.Confirm, ConfirmSprite);

    public static Button AddDeclineButton(PopupFrame frame, string name, string caption) =>
        AddButton(frame, name, caption, Palette.Decline, DeclineSprite);

    /// <summary>The row of the panel that the buttons added go into.</summary>
    public const string ButtonRowName = "Buttons";

    /// <summary>Empties the row of buttons, for a window that moves on to another question.</summary>
    public static void ClearButtons(PopupFrame frame)
    {
        foreach (var button in ButtonRow(frame).Children.ToList()) button.Destroy();
    }

    /// <summary>A button of its own colour and size in the row, for a window with more than a yes and a no.</summary>
    public static Button AddButton(PopupFrame frame, string name, string caption, Color color, string sprite, Vector2? size = null) =>
        UiFactory.TextButton(frame.Root.Runtime, name, ButtonRow(frame), UiFactory.TopLeft, Vector2.Zero, size ?? ButtonSize, caption, color, sprite);

    private static GameObject ButtonRow(PopupFrame frame) =>
        frame.Panel.Find(ButtonRowName) ?? throw new InvalidOperationException($"The pop-up \"{frame.Root.Name}\" has no button row.");
}
