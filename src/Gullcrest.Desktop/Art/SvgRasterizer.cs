/*
 * Turns SVG text into a RasterImage: the XML is checked first, Svg.Skia builds a picture from it,
 * and that picture is drawn scaled into a bitmap whose pixels are read back. Rasterize only adds
 * reading the file and then follows the same path as RasterizeText. Content that cannot be drawn
 * ends in an SvgArtException carrying the source's name. Nothing is kept between calls; each one
 * creates and disposes its own Skia objects.
 */
using System.Runtime.InteropServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Gullcrest.Desktop.Art;

/// <summary>Draws an SVG file into pixels of a requested size; the picture is stretched to fill exactly that size.</summary>
public static class SvgRasterizer
{
    public static RasterImage Rasterize(string svgPath, int width, int height)
    {
        string text;
        try
        {
            text = File.ReadAllText(svgPath);
        }
        catch (IOException e)
        {
            // Missing files and folders arrive here too, as their exceptions derive from
            // IOException.
            throw new SvgArtException(svgPath, e.Message, e);
        }
        return RasterizeText(text, svgPath, width, height);
    }

    /// <param name="sourceName">Named in errors, usually the file path.</param>
    public static RasterImage RasterizeText(string svgText, string sourceName, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Requested size {width}x{height} for '{sourceName}' must be positive.");

        using var svg = Load(svgText, sourceName);
        // Load has already refused a missing picture and empty bounds, so this is not null and the
        // scale below never divides by zero.
        var picture = svg.Picture!;
        var bounds = picture.CullRect;

        // Skia draws premultiplied; reading back into the unpremultiplied layout converts.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Canvas transforms apply to points in reverse order, so the translation acts first
            // and must stay after the scale. With bounds at (10, 10) sized 100x50 and a 200x200
            // target, the scale is 2 by 4 and the point (60, 35) moves to (50, 25), then to (100,
            // 100), the centre.
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        var info = RasterImage.InfoFor(width, height);
        var rgba = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes))
                throw new SvgArtException(sourceName, $"pixels of {width}x{height} could not be read back");
        }
        finally
        {
            handle.Free();
        }
        return new RasterImage(width, height, rgba);
    }

    private static SKSvg Load(string svgText, string sourceName)
    {
        CheckWellFormed(svgText, sourceName);
        var svg = new SKSvg();
        try
        {
            svg.FromSvg(svgText);
        }
        catch (Exception e)
        {
            // The caller owns the SKSvg only when Load returns it, so each failing path disposes
            // it here.
            svg.Dispose();
            throw new SvgArtException(sourceName, $"not a readable SVG ({e.Message})", e);
        }
        // Parsing can end without an exception and still leave no picture or an empty one.
        if (svg.Picture is null || svg.Picture.CullRect.Width <= 0 || svg.Picture.CullRect.Height <= 0)
        {
            svg.Dispose();
            throw new SvgArtException(sourceName, "not a readable SVG (nothing to draw, or no width and height)");
        }
        return svg;
    }

    // The SVG reader quietly draws what it can of a damaged file; reject it here so a broken asset is noticed.
    private static void CheckWellFormed(string svgText, string sourceName)
    {
        // Ignoring the DTD lets files with a DOCTYPE pass, and the null resolver keeps the reader
        // from fetching external resources.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                throw new SvgArtException(sourceName, "not an SVG (the first element is not <svg>)");
            foreach (var dimension in new[] { "width", "height" })
            {
                var value = reader.GetAttribute(dimension)?.Trim().Replace("px", "");
                // "0px" becomes 0 and is refused. A missing size or one like "100%" does not parse
                // as a number and is left to the bounds check in Load.
                if (value != null && double.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var size) && size <= 0)
                    throw new SvgArtException(sourceName, $"the picture's {dimension} is {value}, so there is nothing to draw");
            }
            // XmlReader reports an error only on reaching it, so the empty loop reads to the end;
            // without it a file cut off after its root tag would pass.
            while (reader.Read())
            {
            }
        }
        catch (XmlException e)
        {
            throw new SvgArtException(sourceName, $"not well-formed XML at line {e.LineNumber}, column {e.LinePosition} ({e.Message})", e);
        }
    }
}
