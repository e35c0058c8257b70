/*
 * Mixes five staggered chimes with a quiet band of noise whose centre glides upwards; the
 * inherited Render turns the mix into a mono clip.
 */
using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Music;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>Gems won: crystal chimes running up a bright major chord over an airy shimmer.</summary>
public sealed class GemRecipe : EffectRecipe
{
    private const double Spacing = 0.06;
    private static readonly string[] Run = ["E6", "G#6", "B6", "E7", "G#7"];

    protected override ISound Compose()
    {
        var mix = new Mix();
        // Each chime enters 0.06 s later and 0.1 softer than the one before: the fifth starts at
        // 0.24 s with gain 0.6. An eleventh would be silent.
        for (var i = 0; i < Run.Length; i++)
            mix.Add(new Chime(Pitch.Hz(Run[i]), Chiptune.Sparkle), i * Spacing, 1 - 0.1 * i);
        var shimmer = new Noise(new Adsr(Attack: 0.15, Decay: 0.2, Sustain: 0.5, Release: 0.35), 0.35, Seed: 19)
        {
            Filters = [FilterSettings.BandPass(Curve.Glide(6000, 10000, 0.6), 3)],
        };
        mix.Add(shimmer, 0, 0.12);
        return mix;
    }
}
