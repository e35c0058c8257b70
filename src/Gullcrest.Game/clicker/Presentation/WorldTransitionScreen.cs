using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Hub;
using Gullcrest.Game.Clicker.Levels;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Popups;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// The banner between worlds: after a world boss it names the waters the ship sails into, after a world reset it
/// greets the new voyage. Two texts cross from opposite sides, rest in the middle, sail on, and the screen fades.
/// </summary>
public sealed class WorldTransitionScreen : Component
{
    private const string termResetHeading = "ResetScreen_5";
    private const string termResetLine = "ResetScreen_6";
    private const int NewWatersHeading = 0;

    public float textMovementTime = 2f;
    public float stoppedTextsTime = 0.5f;
    public float fadeAnimationTime = 0.5f;

    /// <summary>How far off the centre the texts start: the first on the left, the second on the right.</summary>
    public float textTravel = 1100;

    public CanvasGroup? panel;
    public Text? firstText;
    public Text? secondText;

    /// <summary>Sails across the screen while the transition lasts.</summary>
    public RectTransform? ship;

    private ClickerEnemyManager? enemyManager;
    private ClickerLevelManager? levelManager;
    private ClickerPlayerAttributes? attributes;
    private ClickerPlayer? hub;
    private PopupManager? popups;
    private Sequence first;
    private Sequence second;
    private Tween fade;
    private Action? fadeOut;
    private Action? close;

    public bool IsShowing => panel != null && panel.GameObject.ActiveSelf;

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        enemyManager = registry.Get<ClickerEnemyManager>();
        levelManager = registry.Get<ClickerLevelManager>();
        attributes = registry.Get<ClickerPlayerAttributes>();
        hub = registry.Get<ClickerPlayer>();
        popups = registry.Get<PopupManager>();
        fadeOut = FadeOut;
        close = Close;
        enemyManager.onEnemyKilled += OnEnemyKilled;
        hub.OnWorldReseted += OnWorldReseted;
        panel?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        enemyManager!.onEnemyKilled -= OnEnemyKilled;
        hub!.OnWorldReseted -= OnWorldReseted;
        // A screen torn down mid-transition must not leave tutorials waiting on it.
        if (panel != null) popups!.RemovePopUp(panel.GameObject);
    }

    private void OnEnemyKilled()
    {
        var worldSize = attributes!.WorldSize.ValueInt;
        var level = levelManager!.WorldLevel;
        if (worldSize <= 0 || level % worldSize != 0) return;
        // The boss dies before the level moves on: name the world that the next level belongs to.
        var nextWorld = levelManager.WorldIndexOf(level + 1);
        Show(LM.GetText(GlobalLanguageKeys.T_MAPS, NewWatersHeading), LM.GetText(GlobalLanguageKeys.T_MAPS, nextWorld + 1));
    }

    private void OnWorldReseted() => Show(LM.GetText(termResetHeading), LM.GetText(termResetLine));

    private void Show(string heading, string line)
    {
        if (panel == null || IsShowing) return;
        first.Complete();
        second.Complete();
        fade.Complete();
        panel.Alpha = 1;
        panel.GameObject.SetActive(true);
        popups!.AddPopUp(panel.GameObject);
        first = Cross(firstText, heading, -textTravel);
        second = Cross(secondText, line, textTravel).OnComplete(fadeOut!);
        if (ship != null) Sail(ship);
    }

    /// <summary>The text slides from its side to the centre, rests, and slides on to where the other text started.</summary>
    private Sequence Cross(Text? text, string content, float from)
    {
        var sequence = Runtime.Tweens.Sequence();
        if (text == null) return sequence;
        text.Content = content;
        var y = text.Transform.AnchoredPosition.Y;
        text.Transform.AnchoredPosition = new Vector2(from, y);
        return sequence.Append(text.Transform.MoveTo(new Vector2(0, y), textMovementTime).SetEase(Ease.OutQuint))
            .AppendInterval(stoppedTextsTime)
            .Append(text.Transform.MoveTo(new Vector2(-from, y), textMovementTime).SetEase(Ease.InQuint));
    }

    private void Sail(RectTransform boat)
    {
        var y = boat.AnchoredPosition.Y;
        var crossing = 2 * textMovementTime + stoppedTextsTime + fadeAnimationTime;
        Runtime.Tweens.Kill(boat.GameObject);
        boat.AnchoredPosition = new Vector2(-textTravel * 0.75f, y);
        boat.MoveTo(new Vector2(textTravel * 0.75f, y), crossing).SetEase(Ease.InOutQuad);
    }

    private void FadeOut() => fade = panel!.FadeTo(0, fadeAnimationTime).SetEase(Ease.Linear).OnComplete(close!);

    private void Close()
    {
        panel!.GameObject.SetActive(false);
        popups!.RemovePopUp(panel.GameObject);
    }
}
