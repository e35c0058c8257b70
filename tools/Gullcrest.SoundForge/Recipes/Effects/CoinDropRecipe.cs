using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>A coin that falls from the enemy and bounces to rest: each bounce sooner and softer.</summary>
public sealed class CoinDropRecipe : EffectRecipe
{
    private static readonly (double At, double Gain, double Pitch)[] Bounces =
    [
        (At: 0.00, Gain: 1.00, Pitch: 1.00),
        (At: 0.12, Gain: 0.60, Pitch: 1.03),
        (At: 0.20, Gain: 0.40, Pitch: 0.99),
        (At: 0.25, Gain: 0.25, Pitch: 1.02),
        (At: 0.28, Gain: 0.15, Pitch: 1.01),
    ];

    protected override ISound Compose()
    {
        var mix = new Mix();
        foreach (var (at, gain, pitch) in Bounces) mix.Add(CoinClink.Ring(pitch), at, gain);
        return mix;
    }
}
