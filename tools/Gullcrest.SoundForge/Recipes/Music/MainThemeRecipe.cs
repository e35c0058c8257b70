/*
 * Writes the main theme as text and turns it into a six-track score. Compose joins the tune and
 * chord texts, has Notation and Accompaniment read them into tracks, and returns the score that
 * the inherited Render renders as a loop. The tune, the chords and the bar count are kept
 * separately and must cover the same 32 bars.
 */
using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Music;

namespace Gullcrest.SoundForge.Recipes.Music;

/// <summary>
/// The sea theme: a jaunty shanty in 6/8 (G major), played by a squeezebox over an
/// oom-pah of plucked bass and reed chords, with kick, rim and tambourine. The tune runs
/// A A' B B' in 32 bars; steps are eighth notes, six to a bar.
/// </summary>
public sealed class MainThemeRecipe : LoopRecipe
{
    private const int StepsPerBar = 6;

    /// <summary>
    /// Each entry is a note and its length in steps, with bars parted by a vertical line. Lengths
    /// in a bar add up to StepsPerBar, as in 2 + 1 + 2 + 1 = 6.
    /// </summary>
    private const string VerseA = """
        G4:2 B4:1 D5:2 B4:1 | C5:2 E5:1 D5:2 C5:1 | B4:2 G4:1 D4:2 G4:1 | A4:3 F#4:2 D4:1 |
        G4:2 B4:1 D5:2 G5:1 | E5:2 C5:1 E5:2 G5:1 | F#5:2 E5:1 D5:2 C5:1 | B4:3 G4:3
        """;

    /// <summary>
    /// Repeats VerseA but for the last two bars, which close on a G4 held for the full bar.
    /// </summary>
    private const string VerseAEnding = """
        G4:2 B4:1 D5:2 B4:1 | C5:2 E5:1 D5:2 C5:1 | B4:2 G4:1 D4:2 G4:1 | A4:3 F#4:2 D4:1 |
        G4:2 B4:1 D5:2 G5:1 | E5:2 C5:1 E5:2 G5:1 | A4:2 B4:1 C5:2 A4:1 | G4:6
        """;

    private const string Chorus = """
        E5:2 E5:1 G5:2 E5:1 | C5:2 E5:1 G5:3 | D5:2 B4:1 G4:2 B4:1 | A4:2 D5:1 F#5:3 |
        G5:2 F#5:1 E5:2 B4:1 | C5:2 D5:1 E5:2 C5:1 | D5:2 A4:1 F#4:2 A4:1 | G4:6
        """;

    /// <summary>
    /// Differs from Chorus in the last two bars; the final D4, the fifth of G, leads back to the G4
    /// that opens the loop.
    /// </summary>
    private const string ChorusEnding = """
        E5:2 E5:1 G5:2 E5:1 | C5:2 E5:1 G5:3 | D5:2 B4:1 G4:2 B4:1 | A4:2 D5:1 F#5:3 |
        G5:2 F#5:1 E5:2 B4:1 | C5:2 D5:1 E5:2 C5:1 | D5:2 C5:1 A4:2 F#4:1 | G4:3 D4:3
        """;

    /// <summary>
    /// One chord per bar, eight in all, to match the eight bars of each tune section.
    /// </summary>
    private const string VerseChords = "G | C | G | D | G | C | D7 | G";
    private const string ChorusChords = "Em | C | G | D | Em | C | D7 | G";

    // Oom-pah: bass on each dotted beat (root, then fifth), reed chords just after.
    private const string BassLine = "1:2 -:1 3:2 -:1";
    /// <summary>
    /// The chords enter at steps 1 and 4, one step after the bass notes at 0 and 3. Both patterns
    /// fill six steps.
    /// </summary>
    private const string ChordStabs = "-:1 C:2 -:1 C:2";

    /// <summary>
    /// The cutoff is four times the note until MaxCutoff takes over above 875 Hz. The tune's top
    /// note, G5 at about 784 Hz, reaches 3136 Hz.
    /// </summary>
    private static readonly SynthInstrument Squeezebox = new(
        [
            new Oscillation(Waveform.Saw, Gain: 0.5, DetuneCents: -6),
            new Oscillation(Waveform.Saw, Gain: 0.5, DetuneCents: 6),
            new Oscillation(Waveform.Square, Gain: 0.25, Octave: -1),
        ],
        new Adsr(Attack: 0.012, Decay: 0.12, Sustain: 0.75, Release: 0.07))
    {
        Brightness = 4,
        MaxCutoff = 3500,
        Vibrato = new Vibrato(RateHz: 5.5, DepthCents: 10, Delay: 0.2),
        Articulation = 0.85,
    };

    private static readonly SynthInstrument Reeds = new(
        [new Oscillation(Waveform.Saw, Gain: 0.5, DetuneCents: -4), new Oscillation(Waveform.Saw, Gain: 0.5, DetuneCents: 4)],
        new Adsr(Attack: 0.008, Decay: 0.1, Sustain: 0.45, Release: 0.06))
    {
        Brightness = 3,
        Articulation = 0.8,
    };

    private static readonly SynthInstrument PluckedBass = new(
        [new Oscillation(Waveform.Triangle), new Oscillation(Waveform.Sine, Gain: 0.6, Octave: -1)],
        new Adsr(Attack: 0.004, Decay: 0.25, Sustain: 0.35, Release: 0.06))
    {
        Brightness = 8,
        Articulation = 0.9,
    };

    public override Score Compose()
    {
        // The sections neither start nor end with a bar line, so the separator keeps the last bar
        // of one from merging with the first bar of the next.
        var melody = string.Join(" | ", VerseA, VerseAEnding, Chorus, ChorusEnding);
        // Verse twice, then chorus twice, in the same order as the tune sections above.
        var chords = Notation.Chords(string.Join(" | ", VerseChords, VerseChords, ChorusChords, ChorusChords), StepsPerBar);
        // Four sections of eight bars; adding or dropping a section means changing this too.
        const int bars = 32;
        var steps = bars * StepsPerBar;
        // Three steps to a beat make two beats a bar, so 64 beats at 110 a minute last about 34.9
        // seconds.
        return new Score(StepsPerBar, StepsPerBeat: 3, BeatsPerMinute: 110, bars,
        [
            new Track("melody", Squeezebox, Notation.Melody(melody, StepsPerBar), Gain: 0.55),
            new Track("chords", Reeds, Accompaniment.Play(chords, ChordStabs, lowestKey: Pitch.KeyOf("F#3")), Gain: 0.32),
            new Track("bass", PluckedBass, Accompaniment.Play(chords, BassLine, lowestKey: Pitch.KeyOf("E2")), Gain: 0.6),
            new Track("kick", new KickDrum(), Notation.Hits("X.....", steps), Gain: 0.5),
            new Track("rim", new SnareDrum(BodyHz: 320, Decay: 0.07, Snap: 2500), Notation.Hits("...X..", steps), Gain: 0.5),
            new Track("tambourine", new Jingle(), Notation.Hits("X.xX.x", steps), Gain: 0.3),
        ]);
    }
}
