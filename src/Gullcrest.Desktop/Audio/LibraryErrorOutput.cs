using System.Runtime.InteropServices;

namespace Gullcrest.Desktop.Audio;

/// <summary>
/// Keeps native libraries from writing to the terminal for a moment. The sound libraries under Raylib print dozens of
/// lines on a machine without a sound device; the game says it once itself.
/// </summary>
internal static partial class LibraryErrorOutput
{
    private const int StandardError = 2;

    /// <summary>Sends the process's stderr to nowhere until disposed; does nothing where that is not possible.</summary>
    public static IDisposable Silence()
    {
        if (!OperatingSystem.IsLinux()) return new Restore(-1);
        try
        {
            var saved = Dup(StandardError);
            if (saved < 0) return new Restore(-1);
            var nowhere = Open("/dev/null", 1 /* O_WRONLY */);
            if (nowhere < 0 || Dup2(nowhere, StandardError) < 0)
            {
                if (nowhere >= 0) Close(nowhere);
                Close(saved);
                return new Restore(-1);
            }
            Close(nowhere);
            return new Restore(saved);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return new Restore(-1);
        }
    }

    private sealed class Restore(int saved) : IDisposable
    {
        private int saved = saved;

        public void Dispose()
        {
            if (saved < 0) return;
            Dup2(saved, StandardError);
            Close(saved);
            saved = -1;
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
