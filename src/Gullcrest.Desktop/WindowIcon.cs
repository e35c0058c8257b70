using System.Runtime.InteropServices;
using Gullcrest.Desktop.Art;
using Gullcrest.Engine.Diagnostics;
using Raylib_cs;

namespace Gullcrest.Desktop;

/// <summary>Gives the open window the game's icon, so the title bar and the task switcher show it.</summary>
public static class WindowIcon
{
    /// <summary>Draws the icon's sizes on a worker thread: drawing them needs no window, and takes a while.</summary>
    public static Task<IReadOnlyList<RasterImage>> StartDrawing(string contentDirectory) =>
        Task.Run(() => GameIcon.Render(contentDirectory, GameIcon.WindowSizes));

    /// <summary>Gives the open window the icon once it is drawn.</summary>
    public static unsafe void Set(Task<IReadOnlyList<RasterImage>> drawing)
    {
        IReadOnlyList<RasterImage> rasters;
        try
        {
            rasters = drawing.GetAwaiter().GetResult();
        }
        catch (SvgArtException exception)
        {
            Log.Warning($"The window icon could not be drawn: {exception.Message}; the window keeps the system's default.");
            return;
        }
        var images = new Image[rasters.Count];
        var pins = rasters.Select(r => GCHandle.Alloc(r.Rgba, GCHandleType.Pinned)).ToArray();
        try
        {
            for (var i = 0; i < rasters.Count; i++)
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = rasters[i].Width,
                    Height = rasters[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
