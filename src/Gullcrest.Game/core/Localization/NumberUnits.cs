namespace Gullcrest.Game.Core.Localization;

/// <summary>The short units written after a number ("12.50 K DPS"), space included, in the selected language.</summary>
public static class NumberUnits
{
    private const string termDamagePerSecond = "UI_10";
    private const string termDamagePerTap = "UI_64";
    private const string termHealthPoints = "UI_65";

    public static string DamagePerSecond => " " + LM.GetText(termDamagePerSecond);

    public static string DamagePerTap => " " + LM.GetText(termDamagePerTap);

    public static string HealthPoints => " " + LM.GetText(termHealthPoints);
}
