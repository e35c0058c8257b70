using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Music;

/// <summary>A bass drum: a sine that drops fast in pitch, with a soft beater click.</summary>
public sealed record KickDrum(double StartHz = 140, double EndHz = 45, double Sweep = 0.07, double Decay = 0.3, double Click = 0.25) : IInstrument
{
    public ISound Play(Note note) => new Mix
    {
        { new Tone(Waveform.Sine, Curve.Glide(StartHz, EndHz, Sweep), Adsr.Percussive(0.002, Decay), 0), 0, note.Velocity },
        { new Noise(Adsr.Percussive(0.0005, 0.012), 0, Seed: 11) { Filters = [FilterSettings.LowPass(3000)] }, 0, Click * note.Velocity },
    };
}

/// <summary>A snare: a short pitched body under a burst of bright noise.</summary>
public sealed record SnareDrum(double BodyHz = 190, double Decay = 0.16, double Snap = 1500) : IInstrument
{
    public ISound Play(Note note) => new Mix
    {
        { new Tone(Waveform.Triangle, Curve.Glide(BodyHz * 1.5, BodyHz, 0.02), Adsr.Percussive(0.001, 0.07), 0), 0, 0.6 * note.Velocity },
        { new Noise(Adsr.Percussive(0.001, Decay), 0, Seed: 23) { Filters = [FilterSettings.HighPass(Snap), FilterSettings.LowPass(9000)] }, 0, note.Velocity },
    };
}

/// <summary>Shaken or struck metal jingles (tambourine, hi-hat): high noise with a ring on top.</summary>
public sealed record Jingle(double Cutoff = 7000, double Decay = 0.07, double RingHz = 9000, int Seed = 37) : IInstrument
{
    public ISound Play(Note note) => new Mix
    {
        { new Noise(Adsr.Percussive(0.002, Decay), 0, Seed) { Filters = [FilterSettings.HighPass(Cutoff)] }, 0, note.Velocity },
        { new Noise(Adsr.Percussive(0.002, Decay * 1.5), 0, Seed + 1) { Filters = [FilterSettings.BandPass(RingHz, 6)] }, 0, 0.8 * note.Velocity },
    };
}

/// <summary>A dry wooden tick, like a wheel's peg passing its pointer.</summary>
public sealed record WoodTick(double PitchHz = 1900, double Decay = 0.03) : IInstrument
{
    public ISound Play(Note note) => new Mix
    {
        { new Tone(Waveform.Sine, Curve.Glide(PitchHz * 1.3, PitchHz, 0.008), Adsr.Percussive(0.0005, Decay), 0), 0, note.Velocity },
        { new Noise(Adsr.Percussive(0.0003, 0.006), 0, Seed: 41) { Filters = [FilterSettings.BandPass(PitchHz * 2, 2)] }, 0, 0.7 * note.Velocity },
    };
}
