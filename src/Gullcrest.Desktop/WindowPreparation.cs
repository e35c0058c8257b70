using Gullcrest.Desktop.Art;
using Gullcrest.Desktop.Assets;
using Raylib_cs;

namespace Gullcrest.Desktop;

/// <summary>
/// What the window needs that can be made before it exists, started at once on worker threads so that it is
/// ready when the window opens: the fonts' glyphs and the window icon.
/// </summary>
public sealed class WindowPreparation
{
    private WindowPreparation(FontLibrary.FontLoad fonts, Task<IReadOnlyList<RasterImage>> icon)
    {
        Fonts = fonts;
        Icon = icon;
    }

    public FontLibrary.FontLoad Fonts { get; }

    public Task<IReadOnlyList<RasterImage>> Icon { get; }

    public static WindowPreparation Start(string contentDirectory)
    {
        // The library's notes on loading fonts would otherwise reach the terminal before the window's own setting.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return new WindowPreparation(
            FontLibrary.StartLoading(Path.Join(contentDirectory, "fonts"), () => TextCodepoints.FromTextFolder(Path.Join(contentDirectory, "text"))),
            WindowIcon.StartDrawing(contentDirectory));
    }
}
