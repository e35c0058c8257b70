using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Sounds;

/// <summary>The three lowest resonances of the mouth (Hz) that make a vowel or an "r".</summary>
public sealed record Vowel(double F1, double F2, double F3)
{
    public static Vowel Ah { get; } = new(750, 1150, 2450);
    public static Vowel Aw { get; } = new(600, 950, 2400);
    public static Vowel R { get; } = new(480, 1250, 1650);

    public Vowel Towards(Vowel other, double amount) =>
        new(double.Lerp(F1, other.F1, amount), double.Lerp(F2, other.F2, amount), double.Lerp(F3, other.F3, amount));
}

/// <summary>
/// A moment of a voice: pitch of the buzz, mouth shape, how much is voiced buzz and how much
/// breath, how loud, and how much the tongue trills (a rolled, growly "r").
/// </summary>
public sealed record VoiceFrame(double Time, double Pitch, Vowel Vowel, double Voicing, double Breath, double Loudness, double Trill = 0);

/// <summary>
/// A cartoon speaking voice: a buzzing throat plus breath noise through three parallel
/// formant resonators, steered by frames that it blends between.
/// </summary>
public sealed record FormantVoice(IReadOnlyList<VoiceFrame> Frames, int Seed) : ISound
{
    private const int SteerEvery = 32;
    private static readonly double[] FormantGains = [1.0, 0.55, 0.3];
    private static readonly double[] FormantBandwidths = [90, 110, 170];

    public double TrillRateHz { get; init; } = 28;
    public double Jitter { get; init; } = 0.015;

    public AudioBuffer Render(int sampleRate)
    {
        if (Frames.Count < 2) throw new InvalidOperationException("A voice needs at least two frames to move between.");
        var buffer = AudioBuffer.Silence(sampleRate, Frames[^1].Time);
        var random = new SeededRandom(Seed);
        var buzz = new Oscillator(Waveform.Saw);
        var breathTilt = OnePoleFilter.HighPass(sampleRate, 400);
        var formants = FormantBandwidths.Select(_ => new BiquadFilter(sampleRate, BiquadKind.BandPass, 500, 5)).ToArray();
        var frame = Frames[0];
        var wobble = 1.0;

        for (var i = 0; i < buffer.Length; i++)
        {
            var time = (double)i / sampleRate;
            if (i % SteerEvery == 0)
            {
                frame = FrameAt(time);
                // A slow random drift of pitch keeps the voice from sounding like a machine.
                wobble = Math.Clamp(wobble + random.Range(-Jitter, Jitter) * 0.3, 1 - Jitter * 3, 1 + Jitter * 3);
                Steer(formants, frame.Vowel);
            }
            var trill = 1 - frame.Trill * (0.5 + 0.5 * Math.Cos(2 * Math.PI * TrillRateHz * time));
            var source = buzz.Next(frame.Pitch * wobble, sampleRate) * frame.Voicing
                         + breathTilt.Process(random.NextSigned()) * frame.Breath;
            var voiced = 0.0;
            for (var f = 0; f < formants.Length; f++) voiced += formants[f].Process(source) * FormantGains[f];
            buffer.Samples[i] = voiced * frame.Loudness * trill;
        }
        return buffer;
    }

    private static void Steer(BiquadFilter[] formants, Vowel vowel)
    {
        // Each resonance keeps its width in Hz, as a mouth's do, so Q follows the centre.
        double[] centres = [vowel.F1, vowel.F2, vowel.F3];
        for (var f = 0; f < formants.Length; f++) formants[f].Tune(centres[f], centres[f] / FormantBandwidths[f]);
    }

    private VoiceFrame FrameAt(double time)
    {
        var next = 1;
        while (next < Frames.Count - 1 && Frames[next].Time <= time) next++;
        var (a, b) = (Frames[next - 1], Frames[next]);
        var span = b.Time - a.Time;
        var x = span <= 0 ? 1 : Math.Clamp((time - a.Time) / span, 0, 1);
        return new VoiceFrame(time,
            double.Lerp(a.Pitch, b.Pitch, x),
            a.Vowel.Towards(b.Vowel, x),
            double.Lerp(a.Voicing, b.Voicing, x),
            double.Lerp(a.Breath, b.Breath, x),
            double.Lerp(a.Loudness, b.Loudness, x),
            double.Lerp(a.Trill, b.Trill, x));
    }
}
