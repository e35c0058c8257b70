using System.Numerics;
using Gullcrest.Engine.Interface;

namespace Gullcrest.Engine.Animation;

/// <summary>
/// A named animation: keyed channels (offset, scale, rotation, alpha, tint, picture) on named parts of a skeleton,
/// sampled at a time from 0 to <see cref="Duration"/>. Offsets and rotations add to a part's setup pose, scales
/// and tints multiply it. One clip may serve several skeletons whose data have the parts it names.
/// </summary>
public sealed class SkeletonClip
{
    private readonly List<SkeletonChannel> channels = new();

    public SkeletonClip(string name, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(duration >= 0) || !float.IsFinite(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"The animation \"{name}\" needs a finite duration, not negative.");
        Name = name;
        Duration = duration;
    }

    public string Name { get; }
    public float Duration { get; }

    internal IReadOnlyList<SkeletonChannel> Channels => channels;

    /// <summary>Set once the clip joins a skeleton's data, which ties its channels to parts: no channel may follow.</summary>
    internal bool Sealed { get; set; }

    public SkeletonClip Offset(string part, params Keyframe<Vector2>[] keys) => Add(new OffsetChannel(part, Checked(part, keys)));

    public SkeletonClip Scale(string part, params Keyframe<Vector2>[] keys) => Add(new ScaleChannel(part, Checked(part, keys)));

    /// <summary>Degrees added to the part's setup rotation.</summary>
    public SkeletonClip Rotation(string part, params Keyframe<float>[] keys) => Add(new RotationChannel(part, Checked(part, keys)));

    /// <summary>Opacity of the part and everything under it, from 0 to 1.</summary>
    public SkeletonClip Alpha(string part, params Keyframe<float>[] keys) => Add(new AlphaChannel(part, Checked(part, keys)));

    /// <summary>A colour multiplied into the part's own colour (and an image's outline).</summary>
    public SkeletonClip Tint(string part, params Keyframe<Color>[] keys) => Add(new TintChannel(part, Checked(part, keys)));

    /// <summary>Picture swaps by art key, without blending; a null key hides the part until the next key.</summary>
    public SkeletonClip Sprite(string part, params Keyframe<string?>[] keys) => Add(new SpriteChannel(part, Checked(part, keys)));

    private SkeletonClip Add(SkeletonChannel channel)
    {
        if (Sealed) throw new InvalidOperationException($"The animation \"{Name}\" already belongs to a skeleton; build its channels first.");
        channels.Add(channel);
        return this;
    }

    private Keyframe<T>[] Checked<T>(string part, Keyframe<T>[] keys)
    {
        ArgumentException.ThrowIfNullOrEmpty(part);
        if (keys.Length == 0) throw new ArgumentException($"The animation \"{Name}\" has a channel of \"{part}\" without keys.", nameof(keys));
        for (var i = 0; i < keys.Length; i++)
        {
            var time = keys[i].Time;
            if (!(time >= 0) || time > Duration)
                throw new ArgumentOutOfRangeException(nameof(keys), time, $"A key of \"{part}\" in \"{Name}\" lies outside 0 to {Duration} s.");
            if (i > 0 && time < keys[i - 1].Time)
                throw new ArgumentException($"The keys of \"{part}\" in \"{Name}\" are not in time order.", nameof(keys));
        }
        return (Keyframe<T>[])keys.Clone();
    }
}
