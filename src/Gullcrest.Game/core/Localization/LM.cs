namespace Gullcrest.Game.Core.Localization;

public partial class LM
{
    public enum LANGUAGE
    {
        SPANISH = 0,
        ENGLISH = 1,
        GERMAN = 2,
        CHINESE = 3,
        FRENCH = 4,
        PORTUGUESE = 5,
        ITALIAN = 6,
        RUSSIAN = 7,
    }

    /// <summary>The language a fresh installation starts in: the device's, when the game has it.</summary>
    public static LANGUAGE GetDefaultLanguage() => DeviceLanguage.ToLanguage(DeviceLanguage.Read());
}
