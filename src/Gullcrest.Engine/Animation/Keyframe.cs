using Gullcrest.Engine.Tweens;

namespace Gullcrest.Engine.Animation;

/// <summary>A value a channel reaches at a time of its clip; <see cref="Ease"/> shapes the way from the previous key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear);

/// <summary>Short-hand for keyframes: <c>Key.At(0.2f, 1.1f, Ease.OutQuad)</c>.</summary>
public static class Key
{
    public static Keyframe<T> At<T>(float time, T value, Ease ease = Ease.Linear) => new(time, value, ease);
}
