using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>A critical tap: a heavier, deeper blow than a tap, with the ring of struck steel.</summary>
public sealed class CriticalHitRecipe : EffectRecipe
{
    private const double SteelHz = 1250;

    // Inharmonic ratios of a struck bar: this is what makes it sound like metal.
    private static readonly Partial[] Steel =
    [
        new(Ratio: 1.00, Gain: 1.0, Decay: 0.45),
        new(Ratio: 2.76, Gain: 0.6, Decay: 0.35),
        new(Ratio: 5.40, Gain: 0.4, Decay: 0.25),
        new(Ratio: 8.93, Gain: 0.2, Decay: 0.15),
    ];

    protected override ISound Compose() => new Mix
    {
        { new Tone(Waveform.Sine, Curve.Glide(180, 45, 0.08), Adsr.Percussive(0.001, 0.25), 0), 0, 1.0 },
        { new Tone(Waveform.Triangle, Curve.Glide(400, 120, 0.05), Adsr.Percussive(0.001, 0.08), 0), 0, 0.4 },
        { new Noise(Adsr.Percussive(0.0005, 0.08), 0, Seed: 7) { Filters = [FilterSettings.BandPass(2000, 0.8)] }, 0, 1.1 },
        { new Chime(SteelHz, Steel), 0.004, 0.3 },
    };
}
