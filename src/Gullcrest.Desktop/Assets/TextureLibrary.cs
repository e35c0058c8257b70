using Gullcrest.Engine.Diagnostics;
using Raylib_cs;

namespace Gullcrest.Desktop.Assets;

/// <summary>Sprite textures by art key, loaded from content/art/&lt;key&gt;.png on first use and kept until disposed.</summary>
public sealed class TextureLibrary : IDisposable
{
    private readonly string artFolder;
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public TextureLibrary(string contentRoot) => artFolder = Path.Join(contentRoot, "art");

    /// <summary>The texture of a key, or false when no usable picture exists for it (logged once per key).</summary>
    public bool TryGet(string key, out Texture2D texture)
    {
        if (!textures.TryGetValue(key, out var known))
        {
            known = Load(key);
            textures[key] = known;
        }
        texture = known ?? default;
        return known != null;
    }

    private Texture2D? Load(string key)
    {
        var path = Path.GetFullPath(Path.Join(artFolder, key + ".png"));
        if (!path.StartsWith(Path.GetFullPath(artFolder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Warning($"Sprite key \"{key}\" points outside the art folder; its shape is drawn instead.");
            return null;
        }
        if (!File.Exists(path))
        {
            Log.Info($"No picture for sprite \"{key}\" at {path}; its shape is drawn instead.");
            return null;
        }
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            Log.Warning($"Sprite \"{key}\" could not be loaded from {path}; its shape is drawn instead.");
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        textures.Clear();
    }
}
