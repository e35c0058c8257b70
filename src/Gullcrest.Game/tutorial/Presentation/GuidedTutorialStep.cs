using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tutorial.Presentation;

/// <summary>
/// A step that points the hand at something and lifts it above the dimming; on the way through closed menus the
/// hand and the lifted item are the button that opens the next menu.
/// </summary>
public abstract class GuidedTutorialStep : TutorialStep
{
    public CursorButtonSelector? cursorSelector;
    public BlockingActionDisplay? blockingDisplay;

    private RectTransform? pointedAt;
    private RectTransform? lifted;
    private bool guiding;

    protected void TakeGuidance()
    {
        var registry = ServiceLocator.Current!;
        cursorSelector = registry.Get<CursorButtonSelector>();
        blockingDisplay = registry.Get<BlockingActionDisplay>();
    }

    /// <summary>Points at <paramref name="target"/>; once the hand is on it, <paramref name="item"/> is lifted.</summary>
    protected void Guide(RectTransform target, RectTransform item)
    {
        pointedAt = target;
        lifted = item;
        if (!guiding) cursorSelector!.onSelectionChanged += UpdateDisplay;
        guiding = true;
        cursorSelector!.SelectTransform(target);
    }

    protected void StopGuiding()
    {
        if (guiding) cursorSelector!.onSelectionChanged -= UpdateDisplay;
        guiding = false;
        cursorSelector?.Deselect();
        blockingDisplay?.ReturnActiveItemToOriginalParent();
    }

    /// <summary>The selection moved; kinds add what goes with it.</summary>
    protected virtual void UpdateDisplay()
    {
        var current = cursorSelector!.CurrentTarget;
        if (current == null) return;
        // A lifted item keeps its place in a scrolled list, so the list must show that place.
        if (current == pointedAt) ScrollView.ScrollIntoView(lifted!);
        blockingDisplay!.SetItem(current == pointedAt ? lifted : current);
    }
}
