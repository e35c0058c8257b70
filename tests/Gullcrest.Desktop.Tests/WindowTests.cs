using Gullcrest.Desktop.Tests.Support;

namespace Gullcrest.Desktop.Tests;

/// <summary>The real program in a real window: it starts, draws the scene, takes its screenshot and quits cleanly.</summary>
public sealed class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly (int R, int G, int B) SeaBlue = (26, 115, 179);
    private static readonly (int R, int G, int B) LetterboxBar = (12, 14, 18);

    private readonly string folder = Directory.CreateTempSubdirectory("gullcrest-window-").FullName;

    [WindowFact]
    public void Draws_the_main_scene_and_quits_with_exit_code_0()
    {
        var shot = Path.Join(folder, "out.png");
        var result = RunGame("--screenshot", shot, "--screenshot-at", "2.5", "--quit-after", "4");

        Assert.True(result.ExitCode == 0, $"Exit code {result.ExitCode}. {result.Output}{result.Errors}");
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        foreach (var (x, y) in new[] { (270, 480), (2, 2), (537, 957), (2, 957) }) AssertColour(SeaBlue, image, x, y);
    }

    [WindowFact]
    public void A_landscape_window_shows_the_canvas_between_bars()
    {
        var shot = Path.Join(folder, "landscape.png");
        var result = RunGame("--window", "800x600", "--screenshot", shot, "--screenshot-at", "1", "--quit-after", "1.5");

        Assert.True(result.ExitCode == 0, $"Exit code {result.ExitCode}. {result.Output}{result.Errors}");
        var image = PngImage.Load(shot);
        Assert.Equal((800, 600), (image.Width, image.Height));
        // 600 px of height fit 337.5 px of canvas width, centred from x = 231.
        AssertColour(SeaBlue, image, 400, 300);
        AssertColour(SeaBlue, image, 235, 5);
        AssertColour(LetterboxBar, image, 5, 300);
        AssertColour(LetterboxBar, image, 794, 300);
        AssertColour(LetterboxBar, image, 226, 595);
    }

    private HostResult RunGame(params string[] arguments) =>
        HostProcess.Run(["--data-dir", Path.Join(folder, "data"), .. arguments], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

    private static void AssertColour((int R, int G, int B) expected, PngImage image, int x, int y)
    {
        var (r, g, b) = image.Pixel(x, y);
        Assert.True(Math.Abs(r - expected.R) <= 4 && Math.Abs(g - expected.G) <= 4 && Math.Abs(b - expected.B) <= 4,
            $"Pixel ({x}, {y}) is ({r}, {g}, {b}), expected about {expected}.");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
