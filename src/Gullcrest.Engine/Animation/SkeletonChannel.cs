using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Engine.Animation;

/// <summary>What the animations make of one part in a frame, relative to the part's setup pose.</summary>
internal struct PartPose
{
    public Vector2 Offset;
    public Vector2 Scale;
    public float Rotation;
    public float Alpha;
    public Color Tint;

    /// <summary>Set when an animation keyed the picture this frame; <see cref="Sprite"/> null then hides it.</summary>
    public bool SpriteKeyed;
    public string? Sprite;

    public static readonly PartPose Rest = new() { Scale = Vector2.One, Alpha = 1f, Tint = Color.White };
}

/// <summary>One keyed property of one part over a clip.</summary>
internal abstract class SkeletonChannel
{
    protected SkeletonChannel(string part) => Part = part;

    public string Part { get; }

    public abstract void Apply(float time, ref PartPose pose);

    /// <summary>The index of the last key at or before the time, or -1 before the first key.</summary>
    protected static int KeyBefore<T>(Keyframe<T>[] keys, float time)
    {
        var low = 0;
        var high = keys.Length - 1;
        var found = -1;
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            if (keys[middle].Time <= time)
            {
                found = middle;
                low = middle + 1;
            }
            else high = middle - 1;
        }
        return found;
    }
}

/// <summary>A channel of values that blend between keys: offsets, scales, turns, alphas and tints.</summary>
internal abstract class BlendedChannel<T> : SkeletonChannel
{
    private readonly Keyframe<T>[] keys;

    protected BlendedChannel(string part, Keyframe<T>[] keys) : base(part) => this.keys = keys;

    public override void Apply(float time, ref PartPose pose)
    {
        var before = KeyBefore(keys, time);
        if (before < 0) Write(ref pose, keys[0].Value);
        else if (before == keys.Length - 1) Write(ref pose, keys[before].Value);
        else
        {
            var from = keys[before];
            var to = keys[before + 1];
            var span = to.Time - from.Time;
            var progress = span > 0 ? (time - from.Time) / span : 1f;
            Write(ref pose, Blend(from.Value, to.Value, Easing.Evaluate(to.Ease, progress)));
        }
    }

    protected abstract T Blend(T from, T to, float amount);

    protected abstract void Write(ref PartPose pose, T value);
}

internal sealed class OffsetChannel(string part, Keyframe<Vector2>[] keys) : BlendedChannel<Vector2>(part, keys)
{
    protected override Vector2 Blend(Vector2 from, Vector2 to, float amount) => Vector2.Lerp(from, to, amount);
    protected override void Write(ref PartPose pose, Vector2 value) => pose.Offset = value;
}

internal sealed class ScaleChannel(string part, Keyframe<Vector2>[] keys) : BlendedChannel<Vector2>(part, keys)
{
    protected override Vector2 Blend(Vector2 from, Vector2 to, float amount) => Vector2.Lerp(from, to, amount);
    protected override void Write(ref PartPose pose, Vector2 value) => pose.Scale = value;
}

internal sealed class RotationChannel(string part, Keyframe<float>[] keys) : BlendedChannel<float>(part, keys)
{
    protected override float Blend(float from, float to, float amount) => from + (to - from) * amount;
    protected override void Write(ref PartPose pose, float value) => pose.Rotation = value;
}

internal sealed class AlphaChannel(string part, Keyframe<float>[] keys) : BlendedChannel<float>(part, keys)
{
    protected override float Blend(float from, float to, float amount) => from + (to - from) * amount;
    protected override void Write(ref PartPose pose, float value) => pose.Alpha = value;
}

internal sealed class TintChannel(string part, Keyframe<Color>[] keys) : BlendedChannel<Color>(part, keys)
{
    protected override Color Blend(Color from, Color to, float amount) =>
        Color.FromVector4(Vector4.Lerp(from.ToVector4(), to.ToVector4(), amount));

    protected override void Write(ref PartPose pose, Color value) => pose.Tint = value;
}

/// <summary>Swaps a part's picture at each key; a null picture hides the part. Before the first key the part keeps its attachment.</summary>
internal sealed class SpriteChannel(string part, Keyframe<string?>[] keys) : SkeletonChannel(part)
{
    public override void Apply(float time, ref PartPose pose)
    {
        var before = KeyBefore(keys, time);
        if (before < 0) return;
        pose.SpriteKeyed = true;
        pose.Sprite = keys[before].Value;
    }
}
