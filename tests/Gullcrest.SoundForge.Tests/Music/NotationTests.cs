/*
 * Checks the text notation for melodies, chords and drum hits by parsing short strings and
 * comparing the absolute steps and lengths that come out. Bad input must raise a FormatException,
 * and for melodies its message must name the bar, counted from 1.
 */
using Gullcrest.SoundForge.Music;

namespace Gullcrest.SoundForge.Tests.Music;

public class NotationTests
{
    [Fact]
    public void MelodyNotesLandOnTheirStepsAndRestsLeaveGaps()
    {
        var notes = Notation.Melody("G4:2 -:1 B4:3 | D5:6", stepsPerBar: 6);

        Assert.Equal(
        [
            new NoteEvent(0, 2, Pitch.KeyOf("G4")),
            new NoteEvent(3, 3, Pitch.KeyOf("B4")),
            new NoteEvent(6, 6, Pitch.KeyOf("D5")),
        ], notes);
    }

    /// <summary>
    /// The fourth case adds up to a full 6 steps, so it is the zero length that gets it refused,
    /// not the bar count.
    /// </summary>
    [Theory]
    [InlineData("G4:2 B4:3 | D5:6", "Bar 1")]
    [InlineData("G4:6 | D5:4 -:1", "Bar 2")]
    [InlineData("G4:6 | D5", "Bar 2")]
    [InlineData("G4:0 B4:6", "Bar 1")]
    [InlineData("G4:6 | H4:6", "Bar 2: 'H4' does not start with a note letter")]
    [InlineData("G#:6", "Bar 1: 'G#' lacks an octave")]
    public void AMiscountedBarOrBadNoteIsNamed(string melody, string expected)
    {
        var error = Assert.Throws<FormatException>(() => Notation.Melody(melody, stepsPerBar: 6));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void AChordAloneFillsItsBarAndSplitBarsTakeLengths()
    {
        var chords = Notation.Chords("G | D7:3 Em:3", stepsPerBar: 6);

        Assert.Equal([(0, 6), (6, 3), (9, 3)], chords.Select(c => (c.Step, c.Length)));
        Assert.Equal(Chord.Parse("Em"), chords[2].Chord, ChordComparer);
    }

    [Fact]
    public void HitPatternsRepeatAndMarkTheirAccents()
    {
        // The bar mark takes no step, so the pattern is 3 steps long. Over 7 steps it starts at 0,
        // 3 and 6, and the last round is cut after its first mark.
        var hits = Notation.Hits("X.x|", totalSteps: 7);

        Assert.Equal([(0, 1.0), (2, 0.55), (3, 1.0), (5, 0.55), (6, 1.0)], hits.Select(h => (h.Step, h.Velocity)));
    }

    [Fact]
    public void AnUnknownHitMarkIsRefused()
    {
        Assert.Throws<FormatException>(() => Notation.Hits("X.o.", totalSteps: 4));
    }

    /// <summary>
    /// Intervals are compared by content and order. No hash function is given, so this comparer
    /// cannot serve a hash set or dictionary.
    /// </summary>
    private static readonly IEqualityComparer<Chord> ChordComparer = EqualityComparer<Chord>.Create(
        (a, b) => a!.RootClass == b!.RootClass && a.Intervals.SequenceEqual(b.Intervals));
}
