namespace Gullcrest.Desktop.Art;

/// <summary>The game's icon, drawn by the art generator as art/icon.svg, in the pixel sizes desktops ask for.</summary>
public static class GameIcon
{
    /// <summary>The name desktop menus know the icon by (gullcrest.png in an icon theme).</summary>
    public const string ThemeName = "gullcrest";

    /// <summary>The fixed sizes of the freedesktop hicolor theme that menus, docks and launchers pick from.</summary>
    public static readonly IReadOnlyList<int> ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Sizes handed to the window; the title bar and the task switcher each take the nearest.</summary>
    public static readonly IReadOnlyList<int> WindowSizes = [16, 32, 48, 64, 128];

    public static string SvgPath(string contentDirectory) => Path.Join(contentDirectory, "art", "icon.svg");

    public static IReadOnlyList<RasterImage> Render(string contentDirectory, IEnumerable<int> sizes)
    {
        var svg = SvgPath(contentDirectory);
        return sizes.Select(size => SvgRasterizer.Rasterize(svg, size, size)).ToList();
    }

    /// <summary>
    /// Writes the icon into an icon theme folder laid out as ~/.local/share/icons expects: hicolor/NxN/apps/gullcrest.png
    /// for every fixed size and hicolor/scalable/apps/gullcrest.svg; returns the files written.
    /// </summary>
    public static IReadOnlyList<string> WriteTheme(string contentDirectory, string iconsFolder)
    {
        var written = new List<string>();
        foreach (var (size, image) in ThemeSizes.Zip(Render(contentDirectory, ThemeSizes)))
        {
            var path = Path.Join(iconsFolder, "hicolor", $"{size}x{size}", "apps", ThemeName + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, image.ToPng());
            written.Add(path);
        }
        var scalable = Path.Join(iconsFolder, "hicolor", "scalable", "apps", ThemeName + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(scalable)!);
        File.Copy(SvgPath(contentDirectory), scalable, overwrite: true);
        written.Add(scalable);
        return written;
    }
}
