namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Time left as hh:mm:ss: the hours within the day, so 25 hours read 01:00:00; nothing below zero.</summary>
public static class CountdownText
{
    public static string Format(long ticks)
    {
        var left = TimeSpan.FromTicks(Math.Max(0, ticks));
        return $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }
}
