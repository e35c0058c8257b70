using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// Dims and blocks the whole screen but one item, which is lifted above the dimming; a filler keeps the item's
/// place in its layout, and the item follows the filler, so it stays where its layout puts it. It sits on the
/// dimming background itself, so that it decides where the background takes taps.
/// </summary>
public sealed class BlockingActionDisplay : Component, IService, IRaycastFilter
{
    public RectTransform? fillerObject;
    public GameObject Background => GameObject;
    public GameObject? originalParent;
    public RectTransform? currentItem;
    public int originalSiblingIndex;
    public Vector2 anchorMin;
    public Vector2 anchorMax;

    private Vector2 originalPivot;
    private Vector2 originalPosition;
    private Vector2 originalSize;
    private Vector2 parentScale = Vector2.One;

    public void SetItem(RectTransform? item)
    {
        if (currentItem != null) ReturnActiveItemToOriginalParent();
        Background.SetActive(true);
        if (item == null) return;
        Runtime.Tweens.Kill(item.GameObject, complete: true);
        var parent = item.GameObject.Parent;
        originalParent = parent;
        originalSiblingIndex = item.GameObject.SiblingIndex;
        anchorMin = item.AnchorMin;
        anchorMax = item.AnchorMax;
        originalPivot = item.Pivot;
        originalPosition = item.AnchoredPosition;
        originalSize = item.SizeDelta;
        parentScale = parent?.Transform.WorldScale ?? Vector2.One;

        var filler = fillerObject!;
        filler.GameObject.Name = item.GameObject.Name + "Place";
        filler.GameObject.SetParent(parent);
        filler.GameObject.SetSiblingIndex(originalSiblingIndex);
        CopyPlacement(item, filler);
        filler.LocalScale = item.LocalScale;
        filler.GameObject.GetComponent<LayoutElement>()!.IgnoreLayout = item.GameObject.GetComponent<LayoutElement>() is { IgnoreLayout: true };

        item.GameObject.SetParent(Background);
        // Its own scale stays its own, so a tab that grows as its menu opens still grows while lifted.
        item.LocalScale *= parentScale;
        currentItem = item;
        item.AnchorMin = Vector2.Zero;
        item.AnchorMax = Vector2.Zero;
        FollowFiller();
    }

    public void ReturnActiveItemToOriginalParent()
    {
        Background.SetActive(false);
        var item = currentItem;
        currentItem = null;
        if (item == null || item.GameObject.IsDestroyed || item.GameObject.Parent != Background) return;
        item.GameObject.SetParent(originalParent);
        item.GameObject.SetSiblingIndex(originalSiblingIndex);
        item.AnchorMin = anchorMin;
        item.AnchorMax = anchorMax;
        item.Pivot = originalPivot;
        item.AnchoredPosition = originalPosition;
        item.SizeDelta = originalSize;
        item.LocalScale /= parentScale;
        fillerObject!.GameObject.SetParent(Background);
    }

    /// <summary>Taps pass where the item is, also to items that take no taps themselves, such as the enemy.</summary>
    public bool IsRaycastLocationValid(Vector2 canvasPoint) => currentItem == null || !currentItem.WorldRect.Contains(canvasPoint);

    protected override void LateUpdate()
    {
        if (currentItem != null) FollowFiller();
    }

    private void FollowFiller()
    {
        var filler = fillerObject!;
        var item = currentItem!;
        item.Pivot = filler.Pivot;
        // The background covers the canvas from its top-left corner, so canvas points are its local points.
        item.AnchoredPosition = filler.WorldPosition;
        item.SizeDelta = filler.LocalRect.Size * parentScale;
    }

    private static void CopyPlacement(RectTransform from, RectTransform to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
    }
}
