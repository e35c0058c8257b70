using System.Text;
using System.Text.Json;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Desktop.Assets;

/// <summary>The characters the fonts must hold: fixed Western and Cyrillic ranges plus whatever the game's texts use.</summary>
public static class TextCodepoints
{
    /// <summary>ASCII, Latin-1, the Russian alphabet, the ellipsis and the euro sign; the texts' own characters come on top (the font covers those, the tests check it).</summary>
    public static IEnumerable<int> BaseSet()
    {
        IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);
        return Range(0x20, 0x7E)
            .Concat(Range(0xA0, 0xFF))
            .Concat(Range(0x410, 0x44F))
            .Append(0x401)
            .Append(0x451)
            .Append(0x2026)
            .Append(0x20AC);
    }

    /// <summary>Every character of every string value in the JSON files of a folder; a missing folder gives none.</summary>
    public static HashSet<int> FromTextFolder(string folder)
    {
        var codepoints = new HashSet<int>();
        if (!Directory.Exists(folder)) return codepoints;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(file));
                AddStrings(document.RootElement, codepoints);
            }
            catch (JsonException exception)
            {
                Log.Warning($"Text file {file} is not valid JSON ({exception.Message}); its characters are not preloaded.");
            }
        }
        return codepoints;
    }

    public static void AddCharacters(string text, ISet<int> codepoints)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune)) codepoints.Add(rune.Value);
    }

    private static void AddStrings(JsonElement element, HashSet<int> codepoints)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                AddCharacters(element.GetString()!, codepoints);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) AddStrings(item, codepoints);
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject()) AddStrings(property.Value, codepoints);
                break;
        }
    }
}
