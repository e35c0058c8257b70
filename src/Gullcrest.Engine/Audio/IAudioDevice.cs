namespace Gullcrest.Engine.Audio;

/// <summary>One sound output: a current clip it plays (looping for music), and clips played once on top.</summary>
public interface ISoundOutput
{
    string Name { get; }
    AudioClip? Clip { get; set; }
    bool Loop { get; set; }
    float Volume { get; set; }
    float Pitch { get; set; }
    bool IsPlaying { get; }

    void Play();
    void Stop();
    void PlayOneShot(AudioClip clip);
}

/// <summary>What the game needs of a sound device: outputs and clips by key.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }
    ISoundOutput CreateOutput(string name);

    /// <summary>The clip under a content key, or none when no such sound exists.</summary>
    AudioClip? LoadClip(string key);

    /// <summary>Called once per frame so streamed music keeps playing.</summary>
    void Update();
}
