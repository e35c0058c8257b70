/*
 * Checks which sounds the running game plays, when it plays them and how the mute switches act. A
 * full game is started up to its main scene, and its audio device records clips, outputs, pitches
 * and frame numbers instead of only playing them. Tests tap the enemy or call the audio manager,
 * then search that record.
 */
using System.Numerics;
using Gullcrest.Engine.Audio;
using Gullcrest.Engine.Interface;
using Gullcrest.Game.Clicker.Enemies;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Presentation;
using Gullcrest.Game.Settings.Presentation;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tests.Core.Audio;

public class SoundTests : IDisposable
{
    private static readonly Vector2 OnTheEnemy = new(540, 760);

    private readonly GameTestHost host = new();

    public SoundTests()
    {
        host.StartToMainScene();
        // Stamps recorded sounds with the runtime's frame count, so they can be compared with the
        // frames noted in event handlers.
        Device.FrameSource = () => host.Runtime.Time.FrameCount;
    }

    public void Dispose() => host.Dispose();

    private RecordingAudioDevice Device => (RecordingAudioDevice)host.Runtime.Audio;

    private static AudioManager Audio => AudioManager.instance!;

    [Fact]
    public void The_main_theme_starts_once_and_asking_for_it_again_does_not_restart_it()
    {
        Assert.Single(Device.Played, p => p.Clip == "music/Main");

        Audio.PlayMusic(AudioManager.MUSIC.Main);
        Audio.PlayMusic(AudioManager.MUSIC.Main);
        // A different theme does start, which shows that the repeated requests were ignored
        // because Main was already playing.
        Audio.PlayMusic(AudioManager.MUSIC.Spinning);

        Assert.Equal(new[] { "music/Main", "music/Spinning" }, Device.Played.Where(p => p.Output == "music").Select(p => p.Clip));
        Assert.True(Audio.IsMusicPlaying(Audio.musicAS));
    }

    [Fact]
    public void Taps_play_a_tap_effect_at_a_random_pitch_and_a_kill_plays_the_death_then_the_coins_a_second_later()
    {
        var enemy = ServiceLocator.Current!.Get<ClickerEnemyManager>();
        // Negative values mean that no kill has happened yet; the loop below taps until the
        // handler overwrites them.
        var killedAt = -1.0;
        var killedFrame = -1L;
        enemy.onEnemyKilled += () => (killedAt, killedFrame) = (host.Runtime.Time.Time, host.Runtime.Time.FrameCount);
        host.Driver.RunUntil(() =>
        {
            host.Driver.Tap(OnTheEnemy);
            return killedAt >= 0;
        }, 30f, "a kill");
        // Runs past the one-second delay of the coin sound.
        host.Driver.RunFor(1.2f);

        var taps = Device.Played.Where(p => p.Clip.StartsWith("sfx/Tap", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(taps);
        Assert.All(taps, p => Assert.InRange(p.Pitch, 0.93f, 1.07f));
        var death = Device.Played.Single(p => p.Clip == "sfx/EnemyDies");
        Assert.Equal(killedFrame, death.Frame);
        var coinDrop = Device.Played.Single(p => p.Clip == "sfx/CoinDrop");
        var secondsLater = (coinDrop.Frame - killedFrame) * host.Driver.FrameTime;
        // The delay ends on a frame boundary, so up to two frames of lateness are accepted, but
        // never an early sound.
        Assert.InRange(secondsLater, 1f, 1f + 2 * host.Driver.FrameTime);
    }

    [Fact]
    public void A_critical_tap_plays_its_effect_one_frame_later()
    {
        var attributes = ServiceLocator.Current!.Get<Gullcrest.Game.Clicker.Attributes.ClickerPlayerAttributes>();
        // A critical hit needs a chance strictly above the draw, so 2 makes it certain even for a
        // draw of 1.
        attributes.CriticalTapChance.SetBaseValue(2);
        // Keeps the enemy alive through the tap, so no death interferes.
        attributes.TapDamage.SetBaseValue(0.001);
        var enemy = ServiceLocator.Current!.Get<ClickerEnemyManager>();
        // A tap before the enemy has spawned would hit nothing and leave tappedFrame at -1.
        host.Driver.RunUntil(() => enemy.HasSpawned, 2f, "the enemy");
        var tappedFrame = -1L;
        ServiceLocator.Current!.Get<Gullcrest.Game.Clicker.Taps.ClickerTapManager>().OnEnemyTapped += (_, _) => tappedFrame = host.Runtime.Time.FrameCount;

        host.Driver.Tap(OnTheEnemy);

        Assert.Equal(tappedFrame + 1, Device.Played.Single(p => p.Clip == "sfx/TapCritical").Frame);
    }

    [Fact]
    public void Switches_mute_and_unmute_and_a_muted_effects_output_stays_silent_when_a_screen_unmutes_it()
    {
        var settings = ServiceLocator.Current!.Get<SettingsDataManager>();
        var (effects, music) = (NewButton("Effects"), NewButton("Music"));
        var switches = new SoundSettings(settings, Audio, host.Runtime.Preferences, effects, music);
        switches.Start();
        Assert.Equal(1, host.Runtime.Preferences.GetInt("SFX"));

        effects.Click();
        Assert.Equal((0, true, 0f), (host.Runtime.Preferences.GetInt("SFX"), settings.Data.mutedFx, Audio.sfxAS.Volume));
        // An unmute request from elsewhere must not override the player's saved choice, so the
        // volume stays 0 until the switch itself is clicked.
        Audio.MuteSounds(Audio.sfxAS, false);
        Assert.Equal(0f, Audio.sfxAS.Volume);

        effects.Click();
        music.Click();
        Assert.Equal((1, false, 1f), (host.Runtime.Preferences.GetInt("SFX"), settings.Data.mutedFx, Audio.sfxAS.Volume));
        // Effects are back on while music is now off, so the two switches do not share state.
        Assert.Equal((true, 0f), (settings.Data.mutedMusic, Audio.musicAS.Volume));
        Assert.Equal(Gullcrest.Game.Core.Localization.LM.GetText("Options", 9), music.GameObject.Children[0].GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Destroying_a_second_sound_manager_keeps_the_live_one()
    {
        var live = Audio;
        var copy = host.Runtime.CreateObject("SecondAudio").AddComponent<AudioManager>();
        // The copy's teardown must not clear the static instance, which still belongs to the first
        // manager; the frame lets that teardown finish before the check.
        copy.GameObject.Destroy();
        host.Driver.Frame();

        Assert.Same(live, AudioManager.instance);
    }

    /// <summary>
    /// Builds what SoundSettings works with: a button with on and off sprites and a label as its
    /// first child, where the switch writes its text.
    /// </summary>
    private Button NewButton(string name)
    {
        var node = host.Runtime.CreateObject(name);
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        button.DisabledSprite = "ui/on";
        button.PressedSprite = "ui/off";
        host.Runtime.CreateObject("Label", node).AddComponent<Text>();
        return button;
    }
}
