/*
 * Fades all the listed graphics together between full and reduced opacity, and sets the fill of
 * the bar.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Game.Tavern;

/// <summary>An armor piece's health bar: opaque while the piece can be hit, faded while it cannot.</summary>
public sealed class TavernBossArmorHealthBar : Component
{
    public Image? slider;
    public float hiddenButtonAlphaAmount = 0.35f;
    public List<Graphic> graphics = new();
    public float animationTime = 0.2f;

    public void Show() => FadeAll(1);

    public void Hide() => FadeAll(hiddenButtonAlphaAmount);

    public void SetFillAmount(float amount)
    {
        if (slider != null) slider.FillAmount = amount;
    }

    private void FadeAll(float alpha)
    {
        foreach (var graphic in graphics)
        {
            // Ends a fade still running on this graphic at its target first, so two never pull on
            // one alpha. SetTarget below is what lets Kill find it.
            Runtime.Tweens.Kill(graphic, complete: true);
            graphic.FadeTo(alpha, animationTime).SetTarget(graphic);
        }
    }
}
