using Gullcrest.Game.Core.Audio;

namespace Gullcrest.Game.Tavern;

/// <summary>The sounds of hits in the tavern: a random tap clip at a random pitch, the critical clip, the fall.</summary>
internal static class TavernSounds
{
    public static void Tap()
    {
        if (AudioManager.instance is not { } audio) return;
        audio.RandomizeSfx([audio.s_tap1, audio.s_tap2, audio.s_tap3, audio.s_tap4]);
    }

    public static void Critical() => AudioManager.instance?.PlaySFX(AudioManager.SFX.TapCritical);

    public static void Dies() => AudioManager.instance?.PlaySFX(AudioManager.SFX.EnemyDies);
}
