using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Game.Ui.Alerts;

/// <summary>Makes a marker throb gently while it is shown, so a tab with news catches the eye.</summary>
public sealed class AlertMarkerPulse : Component
{
    public float scale = 1.18f;
    public float period = 0.55f;

    private Tween pulse;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector2.One;
        pulse = Transform.ScaleTo(scale, period).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => pulse.Kill();
}
