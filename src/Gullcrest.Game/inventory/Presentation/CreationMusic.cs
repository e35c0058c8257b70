using Gullcrest.Engine.Audio;
using Gullcrest.Game.Core.Audio;

namespace Gullcrest.Game.Inventory.Presentation;

/// <summary>
/// The spinning music while any creation screen is open. Screens can overlap, so the music played before the
/// first one comes back only when the last one closes.
/// </summary>
public sealed class CreationMusic
{
    private int holders;
    private AudioClip? previousMusic;

    public bool IsHeld => holders > 0;

    public void Acquire()
    {
        if (holders++ > 0 || AudioManager.instance is not { } audio) return;
        previousMusic = audio.musicAS.Clip;
        audio.PlayMusic(AudioManager.MUSIC.Spinning);
        audio.MuteSounds(audio.sfxAS, true);
        audio.MuteSounds(audio.wheelAS, false);
    }

    public void Release()
    {
        if (holders == 0 || --holders > 0 || AudioManager.instance is not { } audio) return;
        if (audio.musicAS.Clip != previousMusic)
        {
            audio.MuteSounds(audio.sfxAS, false);
            audio.MuteSounds(audio.wheelAS, true);
        }
        if (previousMusic != null) audio.PlayMusic(previousMusic);
        else audio.PlayMusic(AudioManager.MUSIC.Main);
    }
}
