using System.Numerics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Desktop.Rendering;

/// <summary>One of the nine cells: where it goes in the window and which part of the texture (0..1) it shows.</summary>
public readonly record struct SliceCell(Rect Target, Rect Source);

/// <summary>
/// Cuts a stretched sprite into nine cells: corners keep their size, edges stretch along one axis, the
/// middle along both. A target too small for two borders shrinks the borders alike, as corners must stay round.
/// </summary>
public static class NineSlice
{
    public const int CellCount = 9;

    /// <param name="target">Where the sprite goes, in window pixels.</param>
    /// <param name="border">Border in window pixels.</param>
    /// <param name="sourceBorder">The same border as a fraction of the texture's width and height.</param>
    /// <param name="cells">Receives the cells, row by row from the top left.</param>
    public static void Cut(Rect target, float border, Vector2 sourceBorder, Span<SliceCell> cells)
    {
        var fit = MathF.Min(1f, MathF.Min(target.Width, target.Height) / (2 * border));
        var inset = border * fit;
        ReadOnlySpan<float> xs = [target.X, target.X + inset, target.Max.X - inset, target.Max.X];
        ReadOnlySpan<float> ys = [target.Y, target.Y + inset, target.Max.Y - inset, target.Max.Y];
        ReadOnlySpan<float> us = [0, sourceBorder.X, 1 - sourceBorder.X, 1];
        ReadOnlySpan<float> vs = [0, sourceBorder.Y, 1 - sourceBorder.Y, 1];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                cells[row * 3 + column] = new SliceCell(
                    Rect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1])),
                    Rect.FromMinMax(new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1])));
    }
}
