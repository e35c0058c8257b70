using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Animation;

/// <summary>
/// The parts of a skeleton and their pose. A part is a descendant object named in the data; its placement,
/// colour and picture when first bound are its setup pose, which the animations offset, and to which
/// <see cref="SetToSetupPose"/> returns. The skeleton's own object is never written: move and scale it freely.
/// </summary>
public sealed class Skeleton
{
    private readonly GameObject root;
    private readonly Dictionary<GameObject, PartSetup> setups = new();
    private Part[] parts = Array.Empty<Part>();
    private PartPose[] poses = Array.Empty<PartPose>();

    internal Skeleton(GameObject root) => this.root = root;

    public SkeletonData? Data { get; private set; }

    /// <summary>Mirrors the skeleton sideways: part positions, turns and pictures, about the skeleton's centre.</summary>
    public bool FlipX { get; set; }

    internal PartPose[] Poses => poses;

    /// <summary>Shows a picture on a part until the setup pose is restored; null hides the part.</summary>
    public void SetAttachment(string part, string? sprite)
    {
        var index = IndexOf(part);
        parts[index].Visible = sprite != null;
        if (sprite != null) parts[index].Sprite = sprite;
    }

    public bool IsAttachmentVisible(string part) => parts[IndexOf(part)].Visible;

    /// <summary>The picture a part shows when no animation keys one.</summary>
    public string? GetAttachment(string part) => parts[IndexOf(part)].Sprite;

    /// <summary>Every part back to its setup placement, colour and picture, at once.</summary>
    public void SetToSetupPose()
    {
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].Visible = true;
            parts[i].Sprite = parts[i].SetupSprite;
        }
        BeginPose();
        WritePose();
    }

    internal void Bind(SkeletonData data)
    {
        var bound = new Part[data.PartNames.Count];
        for (var i = 0; i < bound.Length; i++)
        {
            var name = data.PartNames[i];
            var target = FindPart(name)
                         ?? throw new InvalidOperationException($"The skeleton \"{data.Name}\" on \"{root.Name}\" needs a child object named \"{name}\".");
            if (!setups.TryGetValue(target, out var setup))
            {
                setup = new PartSetup(target);
                setups.Add(target, setup);
            }
            bound[i] = new Part(setup, data.SetupSpriteOf(i) ?? setup.Sprite);
        }
        parts = bound;
        poses = new PartPose[bound.Length];
        Data = data;
        SetToSetupPose();
    }

    internal void BeginPose() => Array.Fill(poses, PartPose.Rest);

    internal void WritePose()
    {
        var mirror = FlipX ? -1f : 1f;
        for (var i = 0; i < parts.Length; i++) parts[i].Write(poses[i], mirror);
    }

    private int IndexOf(string part)
    {
        for (var i = 0; i < parts.Length; i++)
            if (parts[i].Setup.Name == part) return i;
        throw new KeyNotFoundException($"The skeleton \"{Data?.Name}\" on \"{root.Name}\" has no part \"{part}\".");
    }

    private GameObject? FindPart(string name)
    {
        foreach (var child in root.Children)
            if (child.Find(name) is { } found) return found;
        return null;
    }

    /// <summary>How a part's object was placed and drawn before any animation touched it.</summary>
    private sealed class PartSetup
    {
        public PartSetup(GameObject target)
        {
            Object = target;
            Image = target.GetComponent<Image>();
            Graphic = target.GetComponent<Graphic>();
            Group = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
            Position = target.Transform.AnchoredPosition;
            Scale = target.Transform.LocalScale;
            Rotation = target.Transform.Rotation;
            Color = Graphic?.Color ?? Color.White;
            OutlineColor = Image?.OutlineColor ?? Color.Black;
            Alpha = Group.Alpha;
            Sprite = Image?.Sprite;
            Flipped = Image?.FlipX ?? false;
        }

        public GameObject Object { get; }
        public string Name => Object.Name;
        public Image? Image { get; }
        public Graphic? Graphic { get; }
        public CanvasGroup Group { get; }
        public Vector2 Position { get; }
        public Vector2 Scale { get; }
        public float Rotation { get; }
        public Color Color { get; }
        public Color OutlineColor { get; }
        public float Alpha { get; }
        public string? Sprite { get; }
        public bool Flipped { get; }
    }

    /// <summary>A bound part: its object's setup, the picture its data starts it with, and the attachment it shows now.</summary>
    private struct Part(PartSetup setup, string? setupSprite)
    {
        public readonly PartSetup Setup = setup;
        public readonly string? SetupSprite = setupSprite;
        public string? Sprite = setupSprite;
        public bool Visible = true;

        public readonly void Write(in PartPose pose, float mirror)
        {
            var transform = Setup.Object.Transform;
            transform.AnchoredPosition = new Vector2((Setup.Position.X + pose.Offset.X) * mirror, Setup.Position.Y + pose.Offset.Y);
            transform.LocalScale = Setup.Scale * pose.Scale;
            transform.Rotation = (Setup.Rotation + pose.Rotation) * mirror;
            Setup.Group.Alpha = Setup.Alpha * pose.Alpha;
            if (Setup.Graphic != null) Setup.Graphic.Color = Setup.Color * pose.Tint;
            if (Setup.Image == null) return;
            Setup.Image.OutlineColor = Setup.OutlineColor * pose.Tint;
            var sprite = pose.SpriteKeyed ? pose.Sprite : Sprite;
            var shown = pose.SpriteKeyed ? pose.Sprite != null : Visible;
            Setup.Image.Enabled = shown;
            if (shown) Setup.Image.Sprite = sprite;
            Setup.Image.FlipX = Setup.Flipped ^ (mirror < 0);
        }
    }
}
