namespace Gullcrest.Game.Core.Utilities;

public static class DateTimeExtensions
{
    public static DateTime StartOfDay(this DateTime date) => date.Date;

    /// <summary>The last tick of the day, 23:59:59.9999999.</summary>
    public static DateTime EndOfDay(this DateTime date) => date.Date.AddDays(1).AddTicks(-1);
}

public static class IComparableExtensions
{
    /// <summary>Min when below it (a not-a-number compares below everything), the value up to max, else max.</summary>
    public static T Clamp<T>(this T value, T min, T max) where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0) return min;
        return value.CompareTo(max) <= 0 ? value : max;
    }
}
