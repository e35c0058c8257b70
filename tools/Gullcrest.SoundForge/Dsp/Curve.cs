namespace Gullcrest.SoundForge.Dsp;

/// <summary>
/// A positive value over time given by breakpoints (pitch in Hz, a filter's cutoff). Between
/// points it moves exponentially, which the ear hears as an even glide; before the first and
/// after the last point it holds.
/// </summary>
public sealed class Curve
{
    private readonly (double Time, double Value)[] points;

    private Curve((double Time, double Value)[] points)
    {
        if (points.Length == 0) throw new ArgumentException("A curve needs at least one point.", nameof(points));
        for (var i = 0; i < points.Length; i++)
        {
            if (!(points[i].Value > 0))
                throw new ArgumentException($"Curve point {i} has value {points[i].Value}; values must be positive.", nameof(points));
            if (i > 0 && points[i].Time < points[i - 1].Time)
                throw new ArgumentException($"Curve point {i} comes before point {i - 1}; times must not go back.", nameof(points));
        }
        this.points = points;
    }

    public static Curve Constant(double value) => new([(0, value)]);

    public static Curve Glide(double from, double to, double seconds) => new([(0, from), (seconds, to)]);

    public static Curve Through(params (double Time, double Value)[] points) => new(points);

    public static implicit operator Curve(double value) => Constant(value);

    public bool IsConstant => points.Length == 1;

    public double At(double time)
    {
        if (time <= points[0].Time) return points[0].Value;
        for (var i = 1; i < points.Length; i++)
        {
            if (time >= points[i].Time) continue;
            var (t0, v0) = points[i - 1];
            var (t1, v1) = points[i];
            return v0 * Math.Pow(v1 / v0, (time - t0) / (t1 - t0));
        }
        return points[^1].Value;
    }
}
