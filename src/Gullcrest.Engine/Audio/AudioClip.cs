namespace Gullcrest.Engine.Audio;

/// <summary>A sound known by its content key (e.g. "sfx/s_tap1"); the device decides how it is held.</summary>
public sealed class AudioClip
{
    public AudioClip(string key, float length = 0f)
    {
        Key = key;
        Length = length;
    }

    public string Key { get; }

    /// <summary>Length in seconds, when the device knows it.</summary>
    public float Length { get; }

    public override string ToString() => Key;
}
