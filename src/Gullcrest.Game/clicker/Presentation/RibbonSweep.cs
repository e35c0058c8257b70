using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>The motion of the boss ribbons: the band opens as its text slides in to the centre, then closes as the text slides on out.</summary>
public static class RibbonSweep
{
    /// <param name="from">Where the text starts, off the centre; it leaves on the other side.</param>
    public static Sequence Play(TweenService tweens, RectTransform? band, Text? text, float from, float time)
    {
        var sequence = tweens.Sequence();
        if (band != null)
            sequence.Append(band.ScaleTo(Vector2.One, time).SetEase(Ease.OutQuint))
                .Append(band.ScaleTo(new Vector2(1, 0), time).SetEase(Ease.InQuint));
        if (text != null)
        {
            var y = text.Transform.AnchoredPosition.Y;
            sequence.Insert(0, text.Transform.MoveTo(new Vector2(0, y), time).SetEase(Ease.OutQuint))
                .Insert(time, text.Transform.MoveTo(new Vector2(-from, y), time).SetEase(Ease.InQuint));
        }
        return sequence;
    }

    /// <summary>Band flat and text waiting at its start, off screen.</summary>
    public static void Hide(RectTransform? band, Text? text, float from)
    {
        if (band != null) band.LocalScale = new Vector2(1, 0);
        if (text != null) text.Transform.AnchoredPosition = text.Transform.AnchoredPosition with { X = from };
    }
}
