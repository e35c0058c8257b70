/*
 * Loads a JSON object of names and integers once, at construction, and answers every look-up from
 * that dictionary. A changed value rewrites the whole file. IO and access errors while reading or
 * writing are logged rather than thrown, so callers carry on with the values in memory.
 */
using System.Text.Json;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Engine.Storage;

/// <summary>Small integer settings kept in one file of the data folder, written at every change.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    // A few keys of small numbers; anything far larger is not a preferences file.
    private const long SizeLimit = 64 * 1024;

    private readonly Dictionary<string, int> values;
    /// <summary>
    /// Null for memory-only preferences, which makes Write do nothing.
    /// </summary>
    private readonly string? path;
    private readonly IDataFiles files = DiskDataFiles.Instance;

    /// <summary>Preferences that live in memory only (tests, tools).</summary>
    public Preferences()
    {
        values = new Dictionary<string, int>();
    }

    public Preferences(DataFolder folder)
    {
        path = folder.PathFor(FileName);
        // Must be set before Read, which goes through this field.
        files = folder.Files;
        values = Read(path);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        // An unchanged value costs no disk write. A new key is stored even when its value is 0, so
        // HasKey then finds it.
        if (values.TryGetValue(key, out var current) && current == value) return;
        values[key] = value;
        Write();
    }

    private void Write()
    {
        if (path == null) return;
        try
        {
            files.Replace(path, JsonSerializer.SerializeToUtf8Bytes(values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The new value stays in memory, and the next change tries to write the full set
            // again.
            Log.Error($"Preferences could not be written to {path}: {exception.Message}");
        }
    }

    private Dictionary<string, int> Read(string path)
    {
        // Determined outside the try because the handler needs it too. A missing file simply means
        // no settings yet and logs nothing.
        var kind = files.KindOf(path);
        if (kind == FileKind.Missing) return new Dictionary<string, int>();
        try
        {
            // Thrown inside the try so that it takes the same recovery path as unreadable JSON.
            if (kind != FileKind.Regular) throw new IOException($"{path} is not a regular file ({kind})");
            return JsonSerializer.Deserialize<Dictionary<string, int>>(files.Read(path, SizeLimit)) ?? new Dictionary<string, int>();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            var kept = path + ".damaged";
            Log.Error($"Preferences in {path} could not be read ({exception.Message}); starting afresh.");
            DamagedFiles.Keep(files, path, kept, copy: kind == FileKind.Regular && exception is not FileTooLargeException);
            return new Dictionary<string, int>();
        }
    }
}
