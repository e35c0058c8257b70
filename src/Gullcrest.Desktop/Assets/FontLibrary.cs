using System.Globalization;
using System.Text;
using Gullcrest.Engine.Diagnostics;
using Raylib_cs;

namespace Gullcrest.Desktop.Assets;

/// <summary>
/// The regular and bold fonts from content/fonts, rasterised once at a base size for a fixed character list
/// and scaled with mipmaps when drawn. Without usable font files, text uses the built-in font.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    // The padding the library's own font loading leaves around each glyph.
    private const int GlyphPadding = 4;

    private FontLibrary(GlyphAtlas regular, GlyphAtlas bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public GlyphAtlas Regular { get; }

    /// <summary>The bold font, or the regular one when no bold file exists.</summary>
    public GlyphAtlas Bold { get; }

    public GlyphAtlas For(bool bold) => bold ? Bold : Regular;

    /// <summary>
    /// Starts rasterising the fonts, with the base character set plus those of the texts, on worker threads: it
    /// needs no window, so it runs while the window opens. <see cref="FontLoad.Complete"/> then uploads the atlases.
    /// </summary>
    public static FontLoad StartLoading(string fontsFolder, Func<IEnumerable<int>> extraCodepoints)
    {
        var files = Task.Run(() => (Files: FontFiles.In(fontsFolder), Codepoints: Codepoints(extraCodepoints())));
        var regular = files.ContinueWith(found => RasteriseFound(found, found.GetAwaiter().GetResult().Files.Regular), TaskScheduler.Default);
        var bold = files.ContinueWith(found => RasteriseFound(found, found.GetAwaiter().GetResult().Files.SeparateBold), TaskScheduler.Default);
        return new FontLoad(fontsFolder, regular, bold);
    }

    /// <summary>
    /// The same fonts' glyphs and atlas layout without a texture, for laying out and recording drawing where no
    /// window exists (benchmarks). Their buffers stay until the process ends.
    /// </summary>
    public static FontLibrary LoadWithoutWindow(string fontsFolder, IEnumerable<int> extraCodepoints)
    {
        var codepoints = Codepoints(extraCodepoints);
        var files = FontFiles.In(fontsFolder);
        if (files.Regular == null) throw new IOException($"No font files (.ttf, .otf) in {fontsFolder}.");
        var regular = LayoutOnly(Rasterise(files.Regular, codepoints, withMipmaps: false));
        return new FontLibrary(regular, files.SeparateBold == null ? regular : LayoutOnly(Rasterise(files.SeparateBold, codepoints, withMipmaps: false)));
    }

    private static int[] Codepoints(IEnumerable<int> extra) => TextCodepoints.BaseSet().Concat(extra).Distinct().Order().ToArray();

    /// <summary>Glyphs and their atlas picture, made in memory; nothing of it touches the graphics device.</summary>
    internal sealed record Raster(string File, int[] Codepoints, Font Font, Image Atlas);

    /// <param name="withMipmaps">Whether to add the atlas's smaller versions, for drawing text below the base size.</param>
    private static Raster Rasterise(string file, int[] codepoints, bool withMipmaps)
    {
        var data = File.ReadAllBytes(file);
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new IOException($"Font {file} could not be read.");
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
            if (withMipmaps) Raylib.ImageMipmaps(&atlas);
            var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
            return new Raster(file, codepoints, font, atlas);
        }
    }

    private static Raster? RasteriseFound(Task<(FontFiles Files, int[] Codepoints)> found, string? file) =>
        file == null ? null : Rasterise(file, found.GetAwaiter().GetResult().Codepoints, withMipmaps: true);

    private static GlyphAtlas LayoutOnly(Raster raster)
    {
        var font = raster.Font;
        font.Texture = new Texture2D { Width = raster.Atlas.Width, Height = raster.Atlas.Height, Mipmaps = 1 };
        Raylib.UnloadImage(raster.Atlas);
        return new GlyphAtlas(font, ownsFont: false);
    }

    private static GlyphAtlas Upload(Raster raster)
    {
        var font = raster.Font;
        // The atlas brings its mipmaps along.
        font.Texture = Raylib.LoadTextureFromImage(raster.Atlas);
        Raylib.UnloadImage(raster.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        var atlas = new GlyphAtlas(font, ownsFont: true);
        ReportMissing(raster.File, atlas, raster.Codepoints);
        return atlas;
    }

    /// <summary>Fonts being rasterised; completed on the thread that owns the window.</summary>
    public sealed class FontLoad
    {
        private readonly string folder;
        private readonly Task<Raster?> regular;
        private readonly Task<Raster?> bold;

        internal FontLoad(string folder, Task<Raster?> regular, Task<Raster?> bold)
        {
            this.folder = folder;
            this.regular = regular;
            this.bold = bold;
        }

        /// <summary>Waits for the glyphs and uploads their atlases; needs the window's graphics context.</summary>
        public FontLibrary Complete()
        {
            // Told here rather than on the worker, so that nothing is said before the window opens.
            var (regularRaster, boldRaster) = (Finished(regular), Finished(bold));
            if (regularRaster == null)
            {
                if (boldRaster != null) Raylib.UnloadImage(boldRaster.Atlas);
                Log.Warning($"No usable font files (.ttf, .otf) in {folder}; text is drawn with the built-in font.");
                var builtIn = new GlyphAtlas(Raylib.GetFontDefault(), ownsFont: false);
                return new FontLibrary(builtIn, builtIn);
            }
            var regularAtlas = Upload(regularRaster);
            return new FontLibrary(regularAtlas, boldRaster != null ? Upload(boldRaster) : regularAtlas);
        }

        private static Raster? Finished(Task<Raster?> rasterising)
        {
            try
            {
                return rasterising.GetAwaiter().GetResult();
            }
            catch (IOException e)
            {
                Log.Warning($"{e.Message} Text is drawn with the built-in font.");
                return null;
            }
        }
    }

    /// <summary>Which files of the fonts folder are the regular and the bold font.</summary>
    internal sealed record FontFiles(string? Regular, string? SeparateBold)
    {
        public static FontFiles In(string folder)
        {
            var files = Directory.Exists(folder)
                ? Directory.EnumerateFiles(folder).Where(IsFontFile).Order(StringComparer.Ordinal).ToList()
                : new List<string>();
            var boldFile = files.FirstOrDefault(IsBold);
            var regularFile = files.FirstOrDefault(f => Named(f, "regular")) ?? files.FirstOrDefault(f => !IsBold(f)) ?? boldFile;
            return new FontFiles(regularFile, boldFile == regularFile ? null : boldFile);
        }
    }

    private static void ReportMissing(string file, GlyphAtlas atlas, int[] codepoints)
    {
        // Whitespace without a glyph is not worth a warning. The IsValid check comes first because
        // the Rune constructor throws on surrogate values.
        var missing = codepoints.Where(c => !atlas.Contains(c) && !(Rune.IsValid(c) && Rune.IsWhiteSpace(new Rune(c)))).ToList();
        if (missing.Count == 0)
        {
            Log.Info($"Font {Path.GetFileName(file)}: {codepoints.Length} characters loaded.");
            return;
        }
        // The list stops at 40 entries: 45 missing characters print 40 codes and "and 5 more".
        var listed = string.Join(" ", missing.Take(40).Select(c => "U+" + c.ToString("X4", CultureInfo.InvariantCulture)));
        var more = missing.Count > 40 ? $" and {missing.Count - 40} more" : "";
        Log.Warning($"Font {Path.GetFileName(file)} lacks {missing.Count} of {codepoints.Length} characters, drawn as '?': {listed}{more}.");
    }

    private static bool IsFontFile(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static bool IsBold(string path) => Named(path, "bold");

    private static bool Named(string path, string word) => Path.GetFileName(path).Contains(word, StringComparison.OrdinalIgnoreCase);

    public void Dispose()
    {
        Regular.Dispose();
        // When both roles share an atlas, a second Dispose would unload the same font twice.
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
    }
}
