using System.Diagnostics;
using System.Globalization;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Desktop;

/// <summary>
/// Counts frames and their lengths, so a run can report the frame rate it kept: for the whole run when the
/// game ends and, when asked, for every period of a few seconds while it plays.
/// </summary>
public sealed class FrameStats
{
    public enum Phase { Game, Drawing }

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double ignoreBefore;
    private readonly double? period;
    private readonly Tally whole = new();
    private readonly Tally current = new();
    private double lastTick;
    private double periodStart;

    /// <param name="ignoreFirstSeconds">Start-up seconds (loading, first drawing of the art) left out of the figures.</param>
    /// <param name="reportEverySeconds">Length of the periods reported while the game runs; none when null.</param>
    public FrameStats(double ignoreFirstSeconds, double? reportEverySeconds = null)
    {
        ignoreBefore = ignoreFirstSeconds;
        period = reportEverySeconds;
        periodStart = ignoreFirstSeconds;
    }

    public void FrameEnded()
    {
        var now = clock.Elapsed.TotalSeconds;
        var length = now - lastTick;
        lastTick = now;
        if (now < ignoreBefore) return;
        whole.AddFrame(length);
        current.AddFrame(length);
        if (period is not { } every || now - periodStart < every) return;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Frames {periodStart:0}–{now:0} s: {current.Describe()}"));
        current.Clear();
        periodStart = now;
    }

    /// <summary>Adds the time until the returned scope ends to a phase of the frame.</summary>
    public PhaseScope Measure(Phase phase) => new(this, phase, clock.Elapsed.TotalSeconds);

    public readonly struct PhaseScope(FrameStats owner, Phase phase, double start) : IDisposable
    {
        public void Dispose()
        {
            var now = owner.clock.Elapsed.TotalSeconds;
            if (now < owner.ignoreBefore) return;
            owner.whole.AddPhase(phase, now - start);
            owner.current.AddPhase(phase, now - start);
        }
    }

    public void Report()
    {
        if (whole.Frames > 0) Log.Info($"Frames: {whole.Describe()}");
    }

    private sealed class Tally
    {
        private readonly double[] phaseTime = new double[2];
        private double measuredTime;
        private double worstFrame;
        private int slowFrames;

        public int Frames { get; private set; }

        public void AddFrame(double length)
        {
            Frames++;
            measuredTime += length;
            worstFrame = Math.Max(worstFrame, length);
            if (length > 1.5 / DesktopHost.TargetFramesPerSecond) slowFrames++;
        }

        public void AddPhase(Phase phase, double seconds) => phaseTime[(int)phase] += seconds;

        public void Clear()
        {
            Frames = slowFrames = 0;
            measuredTime = worstFrame = 0;
            Array.Clear(phaseTime);
        }

        // Log lines read the same on every machine, whatever its decimal separator.
        public string Describe() => string.Create(CultureInfo.InvariantCulture,
            $"{Frames} in {measuredTime:0.0} s, {Frames / measuredTime:0.0} fps on average, longest {worstFrame * 1000:0.0} ms, " +
            $"{slowFrames} longer than 1.5 frames; per frame {phaseTime[(int)Phase.Game] / Frames * 1000:0.00} ms in the game, " +
            $"{phaseTime[(int)Phase.Drawing] / Frames * 1000:0.00} ms building the drawing.");
    }
}
