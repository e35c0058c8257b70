namespace Gullcrest.Game.Services.Analytics;

/// <summary>A named value of an analytics event: a whole number, a floating number or a text.</summary>
public sealed record EventParameter
{
    private EventParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="long"/>, a <see cref="double"/> or a <see cref="string"/>.</summary>
    public object Value { get; }

    public static EventParameter Integer(string name, long value) => new(name, value);

    public static EventParameter Floating(string name, double value) => new(name, value);

    public static EventParameter Text(string name, string value) => new(name, value);
}
