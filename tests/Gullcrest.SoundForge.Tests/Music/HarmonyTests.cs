/*
 * Checks how note names, chord symbols and accompaniment patterns become key numbers. The first
 * theory ties Pitch.KeyOf to literal numbers; the later tests use it to spell their expected keys,
 * so look there first when many fail.
 */
using Gullcrest.SoundForge.Music;

namespace Gullcrest.SoundForge.Tests.Music;

public class HarmonyTests
{
    /// <summary>
    /// Cb4 is the edge case: the octave belongs to the letter, so the flat steps down from C4 (60)
    /// to 59.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.626)]
    [InlineData("F#5", 78, 739.989)]
    [InlineData("Bb3", 58, 233.082)]
    [InlineData("Cb4", 59, 246.942)]
    public void NoteNamesGiveKeysAndFrequencies(string name, int key, double hz)
    {
        Assert.Equal(key, Pitch.KeyOf(name));
        Assert.Equal(hz, Pitch.Hz(name), 3);
    }

    /// <summary>
    /// Degrees count from 1 and run on into the next octave: a triad reaches its root again at
    /// degree 4, the four-tone D7 at degree 5.
    /// </summary>
    [Theory]
    [InlineData("G", "G2", new[] { "G2", "B2", "D3", "G3" })]
    [InlineData("Em", "C2", new[] { "E2", "G2", "B2", "E3" })]
    [InlineData("D7", "C2", new[] { "D2", "F#2", "A2", "C3", "D3" })]
    public void DegreesClimbFromTheFirstRootAtOrAboveTheLowestKey(string symbol, string lowest, string[] expected)
    {
        var chord = Chord.Parse(symbol);

        var degrees = Enumerable.Range(1, expected.Length).Select(d => chord.Degree(d, Pitch.KeyOf(lowest)));

        Assert.Equal(expected.Select(Pitch.KeyOf), degrees);
    }

    [Fact]
    public void CloseVoicingKeepsEveryToneInOneOctave()
    {
        // The voicing starts at the first chord tone at or above F#3, which is G3 and not the
        // root.
        var voicing = Chord.Parse("C").CloseVoicing(Pitch.KeyOf("F#3"));

        Assert.Equal(new[] { "G3", "C4", "E4" }.Select(Pitch.KeyOf), voicing);
    }

    [Theory]
    [InlineData("Gsus")]
    [InlineData("")]
    [InlineData("X")]
    public void UnknownChordsAreRefused(string symbol)
    {
        Assert.Throws<FormatException>(() => Chord.Parse(symbol));
    }

    [Fact]
    public void APatternRestartsOnEachChordAndIsCutAtItsEnd()
    {
        var chords = Notation.Chords("C:4 G:2", stepsPerBar: 6);

        // C lasts 4 steps, so its second token is cut from 3 steps to 1. G restarts the pattern at
        // step 4 and cuts the first token to 2.
        var bass = Accompaniment.Play(chords, "1:3 3:3", lowestKey: Pitch.KeyOf("C2"));

        Assert.Equal(
        [
            new NoteEvent(0, 3, Pitch.KeyOf("C2")),
            new NoteEvent(3, 1, Pitch.KeyOf("G2")),
            new NoteEvent(4, 2, Pitch.KeyOf("G2")),
        ], bass);
    }

    [Fact]
    public void AWholeChordTokenPlaysEveryToneAndRestsPlayNothing()
    {
        var chords = Notation.Chords("Am", stepsPerBar: 4);

        // In a pattern, C means the whole chord and not the note C.
        var stabs = Accompaniment.Play(chords, "-:2 C:2", lowestKey: Pitch.KeyOf("C4"));

        Assert.Equal(new[] { "C4", "E4", "A4" }.Select(Pitch.KeyOf), stabs.Select(n => n.Key));
        Assert.All(stabs, n => Assert.Equal((2, 2), (n.Step, n.Length)));
    }

    [Theory]
    [InlineData("1:2 0:2")]
    [InlineData("R:2")]
    [InlineData("1")]
    [InlineData("")]
    public void BadPatternTokensAreRefused(string pattern)
    {
        var chords = Notation.Chords("C", stepsPerBar: 4);
        // The result is not enumerated, so Play has to throw during the call itself.
        Assert.Throws<FormatException>(() => Accompaniment.Play(chords, pattern, lowestKey: 48));
    }
}
