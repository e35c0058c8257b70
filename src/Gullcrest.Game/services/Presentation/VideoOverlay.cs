/*
 * Shows a stand-alone video card that counts down and reports through a callback whether it was
 * watched to the end. Present instantiates a prefab whose template builds the objects and adds a
 * VideoOverlay with its length, callback and countdown text. OnCreate starts the countdown and
 * Update runs it down. Close and OnDestroy both end in Tell, which clears the callback before
 * calling it, so the result is given once, whichever comes first.
 */
using System.Globalization;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Services.Ads;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>Plays the desktop network's videos as an overlay in front of whatever scene is open.</summary>
public sealed class VideoOverlayPresenter : IVideoPresenter
{
    private readonly EngineRuntime runtime;

    public VideoOverlayPresenter(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// Returns without waiting for the video; the outcome arrives only through closed. The prefab
    /// carries this call's callback, so each showing gets a new one.
    /// </summary>
    public void Present(string placementName, float videoSeconds, Action<bool> closed) =>
        runtime.Instantiate(VideoOverlay.Template(placementName, videoSeconds, closed));
}

/// <summary>
/// A video of our own: an animated card of the game's art with a countdown and a close button. Closing before
/// the countdown ends forfeits the reward; so does leaving the scene while it plays.
/// </summary>
public sealed class VideoOverlay : PopUp
{
    public const string CloseButtonName = "VideoCloseButton";
    public const string CountdownTextName = "VideoCountdownText";
    private const string termTitle = "Store_30";
    private const string termCountdown = "Store_29";
    private const string termRewarded = "PopUp_10";
    private const string termClose = "UI_17";
    private static readonly Vector2 CardSize = new(860, 1100);

    /// <summary>
    /// Read once, in OnCreate; a later change does not move the running countdown.
    /// </summary>
    public float videoSeconds;
    /// <summary>
    /// Becomes null when the result has been told, which is how Tell knows not to tell it twice.
    /// </summary>
    public Action<bool>? closed;
    public Text? countdownText;

    private float remaining;

    /// <summary>
    /// Turns true when the countdown reaches zero and stays so, since Update then stops counting.
    /// It also reads true before OnCreate has set remaining.
    /// </summary>
    public bool WatchedToEnd => remaining <= 0;

    public static Prefab Template(string placementName, float videoSeconds, Action<bool> closed) => new("VideoOverlay", root =>
    {
        var runtime = root.Runtime;
        root.Transform.Stretch();
        UiFactory.Layer(runtime, "Backdrop", root).AddImage(Palette.DeepNight);
        var card = UiFactory.Node(runtime, "Card", root, UiFactory.Center, Vector2.Zero, CardSize);
        card.AddFrame(Palette.Night, Metrics.PopupRadius, Metrics.ThickOutline, Palette.Gold);
        card.Stack(LayoutAxis.Vertical, Metrics.Inset, Padding.All(2 * Metrics.Inset), stretchChildren: true);
        UiFactory.StackedLabel(runtime, "VideoTitleText", card, new Vector2(0, 80), LM.GetText(termTitle), TextStyles.PanelTitle, TextAlignment.MiddleCenter);
        UiFactory.StackedLabel(runtime, "PlacementText", card, new Vector2(0, 50), placementName, TextStyles.LoadingTip, TextAlignment.MiddleCenter);
        BuildScene(runtime, card);
        // Left empty here; OnCreate writes the first count through ShowCountdown.
        var countdown = UiFactory.StackedLabel(runtime, CountdownTextName, card, new Vector2(0, 90), "", TextStyles.BannerLine, TextAlignment.MiddleCenter);
        var closeRow = UiFactory.Item(runtime, "CloseRow", card, new Vector2(0, PopupWindowBuilder.ButtonSize.Y));
        var close = UiFactory.TextButton(runtime, CloseButtonName, closeRow, UiFactory.Center, Vector2.Zero, PopupWindowBuilder.ButtonSize,
            LM.GetText(termClose), Palette.Decline, PopupWindowBuilder.DeclineSprite);
        // The fields are set before the component is added, because OnCreate reads videoSeconds
        // and countdownText. The close button is wired afterwards, as it needs the overlay itself.
        var overlay = root.AddComponent(new VideoOverlay { videoSeconds = videoSeconds, closed = closed, countdownText = countdown });
        close.OnClick += overlay.Close;
        root.AddComponent(new PopupOpeningAnimation { panel = card.Transform });
    });

