using System.Runtime.InteropServices;
using System.Text;

namespace Gullcrest.Engine.Diagnostics;

/// <summary>A short text file about an unhandled error, written to the log folder for the player to send.</summary>
public static class CrashReport
{
    public const string Prefix = "crash";
    public const string Extension = "txt";
    public const int ReportsKept = 5;

    /// <summary>Writes the report and returns its path.</summary>
    /// <param name="program">The program's name and version, e.g. "Gullcrest 1.0.0".</param>
    /// <param name="runLogPath">The full log of the run, named in the report so both get sent together.</param>
    public static string Write(LogFolder folder, Exception exception, string program, string? runLogPath, DateTimeOffset time)
    {
        var text = new StringBuilder()
            .AppendLine($"{program} stopped because of an error.")
            .AppendLine($"Time: {time:yyyy-MM-dd HH:mm:ss zzz}")
            .AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}")
            .AppendLine($"Log of the run: {runLogPath ?? "none"}")
            .AppendLine()
            .AppendLine(exception.ToString())
            .ToString();
        var stream = folder.CreateFile(Prefix, Extension, time, ReportsKept);
        using (var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)))
            writer.Write(text);
        return stream.Name;
    }
}
