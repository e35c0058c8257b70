using System.Diagnostics;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Desktop;

/// <summary>Counts frames and their lengths, so a run can report the frame rate it kept (logged when the game ends).</summary>
public sealed class FrameStats
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double ignoreBefore;
    private double lastTick;
    private double measuredTime;
    private double worstFrame;
    private int frames;
    private int slowFrames;
    private readonly double[] phaseTime = new double[2];

    public enum Phase { Game, Drawing }

    /// <param name="ignoreFirstSeconds">Start-up seconds (loading, first drawing of the art) left out of the figures.</param>
    public FrameStats(double ignoreFirstSeconds) => ignoreBefore = ignoreFirstSeconds;

    public void FrameEnded()
    {
        var now = clock.Elapsed.TotalSeconds;
        var length = now - lastTick;
        lastTick = now;
        if (now < ignoreBefore) return;
        frames++;
        measuredTime += length;
        worstFrame = Math.Max(worstFrame, length);
        if (length > 1.5 / DesktopHost.TargetFramesPerSecond) slowFrames++;
    }

    /// <summary>Adds the time until the returned scope ends to a phase of the frame.</summary>
    public PhaseScope Measure(Phase phase) => new(this, phase, clock.Elapsed.TotalSeconds);

    public readonly struct PhaseScope(FrameStats owner, Phase phase, double start) : IDisposable
    {
        public void Dispose()
        {
            var now = owner.clock.Elapsed.TotalSeconds;
            if (now >= owner.ignoreBefore) owner.phaseTime[(int)phase] += now - start;
        }
    }

    public void Report()
    {
        if (frames == 0) return;
        Log.Info($"Frames: {frames} in {measuredTime:0.0} s, {frames / measuredTime:0.0} fps on average, " +
                 $"longest {worstFrame * 1000:0.0} ms, {slowFrames} longer than 1.5 frames; per frame " +
                 $"{phaseTime[(int)Phase.Game] / frames * 1000:0.00} ms in the game, {phaseTime[(int)Phase.Drawing] / frames * 1000:0.00} ms building the drawing.");
    }
}
