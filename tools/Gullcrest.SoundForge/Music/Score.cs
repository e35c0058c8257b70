using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Music;

/// <summary>One instrument's part of a score at a mixing level.</summary>
public sealed record Track(string Name, IInstrument Instrument, IReadOnlyList<NoteEvent> Notes, double Gain = 1);

/// <summary>
/// A looping piece: its metre, tempo, length in bars and tracks. Every step is a whole
/// number of samples so the loop has an exact length, and notes that ring past the end are
/// folded back onto the start.
/// </summary>
public sealed record Score(int StepsPerBar, int StepsPerBeat, double BeatsPerMinute, int Bars, IReadOnlyList<Track> Tracks)
{
    public int TotalSteps => StepsPerBar * Bars;

    private int StepSamples(int sampleRate) => (int)Math.Round(60.0 / BeatsPerMinute / StepsPerBeat * sampleRate);

    public AudioBuffer RenderLoop(int sampleRate)
    {
        var stepSamples = StepSamples(sampleRate);
        var loopLength = TotalSteps * stepSamples;
        var rendered = new AudioBuffer(sampleRate, new double[loopLength * 2]);
        foreach (var track in Tracks)
        {
            foreach (var note in track.Notes)
            {
                if (note.Step < 0 || note.Step >= TotalSteps)
                    throw new InvalidOperationException($"Track {track.Name} has a note at step {note.Step}, outside the {Bars}-bar loop.");
                var seconds = (double)note.Length * stepSamples / sampleRate;
                var sound = track.Instrument.Play(new Note(Pitch.Hz(note.Key), seconds, note.Velocity)).Render(sampleRate);
                var offset = note.Step * stepSamples;
                if (offset + sound.Length > rendered.Length)
                    throw new InvalidOperationException($"A note of track {track.Name} rings for longer than the whole loop.");
                rendered.MixIn(sound, offset, track.Gain);
            }
        }
        return new AudioBuffer(sampleRate, LoopFolder.Fold(rendered.Samples, loopLength));
    }
}
