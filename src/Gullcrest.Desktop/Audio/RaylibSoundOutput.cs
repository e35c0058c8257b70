/*
 * Plays one current clip and any number of one-shot effects through sounds and streams that the
 * audio device loads and owns. Play looks up the clip and either starts its music stream or hands
 * its sound to PlayVoice, which one-shots use too. The music thread calls PumpMusic while the game
 * changes the same stream, so playingMusic and the Raylib music calls stay under the device's
 * MusicLock.
 */
using Gullcrest.Engine.Audio;
using Raylib_cs;

namespace Gullcrest.Desktop.Audio;

/// <summary>
/// One output of the game: a current clip (music loops, streamed) and effects played once on top. Overlapping
/// plays of one effect use aliases of its sound, so a fast run of taps is not cut short.
/// </summary>
internal sealed class RaylibSoundOutput : ISoundOutput, IDisposable
{
    private const int VoicesPerEffect = 4;

    private readonly RaylibAudioDevice device;
    /// <summary>
    /// Slot 0 is the device's own sound and the rest are aliases of it; Next is the slot the
    /// following play takes.
    /// </summary>
    private readonly Dictionary<string, (Sound[] Voices, int Next)> voices = new();
    private float volume = 1f;
    private float pitch = 1f;

    public RaylibSoundOutput(string name, RaylibAudioDevice device)
    {
        Name = name;
        this.device = device;
    }

    public string Name { get; }
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>
    /// A change reaches the playing music at once, but effects take volume and pitch only when they
    /// start.
    /// </summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            lock (device.MusicLock)
                if (playingMusic is { } music) Raylib.SetMusicVolume(music, volume);
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            lock (device.MusicLock)
                if (playingMusic is { } music) Raylib.SetMusicPitch(music, pitch);
        }
    }

    public bool IsPlaying
    {
        get
        {
            lock (device.MusicLock)
                if (playingMusic is { } music) return Raylib.IsMusicStreamPlaying(music);
            return lastVoice is { } voice && Raylib.IsSoundPlaying(voice);
        }
    }

    private Sound? lastVoice;
    private Music? playingMusic;


    /// <summary>
    /// Whatever this output played last is stopped first, even when the new clip is null or unknown
    /// to the device.
    /// </summary>
    public void Play()
    {
        Stop();
        if (Clip == null || device.Find(Clip) is not { } loaded) return;
        if (loaded.Music is { } music)
        {
            var stream = music;
            // Music is a struct, so Loop is set on a copy and the device's cached clip keeps its
            // value. A later change of Loop waits for the next Play.
            stream.Looping = Loop;
            lock (device.MusicLock)
            {
                playingMusic = stream;
                Raylib.SetMusicVolume(stream, volume);
                Raylib.SetMusicPitch(stream, pitch);
                Raylib.PlayMusicStream(stream);
            }
        }
        else if (loaded.Sound is { } sound)
        {
            PlayVoice(loaded.Clip.Key, sound);
        }
    }

    /// <summary>
    /// Clearing playingMusic inside the lock keeps the music thread from feeding a stopped stream.
    /// Among effects, only the voice started last is stopped; earlier overlapping ones ring out.
    /// </summary>
    public void Stop()
    {
        lock (device.MusicLock)
        {
            if (playingMusic is { } music) Raylib.StopMusicStream(music);
            playingMusic = null;
        }
        if (lastVoice is { } voice) Raylib.StopSound(voice);
        lastVoice = null;
    }

    /// <summary>
    /// Music clips carry no Sound, so they are ignored here.
    /// </summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (device.Find(clip)?.Sound is { } sound) PlayVoice(clip.Key, sound);
    }

    /// <summary>Feeds the playing stream; called on the music thread with the music lock held.</summary>
    public void PumpMusic()
    {
        if (playingMusic is { } music) Raylib.UpdateMusicStream(music);
    }

    private void PlayVoice(string key, Sound sound)
    {
        if (!voices.TryGetValue(key, out var set))
        {
            var made = new Sound[VoicesPerEffect];
            made[0] = sound;
            for (var i = 1; i < made.Length; i++) made[i] = Raylib.LoadSoundAlias(sound);
            set = (made, 0);
        }
        var voice = set.Voices[set.Next];
        // Voices are taken in turn: slots 0, 1, 2, 3, then 0 again, so a fifth quick play restarts
        // the first voice.
        voices[key] = (set.Voices, (set.Next + 1) % set.Voices.Length);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
        lastVoice = voice;
    }

    public void Dispose()
    {
        // Starts at 1 because slot 0 is the sound the device unloads itself.
        foreach (var (set, _) in voices.Values)
            for (var i = 1; i < set.Length; i++) Raylib.UnloadSoundAlias(set[i]);
        voices.Clear();
    }
}
