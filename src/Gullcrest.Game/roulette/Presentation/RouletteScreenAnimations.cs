/*
 * Moves the wheel into place on each enable and rocks the prize figure between SwitchToPrize and
 * SwitchToIdle, which RouletteScreen calls as prizes are shown and collected.
 */
using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Game.Roulette.Presentation;

/// <summary>The wheel's dressing: it drops in with a bounce each time the screen opens, and sways while its prize is shown.</summary>
public sealed class RouletteScreenAnimations : Component
{
    public GameObject? roulette;
    public Vector2 translation = new(0, 260);
    public float rouletteAnimationTime = 0.7f;
    public GameObject? prizeFigure;

    private Vector2 restPosition;
    private bool prize;

    protected override void OnCreate()
    {
        // Captured once, before any drop; read later, it could be a position halfway through the
        // tween.
        if (roulette != null) restPosition = roulette.Transform.AnchoredPosition;
    }

    protected override void OnEnable()
    {
        if (roulette != null)
        {
            Runtime.Tweens.Kill(roulette);
            // With the default translation the wheel starts 260 below its resting value in y, with
            // x unchanged.
            roulette.Transform.AnchoredPosition = restPosition - translation;
            roulette.Transform.MoveTo(restPosition, rouletteAnimationTime).SetEase(Ease.OutBounce);
        }
        prize = false;
    }

    public void SwitchToPrize() => Switch(true);

    public void SwitchToIdle() => Switch(false);

    private void Switch(bool showsPrize)
    {
        prize = showsPrize;
        if (prizeFigure == null) return;
        // Stopping the old sway and resetting the angle makes each sway run between 0 and 6,
        // endlessly, until the next switch.
        Runtime.Tweens.Kill(prizeFigure);
        prizeFigure.Transform.Rotation = 0;
        if (prize) prizeFigure.Transform.RotateTo(6, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}
