using System.Text;

namespace Gullcrest.ArtForge.Core;

/// <summary>
/// One SVG picture being drawn. Everything goes through a few calls so every asset shares the same look:
/// cel-shaded fills (base, one shadow, one highlight) under a bold dark outline.
/// </summary>
public sealed class SvgDoc
{
    private readonly StringBuilder defs = new();
    private readonly StringBuilder body = new();
    private int nextId;
    private int depth = 1;

    public SvgDoc(int width, int height, double outline)
    {
        Width = width;
        Height = height;
        Outline = outline;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Outline width in this picture's own units.</summary>
    public double Outline { get; }

    /// <summary>Base fill, a shadow on the lower right, a highlight on the upper left, then the outline.</summary>
    public void Cel(Shape shape, Tone tone, bool highlight = true, double shadow = 0.11)
    {
        var clip = NewId("c");
        defs.Append($"<clipPath id=\"{clip}\"><path d=\"{shape.D}\"/></clipPath>");
        Element($"<path d=\"{shape.D}\" fill=\"{tone.Dark}\"/>");
        Element($"<g clip-path=\"url(#{clip})\">");
        depth++;
        var dx = Math.Max(shape.Width * shadow, Outline * 0.8);
        var dy = Math.Max(shape.Height * shadow, Outline * 0.8);
        Element($"<path d=\"{shape.D}\" fill=\"{tone.Base}\" transform=\"translate({Num.F(-dx)} {Num.F(-dy)})\"/>");
        if (highlight)
        {
            var hx = shape.MinX + shape.Width * 0.3;
            var hy = shape.MinY + shape.Height * 0.24;
            Element($"<ellipse cx=\"{Num.F(hx)}\" cy=\"{Num.F(hy)}\" rx=\"{Num.F(shape.Width * 0.15)}\" " +
                    $"ry=\"{Num.F(shape.Height * 0.085)}\" fill=\"{tone.Light}\" transform=\"rotate(-28 {Num.F(hx)} {Num.F(hy)})\"/>");
        }
        depth--;
        Element("</g>");
        OutlineOf(shape);
    }

    /// <summary>A single flat colour with the outline.</summary>
    public void Flat(Shape shape, Colour fill) => Flat(shape, fill.ToString());

    public void Flat(Shape shape, string fill)
    {
        Fill(shape, fill);
        OutlineOf(shape);
    }

    public void Fill(Shape shape, Colour fill, double opacity = 1) => Fill(shape, fill.ToString(), opacity);

    public void Fill(Shape shape, string fill, double opacity = 1) =>
        Element($"<path d=\"{shape.D}\" fill=\"{fill}\"{Opacity(opacity)}/>");

    public void OutlineOf(Shape shape, double scale = 1) => Stroke(shape, Ink.Outline, Outline * scale);

    public void Stroke(Shape shape, Colour colour, double width, double opacity = 1) =>
        Element($"<path d=\"{shape.D}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{Num.F(width)}\" " +
                $"stroke-linecap=\"round\" stroke-linejoin=\"round\"{Opacity(opacity)}/>");

    /// <summary>A thick line with a dark rim: drawn twice, outline first, then the colour on top.</summary>
    public void Tube(Shape shape, Colour colour, double width)
    {
        Stroke(shape, Ink.Outline, width + Outline * 2);
        Stroke(shape, colour, width);
    }

    public IDisposable Group(string? transform = null, double opacity = 1)
    {
        var attributes = (transform is null ? "" : $" transform=\"{transform}\"") + Opacity(opacity);
        Element($"<g{attributes}>");
        depth++;
        return new GroupEnd(this);
    }

    /// <summary>Everything drawn inside stays within the shape (used for patterns on clothes).</summary>
    public IDisposable ClipTo(Shape shape)
    {
        var clip = NewId("c");
        defs.Append($"<clipPath id=\"{clip}\"><path d=\"{shape.D}\"/></clipPath>");
        Element($"<g clip-path=\"url(#{clip})\">");
        depth++;
        return new GroupEnd(this);
    }

    public string LinearGradient(double x1, double y1, double x2, double y2, params (double Offset, Colour Colour)[] stops)
    {
        var id = NewId("g");
        defs.Append($"<linearGradient id=\"{id}\" gradientUnits=\"userSpaceOnUse\" x1=\"{Num.F(x1)}\" y1=\"{Num.F(y1)}\" " +
                    $"x2=\"{Num.F(x2)}\" y2=\"{Num.F(y2)}\">");
        foreach (var (offset, colour) in stops)
            defs.Append($"<stop offset=\"{Num.F(offset * 100)}%\" stop-color=\"{colour}\"/>");
        defs.Append("</linearGradient>");
        return $"url(#{id})";
    }

    /// <param name="sliceBorder">Written on the root as data-slice-border when the picture is a nine-slice sprite.</param>
    public string ToSvg(int? sliceBorder = null)
    {
        if (depth != 1)
            throw new InvalidOperationException("A group was left open.");
        var text = new StringBuilder();
        text.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" viewBox=\"0 0 {Width} {Height}\"");
        if (sliceBorder is { } border) text.Append($" data-slice-border=\"{border}\"");
        text.Append(">\n");
        if (defs.Length > 0)
            text.Append("  <defs>").Append(defs).Append("</defs>\n");
        text.Append(body);
        text.Append("</svg>\n");
        return text.ToString();
    }

    private void Element(string markup) => body.Append(' ', depth * 2).Append(markup).Append('\n');

    private string NewId(string prefix) => $"{prefix}{nextId++}";

    private static string Opacity(double opacity) => opacity >= 1 ? "" : $" opacity=\"{opacity.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)}\"";

    private sealed class GroupEnd(SvgDoc doc) : IDisposable
    {
        public void Dispose()
        {
            doc.depth--;
            doc.Element("</g>");
        }
    }
}
