using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Raylib_cs;
using Image = Gullcrest.Engine.Interface.Image;

namespace Gullcrest.Desktop.Rendering;

/// <summary>
/// Turns the element trees into draw calls: depth-first in child order, skipping inactive objects and
/// disabled components, turning each object about its pivot, and clipping the children of masks.
/// Elements wholly outside the clip (rows scrolled out of a list) are not sent to the renderer at all.
/// </summary>
public sealed class ElementRenderer(ImageDrawer images, TextDrawer texts)
{
    private readonly ClipStack clips = new();
    private int turns;

    public void Draw(IEnumerable<GameObject> roots, CanvasViewport viewport)
    {
        clips.Reset(viewport.CanvasArea);
        turns = 0;
        foreach (var root in roots) DrawNode(root, viewport, 1f);
        clips.End();
    }

    private void DrawNode(GameObject node, CanvasViewport viewport, float groupAlpha)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (node.GetComponent<CanvasGroup>() is { } group) groupAlpha *= group.Alpha;
        if (groupAlpha <= 0) return;

        var rotation = node.Transform.Rotation;
        if (rotation != 0) BeginRotation(viewport.ToWindow(node.Transform.WorldPosition), rotation);

        var masks = false;
        foreach (var component in node.Components)
        {
            if (!component.Enabled || component.IsDestroyed) continue;
            switch (component)
            {
                case Image image when turns > 0 || clips.Overlaps(viewport.ToWindow(node.Transform.WorldRect)):
                    images.Draw(image, viewport, groupAlpha);
                    break;
                case Text text when turns > 0 || clips.Overlaps(TextReach(text, viewport)):
                    texts.Draw(text, viewport, groupAlpha);
                    break;
                case Mask:
                    masks = true;
                    break;
            }
        }

        if (masks) clips.Push(viewport.ToWindow(node.Transform.WorldRect));
        foreach (var child in node.Children) DrawNode(child, viewport, groupAlpha);
        if (masks) clips.Pop();

        if (rotation != 0) EndRotation();
    }

    /// <summary>
    /// Where a text's glyphs may reach: a line that does not wrap runs past its box sideways, and a box
    /// lower than the font spills above and below.
    /// </summary>
    private static Rect TextReach(Text text, CanvasViewport viewport)
    {
        var box = viewport.ToWindow(text.Transform.WorldRect);
        var spill = (text.FontSize + text.OutlineWidth) * viewport.Scale;
        return text.WrapWords
            ? new Rect(box.X - spill, box.Y - spill, box.Width + 2 * spill, box.Height + 2 * spill)
            : new Rect(float.MinValue / 4, box.Y - spill, float.MaxValue / 2, box.Height + 2 * spill);
    }

    /// <summary>Everything drawn until the matching pop turns about the pivot; nested turns add up.</summary>
    private void BeginRotation(System.Numerics.Vector2 pivot, float degrees)
    {
        turns++;
        Rlgl.PushMatrix();
        Rlgl.Translatef(pivot.X, pivot.Y, 0);
        Rlgl.Rotatef(degrees, 0, 0, 1);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
    }

    private void EndRotation()
    {
        turns--;
        Rlgl.PopMatrix();
    }
}
