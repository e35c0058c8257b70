/*
 * Builds a brass fanfare and lands a chord, a kick and a jingle on its last note. Unlike an effect
 * that keeps the inherited Render, it passes the rendered mix through an echo that yields the
 * final clip.
 */
using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Music;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>
/// The prize wheel's win: a short brass fanfare over a swelling chord and a drum hit, spread
/// into stereo with bouncing echoes.
/// </summary>
public sealed class PrizeMelodyRecipe : EffectRecipe
{
    /// <summary>
    /// The two saws sit 14 cents apart and beat slowly against each other, which thickens the tone.
    /// Articulation shortens the written lengths, so a G4 of 0.11 s is held for 0.0935 s and the
    /// repeats stay separate.
    /// </summary>
    private static readonly SynthInstrument Brass = new(
        [new Oscillation(Waveform.Saw, Gain: 0.5, DetuneCents: -7), new Oscillation(Waveform.Saw, Gain: 0.5, DetuneCents: 7)],
        new Adsr(Attack: 0.025, Decay: 0.1, Sustain: 0.7, Release: 0.12))
    {
        Brightness = 5,
        Vibrato = new Vibrato(RateHz: 5.5, DepthCents: 15, Delay: 0.25),
        Articulation = 0.85,
    };

    // (note, start in seconds, written length in seconds)
    private static readonly (string Note, double At, double Length)[] Fanfare =
    [
        ("G4", 0.00, 0.11), ("G4", 0.12, 0.11), ("G4", 0.24, 0.11),
        ("C5", 0.36, 0.24), ("E5", 0.62, 0.12), ("G5", 0.76, 0.75),
    ];

    private static readonly string[] Chord = ["C4", "E4", "G4"];
    /// <summary>
    /// Equals the start of the closing G5 in Fanfare; move both together or the chord and drums
    /// miss the landing.
    /// </summary>
    private const double ChordAt = 0.76;

    private static readonly PingPongEcho Echo = new(DelaySeconds: 0.18, Repeats: 3, FirstEchoGain: 0.35, Feedback: 0.5);

    public override Clip Render() => Echo.Apply(Compose().Render(SampleRate));

    protected override ISound Compose()
    {
        var mix = new Mix();
        foreach (var (note, at, length) in Fanfare) mix.Add(Brass.Play(new Note(Pitch.Hz(note), length, 1)), at);
        foreach (var note in Chord) mix.Add(Brass.Play(new Note(Pitch.Hz(note), 0.7, 1)), ChordAt, 0.35);
        // Frequency and length are zero because the pitches and decay are given to the drum
        // itself.
        mix.Add(new KickDrum(StartHz: 110, EndHz: 50, Decay: 0.5).Play(new Note(0, 0, 1)), ChordAt, 0.9);
        mix.Add(new Jingle(Cutoff: 5000, Decay: 0.6, RingHz: 7000).Play(new Note(0, 0, 1)), ChordAt, 0.25);
        return mix;
    }
}
