/*
 * Subscribes to kill and tap events and looks up the current AudioManager at each one, so events
 * stay silent while there is none.
 */
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Clicker.Taps;

namespace Gullcrest.Game.Core.Audio;

/// <summary>Gives the main game's taps and kills their sounds.</summary>
public sealed class ClickerPlayerAudio
{
    public ClickerPlayerAudio(ClickerEnemyManager enemyManager, ClickerTapManager tapManager)
    {
        // Subscribed before the death sound, so the pitch drawn here already applies when that
        // sound plays; the coins follow a second later.
        enemyManager.onEnemyKilled += () =>
        {
            if (AudioManager.instance is { } audio) audio.RandomizeCoins(audio.s_coinDrop);
        };
        enemyManager.onEnemyKilled += () => AudioManager.instance?.PlaySFX(AudioManager.SFX.EnemyDies);
        tapManager.OnEnemyTapped += (critical, _) =>
        {
            if (AudioManager.instance is not { } audio) return;
            if (critical) audio.RandomizeSfx(audio.s_tapCritical);
            else audio.RandomizeSfx(audio.TapClips);
        };
    }
}
