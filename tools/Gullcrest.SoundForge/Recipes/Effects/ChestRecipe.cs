using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Music;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>A chest opens: the lid's hinge creaks, the lid knocks back on wood, and a glimmer rises.</summary>
public sealed class ChestRecipe : EffectRecipe
{
    private const double CreakSeconds = 0.42;

    // A slow, uneven buzz through two wooden resonances is how a hinge creaks.
    private static readonly Curve CreakRate = Curve.Through((0, 38), (0.12, 55), (0.25, 42), (CreakSeconds, 62));

    private static readonly Partial[] Wood =
    [
        new(Ratio: 1.0, Gain: 1.0, Decay: 0.12),
        new(Ratio: 2.3, Gain: 0.5, Decay: 0.06),
        new(Ratio: 4.1, Gain: 0.25, Decay: 0.03),
    ];

    private static readonly string[] Glimmer = ["C6", "E6", "G6", "C7"];

    protected override ISound Compose()
    {
        var mix = new Mix
        {
            {
                new Tone(Waveform.Saw, CreakRate, new Adsr(Attack: 0.05, Decay: 0.1, Sustain: 0.7, Release: 0.06), CreakSeconds - 0.06)
                {
                    Filters = [FilterSettings.BandPass(Curve.Glide(650, 900, CreakSeconds), 4), FilterSettings.GentleHighPass(300)],
                },
                0, 1.0
            },
            { new Chime(180, Wood), CreakSeconds, 0.8 },
            { new Tone(Waveform.Sine, Curve.Glide(110, 55, 0.08), Adsr.Percussive(0.001, 0.15), 0), CreakSeconds, 0.7 },
        };
        for (var i = 0; i < Glimmer.Length; i++)
            mix.Add(new Chime(Pitch.Hz(Glimmer[i]), Chiptune.Sparkle), CreakSeconds + 0.1 + i * 0.07, 0.18);
        return mix;
    }
}
