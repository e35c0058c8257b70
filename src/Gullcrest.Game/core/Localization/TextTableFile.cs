using System.Text.Json;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Core.Localization;

/// <summary>
/// Reads one language file: a flat JSON object from text key to text. Translators edit these by hand,
/// so anything but a string value, and a key written twice, is refused with the file and key named.
/// </summary>
public static class TextTableFile
{
    public static IReadOnlyDictionary<string, string> Read(string path) => ToTexts(ContentFile.Load<JsonElement>(path), path);

    public static IReadOnlyDictionary<string, string> Parse(string json, string fileName) =>
        ToTexts(ContentFile.Parse<JsonElement>(json, fileName), fileName);

    private static Dictionary<string, string> ToTexts(JsonElement root, string fileName)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new ContentException(fileName, "$", $"expected an object of text keys, found {root.ValueKind}");

        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in root.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
                throw new ContentException(fileName, entry.Name, $"the text must be a string, found {entry.Value.ValueKind}");
            // The reader keeps duplicates apart; a silent "last one wins" would hide a translator's mistake.
            if (!texts.TryAdd(entry.Name, entry.Value.GetString()!))
                throw new ContentException(fileName, entry.Name, "the key appears more than once");
        }
        return texts;
    }
}
