namespace Gullcrest.Engine.Animation;

/// <summary>
/// What a skeleton is made of: its parts (named child objects, each with an optional setup picture) and the
/// animations that move them. Swapping a skeleton's data changes its look and its animations at once.
/// </summary>
public sealed class SkeletonData
{
    private readonly List<string> parts = new();
    private readonly List<string?> setupSprites = new();
    private readonly Dictionary<string, BoundClip> animations = new();

    public SkeletonData(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<string> PartNames => parts;

    public IEnumerable<string> AnimationNames => animations.Keys;

    /// <summary>A part: the first descendant object of this name. Without a sprite it keeps the picture or shape it was built with.</summary>
    public SkeletonData AddPart(string name, string? setupSprite = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parts.Contains(name)) throw new ArgumentException($"The skeleton \"{Name}\" already has a part \"{name}\".", nameof(name));
        parts.Add(name);
        setupSprites.Add(setupSprite);
        return this;
    }

    /// <summary>Adds an animation; every part it keys must already be a part of this data.</summary>
    public SkeletonData AddAnimation(SkeletonClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (animations.ContainsKey(clip.Name)) throw new ArgumentException($"The skeleton \"{Name}\" already has an animation \"{clip.Name}\".", nameof(clip));
        var targets = new int[clip.Channels.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var part = clip.Channels[i].Part;
            targets[i] = parts.IndexOf(part);
            if (targets[i] < 0) throw new ArgumentException($"The animation \"{clip.Name}\" keys \"{part}\", which is no part of the skeleton \"{Name}\".", nameof(clip));
        }
        clip.Sealed = true;
        animations.Add(clip.Name, new BoundClip(clip, targets));
        return this;
    }

    public bool HasAnimation(string name) => animations.ContainsKey(name);

    internal string? SetupSpriteOf(int part) => setupSprites[part];

    internal BoundClip GetAnimation(string name) =>
        animations.TryGetValue(name, out var bound)
            ? bound
            : throw new KeyNotFoundException($"The skeleton \"{Name}\" has no animation \"{name}\".");
}

/// <summary>A clip with each of its channels tied to the index of the part it moves.</summary>
internal sealed class BoundClip(SkeletonClip clip, int[] targets)
{
    public SkeletonClip Clip { get; } = clip;

    public void Apply(float time, PartPose[] poses)
    {
        var channels = Clip.Channels;
        for (var i = 0; i < targets.Length; i++) channels[i].Apply(time, ref poses[targets[i]]);
    }
}
