/*
 * Reads the width and height attributes of an SVG's root element and returns them as whole
 * numbers. Malformed XML and a missing or unusable size both end in SvgArtException, while file
 * errors such as a missing file reach the caller as they are.
 */
using System.Globalization;
using System.Xml;

namespace Gullcrest.Desktop.Art;

/// <summary>The size an SVG declares on its root element, in design units.</summary>
public static class SvgSize
{
    public static (int Width, int Height) Read(string svgPath)
    {
        try
        {
            using var reader = XmlReader.Create(svgPath, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            reader.MoveToContent();
            if (TryParse(reader.GetAttribute("width"), out var width) && TryParse(reader.GetAttribute("height"), out var height))
                return (width, height);
        }
        catch (XmlException exception)
        {
            throw new SvgArtException(svgPath, exception.Message, exception);
        }
        throw new SvgArtException(svgPath, "the root element declares no width and height");
    }

    private static bool TryParse(string? value, out int size)
    {
        size = 0;
        if (value == null) return false;
        // Only a px suffix is dropped, so "12.2px" becomes 12.2 and is rounded up to 13, while
        // "100%" or "10mm" fails to parse and is refused.
        var number = value.EndsWith("px", StringComparison.Ordinal) ? value[..^2] : value;
        if (!double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) || parsed <= 0) return false;
        size = (int)Math.Ceiling(parsed);
        return true;
    }
}
