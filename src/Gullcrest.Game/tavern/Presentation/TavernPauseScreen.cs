/*
 * Runs the screen between rounds, driven by two events of the flow manager: a round being
 * introduced and a defeat. Each handler picks buttons, texts and logo, then ShowPauseScreen fades
 * the background in and slides the parts into place. Continue either leaves the tavern or calls
 * HidePauseScreen, which reverses the motion and only then starts the round. Logo and buttons move
 * by relative offsets, so shows and hides must alternate, and running tweens are completed before
 * new ones begin.
 */
using System.Numerics;
using Gullcrest.Engine.Animation;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>
/// Introduces every round and announces a defeat. Its background takes every tap while it shows, so nothing
/// behind it can be hit: after a defeat the boss stays out of reach.
/// </summary>
public sealed class TavernPauseScreen : Component
{
    public const string BossLogoLoop = "Boss";
    public const string DefeatLogoLoop = "Defeat";

    /// <summary>Entry 0: the defeat texts; entry r + 1: the intro texts of round r.</summary>
    public List<List<string>> roundTextKeys = new();
    public List<GameObject> textBackgrounds = new();
    public List<Text> texts = new();

    /// <summary>Entry 0: continue; entry 1: the retry shown on a defeat. Each moves its first child, its graphic.</summary>
    public List<GameObject> buttons = new();
    public float buttonTranslation = 260;
    public float buttonAnimationTime = 0.25f;
    public float textAnimationTime = 0.3f;
    public SkeletonAnimation? bossLogo;
    public float bossLogoTranslation = 200;
    public float bossLogoTranslationTime = 0.3f;
    public Image? background;
    public float backgroundFadeTime = 0.25f;

    /// <summary>
    /// The horizontal start of each text, by the same index as the texts list; filled once in
    /// OnCreate.
    /// </summary>
    private readonly List<float> textsInitialPosition = new();
    private float initialBackgroundFade;
    private TavernFlowManager flow = null!;
    private TavernBossData boss = null!;

    /// <summary>
    /// Also false when there is no background at all.
    /// </summary>
    public bool IsShowing => background is { GameObject.ActiveSelf: true };

