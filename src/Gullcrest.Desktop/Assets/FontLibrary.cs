/*
 * Picks a regular and a bold font file from a folder and turns each into a GlyphAtlas holding one
 * shared, sorted character list. Both public loaders run the same selection and differ only in the
 * function that builds an atlas: one uploads a texture, the other keeps just glyph metrics and
 * positions. Regular and Bold may be the same atlas object, which Load arranges and Dispose has to
 * respect. A folder without fonts gives the built-in font for both.
 */
using System.Globalization;
using System.Text;
using Gullcrest.Engine.Diagnostics;
using Raylib_cs;

namespace Gullcrest.Desktop.Assets;

/// <summary>
/// The regular and bold fonts from content/fonts, rasterised once at a base size for a fixed character list
/// and scaled with mipmaps when drawn. Without font files, text uses the built-in font.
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

    /// <summary>Loads the fonts with the base character set plus <paramref name="extraCodepoints"/>.</summary>
    public static FontLibrary Load(string fontsFolder, IEnumerable<int> extraCodepoints) => Load(fontsFolder, extraCodepoints, LoadAtlas);

    /// <summary>
    /// The same fonts' glyphs and atlas layout without a texture, for laying out and recording drawing where no
    /// window exists (benchmarks). Their buffers stay until the process ends.
    /// </summary>
    public static FontLibrary LoadWithoutWindow(string fontsFolder, IEnumerable<int> extraCodepoints) =>
        Load(fontsFolder, extraCodepoints, LoadLayoutOnly);

    private static FontLibrary Load(string fontsFolder, IEnumerable<int> extraCodepoints, Func<string, int[], GlyphAtlas> loadAtlas)
    {
        // Duplicates between the base set and the extra characters are removed, since each entry
        // gets a glyph of its own in the atlas.
        var codepoints = TextCodepoints.BaseSet().Concat(extraCodepoints).Distinct().Order().ToArray();
        var files = Directory.Exists(fontsFolder)
            ? Directory.EnumerateFiles(fontsFolder).Where(IsFontFile).Order(StringComparer.Ordinal).ToList()
            : new List<string>();
        var boldFile = files.FirstOrDefault(IsBold);
        // A name containing "regular" wins, then the first file that is not bold, then the bold
        // file itself. With A-Bold.ttf and A-Light.ttf, A-Light becomes regular; with A-Bold.ttf
        // alone, it serves as both. Ordinal sorting of the files makes the choice the same on
        // every machine.
        var regularFile = files.FirstOrDefault(f => Named(f, "regular")) ?? files.FirstOrDefault(f => !IsBold(f)) ?? boldFile;
        if (regularFile == null)
        {
            Log.Warning($"No font files (.ttf, .otf) in {fontsFolder}; text is drawn with the built-in font.");
            var builtIn = new GlyphAtlas(Raylib.GetFontDefault(), ownsFont: false);
            return new FontLibrary(builtIn, builtIn);
        }

        var regular = loadAtlas(regularFile, codepoints);
        // One file filling both roles is loaded once, and both properties then point to the same
        // atlas.
        var bold = boldFile == null || boldFile == regularFile ? regular : loadAtlas(boldFile, codepoints);
        return new FontLibrary(regular, bold);
    }

    private static GlyphAtlas LoadAtlas(string file, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(file, BaseSize, codepoints, codepoints.Length);
        // Raylib answers a failed load with its default font, so a matching texture id is the sign
        // of failure. That font belongs to Raylib, hence ownsFont: false.
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Warning($"Font {file} could not be loaded; text is drawn with the built-in font.");
            return new GlyphAtlas(font, ownsFont: false);
        }
        // Trilinear filtering blends between mipmap levels, so the levels have to exist before the
        // filter is set.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        var atlas = new GlyphAtlas(font, ownsFont: true);
        ReportMissing(file, atlas, codepoints);
        return atlas;
    }

    /// <summary>
    /// Repeats on the CPU what font loading does, without touching the graphics context. Unlike
    /// LoadAtlas it throws when the font cannot be read instead of falling back, as the built-in
    /// font needs a window.
    /// </summary>
    private static GlyphAtlas LoadLayoutOnly(string file, int[] codepoints)
    {
        var data = File.ReadAllBytes(file);
        Font font;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new IOException($"Font {file} could not be read.");
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
            // The texture has no id, only the atlas's size, because GlyphAtlas.Draw divides by
            // width and height to get texture coordinates.
            font = new Font
            {
                BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs,
                Texture = new Texture2D { Width = atlas.Width, Height = atlas.Height, Mipmaps = 1 },
            };
            // Only the atlas pixels are freed; the font still points to the glyphs and rectangles.
            Raylib.UnloadImage(atlas);
        }
        return new GlyphAtlas(font, ownsFont: false);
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
