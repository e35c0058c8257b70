namespace Gullcrest.Game.Core.SaveData;

/// <summary>The values a saved field may hold, and the nearest of them to any other value.</summary>
internal abstract class ValueRange<T>
{
    /// <summary>The value itself when it lies in the range; otherwise the valid value closest to it.</summary>
    public abstract T Nearest(T value);
}

internal static class ValueRanges
{
    /// <summary>A count or a level that cannot go below zero.</summary>
    public static readonly ValueRange<int> Count = Between(0, int.MaxValue);

    /// <summary>An amount of money or progress: finite and not negative.</summary>
    public static readonly ValueRange<double> Amount = Between(0, double.MaxValue);

    /// <summary>A wall-clock time in ticks that the clock can represent.</summary>
    public static readonly ValueRange<long> Ticks = Between(0, DateTime.MaxValue.Ticks);

    public static ValueRange<int> Between(int min, int max) => new Clamped<int>(min, max);

    public static ValueRange<long> Between(long min, long max) => new Clamped<long>(min, max);

    public static ValueRange<double> Between(double min, double max) => new FiniteBetween(min, max);

    public static ValueRange<TEnum> Defined<TEnum>() where TEnum : struct, Enum => DefinedValues<TEnum>.Instance;

    private sealed class Clamped<T>(T min, T max) : ValueRange<T> where T : IComparable<T>
    {
        public override T Nearest(T value) => value.CompareTo(min) < 0 ? min : value.CompareTo(max) > 0 ? max : value;
    }

    // Not a number has no nearest value; the lowest keeps a damaged amount from granting anything.
    private sealed class FiniteBetween(double min, double max) : ValueRange<double>
    {
        public override double Nearest(double value) => double.IsNaN(value) ? min : Math.Clamp(value, min, max);
    }

    // The stored enumerations number their values without gaps, so the nearest defined value is a clamp.
    private sealed class DefinedValues<TEnum> : ValueRange<TEnum> where TEnum : struct, Enum
    {
        public static readonly DefinedValues<TEnum> Instance = new();
        private readonly int lowest;
        private readonly int highest;

        private DefinedValues()
        {
            var values = Enum.GetValues<TEnum>().Select(each => Convert.ToInt32(each)).ToArray();
            (lowest, highest) = (values.Min(), values.Max());
        }

        public override TEnum Nearest(TEnum value) =>
            Enum.IsDefined(value) ? value : (TEnum)Enum.ToObject(typeof(TEnum), Math.Clamp(Convert.ToInt32(value), lowest, highest));
    }
}