    protected override void OnCreate()
    {
        var registry = ServiceLocator.Current!;
        flow = registry.Get<TavernFlowManager>();
        boss = registry.Get<TavernBossData>();
        flow.OnRoundIntroduced += ShowStartRoundScreen;
        flow.OnDefeated += ShowDefeatedScreen;
        foreach (var button in buttons)
        {
            button.SetActive(false);
            // Parks the graphic one translation away, so that the first show can bring it back
            // with the opposite offset.
            Move(Graphic(button), new Vector2(0, buttonTranslation));
        }
        // Lowers the vertical scale by one, which folds a plate of normal scale 1 to 0. The show
        // later scales it to exactly 1 and the hide to 0.
        foreach (var plate in textBackgrounds) plate.Transform.LocalScale = plate.Transform.LocalScale with { Y = plate.Transform.LocalScale.Y - 1 };
        foreach (var text in texts) textsInitialPosition.Add(text.Transform.AnchoredPosition.X);
        if (bossLogo != null)
        {
            bossLogo.GameObject.SetActive(false);
            Move(bossLogo.GameObject, new Vector2(0, bossLogoTranslation));
        }
        if (background != null)
        {
            // The designed opacity is remembered before it is cleared, because the fade in needs
            // it as its goal.
            initialBackgroundFade = background.Color.A;
            background.Color = background.Color.WithAlpha(0);
            background.GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        flow.OnRoundIntroduced -= ShowStartRoundScreen;
        flow.OnDefeated -= ShowDefeatedScreen;
    }

    public void ShowStartRoundScreen()
    {
        buttons[0].SetActive(true);
        // Entry 0 belongs to the defeat, so round 0 reads entry 1. The entry needs at least as
        // many keys as there are texts.
        var keys = roundTextKeys[flow.Round + 1];
        for (var i = 0; i < texts.Count; i++) texts[i].Content = LM.GetText(keys[i]);
        // The boss round shows the boss's name as its second text. Other rounds get a number
        // counted from one after the heading: round 0 ends in " 1".
        if (flow.FightingBoss)
        {
            PlayLogo(BossLogoLoop);
            texts[1].Content = LM.GetText(boss.nameKey);
        }
        else texts[0].Content += " " + (flow.Round + 1);
        ShowPauseScreen();
    }

    public void ShowDefeatedScreen()
    {
        // Both choices are offered: continue leaves for the main scene once the fight has ended,
        // and the second slot holds the retry.
        buttons[0].SetActive(true);
        buttons[1].SetActive(true);
        var keys = roundTextKeys[0];
        for (var i = 0; i < texts.Count; i++) texts[i].Content = LM.GetText(keys[i]);
        PlayLogo(DefeatLogoLoop);
        ShowPauseScreen();
    }

    /// <summary>The continue button: back to sea after a defeat, otherwise on to the round.</summary>
    public void Continue()
    {
        if (flow.FightEnded) flow.ReturnToMainScene();
        else HidePauseScreen(flow.StartRound);
    }

    public void ShowPauseScreen()
    {
        if (AudioManager.instance is { } audio) audio.RandomizeSfx(audio.s_laugh);
        // MoveBy aims from the current position. A move cut off halfway would shift later goals,
        // so earlier tweens are brought to their end first.
        CompleteAnimations();
        background!.GameObject.SetActive(true);
        // The parts start moving only after the background has faded in, 0.25 s with the default
        // times.
        background.FadeTo(initialBackgroundFade, backgroundFadeTime).SetTarget(this).OnComplete(() =>
        {
            if (bossLogo != null) MoveBy(bossLogo.GameObject, new Vector2(0, -bossLogoTranslation), bossLogoTranslationTime);
            for (var i = 0; i < texts.Count; i++)
            {
                var place = texts[i].Transform;
                // The last hide left the text on the opposite side, so it is set back to its
                // start. A text that starts at 300 enters from 300, rests at 0 and leaves to -300.
                place.AnchoredPosition = place.AnchoredPosition with { X = textsInitialPosition[i] };
                Track(place.MoveTo(place.AnchoredPosition with { X = 0 }, textAnimationTime));
            }
            foreach (var plate in textBackgrounds) Track(plate.Transform.ScaleTo(new Vector2(plate.Transform.LocalScale.X, 1), textAnimationTime));
            // Moves the graphics of inactive buttons too. The hide moves them all back, which
            // keeps the retry in step through rounds that do not show it.
            foreach (var button in buttons) MoveBy(Graphic(button), new Vector2(0, -buttonTranslation), buttonAnimationTime);
        });
    }

    public void HidePauseScreen(Action onComplete)
    {
        CompleteAnimations();
        if (bossLogo != null)
        {
            var logo = bossLogo.GameObject;
            // The logo is switched off only when it has left; switching it off at once would cut
            // its exit short.
            MoveBy(logo, new Vector2(0, bossLogoTranslation), bossLogoTranslationTime).OnComplete(() => logo.SetActive(false));
        }
        foreach (var button in buttons)
            MoveBy(Graphic(button), new Vector2(0, buttonTranslation), buttonAnimationTime).OnComplete(() => button.SetActive(false));
        for (var i = 0; i < texts.Count; i++)
        {
            var place = texts[i].Transform;
            Track(place.MoveTo(place.AnchoredPosition with { X = -textsInitialPosition[i] }, textAnimationTime));
        }
        foreach (var plate in textBackgrounds) Track(plate.Transform.ScaleTo(new Vector2(plate.Transform.LocalScale.X, 0), textAnimationTime));
        // The fade waits for the texts, so with the default times the callback comes after 0.3 +
        // 0.25 = 0.55 s. It runs while the background is still active, so IsShowing is still true
        // inside it.
        background!.FadeTo(0, backgroundFadeTime).SetDelay(textAnimationTime).SetTarget(this).OnComplete(() =>
        {
            onComplete();
            background!.GameObject.SetActive(false);
        });
    }

    /// <summary>Finishes every running animation of the screen at once.</summary>
    public void CompleteAnimations() => Runtime.Tweens.Kill(this, complete: true);

    private void PlayLogo(string animation)
    {
        if (bossLogo == null) return;
        bossLogo.GameObject.SetActive(true);
        bossLogo.AnimationState.SetAnimation(0, animation, true);
    }

    private Tween MoveBy(GameObject target, Vector2 offset, float duration) =>
        Track(target.Transform.MoveTo(target.Transform.AnchoredPosition + offset, duration));

    /// <summary>
    /// Marks the tween as belonging to this screen; CompleteAnimations finds tweens by that target
    /// and would miss an unmarked one.
    /// </summary>
    private Tween Track(Tween tween) => tween.SetTarget(this);

    private static void Move(GameObject target, Vector2 offset) => target.Transform.AnchoredPosition += offset;

    /// <summary>
    /// Animations move this child and not the slot, whose position belongs to the row's layout.
    /// Each slot therefore needs its graphic as first child.
    /// </summary>
    private static GameObject Graphic(GameObject button) => button.Children[0];
}
