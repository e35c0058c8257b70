using System.Collections;
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Scenes;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Ui.Building;
using Gullcrest.Game.Ui.Popups;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Services.Presentation;

/// <summary>Shows the not-enough-gems window in front of whatever scene is open.</summary>
public sealed class NotEnoughCurrencyScreen : INotEnoughCurrencyScreen
{
    private readonly EngineRuntime runtime;

    public NotEnoughCurrencyScreen(EngineRuntime runtime) => this.runtime = runtime;

    public void Show(PersistentCurrency currency) => runtime.Instantiate(FeedbackNotEnoughHardCurrency.Template());
}

/// <summary>
/// The captain tells the player the gems do not suffice: he slides in, his words swell and settle, and the
/// window offers the way to the gem shop or closes the same way back.
/// </summary>
public sealed class FeedbackNotEnoughHardCurrency : PopUp
{
    public const string TermTextFeedBackFail = "FeedBackCurrency";
    public const string ShopButtonName = "NotEnoughShopButton";
    public const string CloseButtonName = "NotEnoughCloseButton";
    private const string termTitle = "PopUp_2";
    private const string termShop = "Store_1";
    private const string termClose = "UI_17";
    private const float CaptainRestX = 40;
    private const float CaptainAwayX = -400;
    private static readonly Vector2 CaptainSize = new(260, 260);

    public RectTransform? _phantomCaptain;
    public RectTransform? _textCaptain;
    public RectTransform? _buttomClose;

    private bool closing;

    public static Prefab Template() => new("NotEnoughGemsWindow", root =>
    {
        var frame = PopupWindowBuilder.Build(root, LM.GetText(termTitle), LM.GetText(TermTextFeedBackFail));
        var runtime = root.Runtime;
        // The captain stands on the panel's upper left corner, as drawn.
        var captain = UiFactory.Node(runtime, "PhantomCaptain", frame.Panel, UiFactory.TopLeft, new Vector2(CaptainAwayX, -CaptainSize.Y / 2), CaptainSize)
            .OutOfLayout();
        captain.AddImage(Palette.Untinted, "captain/idle", raycastTarget: false).PreserveAspect = true;
        var window = root.AddComponent(new FeedbackNotEnoughHardCurrency { _phantomCaptain = captain.Transform, _textCaptain = frame.Message.Transform });
        var close = PopupWindowBuilder.AddDeclineButton(frame, CloseButtonName, LM.GetText(termClose));
        close.OnClick += window.DestroyButtom;
        window._buttomClose = close.Transform;
        PopupWindowBuilder.AddConfirmButton(frame, ShopButtonName, LM.GetText(termShop)).OnClick += window.OpenShop;
    });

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

    /// <summary>To the Shop tab, where gems are sold; the window closes at once.</summary>
    public void OpenShop()
    {
        if (closing) return;
        Destroy();
        if (ServiceLocator.Current!.IsRegistered<StoreMenu>()) ServiceLocator.Current.Get<StoreMenu>().Open();
    }

    /// <summary>The close button: everything leaves the way it came, then the window goes.</summary>
    public void DestroyButtom()
    {
        if (closing) return;
        closing = true;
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
