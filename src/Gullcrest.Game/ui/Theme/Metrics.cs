/*
 * Shared layout constants that feed size sums as well as drawing: a panel title's width, for one,
 * is the canvas width less 2 * (12 + 22 + 250) = 568, so changing PanelMargin or Inset resizes it.
 */
namespace Gullcrest.Game.Ui.Theme;

/// <summary>Spacing, corner radii and outline widths of the interface, in canvas units.</summary>
public static class Metrics
{
    public const float Gap = 10;
    public const float SmallGap = 4;
    public const float Inset = 22;
    public const float PanelMargin = 12;

    public const float PanelRadius = 34;
    public const float FaceRadius = 22;
    public const float TabRadius = 26;
    public const float EntryRadius = 18;
    public const float PlateRadius = 40;
    public const float PopupRadius = 56;

    public const float ThinOutline = 3;
    public const float Outline = 5;
    public const float ThickOutline = 7;
}
