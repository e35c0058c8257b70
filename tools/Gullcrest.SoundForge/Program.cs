/*
 * Forges the whole catalog into the folder given as the single argument, then prints a line per
 * clip and a total. The exit code is 0 on success, 2 for wrong usage and 1 when one of the listed
 * exceptions stops the run. Printing starts after WriteAll returns, so a failed run lists no
 * clips.
 */
using System.Globalization;
using Gullcrest.SoundForge.Output;
using Gullcrest.SoundForge.Recipes;

if (args.Length != 1 || string.IsNullOrWhiteSpace(args[0]))
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/Gullcrest.SoundForge -- <audio folder>");
    Console.Error.WriteLine("Renders every clip of the game into the folder (normally content/audio).");
    return 2;
}

try
{
    var files = ClipForge.WriteAll(args[0], ClipCatalog.All);
    foreach (var file in files)
    {
        // The invariant culture keeps the decimal point the same under any system locale.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{file.RelativePath,-32} {file.Seconds,7:0.000} s  {file.SampleRate} Hz  {(file.Channels == 1 ? "mono" : "stereo"),-6} {file.Bytes / 1024.0,8:0.0} KiB"));
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{files.Count} clips, {files.Sum(f => f.Bytes) / 1048576.0:0.00} MiB in {Path.GetFullPath(args[0])}"));
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or InvalidOperationException)
{
    Console.Error.WriteLine($"Could not forge the clips: {e.Message}");
    return 1;
}
