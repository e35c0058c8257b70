/*
 * Turns catalog entries into WAV files: each recipe is rendered, mastered by its kind, encoded in
 * memory and written under the audio folder. Entries are handled one at a time in the order given,
 * and the returned list keeps that order. An exception ends the run at once, while clips already
 * written stay on disk.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Recipes;

namespace Gullcrest.SoundForge.Output;

/// <summary>What was written for one clip.</summary>
public sealed record ForgedFile(string RelativePath, double Seconds, int Channels, int SampleRate, long Bytes);

/// <summary>Renders each catalog entry, masters it for its kind and writes it into the audio folder.</summary>
public static class ClipForge
{
    public static Clip Master(ClipEntry entry)
    {
        var clip = entry.Recipe.Render();
        return entry.Recipe.Kind == ClipKind.Loop ? Mastering.Loop(clip) : Mastering.Effect(clip);
    }

    public static IReadOnlyList<ForgedFile> WriteAll(string audioFolder, IEnumerable<ClipEntry> entries)
    {
        var written = new List<ForgedFile>();
        foreach (var entry in entries)
        {
            var clip = Master(entry);
            var bytes = WavWriter.Encode(clip);
            var path = Path.Combine(audioFolder, entry.RelativePath);
            // The relative path starts with a group folder such as music, which a fresh audio
            // folder lacks; an existing folder is left as it is.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SafeFile.WriteAllBytes(path, bytes);
            written.Add(new ForgedFile(entry.RelativePath, clip.Duration, clip.Channels.Count, clip.SampleRate, bytes.Length));
        }
        return written;
    }
}
