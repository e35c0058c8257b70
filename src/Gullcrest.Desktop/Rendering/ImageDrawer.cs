using System.Numerics;
using Gullcrest.Desktop.Assets;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;
using Image = Gullcrest.Engine.Interface.Image;

namespace Gullcrest.Desktop.Rendering;

/// <summary>Draws an image element: its sprite when the art exists, else its shape, tinted and partly filled.</summary>
public sealed class ImageDrawer(ISpriteSource textures)
{
    private readonly List<Vector2> outline = new();
    private readonly List<Vector2> inner = new();
    private readonly List<Vector2> filled = new();

    /// <param name="rect">The image's rectangle in window pixels.</param>
    /// <param name="groupAlpha">Product of the alphas of the canvas groups around the image.</param>
    public void Draw(Image image, Rect rect, CanvasViewport viewport, float groupAlpha, DrawList list)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var button = image.GetComponent<Button>();
        var tint = button != null && (button.TargetImage == null || button.TargetImage == image) ? image.Color * button.StateTint : image.Color;
        var color = ColorConversion.ToRaylib(tint, tint.A * groupAlpha);

        if (image.Sprite != null && textures.TryGet(image.Sprite, out var sprite))
        {
            if (color.A == 0) return;
            var texture = sprite.Texture;
            if (sprite.SliceBorder > 0 && !image.PreserveAspect && (image.FillMethod == FillMethod.None || image.FillAmount >= 1f))
            {
                DrawSliced(sprite, rect, viewport, color, list);
                return;
            }
            var area = image.PreserveAspect ? FitAspect(rect, texture.Width / (float)texture.Height) : rect;
            ShapeGeometry.Outline(ImageShape.Rectangle, area, 0, outline);
            var visible = ShapeGeometry.Fill(outline, area, image.FillMethod, image.FillAmount, image.FillReversed, filled);
            PolygonPainter.Fan(list, visible, color, texture, area, image.FlipX);
            return;
        }

        var radius = image.CornerRadius * viewport.Scale;
        ShapeGeometry.Outline(image.Shape, rect, radius, outline);
        if (color.A > 0) PolygonPainter.Fan(list, ShapeGeometry.Fill(outline, rect, image.FillMethod, image.FillAmount, image.FillReversed, filled), color);
        // The outline keeps its own alpha, so a clear shape with an outline draws a frame.
        var outlineColor = ColorConversion.ToRaylib(image.OutlineColor, image.OutlineColor.A * groupAlpha);
        if (image.OutlineWidth <= 0 || outlineColor.A == 0) return;
        var width = image.OutlineWidth * viewport.Scale;
        ShapeGeometry.Outline(image.Shape, ShapeGeometry.Deflate(rect, width), MathF.Max(0, radius - width), inner);
        PolygonPainter.Band(list, outline, inner, outlineColor);
    }

    /// <summary>A stretchable sprite: its border keeps its design size and only the middle stretches.</summary>
    private static void DrawSliced(SpriteTexture sprite, Rect rect, CanvasViewport viewport, RaylibColor color, DrawList list)
    {
        Span<SliceCell> cells = stackalloc SliceCell[NineSlice.CellCount];
        NineSlice.Cut(rect, sprite.SliceBorder * viewport.Scale, sprite.SliceShare, cells);
        PolygonPainter.Cells(list, cells, color, sprite.Texture);
    }

    /// <summary>The largest rectangle of the given aspect centred in <paramref name="rect"/>.</summary>
    private static Rect FitAspect(Rect rect, float aspect)
    {
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        var min = rect.Center - size / 2;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
