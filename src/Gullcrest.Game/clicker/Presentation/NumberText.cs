using Gullcrest.Engine.Interface;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// Writes a number in the game's format into a text, followed by a suffix. While the number as shown stays the
/// same (a counter running between two shown values, a repeated value) no new string is built.
/// </summary>
public sealed class NumberText
{
    private readonly Text? text;
    private readonly string suffix;
    private double lastValue = double.NaN;
    private (double Thousands, double Digits) lastStep = (double.NaN, double.NaN);

    public NumberText(Text? text, string suffix = "")
    {
        this.text = text;
        this.suffix = suffix;
    }

    public void Show(double value)
    {
        if (text == null || value.Equals(lastValue)) return;
        lastValue = value;
        var step = ShownStep(value);
        if (step.Equals(lastStep)) return;
        lastStep = step;
        var formatted = Utilities.ParseNumber(value);
        text.Content = suffix.Length == 0 ? formatted : formatted + suffix;
    }

    /// <summary>
    /// The value rounded as the format shows it: its power of a thousand (the suffix) and its digits, whole below a
    /// thousand and with two decimals of the suffix unit above. Values that round alike show alike.
    /// </summary>
    internal static (double Thousands, double Digits) ShownStep(double value)
    {
        if (!(value >= 1000) || double.IsInfinity(value)) return (0, Math.Round(value));
        var thousands = Math.Floor(Math.Log10(value) / 3);
        return (thousands, Math.Round(value / Math.Pow(1000, thousands) * 100));
    }
}
