using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Ui.Building;

/// <summary>Short-hands for building element trees in code: placed objects, images, labels and buttons.</summary>
public static class UiFactory
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCenter = new(0.5f, 0);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1);

    /// <summary>An empty object placed at an anchor of its parent.</summary>
    public static GameObject Node(EngineRuntime runtime, string name, GameObject? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = runtime.CreateObject(name, parent);
        node.Transform.Place(anchor, position, size);
        return node;
    }

    /// <summary>An object stretched over its whole parent.</summary>
    public static GameObject Layer(EngineRuntime runtime, string name, GameObject? parent = null)
    {
        var layer = runtime.CreateObject(name, parent);
        layer.Transform.Stretch();
        return layer;
    }

    public static Image AddImage(this GameObject target, Color color, string? sprite = null, ImageShape shape = ImageShape.Rectangle, bool raycastTarget = true)
    {
        var image = target.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Shape = shape;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Text AddLabel(this GameObject target, string content, float fontSize, Color color, bool bold = false, float outline = 0)
    {
        var text = target.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        text.OutlineWidth = outline;
        return text;
    }

    /// <summary>A label filling its own object.</summary>
    public static Text Label(EngineRuntime runtime, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string content, float fontSize, Color color, bool bold = false, float outline = 0) =>
        Node(runtime, name, parent, anchor, position, size).AddLabel(content, fontSize, color, bold, outline);

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button TextButton(EngineRuntime runtime, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, Color color, string? sprite = null)
    {
        var node = Node(runtime, name, parent, anchor, position, size);
        var image = node.AddImage(color, sprite, ImageShape.RoundedRectangle);
        image.OutlineWidth = 5;
        image.OutlineColor = new Color(0.12f, 0.08f, 0.05f);
        var button = node.AddComponent<Button>();
        var label = Layer(runtime, "Caption", node);
        label.AddLabel(caption, size.Y * 0.42f, Color.White, bold: true, outline: 4);
        return button;
    }
}
