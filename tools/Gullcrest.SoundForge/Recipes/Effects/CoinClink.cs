using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>The ring of one gold coin meeting wood or other coins, shared by every coin sound.</summary>
public static class CoinClink
{
    public const double BaseHz = 2100;

    // A thin disc rings at these inharmonic ratios, the higher ones dying first.
    private static readonly Partial[] Disc =
    [
        new(Ratio: 1.00, Gain: 1.0, Decay: 0.25),
        new(Ratio: 1.52, Gain: 0.5, Decay: 0.18),
        new(Ratio: 2.43, Gain: 0.35, Decay: 0.12),
        new(Ratio: 3.10, Gain: 0.2, Decay: 0.08),
    ];

    /// <param name="pitch">1 for the usual coin; above 1 a smaller coin or a lighter touch.</param>
    public static ISound Ring(double pitch = 1) => new Chime(BaseHz * pitch, Disc);
}
