/*
 * Chains the tavern's pictures into one lazy sequence, the room first, then each boss by list
 * index, then the props; nothing is drawn until a caller enumerates it.
 */
using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Tavern;

/// <summary>Every picture of the tavern event.</summary>
public static class TavernArt
{
    public static IEnumerable<ArtAsset> All()
    {
        yield return TavernRoomArt.Render();
        for (var id = 0; id < TavernBossLook.All.Count; id++)
            foreach (var asset in TavernBossArt.Render(id, TavernBossLook.All[id]))
                yield return asset;
        foreach (var asset in TavernPropArt.All()) yield return asset;
    }
}
