namespace Gullcrest.SoundForge.Dsp;

/// <summary>
/// Spreads a mono sound into stereo with echoes that bounce left, right, left..., each
/// quieter and duller than the one before.
/// </summary>
public sealed record PingPongEcho(double DelaySeconds, int Repeats, double FirstEchoGain, double Feedback, double Damping = 3000)
{
    public Clip Apply(AudioBuffer dry)
    {
        var delay = AudioBuffer.SampleCount(dry.SampleRate, DelaySeconds);
        var length = dry.Length + delay * Repeats;
        var left = new AudioBuffer(dry.SampleRate, new double[length]);
        var right = new AudioBuffer(dry.SampleRate, new double[length]);
        left.MixIn(dry, 0);
        right.MixIn(dry, 0);

        var echo = new AudioBuffer(dry.SampleRate, (double[])dry.Samples.Clone());
        var gain = FirstEchoGain;
        for (var repeat = 1; repeat <= Repeats; repeat++)
        {
            FilterSettings.GentleLowPass(Damping).ApplyTo(echo);
            (repeat % 2 == 1 ? left : right).MixIn(echo, delay * repeat, gain);
            gain *= Feedback;
        }
        return new Clip(dry.SampleRate, [left.Samples, right.Samples]);
    }
}
