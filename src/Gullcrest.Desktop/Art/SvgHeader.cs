using System.Globalization;
using System.Xml;

namespace Gullcrest.Desktop.Art;

/// <summary>
/// What an SVG declares on its root element: its size in design units and, for a sprite that stretches as
/// nine slices, the border (data-slice-border, design units) that keeps its size; 0 when it stretches whole.
/// </summary>
public readonly record struct SvgHeader(int Width, int Height, int SliceBorder)
{
    public static SvgHeader Read(string svgPath)
    {
        try
        {
            using var reader = XmlReader.Create(svgPath, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            reader.MoveToContent();
            if (!TryParse(reader.GetAttribute("width"), out var width) || !TryParse(reader.GetAttribute("height"), out var height))
                throw new SvgArtException(svgPath, "the root element declares no width and height");
            var border = 0;
            if (reader.GetAttribute("data-slice-border") is { } declared && (!TryParse(declared, out border) || 2 * border > Math.Min(width, height)))
                throw new SvgArtException(svgPath, $"data-slice-border \"{declared}\" is not a border that fits the picture");
            return new SvgHeader(width, height, border);
        }
        catch (XmlException exception)
        {
            throw new SvgArtException(svgPath, exception.Message, exception);
        }
    }

    private static bool TryParse(string? value, out int size)
    {
        size = 0;
        if (value == null) return false;
        var number = value.EndsWith("px", StringComparison.Ordinal) ? value[..^2] : value;
        if (!double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) || parsed <= 0) return false;
        size = (int)Math.Ceiling(parsed);
        return true;
    }
}
