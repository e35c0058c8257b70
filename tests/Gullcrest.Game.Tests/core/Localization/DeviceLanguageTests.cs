/*
 * Checks how the device's locale name is found and turned into one of the game's languages. Plain
 * strings and a replaceable source stand in for the real system, so results do not depend on the
 * machine.
 */
using Gullcrest.Game.Core.Localization;

namespace Gullcrest.Game.Tests.Core.Localization;

public class DeviceLanguageTests
{
    /// <summary>
    /// Region, encoding and modifier are ignored, as is letter case, so it_IT@euro gives Italian
    /// and RU gives Russian. Unsupported, neutral and empty names fall back to English.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", LM.LANGUAGE.SPANISH)]
    [InlineData("es-MX", LM.LANGUAGE.SPANISH)]
    [InlineData("en_GB.UTF-8", LM.LANGUAGE.ENGLISH)]
    [InlineData("de_AT", LM.LANGUAGE.GERMAN)]
    [InlineData("zh_CN.UTF-8", LM.LANGUAGE.CHINESE)]
    [InlineData("zh-Hant", LM.LANGUAGE.CHINESE)]
    [InlineData("zh_TW", LM.LANGUAGE.CHINESE)]
    [InlineData("fr_CA.UTF-8", LM.LANGUAGE.FRENCH)]
    [InlineData("pt_BR.UTF-8", LM.LANGUAGE.PORTUGUESE)]
    [InlineData("it_IT@euro", LM.LANGUAGE.ITALIAN)]
    [InlineData("RU", LM.LANGUAGE.RUSSIAN)]
    [InlineData("ja_JP.UTF-8", LM.LANGUAGE.ENGLISH)]
    [InlineData("C", LM.LANGUAGE.ENGLISH)]
    [InlineData("", LM.LANGUAGE.ENGLISH)]
    public void A_device_language_maps_to_the_game_language_that_covers_it_or_to_English(string deviceLanguage, LM.LANGUAGE language)
    {
        Assert.Equal(language, DeviceLanguage.ToLanguage(deviceLanguage));
    }

    /// <summary>
    /// An empty variable counts as unset, so the second row moves on to LC_MESSAGES; with none set
    /// the result is an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("fr_FR", "de_DE", "it_IT", "fr_FR")]
    [InlineData("", "de_DE", "it_IT", "de_DE")]
    [InlineData(null, null, "it_IT", "it_IT")]
    [InlineData(null, null, null, "")]
    public void On_Linux_the_first_set_of_LC_ALL_LC_MESSAGES_and_LANG_names_the_language(string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, DeviceLanguage.FromEnvironment(name => variables[name]));
    }

    [Fact]
    public void The_default_language_comes_from_the_device()
    {
        // Source is static, so the finally block must put the system reader back even after a
        // failed assertion, or later tests would see a Chinese device.
        DeviceLanguage.Source = () => "zh_TW.UTF-8";
        try
        {
            Assert.Equal(LM.LANGUAGE.CHINESE, LM.GetDefaultLanguage());
        }
        finally
        {
            DeviceLanguage.Source = DeviceLanguage.ReadFromSystem;
        }
    }
}
