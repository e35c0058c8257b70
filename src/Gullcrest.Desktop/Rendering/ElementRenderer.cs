using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Raylib_cs;
using Image = Gullcrest.Engine.Interface.Image;

namespace Gullcrest.Desktop.Rendering;

/// <summary>
/// Turns the element trees into draw calls: depth-first in child order, skipping inactive objects and
/// disabled components, turning each object about its pivot, and clipping the children of masks.
/// </summary>
public sealed class ElementRenderer(ImageDrawer images, TextDrawer texts)
{
    private readonly ClipStack clips = new();

    public void Draw(IEnumerable<GameObject> roots, CanvasViewport viewport)
    {
        clips.Reset(viewport.CanvasArea);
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
                case Image image:
                    images.Draw(image, viewport, groupAlpha);
                    break;
                case Text text:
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

        if (rotation != 0) Rlgl.PopMatrix();
    }

    /// <summary>Everything drawn until the matching pop turns about the pivot; nested turns add up.</summary>
    private static void BeginRotation(System.Numerics.Vector2 pivot, float degrees)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(pivot.X, pivot.Y, 0);
        Rlgl.Rotatef(degrees, 0, 0, 1);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
    }
}
