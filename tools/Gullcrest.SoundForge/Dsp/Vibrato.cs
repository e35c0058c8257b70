namespace Gullcrest.SoundForge.Dsp;

/// <summary>A pitch wobble that fades in after a delay, as a player's vibrato does.</summary>
public sealed record Vibrato(double RateHz, double DepthCents, double Delay = 0.15, double FadeIn = 0.2)
{
    public double FactorAt(double time)
    {
        if (time <= Delay) return 1;
        var depth = DepthCents * Math.Min(1, (time - Delay) / FadeIn);
        return Math.Pow(2, depth / 1200 * Math.Sin(2 * Math.PI * RateHz * (time - Delay)));
    }
}
