/*
 * Brings a folder in line with a list of assets: it writes an SVG per asset, deletes SVGs that are
 * not in the list, then writes the README.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge;

/// <summary>Writes the generated pictures and their README, and removes pictures the generator no longer makes.</summary>
public static class ArtWriter
{
    public static int WriteAll(string folder, IReadOnlyList<ArtAsset> assets)
    {
        // Checked before anything is written, since a second picture with the same key would
        // overwrite the first.
        var duplicate = assets.GroupBy(a => a.Key).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null)
            throw new InvalidOperationException($"Two pictures share the key '{duplicate.Key}'.");

        Directory.CreateDirectory(folder);
        var wanted = new HashSet<string>();
        foreach (var asset in assets)
        {
            var path = Path.GetFullPath(Path.Combine(folder, asset.Key + ".svg"));
            wanted.Add(path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, asset.Svg);
        }
        // This covers subfolders too, so an SVG placed here by hand is deleted. Both sides are
        // full paths, or the lookup would not match.
        foreach (var stale in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            if (!wanted.Contains(Path.GetFullPath(stale)))
                File.Delete(stale);
        }
        File.WriteAllText(Path.Combine(folder, "README.md"), ReadmeWriter.Write(assets));
        return assets.Count;
    }
}
