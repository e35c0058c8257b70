/*
 * Builds tweens from a getter, a setter and an end value; the static lambdas capture nothing and
 * receive the element as their argument.
 */
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Engine.Interface;

/// <summary>Fades and colour changes of drawn elements, bound to their objects so they die with them.</summary>
public static class GraphicTweens
{
    /// <summary>
    /// Rereads the colour at each write and replaces only alpha, so the other channels can change
    /// meanwhile.
    /// </summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        graphic.Runtime.Tweens.To(graphic, static g => ((Graphic)g).Color.A,
            static (g, value) => ((Graphic)g).Color = ((Graphic)g).Color.WithAlpha(value), alpha, duration).SetTarget(graphic.GameObject);

    /// <summary>
    /// Writes alpha too, so it competes with a FadeTo running on the same graphic.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        graphic.Runtime.Tweens.To(graphic, static g => ((Graphic)g).Color.ToVector4(),
            static (g, value) => ((Graphic)g).Color = Color.FromVector4(value), color.ToVector4(), duration).SetTarget(graphic.GameObject);

    /// <summary>
    /// Leaves the colours of the graphics below untouched, since EffectiveAlpha multiplies the
    /// group's alpha in.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        group.Runtime.Tweens.To(group, static g => ((CanvasGroup)g).Alpha,
            static (g, value) => ((CanvasGroup)g).Alpha = value, alpha, duration).SetTarget(group.GameObject);
}
