/*
 * Plays sounds through three outputs and lets other code reach the player through a static
 * instance. Callers name a sound by enum or hand over a clip; the enum forms look the clip up and
 * do nothing when its slot is empty. The single-clip forms of RandomizeSfx and RandomizeCoins
 * queue an entry that Update plays when its frame or time has come; the other calls play at once.
 * OnCreate must run first, because it fills in missing outputs, and Start then applies the saved
 * mute settings before the music begins.
 */
using Gullcrest.Engine.Audio;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Core.Audio;

/// <summary>The game's one sound player: music, effects, and the prize wheel and reward effects, each on its own output.</summary>
public sealed class AudioManager : Component
{
    public enum SFX { Tap1, Tap2, Tap3, Tap4, TapCritical, CoinDrop, EnemyDies, LevelUp, PickUp }

    public enum SFXWheel { PrizeMelody, Laugh, Coins, Chest, Gem, Treasure, RotateTreasureCard }

    public enum MUSIC { Main, Spinning }

    // Per game instance, like the service registry, so each game of the parallel tests hears its own.
    private static readonly AsyncLocal<AudioManager?> current = new();

    public static AudioManager? instance
    {
        get => current.Value;
        private set => current.Value = value;
    }

    public ISoundOutput musicAS = null!;
    public ISoundOutput sfxAS = null!;
    public ISoundOutput wheelAS = null!;
    public float lowPitchRange = 0.93f;
    public float highPitchRange = 1.07f;

    public AudioClip? s_tap1, s_tap2, s_tap3, s_tap4, s_tapCritical, s_coinDrop, s_enemyDies, s_levelUp, s_pickUp;
    public AudioClip? s_prizeMelody, s_laugh, s_Coins, s_Chest, s_Gem, s_Treasure, s_TreasureRotating;
    public AudioClip? m_main, m_spinning;

    private const float CoinSoundDelay = 1f;
    private SettingsDataManager? settingsDataManager;
    /// <summary>
    /// Built on the first read of TapClips and then kept, so tap clips assigned after that read are
    /// not picked up.
    /// </summary>
    private AudioClip?[]? tapClips;
    private readonly List<DueClip> clipsDue = new();

    /// <summary>The four ordinary tap sounds, one of which each tap plays.</summary>
    public IReadOnlyList<AudioClip?> TapClips => tapClips ??= new[] { s_tap1, s_tap2, s_tap3, s_tap4 };

    protected override void OnCreate()
    {
        instance ??= this;
        musicAS ??= Runtime.Audio.CreateOutput("music");
        musicAS.Loop = true;
        sfxAS ??= Runtime.Audio.CreateOutput("sfx");
        wheelAS ??= Runtime.Audio.CreateOutput("wheel");
    }

    protected override void Start()
    {
        // Fetched before the mute calls, since SetVolume takes both saved flags as off without it.
        // Music starts even when muted, at volume 0, so it is already running when the player
        // unmutes.
        settingsDataManager = ServiceLocator.Current!.Get<SettingsDataManager>();
        MuteMusic(settingsDataManager.Data.mutedMusic);
        MuteAllSounds(settingsDataManager.Data.mutedFx);
        PlayMusic(MUSIC.Main);
    }

    protected override void OnDestroy()
    {
        // A second copy that never became the instance must not clear the live one.
        if (instance == this) instance = null;
    }

    public void PlaySFX(SFX effectToPlay)
    {
        if (ClipFor(effectToPlay) is { } clip) sfxAS.PlayOneShot(clip);
    }

    public void RandomizeSfx(IReadOnlyList<AudioClip?> clips)
    {
        if (clips.Count == 0) return;
        RandomizePitch();
        if (clips[Runtime.Random.Range(0, clips.Count)] is { } clip) sfxAS.PlayOneShot(clip);
    }

    /// <summary>Random pitch now, the clip one frame later.</summary>
    public void RandomizeSfx(AudioClip? clip)
    {
        RandomizePitch();
        if (clip != null) clipsDue.Add(new DueClip(clip, Runtime.Time.FrameCount + 1, 0));
    }

