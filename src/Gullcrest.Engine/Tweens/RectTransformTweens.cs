using System.Numerics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Tweens;

/// <summary>Ready-made tweens of a rectangle's placement, bound to its object so they die with it.</summary>
public static class RectTransformTweens
{
    /// <summary>Tweens the anchored position.</summary>
    public static Tween MoveTo(this RectTransform transform, Vector2 position, float duration) =>
        Service(transform).To(transform, static t => ((RectTransform)t).AnchoredPosition,
            static (t, value) => ((RectTransform)t).AnchoredPosition = value, position, duration).SetTarget(transform.GameObject);

    public static Tween ScaleTo(this RectTransform transform, Vector2 scale, float duration) =>
        Service(transform).To(transform, static t => ((RectTransform)t).LocalScale,
            static (t, value) => ((RectTransform)t).LocalScale = value, scale, duration).SetTarget(transform.GameObject);

    public static Tween ScaleTo(this RectTransform transform, float uniformScale, float duration) =>
        transform.ScaleTo(new Vector2(uniformScale), duration);

    /// <summary>Tweens the rotation, in degrees; no wrap-around, so 350 to 10 turns back through 180.</summary>
    public static Tween RotateTo(this RectTransform transform, float degrees, float duration) =>
        Service(transform).To(transform, static t => ((RectTransform)t).Rotation,
            static (t, value) => ((RectTransform)t).Rotation = value, degrees, duration).SetTarget(transform.GameObject);

    private static TweenService Service(RectTransform transform) => transform.GameObject.Runtime.Tweens;
}
