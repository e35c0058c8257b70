using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Music;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>The bright square-and-triangle voice of the short reward jingles.</summary>
public static class Chiptune
{
    public static SynthInstrument Voice { get; } = new(
        [new Oscillation(Waveform.Square, Gain: 0.5), new Oscillation(Waveform.Triangle, Gain: 0.6, Octave: -1)],
        new Adsr(Attack: 0.003, Decay: 0.06, Sustain: 0.5, Release: 0.05))
    {
        Brightness = 8,
        Articulation = 1,
    };

    // Small, high glass-like chimes that glitter over a reward.
    public static IReadOnlyList<Partial> Sparkle { get; } =
    [
        new(Ratio: 1.000, Gain: 1.0, Decay: 0.6),
        new(Ratio: 2.756, Gain: 0.4, Decay: 0.35),
        new(Ratio: 5.404, Gain: 0.2, Decay: 0.2),
    ];
}
