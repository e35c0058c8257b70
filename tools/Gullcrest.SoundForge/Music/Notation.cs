namespace Gullcrest.SoundForge.Music;

/// <summary>A chord held from a step for a number of steps.</summary>
public sealed record ChordSpan(int Step, int Length, Chord Chord);

/// <summary>
/// The plain-text notation recipes are written in. Bars are separated by "|" and must each
/// hold a full bar of steps, so a miscounted bar is caught with its number.
/// <list type="bullet">
/// <item>Melody: <c>"G4:2 B4:1 D5:3 | -:6"</c>, a note or "-" (rest), a colon and its length in steps.</item>
/// <item>Chords: <c>"G | C | D7:3 G:3"</c>, a symbol alone fills its bar.</item>
/// <item>Hits: <c>"X..x.."</c>, one character a step: X loud, x soft, . silent.</item>
/// </list>
/// </summary>
public static class Notation
{
    private const string Rest = "-";
    private const double LoudHit = 1.0;
    private const double SoftHit = 0.55;

    public static IReadOnlyList<NoteEvent> Melody(string text, int stepsPerBar, double velocity = 1)
    {
        var notes = new List<NoteEvent>();
        foreach (var (step, length, symbol) in Spans(text, stepsPerBar, symbolFillsBar: false))
            if (symbol != Rest) notes.Add(new NoteEvent(step, length, InBar(step, stepsPerBar, () => Pitch.KeyOf(symbol)), velocity));
        return notes;
    }

    public static IReadOnlyList<ChordSpan> Chords(string text, int stepsPerBar) =>
        Spans(text, stepsPerBar, symbolFillsBar: true)
            .Where(s => s.Symbol != Rest)
            .Select(s => new ChordSpan(s.Step, s.Length, InBar(s.Step, stepsPerBar, () => Chord.Parse(s.Symbol))))
            .ToList();

    /// <summary>The pattern (bar lines and spaces are only for the eye) repeated over the given steps.</summary>
    public static IReadOnlyList<NoteEvent> Hits(string pattern, int totalSteps)
    {
        var steps = pattern.Where(c => c is not ('|' or ' ')).ToArray();
        if (steps.Length == 0) throw new FormatException("A hit pattern needs at least one step.");
        var hits = new List<NoteEvent>();
        for (var step = 0; step < totalSteps; step++)
        {
            var velocity = steps[step % steps.Length] switch
            {
                'X' => LoudHit,
                'x' => SoftHit,
                '.' => 0,
                var other => throw new FormatException($"Hit pattern '{pattern}' has '{other}'; use X, x or '.'."),
            };
            if (velocity > 0) hits.Add(new NoteEvent(step, 1, 0, velocity));
        }
        return hits;
    }

    private static IEnumerable<(int Step, int Length, string Symbol)> Spans(string text, int stepsPerBar, bool symbolFillsBar)
    {
        var bars = text.Split('|');
        var spans = new List<(int, int, string)>();
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var tokens = bars[bar].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var step = bar * stepsPerBar;
            foreach (var token in tokens)
            {
                var (symbol, length) = Token(token, bar, symbolFillsBar && tokens.Length == 1 ? stepsPerBar : null);
                spans.Add((step, length, symbol));
                step += length;
            }
            var held = step - bar * stepsPerBar;
            if (held != stepsPerBar)
                throw new FormatException($"Bar {bar + 1} ('{bars[bar].Trim()}') holds {held} steps; a bar holds {stepsPerBar}.");
        }
        return spans;
    }

    private static T InBar<T>(int step, int stepsPerBar, Func<T> parse)
    {
        try
        {
            return parse();
        }
        catch (FormatException e)
        {
            throw new FormatException($"Bar {step / stepsPerBar + 1}: {e.Message}", e);
        }
    }

    private static (string Symbol, int Length) Token(string token, int bar, int? impliedLength)
    {
        var colon = token.IndexOf(':');
        if (colon < 0 && impliedLength is { } implied) return (token, implied);
        if (colon <= 0 || !int.TryParse(token[(colon + 1)..], out var length) || length <= 0)
            throw new FormatException($"Bar {bar + 1}: '{token}' should be a symbol, a colon and a positive length in steps, such as G4:2.");
        return (token[..colon], length);
    }
}