    /// <summary>The harbour with the ship rocking on the waves and a chest of gold bobbing beside it.</summary>
    private static void BuildScene(EngineRuntime runtime, GameObject card)
    {
        var scene = UiFactory.Item(runtime, "VideoScene", card, new Vector2(0, 640));
        // Cuts off what reaches past the scene, such as the waves, which at 1000 are wider than
        // the 860 card.
        scene.AddComponent<Mask>();
        UiFactory.Layer(runtime, "Sky", scene).AddImage(Palette.Untinted, "worlds/0/background", raycastTarget: false).PreserveAspect = false;
        var ship = UiFactory.Node(runtime, "Ship", scene, UiFactory.BottomCenter, new Vector2(-120, -150), new Vector2(420, 300));
        ship.AddImage(Palette.Untinted, "ship/deck", raycastTarget: false).PreserveAspect = true;
        // Endless and unscaled like the other two movements, so the picture keeps moving with the
        // countdown while the game's time is paused.
        ship.Transform.RotateTo(4f, 1.1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(unscaled: true);
        var chest = UiFactory.Node(runtime, "Chest", scene, UiFactory.BottomCenter, new Vector2(200, -120), new Vector2(180, 160));
        chest.AddImage(Palette.Untinted, "chest/open", raycastTarget: false).PreserveAspect = true;
        chest.Transform.MoveTo(new Vector2(200, -150), 0.7f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(unscaled: true);
        var waves = UiFactory.Node(runtime, "Waves", scene, UiFactory.BottomCenter, new Vector2(0, -60), new Vector2(1000, 140));
        waves.AddImage(Palette.Untinted, "worlds/0/waves", raycastTarget: false);
        // Shifted by 40, the 1000-wide strip still reaches 500 - 40 = 460 to the right of centre,
        // past the card's half width of 430, so no gap opens at that edge.
        waves.Transform.MoveTo(new Vector2(-40, -60), 1.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(unscaled: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Must come before ShowCountdown: with remaining still 0, the text would announce the
        // reward at once.
        remaining = videoSeconds;
        ShowCountdown();
    }

    // Real time: a video plays on while the game's time is paused.
    protected override void Update()
    {
        // The overlay does not close itself at the end; it stays, with the reward text showing,
        // until the player closes it or its scene goes.
        if (WatchedToEnd) return;
        remaining -= Runtime.Time.UnscaledDeltaTime;
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        if (countdownText == null) return;
        // Rounded up so that the count never reads 0 while the reward is still out of reach: 4.2
        // seconds left shows 5, and 0.3 shows 1.
        countdownText.Content = WatchedToEnd
            ? LM.GetText(termRewarded)
            : string.Format(CultureInfo.CurrentCulture, LM.GetText(termCountdown), (int)MathF.Ceiling(remaining));
    }

    /// <summary>The close button: a reward only once the countdown has run out.</summary>
    public void Close()
    {
        // Whether OnDestroy runs inside this call or later, the callback is called once, because
        // the first Tell clears it.
        Destroy();
        Tell();
    }

    // An overlay that goes with its scene is closed too.
    protected override void OnDestroy()
    {
        // Reports the countdown as it stands: leaving the scene early gives false, leaving after
        // it ran out still gives true.
        base.OnDestroy();
        Tell();
    }

    private void Tell()
    {
        // The field is emptied before the call, so a callback that closes or destroys this overlay
        // again finds nothing left to tell.
        var telling = closed;
        closed = null;
        telling?.Invoke(WatchedToEnd);
    }
}
