using System.Text.Json;
using Gullcrest.Engine.Diagnostics;

namespace Gullcrest.Engine.Storage;

/// <summary>Small integer settings kept in one file of the data folder, written at every change.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, int> values;
    private readonly string? path;

    /// <summary>Preferences that live in memory only (tests, tools).</summary>
    public Preferences()
    {
        values = new Dictionary<string, int>();
    }

    public Preferences(DataFolder folder)
    {
        path = folder.PathFor(FileName);
        values = Read(path);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var current) && current == value) return;
        values[key] = value;
        Write();
    }

    private void Write()
    {
        if (path == null) return;
        try
        {
            SafeFile.WriteAllText(path, JsonSerializer.Serialize(values));
        }
        catch (IOException exception)
        {
            Log.Error($"Preferences could not be written to {path}: {exception.Message}");
        }
    }

    private static Dictionary<string, int> Read(string path)
    {
        if (!File.Exists(path)) return new Dictionary<string, int>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path)) ?? new Dictionary<string, int>();
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            var kept = path + ".damaged";
            File.Copy(path, kept, overwrite: true);
            Log.Error($"Preferences in {path} could not be read ({exception.Message}); kept them as {kept} and started afresh.");
            return new Dictionary<string, int>();
        }
    }
}