    /// <summary>Random pitch now, the clip a second later, when the coins land.</summary>
    public void RandomizeCoins(AudioClip? clip)
    {
        RandomizePitch();
        if (clip != null) clipsDue.Add(new DueClip(clip, 0, Runtime.Time.Time + CoinSoundDelay));
    }

    // A list rather than a routine per sound: taps come many times a second and a routine costs allocations.
    protected override void Update()
    {
        var time = Runtime.Time;
        for (var i = 0; i < clipsDue.Count; i++)
        {
            var due = clipsDue[i];
            // An entry waits on one of the two limits and carries 0 in the other, which has
            // already passed. A critical tap at frame 100 is due at frame 101; coins queued at
            // time 5.0 are due at 6.0.
            if (time.FrameCount < due.Frame || time.Time < due.Time) continue;
            // Stepping back keeps the index on the entry that slid into the freed place, which
            // would otherwise be skipped until the next frame.
            clipsDue.RemoveAt(i--);
            sfxAS.PlayOneShot(due.Clip);
        }
    }

    public void PlayMusic(MUSIC musicToPlay)
    {
        var clip = musicToPlay switch { MUSIC.Main => m_main, MUSIC.Spinning => m_spinning, _ => null };
        if (clip != null) PlayMusic(clip);
    }

    public void PlayMusic(AudioClip clip)
    {
        // Returning here keeps a track that is asked for again from jumping back to its start.
        if (musicAS.Clip == clip) return;
        musicAS.Clip = clip;
        musicAS.Play();
    }

    public void PlaySFXWheel(SFXWheel effectToPlay)
    {
        if (ClipFor(effectToPlay) is { } clip) PlaySFXWheel(clip);
    }

    public void PlaySFXWheel(AudioClip clip) => wheelAS.PlayOneShot(clip);

    public void MuteSounds(ISoundOutput output, bool flag) => SetVolume(output, flag, settingsDataManager?.Data.mutedFx ?? false);

    public void MuteAllSounds(bool flag)
    {
        MuteSounds(sfxAS, flag);
        MuteSounds(wheelAS, flag);
    }

    public void MuteMusic(bool flag) => SetVolume(musicAS, flag, settingsDataManager?.Data.mutedMusic ?? false);

    public bool IsMusicPlaying(ISoundOutput output) => output.IsPlaying;

    /// <summary>
    /// Muting sets the volume to 0 whatever the settings say, but unmuting restores 1 only when the
    /// saved flag is off. With mutedFx true, MuteAllSounds(false) changes nothing, so code that
    /// turns sound back on has to clear the saved flag first.
    /// </summary>
    private static void SetVolume(ISoundOutput output, bool mute, bool mutedInSettings)
    {
        if (mute) output.Volume = 0f;
        else if (!mutedInSettings) output.Volume = 1f;
    }

    /// <summary>
    /// The pitch stays on the effects output until the next draw, so PlaySFX uses it too, and a
    /// queued clip plays at the pitch in force when it comes due.
    /// </summary>
    private void RandomizePitch() => sfxAS.Pitch = Runtime.Random.Range(lowPitchRange, highPitchRange);

    private AudioClip? ClipFor(SFX effect) => effect switch
    {
        SFX.Tap1 => s_tap1, SFX.Tap2 => s_tap2, SFX.Tap3 => s_tap3, SFX.Tap4 => s_tap4, SFX.TapCritical => s_tapCritical,
        SFX.CoinDrop => s_coinDrop, SFX.EnemyDies => s_enemyDies, SFX.LevelUp => s_levelUp, SFX.PickUp => s_pickUp,
        _ => null,
    };

    private AudioClip? ClipFor(SFXWheel effect) => effect switch
    {
        SFXWheel.PrizeMelody => s_prizeMelody, SFXWheel.Laugh => s_laugh, SFXWheel.Coins => s_Coins, SFXWheel.Chest => s_Chest,
        SFXWheel.Gem => s_Gem, SFXWheel.Treasure => s_Treasure, SFXWheel.RotateTreasureCard => s_TreasureRotating,
        _ => null,
    };

    private readonly record struct DueClip(AudioClip Clip, long Frame, double Time);
}
