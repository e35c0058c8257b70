using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>The guidance the tutorials use, as built: the dimming, the dialog, the hand and where hints go.</summary>
public sealed record Guidance(GameObject Root, BlockingActionDisplay Blocking, TypeWriterTextDisplay Dialog, CursorButtonSelector Selector,
    GameObject HintLayer);

/// <summary>
/// Builds the guidance over the whole screen, front to back: the dimming with the lifted item, the hints, the
/// dialog box with a crew member speaking, and the pointing hand above all.
/// </summary>
public static class GuidanceBuilder
{
    public const string HandSprite = "icons/hand";
    public const string SpeakerSprite = "crew/0";
    private const float ToolTipDrop = 60;
    private const string termTapToContinue = "UI_34";
    private const string termTapHere = "Tutorial_19";

    private static readonly Vector2 HandSize = new(150, 150);
    private static readonly Vector2 DialogSize = new(1020, 400);
    private static readonly Vector2 SpeakerSize = new(230, 290);
    private const float DialogTop = 150;
    private const float HintHeight = 44;
    // Clear of the panel art's wooden border.
    private const float BoxBorder = 52;

    public static Guidance Build(EngineRuntime runtime)
    {
        var root = UiFactory.Layer(runtime, "Guidance");
        root.Transform.Pivot = UiFactory.TopLeft;

        var blocking = UiFactory.Layer(runtime, "Blocking", root);
        blocking.AddImage(Palette.Backdrop);
        var display = blocking.AddComponent<BlockingActionDisplay>();
        var filler = runtime.CreateObject("Filler", blocking);
        filler.AddComponent<LayoutElement>();
        display.fillerObject = filler.Transform;
        blocking.SetActive(false);

        var hints = UiFactory.Layer(runtime, "TutorialHints", root);
        hints.Transform.Pivot = UiFactory.TopLeft;
        var dialog = BuildDialog(runtime, root);

        var hand = UiFactory.Node(runtime, "Hand", root, UiFactory.TopLeft, Vector2.Zero, HandSize);
        hand.AddImage(Palette.Untinted, HandSprite, raycastTarget: false).PreserveAspect = true;
        var movement = hand.AddComponent<HandCursorMovement>();

        var selector = root.AddComponent(new CursorButtonSelector { handCursorMovement = movement });
        return new Guidance(root, display, dialog, selector, hints);
    }

    /// <summary>
    /// A "tap here" tooltip just inside the top edge of <paramref name="target"/>: the enemy's health bar sits on
    /// that edge, and the figures are drawn with their heads well below it.
    /// </summary>
    public static Prefab TapToolTip(RectTransform target) => Hint("TapToolTip", () =>
    {
        var rect = target.WorldRect;
        return new Rect(rect.Center.X - 300, rect.Y + ToolTipDrop, 600, 90);
    }, LM.GetText(termTapHere));

    /// <summary>A banner of tutorial text at a spot on the canvas, for a step that shows it while the player acts.</summary>
    public static Prefab Hint(string name, Func<Rect> where, string content) => new(name, hint =>
    {
        var place = where();
        hint.Transform.Place(UiFactory.TopLeft, place.Center, place.Size);
        hint.AddFrame(Palette.HudPlate, Metrics.PlateRadius, 0, Palette.Ink, raycastTarget: false);
        UiFactory.Inset(hint.Runtime, "Text", hint, Padding.Symmetric(Metrics.Inset, Metrics.SmallGap)).AddText(content, TextStyles.TutorialHint);
    });

    private static TypeWriterTextDisplay BuildDialog(EngineRuntime runtime, GameObject root)
    {
        var dialog = UiFactory.Layer(runtime, "Dialog", root);
        // The dimming takes every tap while the dialog is up: any tap goes on.
        dialog.AddImage(Palette.Dim);
        var catcher = dialog.AddComponent<Button>();

        var box = UiFactory.Node(runtime, "DialogBox", dialog, UiFactory.TopCenter, new Vector2(0, DialogTop + DialogSize.Y / 2), DialogSize);
        box.AddFrame(Palette.Parchment, Metrics.PanelRadius, Metrics.ThickOutline, Palette.Wood, "ui/panel", raycastTarget: false);
        box.Stack(LayoutAxis.Horizontal, Metrics.Inset, Padding.Symmetric(BoxBorder, BoxBorder), crossAlignment: LayoutAlignment.Center);

        var speaker = UiFactory.Item(runtime, "Speaker", box, SpeakerSize);
        speaker.AddImage(Palette.Untinted, SpeakerSprite, raycastTarget: false).PreserveAspect = true;

        var lines = UiFactory.Item(runtime, "DialogLines", box, new Vector2(DialogSize.X - SpeakerSize.X - 2 * BoxBorder - Metrics.Inset, DialogSize.Y - 2 * BoxBorder));
        lines.Stack(LayoutAxis.Vertical, Metrics.SmallGap, stretchChildren: true);
        var textHeight = lines.Transform.SizeDelta.Y - HintHeight - Metrics.SmallGap;
        var text = UiFactory.StackedLabel(runtime, "DialogText", lines, new Vector2(0, textHeight), "", TextStyles.DialogText);
        var hint = UiFactory.StackedLabel(runtime, "DialogContinue", lines, new Vector2(0, HintHeight), LM.GetText(termTapToContinue),
            TextStyles.DialogHint, TextAlignment.MiddleRight);

        var animation = dialog.AddComponent(new DialogBoxAnimation { box = box.Transform });
        var typewriter = root.AddComponent(new TypeWriterTextDisplay { text = text, animator = animation, continueHint = hint.GameObject });
        catcher.OnClick += typewriter.ShowNextText;
        dialog.SetActive(false);
        return typewriter;
    }
}
