/*
 * Runs the built program as a child process on a real or virtual X display and judges it from
 * outside: by exit code, terminal output, log files and screenshot pixels. RunGame gives each run
 * a data folder inside the test's own temporary folder, which Dispose deletes. The display is a
 * class fixture, so the tests share one server. Pictures are sampled rather than compared to a
 * stored image, which leaves room for animation in the scene.
 */
using System.Text.RegularExpressions;
using Gullcrest.Desktop.Tests.Support;

namespace Gullcrest.Desktop.Tests;

/// <summary>The real program in a real window: it starts, draws the scene, takes its screenshot and quits cleanly.</summary>
public sealed class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>
    /// Compared through IsNear, so a small rounding difference in drawing still counts as the same
    /// colour.
    /// </summary>
    private static readonly (int R, int G, int B) LoadingNavy = (10, 26, 56);
    private static readonly (int R, int G, int B) LetterboxBar = (12, 14, 18);

    private readonly string folder = Directory.CreateTempSubdirectory("gullcrest-window-").FullName;

    [WindowFact]
    public void Draws_the_main_scene_and_quits_with_exit_code_0()
    {
        var shot = Path.Join(folder, "out.png");
        // The screenshot is due half a second before the program quits; it has to be written by
        // the time the process ends.
        var result = RunGame("--screenshot", shot, "--screenshot-at", "3.5", "--quit-after", "4");

        Assert.True(result.ExitCode == 0, $"Exit code {result.ExitCode}. {result.Output}{result.Errors}");
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        AssertShowsTheMainScene(image, 0, 540);
        // Nothing but our own stamped lines reaches the terminal: no sound-library chatter on a machine without sound.
        AssertEveryLineIsStamped(result.Output + result.Errors);
        // One line about sound is allowed, so a machine without a sound device still passes.
        Assert.True(result.Errors.Split('\n').Count(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, result.Errors);
        var log = Assert.Single(Directory.GetFiles(Path.Join(folder, "data", "logs"), "run-*.log"));
        AssertEveryLineIsStamped(File.ReadAllText(log));
        Assert.Contains("Screenshot written", File.ReadAllText(log));
    }

    [WindowFact]
    public void A_forced_crash_writes_a_crash_report_and_tells_where_it_is()
    {
        var result = RunGame("--force-crash", "--quit-after", "10");

        Assert.True(result.ExitCode == 1, $"Exit code {result.ExitCode}. {result.Output}{result.Errors}");
        // The first group catches the report's path and the second the log's. Neither pattern
        // admits white space, so the temporary folder's path must have none.
        var said = Regex.Match(result.Errors, @"A crash report is in (\S+\.txt); please send it to us with the log (\S+\.log)\.");
        Assert.True(said.Success, result.Errors);
        Assert.Equal(Path.Join(folder, "data", "logs"), Path.GetDirectoryName(said.Groups[1].Value));
        var report = File.ReadAllText(said.Groups[1].Value);
        Assert.Contains("System.InvalidOperationException: --force-crash", report);
        // The report has to name the same log that the terminal message names, so that the two
        // files can be matched.
        Assert.Contains(said.Groups[2].Value, report);
        Assert.Contains("--force-crash", File.ReadAllText(said.Groups[2].Value));
    }

    [WindowFact]
    public void A_landscape_window_shows_the_canvas_between_bars()
    {
        var shot = Path.Join(folder, "landscape.png");
        var result = RunGame("--window", "800x600", "--screenshot", shot, "--screenshot-at", "3.5", "--quit-after", "4");

        Assert.True(result.ExitCode == 0, $"Exit code {result.ExitCode}. {result.Output}{result.Errors}");
        var image = PngImage.Load(shot);
        // The screenshot covers the whole window, bars included, not just the canvas.
        Assert.Equal((800, 600), (image.Width, image.Height));
        // 600 px of height fit 337.5 px of canvas width, centred from x = 231.
        AssertShowsTheMainScene(image, 232, 568);
        // The first two points lie near the window's left and right edges; the third is about five
        // pixels left of the canvas, near the bottom, and catches a canvas that is drawn too wide.
        AssertColour(LetterboxBar, image, 5, 300);
        AssertColour(LetterboxBar, image, 794, 300);
        AssertColour(LetterboxBar, image, 226, 595);
    }

    /// <summary>
    /// When the fixture has no display its name is null, and HostProcess then removes DISPLAY for
    /// the child.
    /// </summary>
    private HostResult RunGame(params string[] arguments) =>
        HostProcess.Run(["--data-dir", Path.Join(folder, "data"), .. arguments], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

    /// <summary>The battle is drawn between the given columns: many colours, and neither the loading screen nor bars.</summary>
    private static void AssertShowsTheMainScene(PngImage image, int left, int right)
    {
        var colours = new HashSet<(int, int, int)>();
        var navy = 0;
        var samples = 0;
        // Every seventh pixel each way is enough: a 540 by 960 picture gives 78 columns and 138
        // rows, 10764 samples, of which fewer than 1076 may be navy or bar coloured.
        for (var y = 0; y < image.Height; y += 7)
        for (var x = left; x < right; x += 7)
        {
            var pixel = image.Pixel(x, y);
            colours.Add(pixel);
            samples++;
            if (IsNear(pixel, LoadingNavy) || IsNear(pixel, LetterboxBar)) navy++;
        }
        Assert.True(colours.Count >= 8, $"Only {colours.Count} colours were drawn; the scene looks empty.");
        Assert.True(navy < samples / 10, $"{navy} of {samples} samples are loading-screen or bar colours; the main scene is not showing.");
    }

    private static void AssertEveryLineIsStamped(string text)
    {
        // An exception's stack lines continue the stamped line above them.
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => !l.StartsWith("at ")))
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[(Info|Warning|Error)\] ", line);
    }

    /// <summary>
    /// Each channel may differ by up to 4: a red of 14 still matches the navy's 10, but 15 does
    /// not.
    /// </summary>
    private static bool IsNear((int R, int G, int B) pixel, (int R, int G, int B) expected) =>
        Math.Abs(pixel.R - expected.R) <= 4 && Math.Abs(pixel.G - expected.G) <= 4 && Math.Abs(pixel.B - expected.B) <= 4;

    private static void AssertColour((int R, int G, int B) expected, PngImage image, int x, int y)
    {
        var pixel = image.Pixel(x, y);
        Assert.True(IsNear(pixel, expected), $"Pixel ({x}, {y}) is {pixel}, expected about {expected}.");
    }

    /// <summary>
    /// xUnit makes a new instance for each test, so this removes the folder of one test only.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
