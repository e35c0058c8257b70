/*
 * Keeps the effects and music switches in step across four places: the stored preference, the
 * button's look, the settings record and the audio manager. The preference is the source: a toggle
 * writes it first, and the matching Show method reads it back and updates the other three. Start
 * has to be called after construction, since it fills in defaults, applies the stored state and
 * connects the buttons.
 */
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Audio;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Core.Presentation;

/// <summary>The effects and music switches of the settings screen, kept in the preferences and mirrored into the settings record.</summary>
public sealed class SoundSettings
{
    public const string EffectsKey = "SFX";
    public const string MusicKey = "MUSIC";
    /// <summary>
    /// Numbers of the "on" and "off" captions within the T_OPTIONS texts.
    /// </summary>
    private const int OnTextId = 8;
    private const int OffTextId = 9;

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
        // Both switches default to on, but only when nothing is stored, so a player's earlier
        // choice of 0 is kept.
        if (!preferences.HasKey(EffectsKey)) preferences.SetInt(EffectsKey, 1);
        if (!preferences.HasKey(MusicKey)) preferences.SetInt(MusicKey, 1);
        ShowEffectsState();
        ShowMusicState();
        effectsButton.OnClick += ToggleEffects;
        musicButton.OnClick += ToggleMusic;
    }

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
        ShowOn(effectsButton, on);
        // The preference stores "on" while the record and the audio manager expect "muted", hence
        // the negation: a stored 1 gives mutedFx = false.
        settingsDataManager.Data.mutedFx = !on;
        soundManager.MuteAllSounds(!on);
    }

    private void ShowMusicState()
    {
        var on = preferences.GetInt(MusicKey) != 0;
        ShowOn(musicButton, on);
        settingsDataManager.Data.mutedMusic = !on;
        soundManager.MuteMusic(!on);
    }

    /// <summary>
    /// Turns 1 into 0 and anything else into 1. It changes only the preference, so the caller must
    /// run the matching Show method afterwards.
    /// </summary>
    private void Toggle(string key) => preferences.SetInt(key, preferences.GetInt(key) == 1 ? 0 : 1);

    private static void ShowOn(Button button, bool on)
    {
        // Two of the button's state sprites serve as pictures for the switch: the disabled one for
        // on, the pressed one for off.
        if (button.TargetImage != null) button.TargetImage.Sprite = on ? button.DisabledSprite : button.PressedSprite;
        // The caption is expected on the first child. If there is no child, or it has no Text,
        // only the sprite changes.
        var label = button.GameObject.Children.Count > 0 ? button.GameObject.Children[0].GetComponent<Text>() : null;
        if (label != null) label.Content = LM.GetText(GlobalLanguageKeys.T_OPTIONS, on ? OnTextId : OffTextId);
    }
}
