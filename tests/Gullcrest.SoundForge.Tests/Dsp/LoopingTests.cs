/*
 * Checks that sound running past the end of a loop is added to its beginning. The first test folds
 * plain numbers, and the second renders a whole score and looks at the seam.
 */
using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Music;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Tests.Dsp;

public class LoopingTests
{
    [Fact]
    public void TailsAreAddedBackFromTheStartAsOftenAsTheyWrap()
    {
        double[] rendered = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

        // With a loop length of 4, indexes 0, 4 and 8 all land on slot 0: 1 + 5 + 9 = 15.
        Assert.Equal([1 + 5 + 9, 2 + 6 + 10, 3 + 7, 4 + 8], LoopFolder.Fold(rendered, 4));
    }

    [Fact]
    public void ANoteRingingPastTheEndOfAScoreCarriesOnAtItsStart()
    {
        const int rate = 8000;
        // At 240 beats a minute a step lasts 2000 samples and the bar 8000. The note runs from
        // 6000 to 10000, so 2000 samples wrap.
        var hum = new SustainedSine();
        var score = new Score(StepsPerBar: 4, StepsPerBeat: 1, BeatsPerMinute: 240, Bars: 1,
            [new Track("hum", hum, [new NoteEvent(Step: 3, Length: 2, Key: Pitch.KeyOf("A4"))])]);

        var loop = score.RenderLoop(rate).Samples;

        // The note starts on the last beat and lasts two: its second half must open the loop.
        Assert.True(loop[..(rate / 8)].Max(Math.Abs) > 0.5);
        var seam = Math.Abs(loop[0] - loop[^1]);
        // The most a full-scale 440 Hz sine can move between two samples, about 0.35 here.
        var largestStep = 2 * Math.PI * 440 / rate;
        Assert.True(seam <= largestStep, $"The seam jumps by {seam}.");
    }

    /// <summary>
    /// Holds full level until the note ends, so no decay hides the wrapped half.
    /// </summary>
    private sealed class SustainedSine : IInstrument
    {
        public ISound Play(Note note) => new Tone(Waveform.Sine, note.Frequency, new Adsr(0.001, 0, 1, 0.001), note.Seconds);
    }
}
