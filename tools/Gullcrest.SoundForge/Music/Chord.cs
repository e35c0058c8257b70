namespace Gullcrest.SoundForge.Music;

/// <summary>A chord by symbol: "G", "Em", "D7", "Am7", "Cmaj7", "Bdim".</summary>
public sealed record Chord(int RootClass, IReadOnlyList<int> Intervals)
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("m7", [0, 3, 7, 10]),
        ("dim", [0, 3, 6]),
        ("m", [0, 3, 7]),
        ("7", [0, 4, 7, 10]),
        ("", [0, 4, 7]),
    ];

    public static Chord Parse(string symbol)
    {
        var rootLength = symbol.Length > 1 && symbol[1] is '#' or 'b' ? 2 : 1;
        if (symbol.Length < rootLength) throw new FormatException($"'{symbol}' is not a chord symbol.");
        var root = Pitch.KeyOf(symbol[..rootLength] + "0") % 12;
        var suffix = symbol[rootLength..];
        foreach (var (name, intervals) in Qualities)
            if (suffix == name) return new Chord(root, intervals);
        throw new FormatException($"Chord '{symbol}' has an unknown kind '{suffix}'; use none, m, 7, m7, maj7 or dim.");
    }

    /// <summary>
    /// The chord's tones upwards from its root, the root being the first one at or above the
    /// given key; degree 1 is the root, 2 the next tone, and past the last tone they go on an
    /// octave higher.
    /// </summary>
    public int Degree(int degree, int lowestKey)
    {
        if (degree < 1) throw new ArgumentOutOfRangeException(nameof(degree), degree, "Chord degrees count from 1.");
        var root = lowestKey + ((RootClass - lowestKey) % 12 + 12) % 12;
        var index = degree - 1;
        return root + Intervals[index % Intervals.Count] + 12 * (index / Intervals.Count);
    }

    /// <summary>Every tone once, each in the octave from the given key up, so chords move smoothly.</summary>
    public IEnumerable<int> CloseVoicing(int lowestKey) =>
        Intervals.Select(i => lowestKey + ((RootClass + i - lowestKey) % 12 + 12) % 12).Order();
}
