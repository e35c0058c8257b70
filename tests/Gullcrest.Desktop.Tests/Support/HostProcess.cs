/*
 * Starts the built program under the dotnet host, waits for it to end and returns its exit code
 * with everything it printed. DOTNET_HOST_PATH picks the host when it is set and not empty;
 * otherwise "dotnet" is looked up by name.
 */
using System.Diagnostics;

namespace Gullcrest.Desktop.Tests.Support;

public sealed record HostResult(int ExitCode, string Output, string Errors);

/// <summary>Runs the built game program (copied next to the tests) as a child process.</summary>
public static class HostProcess
{
    public static readonly string Program = Path.Join(AppContext.BaseDirectory, "Gullcrest.dll");

    public static HostResult Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 25)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Program);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // A null value takes the variable out of the environment the child would otherwise
            // inherit.
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game program did not start.");
        // Both pipes are read while the child runs: one that fills an unread pipe blocks on its
        // write and never exits.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            // Ending the whole tree closes the pipes' writing ends, so the two reads can finish
            // for the message below.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeoutSeconds} s. Output so far: {output.Result}{errors.Result}");
        }
        return new HostResult(process.ExitCode, output.Result, errors.Result);
    }
}
