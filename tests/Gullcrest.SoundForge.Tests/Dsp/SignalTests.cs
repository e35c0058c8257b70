/*
 * Checks the building blocks of sound synthesis by measuring what they produce: oscillator pitch
 * and peak, filter gain, envelope levels and lengths, and curve values. Signals are made at 44100
 * samples a second and judged by crossings or peaks within a tolerance, while envelopes and curves
 * are compared with values worked out by hand.
 */
using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Tests.Dsp;

public class SignalTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void OscillatorsRunAtTheirFrequencyWithinFullScale(Waveform wave)
    {
        var oscillator = new Oscillator(wave, startPhase: 0.1);
        var samples = Enumerable.Range(0, Rate).Select(_ => oscillator.Next(441, Rate)).ToArray();

        // A cycle takes 100 samples, so one second has 441. A count one off is accepted because
        // the signal may start or stop near a crossing.
        var upwardCrossings = Enumerable.Range(1, Rate - 1).Count(i => samples[i - 1] < 0 && samples[i] >= 0);
        Assert.InRange(upwardCrossings, 440, 442);
        Assert.InRange(samples.Max(Math.Abs), 0.9, 1.15);
    }

    [Theory]
    [InlineData(FilterKind.GentleLowPass, 100, 5000)]
    [InlineData(FilterKind.LowPass, 100, 5000)]
    [InlineData(FilterKind.GentleHighPass, 5000, 100)]
    [InlineData(FilterKind.HighPass, 5000, 100)]
    [InlineData(FilterKind.BandPass, 1000, 4000)]
    [InlineData(FilterKind.BandPass, 1000, 250)]
    public void FiltersKeepTheirBandAndCutTheRest(FilterKind kind, double keptHz, double cutHz)
    {
        var filter = new FilterSettings(kind, 1000, Q: 2);

        var kept = LevelThrough(filter, keptHz);
        var cut = LevelThrough(filter, cutHz);

        Assert.True(kept > 0.7, $"{kind} lets only {kept:0.00} of {keptHz} Hz through.");
        // The cut is judged against the kept level: with 0.9 kept, less than 0.3 may remain.
        Assert.True(cut < kept / 3, $"{kind} lets {cut:0.00} of {cutHz} Hz through.");
    }

    [Fact]
    public void ASweptFilterFollowsItsCurve()
    {
        var sweep = FilterSettings.LowPass(Curve.Glide(200, 8000, 0.5));
        var tone = Enumerable.Range(0, Rate).Select(i => Math.Sin(2 * Math.PI * 3000 * i / Rate)).ToArray();
        var buffer = new AudioBuffer(Rate, tone);

        sweep.ApplyTo(buffer);

        // These samples cover about 0.05 to 0.14 seconds, when the cutoff is still below 600 Hz
        // and the 3000 Hz tone is blocked. The later ones start at 0.68 seconds, after the glide
        // has ended at 8000 Hz.
        var early = buffer.Samples[2000..6000].Max(Math.Abs);
        var late = buffer.Samples[30000..34000].Max(Math.Abs);
        Assert.True(early < 0.1 && late > 0.8, $"early {early:0.00}, late {late:0.00}");
    }

    /// <summary>
    /// Attack ends at 0.01 and decay at 0.11; the level then holds 0.5 until the gate closes at
    /// 0.3, and release reaches 0 at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.01, 1.0)]
    [InlineData(0.11, 0.5)]
    [InlineData(0.3, 0.5)]
    [InlineData(0.4, 0.0)]
    [InlineData(0.5, 0.0)]
    public void EnvelopeRisesFallsToSustainAndEndsOnSilence(double time, double expected)
    {
        var envelope = new Adsr(Attack: 0.01, Decay: 0.1, Sustain: 0.5, Release: 0.1);

        Assert.Equal(expected, envelope.LevelAt(time, gate: 0.3), 6);
    }

    [Fact]
    public void ANoteLastsItsGatePlusItsRelease()
    {
        Assert.Equal(0.4, new Adsr(Attack: 0.01, Decay: 0.1, Sustain: 0.5, Release: 0.1).Length(gate: 0.3), 9);
    }

    [Fact]
    public void APercussiveEnvelopeRingsOutEvenWithoutAGate()
    {
        var hit = Adsr.Percussive(attack: 0.001, decay: 0.2);

        Assert.True(hit.LevelAt(0.05, gate: 0) > 0.1);
        // The length is attack plus decay, 0.001 + 0.2, although the gate is 0.
        Assert.Equal(0.201, hit.Length(gate: 0), 9);
        Assert.Equal(0, hit.LevelAt(0.201, gate: 0));
    }

    [Fact]
    public void CurvesGlideEvenlyInPitchAndHoldOutsideTheirPoints()
    {
        var glide = Curve.Glide(100, 400, 1);

        // Halfway in pitch between 100 and 400 is 200, one octave from each; an even glide in
        // hertz would give 250.
        Assert.Equal(200, glide.At(0.5), 9);
        Assert.Equal(100, glide.At(-1));
        Assert.Equal(400, glide.At(5));
    }

    /// <summary>
    /// A glide even in pitch works by ratios, and no ratio leads from 100 to zero or to a negative
    /// value.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-20.0)]
    public void CurvesRefuseValuesThatCannotBeGlidedThrough(double value)
    {
        Assert.Throws<ArgumentException>(() => Curve.Through((0, 100), (1, value)));
    }

    [Fact]
    public void CurvesRefuseTimeGoingBack()
    {
        var error = Assert.Throws<ArgumentException>(() => Curve.Through((0, 100), (0.5, 200), (0.2, 300)));
        // Points are counted from 0, so the one at time 0.2, which follows 0.5, is point 2.
        Assert.Contains("point 2", error.Message);
    }

    /// <summary>
    /// Returns the filter's gain at one frequency, since the tone going in has a peak of 1.
    /// </summary>
    private static double LevelThrough(FilterSettings filter, double hz)
    {
        var tone = Enumerable.Range(0, Rate / 2).Select(i => Math.Sin(2 * Math.PI * hz * i / Rate)).ToArray();
        var buffer = new AudioBuffer(Rate, tone);
        filter.ApplyTo(buffer);
        // Skips the first quarter of a second, so that the filter's settling is not measured.
        return buffer.Samples[(Rate / 4)..].Max(Math.Abs);
    }
}
