using System.Text;
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Worlds;

namespace Gullcrest.ArtForge;

/// <summary>Writes the art folder's README: how the art is made, the world themes and a table of every key.</summary>
public static class ReadmeWriter
{
    public static string Write(IReadOnlyList<ArtAsset> assets)
    {
        var text = new StringBuilder();
        text.AppendLine("# Art");
        text.AppendLine();
        text.AppendLine("All pictures here are SVG files drawn by `tools/Gullcrest.ArtForge` from shared parts (bodies, eyes, mouths,");
        text.AppendLine("hats, a palette per world). Do not edit them by hand: change the generator and run");
        text.AppendLine();
        text.AppendLine("```");
        text.AppendLine("dotnet run --project tools/Gullcrest.ArtForge -- content/art");
        text.AppendLine("```");
        text.AppendLine();
        text.AppendLine("which rewrites every file and this README the same way each time (and deletes pictures it no longer makes).");
        text.AppendLine("The game rasterises them with `Gullcrest.Desktop.Art.SvgRasterizer` and keeps the pixels in a `RasterCache`.");
        text.AppendLine();
        text.AppendLine("Style: bold dark outlines (8 px on the 1080x1920 design canvas), a warm palette, and cel shading with one");
        text.AppendLine("highlight (upper left) and one shadow tone (lower right). Sizes are the SVG's own size in design pixels;");
        text.AppendLine("the window shows the design canvas at half size (540x960) by default.");
        text.AppendLine();
        text.AppendLine("Characters: enemies stand centred with their feet at about 90% of the height and may be flipped sideways;");
        text.AppendLine("`enemies/N/0` is the boss of world N. The captain faces right, towards the enemy.");
        text.AppendLine("Tavern bosses `tavern/boss_N` are drawn without their armor: each armor piece `tavern/boss_N_armor_0`…`_2` is a");
        text.AppendLine("picture of its own, laid on the body with its top left corner where its row says, so it can break off.");
        text.AppendLine();
        text.AppendLine("## Worlds");
        text.AppendLine();
        text.AppendLine("| World | Name | Theme |");
        text.AppendLine("|---|---|---|");
        foreach (var theme in WorldTheme.InSlotOrder)
            text.AppendLine($"| {theme.Slot} | {theme.Name} | {theme.Description} |");
        text.AppendLine();

        var sliced = assets.Where(a => a.SliceBorder.HasValue).ToList();
        if (sliced.Count > 0)
        {
            text.AppendLine("## Nine-slice borders");
            text.AppendLine();
            text.AppendLine("These sprites stretch: keep a border of this many design pixels unscaled on every side (left, top, right,");
            text.AppendLine("bottom alike) and stretch only the middle.");
            text.AppendLine();
            text.AppendLine("| Key | Border |");
            text.AppendLine("|---|---|");
            foreach (var asset in sliced)
                text.AppendLine($"| `{asset.Key}` | {asset.SliceBorder} |");
            text.AppendLine();
        }

        text.AppendLine("## Keys");
        text.AppendLine();
        text.AppendLine("| Key | Size | What |");
        text.AppendLine("|---|---|---|");
        foreach (var asset in assets)
            text.AppendLine($"| `{asset.Key}` | {asset.Width}x{asset.Height} | {asset.Description} |");
        return text.ToString();
    }
}
