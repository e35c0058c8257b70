/*
 * Keeps the player's language, sound and notification choices in a save record, leaving storage to
 * the SaveDataManager base class.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Core.SaveData;

public sealed class SettingsDataManager : SaveDataManager<SettingsDataManager.SettingsData>
{
    public const string FileName = "SettingsData.txt";

    public SettingsDataManager(DataFolder dataFolder, string fileName, TimeProvider? clock = null)
        : base(dataFolder, fileName, clock)
    {
    }

    /// <summary>
    /// The muted flags are left at false, so sound starts on; notifications need an explicit true
    /// for the same reason.
    /// </summary>
    protected override SettingsData DefaultData() => new()
    {
        language = LM.GetDefaultLanguage(),
        showNotifications = true,
    };

    [Serializable]
    public class SettingsData : SaveDataManager.Data
    {
        public LM.LANGUAGE language;
        public bool mutedFx;
        public bool mutedMusic;
        public bool showNotifications;
    }
}
