/*
 * Layers a sine thud, a filtered saw and low-passed noise in one mix, entering at 0, 0.02 and 0.03
 * seconds. The inherited Render calls Compose and renders the mix to a mono clip.
 */
using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>The enemy is beaten: a thud, a wobbling cartoon "bwooop" falling away and a puff of smoke.</summary>
public sealed class EnemyDiesRecipe : EffectRecipe
{
    /// <summary>
    /// Shared by the saw's pitch glide, decay and filter sweep, so changing it keeps all three in
    /// step.
    /// </summary>
    private const double FallSeconds = 0.5;

    protected override ISound Compose() => new Mix
    {
        { new Tone(Waveform.Sine, Curve.Glide(130, 40, 0.1), Adsr.Percussive(0.001, 0.18), 0), 0, 1.0 },
        {
            new Tone(Waveform.Saw, Curve.Glide(440, 70, FallSeconds), Adsr.Percussive(0.005, FallSeconds), 0)
            {
                Filters = [FilterSettings.LowPass(Curve.Glide(3200, 300, FallSeconds), 2)],
                Vibrato = new Vibrato(RateHz: 9, DepthCents: 80, Delay: 0.05, FadeIn: 0.1),
            },
            0.02, 0.6
        },
        { new Noise(Adsr.Percussive(0.02, 0.4), 0, Seed: 5) { Filters = [FilterSettings.LowPass(Curve.Glide(4000, 400, 0.4))] }, 0.03, 0.45 },
    };
}
