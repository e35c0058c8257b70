using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>Flies collected items to their counter on the screen.</summary>
public sealed class RewardDisplay : Component
{
    /// <summary>Where gold flies to: the gold counter.</summary>
    public GameObject? goldTarget;

    /// <summary>Moves an item, placed in canvas coordinates, to the gold counter and reports its arrival.</summary>
    public void FlyToGoldCounter(GameObject item, float duration, Action onArrived)
    {
        var target = goldTarget?.Transform.WorldPosition ?? new Vector2(RectTransform.CanvasSize.X / 2, 0);
        item.Transform.MoveTo(target, duration).SetEase(Ease.InQuad).OnComplete(onArrived);
        item.Transform.ScaleTo(0.6f, duration).SetEase(Ease.InQuad);
    }
}
