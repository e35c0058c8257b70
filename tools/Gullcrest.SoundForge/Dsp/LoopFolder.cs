namespace Gullcrest.SoundForge.Dsp;

/// <summary>
/// Turns a rendering whose last notes ring past the loop's end into a seamless loop: every
/// sample beyond the end is added back at the start, exactly where it would sound when the
/// loop plays again, so the seam is as smooth as any other point of the music.
/// </summary>
public static class LoopFolder
{
    public static double[] Fold(IReadOnlyList<double> rendered, int loopLength)
    {
        if (loopLength <= 0) throw new ArgumentOutOfRangeException(nameof(loopLength), loopLength, "A loop must be at least one sample long.");
        var loop = new double[loopLength];
        for (var i = 0; i < rendered.Count; i++) loop[i % loopLength] += rendered[i];
        return loop;
    }
}
