using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Ui.Theme;

namespace Gullcrest.Game.Ui.Building;

/// <summary>Short-hands for building element trees in code: stacks, placed objects, images, styled labels and buttons.</summary>
public static class UiFactory
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCenter = new(0.5f, 0);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f);
    public static readonly Vector2 MiddleRight = new(1, 0.5f);

    /// <summary>An empty object placed at an anchor of its parent.</summary>
    public static GameObject Node(EngineRuntime runtime, string name, GameObject? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = runtime.CreateObject(name, parent);
        node.Transform.Place(anchor, position, size);
        return node;
    }

    /// <summary>An empty object of a size, for a stack to place.</summary>
    public static GameObject Item(EngineRuntime runtime, string name, GameObject parent, Vector2 size) =>
        Node(runtime, name, parent, TopLeft, Vector2.Zero, size);

    /// <summary>An object stretched over its whole parent.</summary>
    public static GameObject Layer(EngineRuntime runtime, string name, GameObject? parent = null)
    {
        var layer = runtime.CreateObject(name, parent);
        layer.Transform.Stretch();
        return layer;
    }

    /// <summary>Stretched over its parent inside an inset of each edge.</summary>
    public static GameObject Inset(EngineRuntime runtime, string name, GameObject parent, Padding inset)
    {
        var layer = Layer(runtime, name, parent);
        layer.Transform.Pivot = TopLeft;
        layer.Transform.SizeDelta = new Vector2(-(inset.Left + inset.Right), -(inset.Top + inset.Bottom));
        layer.Transform.AnchoredPosition = new Vector2(inset.Left, inset.Top);
        return layer;
    }

    /// <summary>Makes an object stack its children.</summary>
    public static StackLayout Stack(this GameObject target, LayoutAxis axis, float spacing = 0, Padding padding = default,
        LayoutAlignment alignment = LayoutAlignment.Start, LayoutAlignment crossAlignment = LayoutAlignment.Center,
        bool stretchChildren = false, bool fitContent = false) =>
        target.AddComponent(new StackLayout
        {
            Axis = axis, Spacing = spacing, Padding = padding, Alignment = alignment, CrossAlignment = crossAlignment,
            StretchChildren = stretchChildren, FitContent = fitContent,
        });

    /// <summary>Keeps an object where it was placed inside a stack, out of the stacking.</summary>
    public static GameObject OutOfLayout(this GameObject target)
    {
        target.AddComponent(new LayoutElement { IgnoreLayout = true });
        return target;
    }

    /// <summary>
    /// A scrolled list inside <paramref name="parent"/>: the content is a vertical stack of full-width rows that
    /// sizes to them, and a clear image catches drags between rows, so the list scrolls wherever it is touched.
    /// </summary>
    public static (ScrollView View, GameObject Content) ScrollList(EngineRuntime runtime, string name, GameObject parent, float spacing,
        Padding padding = default)
    {
        var viewport = Layer(runtime, name, parent);
        viewport.AddImage(Palette.Invisible);
        viewport.AddComponent<Mask>();
        var content = runtime.CreateObject(name + "Content", viewport);
        content.Transform.AnchorMin = Vector2.Zero;
        content.Transform.AnchorMax = new Vector2(1, 0);
        content.Transform.Pivot = TopCenter;
        content.Transform.SizeDelta = Vector2.Zero;
        content.Stack(LayoutAxis.Vertical, spacing, padding, stretchChildren: true, fitContent: true);
        var view = viewport.AddComponent(new ScrollView { Content = content });
        return (view, content);
    }

    /// <summary>A rounded bar of a height, for a stack to place; the returned gold fill grows from the left with its fill amount.</summary>
    public static Image FillBar(EngineRuntime runtime, string name, GameObject parent, float height)
    {
        const float inset = 6;
        var track = Item(runtime, name, parent, new Vector2(0, height));
        track.AddFrame(Palette.DarkWood, height / 2, Metrics.ThinOutline, Palette.Ink, raycastTarget: false);
        var fill = Inset(runtime, "Fill", track, new Padding(inset, inset, inset, inset))
            .AddFrame(Palette.Gold, height / 2 - inset, 0, Palette.Ink, raycastTarget: false);
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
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

    /// <summary>A rounded shape with an outline: the frames, faces and plates of the interface.</summary>
    public static Image AddFrame(this GameObject target, Color color, float radius, float outline, Color outlineColor, string? sprite = null,
        bool raycastTarget = true)
    {
        var image = target.AddImage(color, sprite, ImageShape.RoundedRectangle, raycastTarget);
        image.CornerRadius = radius;
        image.OutlineWidth = outline;
        image.OutlineColor = outlineColor;
        return image;
    }

    public static Text AddText(this GameObject target, string content, TextStyle style, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = style.ApplyTo(target.AddComponent<Text>());
        text.Content = content;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A label filling its own object.</summary>
    public static Text Label(EngineRuntime runtime, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string content, TextStyle style, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        Node(runtime, name, parent, anchor, position, size).AddText(content, style, alignment);

    /// <summary>A label of a size, for a stack to place.</summary>
    public static Text StackedLabel(EngineRuntime runtime, string name, GameObject parent, Vector2 size, string content, TextStyle style,
        TextAlignment alignment = TextAlignment.MiddleLeft) =>
        Item(runtime, name, parent, size).AddText(content, style, alignment);

    /// <summary>A rounded button with a centred caption sized to the button.</summary>
    public static Button TextButton(EngineRuntime runtime, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, Color color, string? sprite = null)
    {
        var node = Node(runtime, name, parent, anchor, position, size);
        node.AddFrame(color, Metrics.TabRadius, Metrics.Outline, Palette.Ink, sprite);
        var button = node.AddComponent<Button>();
        Layer(runtime, "Caption", node).AddText(caption, ButtonCaptionStyle(size.Y));
        return button;
    }

    /// <summary>The caption of a button of this height.</summary>
    public static TextStyle ButtonCaptionStyle(float buttonHeight) =>
        TextStyles.ButtonCaption.WithSize(Math.Max(TextStyles.MinimumSize, buttonHeight * 0.42f)).WithOutline(4);
}
