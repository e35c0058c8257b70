/*
 * Renders the pictures group by group into one list, from the world themes to the app icon. The
 * order of the calls is the order of the result, and each call to All builds the list anew.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Characters;
using Gullcrest.ArtForge.Enemies;
using Gullcrest.ArtForge.Icons;
using Gullcrest.ArtForge.Items;
using Gullcrest.ArtForge.Tavern;
using Gullcrest.ArtForge.Ui;
using Gullcrest.ArtForge.Worlds;

namespace Gullcrest.ArtForge;

/// <summary>Every picture the game ships, in README order.</summary>
public static class ArtCatalog
{
    public static IReadOnlyList<ArtAsset> All()
    {
        var assets = new List<ArtAsset>();
        foreach (var theme in WorldTheme.InSlotOrder)
        {
            assets.Add(BackgroundArt.Render(theme));
            assets.Add(WavesArt.Render(theme));
        }
        // A second pass over the themes keeps the backgrounds and waves of all worlds ahead of the
        // first enemy; merging the loops would interleave them.
        foreach (var theme in WorldTheme.InSlotOrder)
        {
            // The position in the roster becomes the last part of the path, so the third enemy
            // ends in "/2" and reordering a roster moves pictures to other paths.
            var roster = EnemyRoster.ForWorld(theme);
            for (var i = 0; i < roster.Count; i++)
                assets.Add(EnemyArt.Render($"enemies/{theme.Slot}/{i}", roster[i]));
        }
        for (var i = 0; i < EnemyRoster.Common.Count; i++)
            assets.Add(EnemyArt.Render($"enemies/common/{i}", EnemyRoster.Common[i]));
        assets.AddRange(CaptainPose.All.Select(CaptainArt.Render));
        for (var i = 0; i < CrewRoster.All.Count; i++)
            assets.Add(CrewArt.Render(i, CrewRoster.All[i]));
        assets.AddRange(ShipArt.All());
        assets.AddRange(ItemArt.All());
        assets.AddRange(ChestArt.All());
        assets.AddRange(LootArt.All());
        assets.AddRange(IconArt.All());
        assets.AddRange(UiArt.All());
        assets.AddRange(WheelArt.All());
        assets.AddRange(FlagArt.All());
        assets.AddRange(TavernArt.All());
        assets.Add(AppIcon.Render());
        return assets;
    }
}
