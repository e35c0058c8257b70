using System.Text.Json;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>
/// A list kept as one JSON file in the data folder and written whole in one step. A file that cannot be read is
/// kept aside under another name, so nothing in it is lost, and the list starts empty.
/// </summary>
public static class JsonListFile
{
    public static List<T> Read<T>(string path)
    {
        if (!File.Exists(path)) return new List<T>();
        try
        {
            return JsonSerializer.Deserialize<List<T>>(File.ReadAllText(path)) ?? throw new JsonException("the file holds null");
        }
        catch (JsonException e)
        {
            var kept = path + ".damaged";
            File.Copy(path, kept, overwrite: true);
            Log.Error($"{path} could not be read ({e.Message}); it is kept as {kept} and the list starts empty.");
            return new List<T>();
        }
    }

    public static void Write<T>(string path, IEnumerable<T> items) => SafeFile.WriteAllText(path, JsonSerializer.Serialize(items));
}

/// <summary>The store transactions already granted, so a purchase delivered again is granted only once.</summary>
public sealed class GrantedTransactions
{
    public const string FileName = "granted-purchases.json";

    private readonly string path;
    private readonly HashSet<string> ids;

    public GrantedTransactions(DataFolder folder)
    {
        path = folder.PathFor(FileName);
        ids = JsonListFile.Read<string>(path).ToHashSet(StringComparer.Ordinal);
    }

    public bool Contains(string transactionId) => ids.Contains(transactionId);

    public void Add(string transactionId)
    {
        if (ids.Add(transactionId)) JsonListFile.Write(path, ids);
    }
}
