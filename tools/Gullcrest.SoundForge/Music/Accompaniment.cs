namespace Gullcrest.SoundForge.Music;

/// <summary>
/// Plays a rhythm pattern over every chord of a progression: bass lines, off-beat chord
/// stabs, arpeggios. Tokens are a chord degree (1 root, 2 next tone, ... going on an octave
/// up), "C" for the whole chord, or "-" for a rest, each with ":steps"; the pattern starts
/// again at each chord and repeats until the chord ends.
/// </summary>
public static class Accompaniment
{
    public static IReadOnlyList<NoteEvent> Play(IReadOnlyList<ChordSpan> chords, string pattern, int lowestKey, double velocity = 1)
    {
        var hits = Parse(pattern);
        var notes = new List<NoteEvent>();
        foreach (var span in chords)
        {
            var offset = 0;
            for (var i = 0; offset < span.Length; i = (i + 1) % hits.Count)
            {
                var (symbol, length) = hits[i];
                var held = Math.Min(length, span.Length - offset);
                foreach (var key in Keys(span.Chord, symbol, lowestKey))
                    notes.Add(new NoteEvent(span.Step + offset, held, key, velocity));
                offset += length;
            }
        }
        return notes;
    }

    private static IEnumerable<int> Keys(Chord chord, string symbol, int lowestKey) => symbol switch
    {
        "-" => [],
        "C" => chord.CloseVoicing(lowestKey),
        _ => [chord.Degree(int.Parse(symbol), lowestKey)],
    };

    private static List<(string Symbol, int Length)> Parse(string pattern)
    {
        var hits = new List<(string, int)>();
        foreach (var token in pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var valid = parts.Length == 2
                        && (parts[0] is "-" or "C" || (int.TryParse(parts[0], out var degree) && degree >= 1))
                        && int.TryParse(parts[1], out var length) && length > 0;
            if (!valid) throw new FormatException($"'{token}' in pattern '{pattern}' should be a degree, C or -, a colon and a positive length.");
            hits.Add((parts[0], int.Parse(parts[1])));
        }
        if (hits.Count == 0) throw new FormatException("An accompaniment pattern needs at least one token.");
        return hits;
    }
}
