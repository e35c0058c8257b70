namespace Gullcrest.Engine.Audio;

/// <summary>One sound that an output started, with the pitch and volume it had then.</summary>
public readonly record struct PlayedSound(string Output, string Clip, float Pitch, float Volume, bool OneShot, long Frame);

/// <summary>
/// A device without speakers: outputs keep their state and every sound started is written down. It serves
/// headless runs and tests, and the game on a machine without a sound device.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<PlayedSound> played = new();
    private readonly Func<string, bool>? clipExists;

    /// <param name="clipExists">Which keys name a sound; all do when not given.</param>
    public RecordingAudioDevice(Func<string, bool>? clipExists = null) => this.clipExists = clipExists;

    public bool IsAvailable => false;

    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>Stamped on each recorded sound so tests can tell which frame played it.</summary>
    public Func<long> FrameSource { get; set; } = () => 0;

    public ISoundOutput CreateOutput(string name) => new RecordingOutput(this, name);

    public AudioClip? LoadClip(string key) => clipExists == null || clipExists(key) ? new AudioClip(key) : null;

    public void Update()
    {
    }

    public void Clear() => played.Clear();

    /// <summary>Sounds kept; older ones are let go, so a long silent run does not grow without end.</summary>
    public const int MaxRecorded = 4096;

    private void Record(RecordingOutput output, AudioClip clip, bool oneShot)
    {
        if (played.Count >= MaxRecorded) played.RemoveRange(0, MaxRecorded / 2);
        played.Add(new PlayedSound(output.Name, clip.Key, output.Pitch, output.Volume, oneShot, FrameSource()));
    }

    private sealed class RecordingOutput(RecordingAudioDevice device, string name) : ISoundOutput
    {
        public string Name { get; } = name;
        public AudioClip? Clip { get; set; }
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;
        public float Pitch { get; set; } = 1f;
        public bool IsPlaying { get; private set; }

        public void Play()
        {
            if (Clip == null) return;
            IsPlaying = true;
            device.Record(this, Clip, oneShot: false);
        }

        public void Stop() => IsPlaying = false;

        public void PlayOneShot(AudioClip clip) => device.Record(this, clip, oneShot: true);
    }
}
