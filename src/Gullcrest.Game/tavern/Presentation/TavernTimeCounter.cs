/*
 * Mirrors the flow manager's timePool on screen. OnCreate subscribes to three of its events: added
 * time goes to UpdateTextAnimation, removed time to UpdateTextInstantly, and the boss's fall hides
 * the panel. Both update methods read timePool themselves, so it must already hold the new value
 * when an event is raised.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>Shows the time pool: counting up with a bounce when time comes in, at once and in red near the end when it drains.</summary>
public sealed class TavernTimeCounter : Component, IService
{
    private const float BounceScale = 1.3f;
    private const float BounceTime = 0.15f;

    public IncrementalText? incrementalText;
    public Text? text;
    public float dangerZone = 5f;
    public Color dangerColor = Color.White;
    public float delayForScaleAnimation = 0.8f;

    /// <summary>The panel the counter sits on; it goes when the boss falls.</summary>
    public GameObject? panel;

    private TavernFlowManager flow = null!;

    protected override void OnCreate()
    {
        flow = ServiceLocator.Current!.Get<TavernFlowManager>();
        flow.OnTimeAdded += UpdateTextAnimation;
        flow.OnTimeRemoved += UpdateTextInstantly;
        flow.OnBossBeaten += HidePanel;
    }

    protected override void OnDestroy()
    {
        flow.OnTimeAdded -= UpdateTextAnimation;
        flow.OnTimeRemoved -= UpdateTextInstantly;
        flow.OnBossBeaten -= HidePanel;
    }

    public void UpdateTextAnimation()
    {
        if (text == null || incrementalText == null) return;
        var target = text.Transform;
        // An earlier bounce may still be running; it is killed by its target and the scale put
        // back to 1, or the new bounce would start from a half-grown text.
        Runtime.Tweens.Kill(text);
        target.LocalScale = System.Numerics.Vector2.One;
        // With the default delay the text grows from 0.8 s to 0.95 s and is back at 1 by 1.1 s.
        Runtime.Tweens.Sequence()
            .AppendInterval(delayForScaleAnimation)
            .Append(target.ScaleTo(BounceScale, BounceTime))
            .Append(target.ScaleTo(1, BounceTime))
            .SetTarget(text);
        incrementalText.UpdateTextAnimation(flow.timePool);
    }

    public void UpdateTextInstantly()
    {
        if (incrementalText == null) return;
        incrementalText.UpdateTextInstantly(flow.timePool);
        // Judged by the value the text has just been given, limit included: with a danger zone of
        // 5, a value of 5 takes dangerColor and 5.1 does not.
        if (text != null && incrementalText.currentValue <= dangerZone) text.Color = dangerColor;
    }

    private void HidePanel() => panel?.SetActive(false);
}
