using Gullcrest.Engine.Audio;
using Gullcrest.Engine.Diagnostics;
using Raylib_cs;

namespace Gullcrest.Desktop.Audio;

/// <summary>
/// The machine's sound device through Raylib: effects are loaded whole, music is streamed. Clips are WAV files
/// under content/audio, known by their path without extension ("sfx/Tap1", "music/Main").
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly string audioFolder;
    private readonly Dictionary<string, LoadedClip?> clips = new();
    private readonly List<RaylibSoundOutput> outputs = new();
    private readonly Thread musicPump;
    private volatile bool closing;

    private RaylibAudioDevice(string audioFolder)
    {
        this.audioFolder = audioFolder;
        // Music is fed from its own thread so a long frame (a scene being built) never starves the stream.
        musicPump = new Thread(PumpMusic) { IsBackground = true, Name = "Music stream" };
        musicPump.Start();
    }

    /// <summary>Held around every Raylib call on a music stream, shared by the game and the music thread.</summary>
    internal object MusicLock { get; } = new();

    public bool IsAvailable => true;

    /// <summary>The sound device, or, on a machine without one, a silent device that only notes what would play.</summary>
    public static IAudioDevice Open(string contentFolder)
    {
        // A machine without sound gets one line from us instead of the libraries' own chatter.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        using (LibraryErrorOutput.Silence()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice(Path.Join(contentFolder, "audio"));
        Log.Warning("No sound device could be opened; the game runs silently.");
        return new RecordingAudioDevice();
    }

    public ISoundOutput CreateOutput(string name)
    {
        var output = new RaylibSoundOutput(name, this);
        lock (MusicLock) outputs.Add(output);
        return output;
    }

    public AudioClip? LoadClip(string key)
    {
        if (!clips.TryGetValue(key, out var loaded))
        {
            loaded = Load(key);
            clips[key] = loaded;
        }
        return loaded?.Clip;
    }

    public void Update()
    {
    }

    private void PumpMusic()
    {
        while (!closing)
        {
            lock (MusicLock)
                foreach (var output in outputs) output.PumpMusic();
            Thread.Sleep(10);
        }
    }

    internal LoadedClip? Find(AudioClip clip) => clips.GetValueOrDefault(clip.Key);

    private LoadedClip? Load(string key)
    {
        var path = Path.Join(audioFolder, key + ".wav");
        if (!File.Exists(path))
        {
            Log.Warning($"No sound at {path}; \"{key}\" stays silent.");
            return null;
        }
        // Music streams from disk so a long loop does not sit in memory whole.
        if (key.StartsWith("music/", StringComparison.Ordinal))
        {
            var music = Raylib.LoadMusicStream(path);
            return new LoadedClip(new AudioClip(key, Raylib.GetMusicTimeLength(music)), null, music);
        }
        var sound = Raylib.LoadSound(path);
        return new LoadedClip(new AudioClip(key), sound, null);
    }

    public void Dispose()
    {
        closing = true;
        musicPump.Join();
        foreach (var clip in clips.Values)
        {
            if (clip?.Sound is { } sound) Raylib.UnloadSound(sound);
            if (clip?.Music is { } music) Raylib.UnloadMusicStream(music);
        }
        foreach (var output in outputs) output.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    internal sealed record LoadedClip(AudioClip Clip, Sound? Sound, Music? Music);
}
