/*
 * Runs the two sound switches from one stored number each, where 1 is on and 0 is off. Start fills
 * in missing numbers, applies both states and only then listens for clicks. A click flips the
 * number through Toggle, and the matching Show method reads it back and passes it to the button,
 * the settings record and the audio manager, so all of them follow the preference.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Settings.Presentation;

/// <summary>The effects and music switches of the settings screen, kept in the preferences and mirrored into the settings record.</summary>
public sealed class SoundSettings
{
    public const string EffectsKey = "SFX";
    public const string MusicKey = "MUSIC";

    private readonly SettingsDataManager settingsDataManager;
    private readonly AudioManager soundManager;
    private readonly Preferences preferences;
    private readonly Button effectsButton;
    private readonly Button musicButton;

    public SoundSettings(SettingsDataManager settingsDataManager, AudioManager soundManager, Preferences preferences, Button effectsButton, Button musicButton)
    {
        this.settingsDataManager = settingsDataManager;
        this.soundManager = soundManager;
        this.preferences = preferences;
        this.effectsButton = effectsButton;
        this.musicButton = musicButton;
    }

    public void Start()
    {
        // A missing key means the player has not chosen yet, so sound starts on; a stored 0 is
        // kept.
        if (!preferences.HasKey(EffectsKey)) preferences.SetInt(EffectsKey, 1);
        if (!preferences.HasKey(MusicKey)) preferences.SetInt(MusicKey, 1);
        ShowEffectsState();
        ShowMusicState();
        effectsButton.OnClick += ToggleEffects;
        musicButton.OnClick += ToggleMusic;
    }

    /// <summary>
    /// Does nothing, but SettingsWindow registers a Destroy action for each group.
    /// </summary>
    public void Destroy()
    {
    }

    public void ToggleEffects()
    {
        Toggle(EffectsKey);
        ShowEffectsState();
    }

    public void ToggleMusic()
    {
        Toggle(MusicKey);
        ShowMusicState();
    }

    private void ShowEffectsState()
    {
        var on = preferences.GetInt(EffectsKey) != 0;
        SwitchLook.Show(effectsButton, on);
        // The record and the audio manager store muting, the opposite of the preference: 1 gives
        // mutedFx = false.
        settingsDataManager.Data.mutedFx = !on;
        soundManager.MuteAllSounds(!on);
    }

    private void ShowMusicState()
    {
        var on = preferences.GetInt(MusicKey) != 0;
        SwitchLook.Show(musicButton, on);
        settingsDataManager.Data.mutedMusic = !on;
        soundManager.MuteMusic(!on);
    }

    private void Toggle(string key) => preferences.SetInt(key, preferences.GetInt(key) == 1 ? 0 : 1);
}
