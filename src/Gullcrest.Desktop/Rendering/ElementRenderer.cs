using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;
using Image = Gullcrest.Engine.Interface.Image;

namespace Gullcrest.Desktop.Rendering;

/// <summary>
/// Turns the element trees into a draw list: depth-first in child order, skipping inactive objects and
/// disabled components, turning each object about its pivot, and clipping the children of masks.
/// Elements wholly outside the clip (rows scrolled out of a list) are not sent to the renderer at all.
/// Every element drawn is shown to the motion watch, which tells the host how fast the picture changes.
/// </summary>
public sealed class ElementRenderer
{
    private readonly ImageDrawer images;
    private readonly TextDrawer texts;
    private readonly ClipStack clips;
    private int turns;
    private float turnedDegrees;

    public ElementRenderer(ImageDrawer images, TextDrawer texts)
    {
        this.images = images;
        this.texts = texts;
        clips = new ClipStack(List);
    }

    public MotionWatch Motion { get; } = new();

    /// <summary>What the last <see cref="Draw"/> drew.</summary>
    public DrawList List { get; } = new();

    /// <summary>The persistent scene's trees, then the active scene's.</summary>
    /// <param name="now">Seconds of real time, for the speeds the motion watch works out.</param>
    public void Draw(SceneManager scenes, CanvasViewport viewport, double now)
    {
        List.Clear(PixelRect.Round(viewport.CanvasArea));
        clips.Reset(viewport.CanvasArea);
        turns = 0;
        turnedDegrees = 0;
        Motion.BeginFrame(now);
        DrawRoots(scenes.PersistentScene.Roots, viewport);
        DrawRoots(scenes.ActiveScene.Roots, viewport);
        Motion.EndFrame();
    }

    private void DrawRoots(IReadOnlyList<GameObject> roots, CanvasViewport viewport)
    {
        for (var i = 0; i < roots.Count; i++) DrawNode(roots[i], viewport, 1f);
    }

    private void DrawNode(GameObject node, CanvasViewport viewport, float groupAlpha)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (node.GetComponent<CanvasGroup>() is { } group) groupAlpha *= group.Alpha;
        if (groupAlpha <= 0) return;

        var rotation = node.Transform.Rotation;
        if (rotation != 0) BeginRotation(viewport.ToWindow(node.Transform.WorldPosition), rotation);

        var masks = false;
        var components = node.Components;
        // Worked out at the first component that needs it, and once: a deep object's rectangle takes a walk from the root.
        Rect? canvasRect = null;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed || component is not (Image or Text or Mask)) continue;
            canvasRect ??= node.Transform.WorldRect;
            var rect = canvasRect.Value;
            var windowRect = viewport.ToWindow(rect);
            switch (component)
            {
                case Image image when turns > 0 || clips.Overlaps(windowRect):
                    Motion.Saw(image, rect, image.Color.A * groupAlpha, turnedDegrees);
                    List.BeginElement(image);
                    images.Draw(image, windowRect, viewport, groupAlpha, List);
                    List.EndElement();
                    break;
                case Text text when turns > 0 || clips.Overlaps(TextReach(text, windowRect, viewport)):
                    Motion.Saw(text, rect, text.Color.A * groupAlpha, turnedDegrees);
                    List.BeginElement(text);
                    texts.Draw(text, windowRect, viewport, groupAlpha, List);
                    List.EndElement();
                    break;
                case Mask:
                    masks = true;
                    break;
            }
        }

        if (masks) clips.Push(viewport.ToWindow(canvasRect!.Value));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) DrawNode(children[i], viewport, groupAlpha);
        if (masks) clips.Pop();

        if (rotation != 0) EndRotation(rotation);
    }

    /// <summary>
    /// Where a text's glyphs may reach: a line that does not wrap runs past its box sideways, and a box
    /// lower than the font spills above and below.
    /// </summary>
    private static Rect TextReach(Text text, Rect box, CanvasViewport viewport)
    {
        var spill = (text.FontSize + text.OutlineWidth) * viewport.Scale;
        return text.WrapWords
            ? new Rect(box.X - spill, box.Y - spill, box.Width + 2 * spill, box.Height + 2 * spill)
            : new Rect(float.MinValue / 4, box.Y - spill, float.MaxValue / 2, box.Height + 2 * spill);
    }

    /// <summary>Everything drawn until the matching pop turns about the pivot; nested turns add up.</summary>
    private void BeginRotation(System.Numerics.Vector2 pivot, float degrees)
    {
        turns++;
        turnedDegrees += degrees;
        List.PushTurn(pivot, degrees);
    }

    private void EndRotation(float degrees)
    {
        turns--;
        turnedDegrees -= degrees;
        List.PopTurn();
    }
}
