/*
 * Parses note names into semitone keys and converts keys to equal-tempered frequencies; bad names
 * raise FormatException, which Notation rethrows with the bar number.
 */
namespace Gullcrest.SoundForge.Music;

/// <summary>Note names ("C4", "F#5", "Bb3") to key numbers (C4 = 60) and to Hz (A4 = 440).</summary>
public static class Pitch
{
    /// <summary>
    /// A letter's index is its semitone above C; dots hold the places of the sharps.
    /// </summary>
    private const string Letters = "C.D.EF.G.A.B";

    public static int KeyOf(string name)
    {
        if (name.Length < 2) throw new FormatException($"'{name}' is not a note name such as C4, F#5 or Bb3.");
        var semitone = Letters.IndexOf(char.ToUpperInvariant(name[0]));
        if (semitone < 0 || name[0] == '.') throw new FormatException($"'{name}' does not start with a note letter A to G.");
        var rest = name[1..];
        if (rest[0] == '#') (semitone, rest) = (semitone + 1, rest[1..]);
        else if (rest[0] == 'b') (semitone, rest) = (semitone - 1, rest[1..]);
        if (!int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{name}' lacks an octave number after the note letter.");
        // Bb3 gives (3 + 1) * 12 + 10 = 58; Cb4 gives 59, the same key as B3.
        return (octave + 1) * 12 + semitone;
    }

    /// <summary>
    /// Key 69 is A4; dividing by 12.0 keeps fractions of an octave.
    /// </summary>
    public static double Hz(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);

    public static double Hz(string name) => Hz(KeyOf(name));
}
