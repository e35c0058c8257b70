/*
 * Builds the theme's score from short text notations and a few instrument settings. Compose parses
 * the chord text once and hands the result to both marimba and bass, so their harmony cannot drift
 * apart, while the lead and the percussion come from their own strings. Everything counts in the
 * same steps, so chords, lead and bar count must change together.
 */
using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Music;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Music;

/// <summary>
/// The prize wheel theme: a bright, driving 4/4 in C major at 150 bpm. Marimba arpeggios
/// in sixteenths and a wooden tick on every sixteenth are the wheel turning; a square lead
/// enters after four bars and climbs back to the start. Steps are sixteenths, 16 to a bar.
/// </summary>
public sealed class SpinningThemeRecipe : LoopRecipe
{
    private const int StepsPerBar = 16;

    /// <summary>
    /// One chord per bar: five rows of four match the rows of Lead and the 20 bars in Compose.
    /// </summary>
    private const string Chords = """
        C | Am | F | G |
        C | Am | F | G |
        F | G | Em | Am |
        F | G | C | C |
        Dm | Em | F | G
        """;

    /// <summary>
    /// Lengths in each bar must add up to 16 steps, as in 4+2+2+4+4 for the first sounding bar.
    /// </summary>
    private const string Lead = """
        -:16 | -:16 | -:16 | -:16 |
        G5:4 E5:2 G5:2 C6:4 G5:4 | A5:4 E5:2 A5:2 C6:6 B5:2 | A5:4 F5:2 A5:2 C6:4 A5:4 | B5:4 D6:4 G5:8 |
        C6:2 A5:2 F5:4 A5:2 C6:2 D6:4 | B5:2 G5:2 D5:4 G5:2 B5:2 D6:4 | E6:4 D6:2 B5:2 G5:4 B5:4 | C6:4 B5:2 A5:2 E5:8 |
        F5:2 G5:2 A5:2 C6:2 A5:4 F5:4 | G5:2 A5:2 B5:2 D6:2 B5:4 G5:4 | C6:4 G5:4 E5:4 G5:4 | C6:12 -:4 |
        D5:4 F5:4 A5:4 D6:4 | E5:4 G5:4 B5:4 E6:4 | F5:4 A5:4 C6:4 F6:4 | G5:2 G5:2 G5:2 G5:2 B5:2 B5:2 D6:4
        """;

    /// <summary>
    /// These lengths total 8 steps, half a bar; the bass figure below totals 4, one beat.
    /// </summary>
    private const string ArpeggioPattern = "1:1 2:1 3:1 4:1 3:1 2:1 1:1 3:1";
    private const string BassPattern = "1:2 4:2";

    private static readonly ChimeInstrument Marimba = new(
    [
        new Partial(Ratio: 1, Gain: 1.0, Decay: 0.35),
        new Partial(Ratio: 4, Gain: 0.25, Decay: 0.08),
        new Partial(Ratio: 10, Gain: 0.05, Decay: 0.02),
    ]);

    /// <summary>
    /// The second square sits 8 cents sharp, a factor of about 1.0046, so the pair beats slowly,
    /// near 3.6 Hz on G5.
    /// </summary>
    private static readonly SynthInstrument SquareLead = new(
        [new Oscillation(Waveform.Square, Gain: 0.5), new Oscillation(Waveform.Square, Gain: 0.3, DetuneCents: 8)],
        new Adsr(Attack: 0.005, Decay: 0.08, Sustain: 0.6, Release: 0.05))
    {
        Brightness = 5,
        MaxCutoff = 5000,
        Vibrato = new Vibrato(RateHz: 6, DepthCents: 12, Delay: 0.12, FadeIn: 0.1),
        Articulation = 0.85,
    };

    private static readonly SynthInstrument SynthBass = new(
        [new Oscillation(Waveform.Triangle), new Oscillation(Waveform.Square, Gain: 0.25)],
        new Adsr(Attack: 0.003, Decay: 0.1, Sustain: 0.5, Release: 0.04))
    {
        Brightness = 5,
        Articulation = 0.8,
    };

    public override Score Compose()
    {
        var chords = Notation.Chords(Chords, StepsPerBar);
        // 20 bars of 16 steps make 320; at 150 bpm a step lasts 0.1 s, so the score runs 32 s.
        const int bars = 20;
        var steps = bars * StepsPerBar;
        return new Score(StepsPerBar, StepsPerBeat: 4, BeatsPerMinute: 150, bars,
        [
            new Track("lead", SquareLead, Notation.Melody(Lead, StepsPerBar), Gain: 0.7),
            new Track("marimba", Marimba, Accompaniment.Play(chords, ArpeggioPattern, lowestKey: Pitch.KeyOf("C4")), Gain: 0.25),
            new Track("bass", SynthBass, Accompaniment.Play(chords, BassPattern, lowestKey: Pitch.KeyOf("C2")), Gain: 0.35),
            new Track("kick", new KickDrum(), Notation.Hits("X...X...X...X...", steps), Gain: 0.55),
            new Track("snare", new SnareDrum(), Notation.Hits("....X.......X...", steps), Gain: 0.5),
            new Track("hat", new Jingle(Cutoff: 8000, Decay: 0.035), Notation.Hits("..x...x...x...x.", steps), Gain: 0.6),
            new Track("tick", new WoodTick(), Notation.Hits("Xxxx", steps), Gain: 0.16),
        ]);
    }
}
