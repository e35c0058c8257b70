using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Game.Ui.Popups;

/// <summary>Fades a pop-up in and lets its panel spring up from a little smaller, on unscaled time.</summary>
public sealed class PopupOpeningAnimation : Component
{
    public RectTransform? panel;
    public float duration = 0.25f;
    public float startScale = 0.8f;

    protected override void OnCreate()
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.FadeTo(1f, duration * 0.6f).SetEase(Ease.OutQuad).SetUpdate(unscaled: true);
        if (panel == null) return;
        panel.LocalScale = new Vector2(startScale);
        panel.ScaleTo(1f, duration).SetEase(Ease.OutBack).SetUpdate(unscaled: true);
    }
}
