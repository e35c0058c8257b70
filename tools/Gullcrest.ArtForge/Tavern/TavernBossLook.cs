using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Tavern;

public enum BossBuild { Brawler, Belly, Captain }

/// <summary>
/// How one tavern boss looks: the same standing figure in its own colours and build, with armor pieces of its own
/// material. The boss faces left, towards the captain.
/// </summary>
public sealed record TavernBossLook(string Name, BossBuild Build, Tone Skin, Tone Hair, Tone Shirt, Tone Trousers, Tone Armor, Tone Trim)
{
    public static readonly IReadOnlyList<TavernBossLook> All =
    [
        new("Bruna the Iron Barrel, arm-wrestler in barrel-hoop armor", BossBuild.Brawler, Tone.Of(Ink.Skin), Tone.Of("#e2572f"),
            Tone.Of("#4aa3df"), Tone.Of("#6b4a3a"), Materials.Wood, Materials.Iron),
        new("Fenwick the Bottomless, drinker in pot-and-tray armor", BossBuild.Belly, Tone.Of("#e8a878"), Tone.Of("#8a5a34"),
            Tone.Of("#6fbf5a"), Tone.Of("#4a4f6a"), Materials.Iron, Materials.Steel),
        new("Scylla, Queen of the Underdeck, smuggler in gilded steel", BossBuild.Captain, Tone.Of("#c98a62"), Tone.Of("#3a2b4a"),
            Tone.Of("#8e4fc4"), Tone.Of("#2f2a3a"), Materials.Steel, Materials.Gold),
    ];
}
