using System.Numerics;
using Gullcrest.Desktop.Art;
using Gullcrest.Engine.Diagnostics;
using Raylib_cs;

namespace Gullcrest.Desktop.Assets;

/// <summary>
/// A sprite's texture with its nine-slice border: in design units (0: it stretches whole), and as a share
/// of the picture's width and height.
/// </summary>
public readonly record struct SpriteTexture(Texture2D Texture, int SliceBorder, Vector2 SliceShare)
{
    /// <summary>A texture with the border its picture's header declares.</summary>
    public static SpriteTexture Of(Texture2D texture, SvgHeader header) =>
        new(texture, header.SliceBorder,
            header.SliceBorder > 0 ? new Vector2(header.SliceBorder / (float)header.Width, header.SliceBorder / (float)header.Height) : Vector2.Zero);
}

/// <summary>Where drawing finds the texture of a sprite key.</summary>
public interface ISpriteSource
{
    /// <summary>The texture of a key, or false when no usable picture exists for it.</summary>
    bool TryGet(string key, out SpriteTexture sprite);
}

/// <summary>
/// Sprite textures by art key, made on first use from content/art/&lt;key&gt;.svg (drawn at its own size through the
/// raster cache) or .png, and kept until disposed.
/// </summary>
public sealed class TextureLibrary : ISpriteSource, IDisposable
{
    private readonly string artFolder;
    private readonly RasterCache rasterCache;
    private readonly Dictionary<string, SpriteTexture?> textures = new(StringComparer.Ordinal);
    private float rasterScale = 1f;

    /// <summary>
    /// Design units to window pixels. SVG art is drawn at this scale (in quarter steps), so textures match the
    /// window instead of being sampled down from the full design size every frame; a new scale draws them anew.
    /// </summary>
    public void UseScale(float viewportScale)
    {
        var quantised = Math.Clamp(MathF.Ceiling(viewportScale * 4f) / 4f, 0.25f, 2f);
        if (quantised == rasterScale) return;
        rasterScale = quantised;
        Unload();
    }

    /// <summary>The raster scale the window starts with, for drawing the art ahead of time.</summary>
    public static float InitialRasterScale(float viewportScale) => Math.Clamp(MathF.Ceiling(viewportScale * 4f) / 4f, 0.25f, 2f);

    public TextureLibrary(string contentRoot, RasterCache rasterCache)
    {
        artFolder = Path.Join(contentRoot, "art");
        this.rasterCache = rasterCache;
    }

    /// <summary>The texture of a key, or false when no usable picture exists for it (logged once per key).</summary>
    public bool TryGet(string key, out SpriteTexture sprite)
    {
        if (!textures.TryGetValue(key, out var known))
        {
            known = Load(key);
            textures[key] = known;
        }
        sprite = known ?? default;
        return known != null;
    }

    private SpriteTexture? Load(string key)
    {
        var basePath = Path.GetFullPath(Path.Join(artFolder, key));
        if (!basePath.StartsWith(Path.GetFullPath(artFolder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Warning($"Sprite key \"{key}\" points outside the art folder; its shape is drawn instead.");
            return null;
        }
        if (File.Exists(basePath + ".svg")) return FromSvg(key, basePath + ".svg");
        var path = basePath + ".png";
        if (!File.Exists(path))
        {
            Log.Info($"No picture for sprite \"{key}\" in {artFolder}; its shape is drawn instead.");
            return null;
        }
        return Finish(key, path, Raylib.LoadTexture(path), default);
    }

    private SpriteTexture? FromSvg(string key, string path)
    {
        RasterImage raster;
        SvgHeader header;
        try
        {
            header = SvgHeader.Read(path);
            raster = rasterCache.Get(path, Scaled(header.Width), Scaled(header.Height));
        }
        catch (SvgArtException exception)
        {
            Log.Warning($"Sprite \"{key}\" could not be drawn: {exception.Message}; its shape is drawn instead.");
            return null;
        }
        return Finish(key, path, Upload(raster), header);
    }

    private static unsafe Texture2D Upload(RasterImage raster)
    {
        fixed (byte* pixels = raster.Rgba)
        {
            var image = new Image { Data = pixels, Width = raster.Width, Height = raster.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static SpriteTexture? Finish(string key, string path, Texture2D texture, SvgHeader header)
    {
        if (!Raylib.IsTextureValid(texture))
        {
            Log.Warning($"Sprite \"{key}\" could not be loaded from {path}; its shape is drawn instead.");
            return null;
        }
        // The art is drawn at the window's scale, so sprites are sampled near one to one: smoothing between
        // four texels is enough, and mipmaps would only double the texture reads a software renderer pays for.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return SpriteTexture.Of(texture, header);
    }

    private int Scaled(int designSize) => Math.Max(1, (int)MathF.Ceiling(designSize * rasterScale));

    private void Unload()
    {
        foreach (var texture in textures.Values)
            if (texture is { } loaded) Raylib.UnloadTexture(loaded.Texture);
        textures.Clear();
    }

    public void Dispose() => Unload();
}
