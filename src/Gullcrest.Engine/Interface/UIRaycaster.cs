/*
 * Finds the graphics under a point by walking the persistent scene, then the active one, parents
 * before children. UIEventSystem uses it to choose who receives a press and to check the release.
 * The queries share one list, so a result holds only until the next query.
 */
using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;

namespace Gullcrest.Engine.Interface;

/// <summary>Casts a canvas point against every active raycast-target graphic, respecting masks and canvas groups.</summary>
public sealed class UIRaycaster
{
    private readonly SceneManager scenes;
    private readonly List<Graphic> hits = new();

    internal UIRaycaster(SceneManager scenes) => this.scenes = scenes;

    /// <summary>Every graphic under the point, topmost (drawn last) first. The list is reused between calls.</summary>
    public IReadOnlyList<Graphic> RaycastAll(Vector2 point)
    {
        hits.Clear();
        foreach (var root in scenes.PersistentScene.Roots) Collect(root, point);
        foreach (var root in scenes.ActiveScene.Roots) Collect(root, point);
        // Visiting a parent, its child, then the parent's sibling yields that order; reversed, the
        // sibling comes first and the parent last.
        hits.Reverse();
        return hits;
    }

    public bool IsOverAnyElement(Vector2 point) => RaycastAll(point).Count > 0;

    public Graphic? Topmost(Vector2 point)
    {
        var all = RaycastAll(point);
        return all.Count > 0 ? all[0] : null;
    }

    private void Collect(GameObject node, Vector2 point)
    {
        if (!node.ActiveInHierarchy) return;
        // Returning here drops the whole branch, so the children of such a group are not hit
        // either.
        if (node.GetComponent<CanvasGroup>() is { BlocksRaycasts: false }) return;
        var clips = node.GetComponent<Mask>() is { IsActiveAndEnabled: true };
        var rect = node.Transform.WorldRect;
        // Only an active mask cuts off its branch; without one, children reaching outside this
        // rectangle are still tested.
        if (clips && !rect.Contains(point)) return;
        foreach (var component in node.Components)
            if (component is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic && rect.Contains(point) && PassesFilter(node, point))
            {
                hits.Add(graphic);
                // One hit per object is enough, even if it carries several graphics.
                break;
            }
        foreach (var child in node.Children) Collect(child, point);
    }

    /// <summary>
    /// A refusal affects only this object's own graphics; its children are still visited.
    /// </summary>
    private static bool PassesFilter(GameObject node, Vector2 point) =>
        node.GetComponent<IRaycastFilter>() is not { } filter || filter.IsRaycastLocationValid(point);
}
