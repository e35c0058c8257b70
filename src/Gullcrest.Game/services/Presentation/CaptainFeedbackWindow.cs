using System.Collections;
using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>
/// The captain tells the player something is lacking: he slides in, his words swell and settle, and the window
/// closes the same way back.
/// </summary>
public abstract class CaptainFeedbackWindow : PopUp
{
    private const float CaptainRestX = 40;
    private const float CaptainAwayX = -400;
    private static readonly Vector2 CaptainSize = new(260, 260);

    public RectTransform? _phantomCaptain;
    public RectTransform? _textCaptain;
    public RectTransform? _buttomClose;

    protected bool Closing { get; private set; }

    /// <summary>The window's frame with the captain on the panel's upper left corner, as drawn, waiting off to the side.</summary>
    protected static PopupFrame BuildFrame(GameObject root, string title, string message)
    {
        var frame = PopupWindowBuilder.Build(root, title, message);
        var captain = UiFactory.Node(root.Runtime, "PhantomCaptain", frame.Panel, UiFactory.TopLeft, new Vector2(CaptainAwayX, -CaptainSize.Y / 2), CaptainSize)
            .OutOfLayout();
        captain.AddImage(Palette.Untinted, "captain/idle", raycastTarget: false).PreserveAspect = true;
        return frame;
    }

    /// <summary>Binds the parts the animation moves; the close button runs <see cref="DestroyButtom"/>.</summary>
    protected void Bind(PopupFrame frame, Engine.Interface.Button close)
    {
        _phantomCaptain = frame.Panel.Find("PhantomCaptain")!.Transform;
        _textCaptain = frame.Message.Transform;
        _buttomClose = close.Transform;
        close.OnClick += DestroyButtom;
    }

    protected override void Start()
    {
        _buttomClose!.LocalScale = Vector2.Zero;
        StartRoutine(Appear());
    }

    private IEnumerator Appear()
    {
        var (captain, text, close) = (_phantomCaptain!, _textCaptain!, _buttomClose!);
        yield return Play(captain.MoveTo(new Vector2(CaptainRestX, captain.AnchoredPosition.Y), 0.26f), 0.26f);
        yield return Play(text.ScaleTo(1.3f, 0.25f), 0.25f);
        Play(close.ScaleTo(1f, 0.13f), 0.13f);
        yield return Play(text.ScaleTo(1f, 0.2f), 0.2f);
    }

    /// <summary>The close button: everything leaves the way it came, then the window goes.</summary>
    public void DestroyButtom()
    {
        if (Closing) return;
        Closing = true;
        StopAllRoutines();
        StartRoutine(Leave());
    }

    private IEnumerator Leave()
    {
        var (captain, text, close) = (_phantomCaptain!, _textCaptain!, _buttomClose!);
        Play(captain.MoveTo(new Vector2(CaptainAwayX, captain.AnchoredPosition.Y), 0.25f), 0.25f);
        yield return Play(text.ScaleTo(1.3f, 0.2f), 0.2f);
        Play(close.ScaleTo(0f, 0.13f), 0.13f);
        Play(text.ScaleTo(0f, 0.15f), 0.15f);
        yield return Wait.UnscaledSeconds(0.5f);
        Destroy();
    }

    /// <summary>Starts a step on real time; the wait it returns lasts as long as the step.</summary>
    private static Wait Play(Tween tween, float seconds)
    {
        tween.SetEase(Ease.OutQuad).SetUpdate(unscaled: true);
        return Wait.UnscaledSeconds(seconds);
    }
}
