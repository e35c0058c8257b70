/*
 * Holds a four-note pad chord from the start, then adds three bells and two coin clinks at later
 * times. Compose gathers them in one mix, which the inherited Render turns into a mono clip.
 */
using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Music;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>A treasure revealed: a warm major chord swells, bells answer on top, coins glint.</summary>
public sealed class TreasureRecipe : EffectRecipe
{
    /// <summary>
    /// With Brightness 3 the low pass follows each note closely: C4, about 262 Hz, is cut off near
    /// 785 Hz, which keeps the saws soft. The sine adds weight an octave below.
    /// </summary>
    private static readonly SynthInstrument Pad = new(
        [new Oscillation(Waveform.Saw, Gain: 0.4, DetuneCents: -8), new Oscillation(Waveform.Saw, Gain: 0.4, DetuneCents: 8), new Oscillation(Waveform.Sine, Gain: 0.5, Octave: -1)],
        new Adsr(Attack: 0.15, Decay: 0.3, Sustain: 0.7, Release: 0.45))
    {
        Brightness = 3,
        Articulation = 1,
    };

    /// <summary>
    /// The first three ratios are harmonic and give a clear pitch; 4.2 is off the series and adds a
    /// metallic edge that dies first.
    /// </summary>
    private static readonly Partial[] Bell =
    [
        new(Ratio: 1.0, Gain: 1.0, Decay: 0.9),
        new(Ratio: 2.0, Gain: 0.5, Decay: 0.6),
        new(Ratio: 3.0, Gain: 0.25, Decay: 0.4),
        new(Ratio: 4.2, Gain: 0.2, Decay: 0.25),
    ];

    private static readonly string[] Chord = ["C4", "E4", "G4", "C5"];
    private static readonly (string Note, double At)[] Bells = [("G5", 0.12), ("C6", 0.3), ("E6", 0.48)];

    protected override ISound Compose()
    {
        var mix = new Mix();
        foreach (var note in Chord) mix.Add(Pad.Play(new Note(Pitch.Hz(note), 0.65, 1)), 0, 0.5);
        foreach (var (note, at) in Bells) mix.Add(new Chime(Pitch.Hz(note), Bell), at, 0.7);
        // These two clinks ring at 2625 and 2940 Hz, 1.25 and 1.4 times the base coin, and enter
        // after the last bell at 0.48 s.
        mix.Add(CoinClink.Ring(1.25), 0.55, 0.3);
        mix.Add(CoinClink.Ring(1.4), 0.7, 0.2);
        return mix;
    }
}
