using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Items;

/// <summary>What the captain flies on the flag, so each skin reads at a glance.</summary>
public enum ShipEmblem
{
    Skull,
    Shell,
    Crown,
    Wisp,
    Anchor,
    Coin,
}

/// <summary>
/// The colours and flag of one ship skin; every picture of the skin (deck, whole ship, flag, fragment) is drawn
/// from it. <see cref="Folder"/> is where its pictures go under the art folder.
/// </summary>
public sealed record ShipLook(string Folder, string Name, Tone Hull, Tone Plank, Tone Sail, Tone Trim, Tone Rail, Tone Stripe, Tone Flag,
    ShipEmblem Emblem)
{
    /// <summary>A band of colour across the sails; none when null.</summary>
    public Tone? SailBand { get; init; }

    /// <summary>Iron plates: a row of rivets along the hull.</summary>
    public bool Riveted { get; init; }

    public static readonly ShipLook OldGull = new("ship", "Old Gull", "#9a5630", "#c98a4e", "#fff0d0", "#e8453c", Materials.Wood,
        Materials.Gold, "#2f2a3d", ShipEmblem.Skull);

    /// <summary>The default first; the game's skins content names these folders.</summary>
    public static readonly IReadOnlyList<ShipLook> All =
    [
        OldGull,
        new("skins/coral_corsair", "Coral Corsair", "#2f8f8a", "#e3bf8c", "#ffb4a2", "#ff6f61", "#d9825b", "#fff0d0", "#ff6f61", ShipEmblem.Shell)
            { SailBand = "#fff0d0" },
        new("skins/royal_galleon", "Royal Galleon", "#27407a", "#d9a766", "#fffdf6", Materials.Gold, "#7a4a2a", Materials.Gold, "#6b3fa0", ShipEmblem.Crown)
            { SailBand = "#6b3fa0" },
        new("skins/ghost_ship", "Ghost Ship", "#3b3550", "#8d9a92", "#cfe8e0", "#5fe0b0", Materials.Bone, "#5fe0b0", "#1c1c24", ShipEmblem.Wisp),
        new("skins/ironclad", "Ironclad", "#3c424a", "#7b6a58", "#b7bcc2", "#c0392b", Materials.Iron, Materials.Steel, "#c0392b", ShipEmblem.Anchor)
            { Riveted = true },
        new("skins/golden_armada", "Golden Armada", "#c8941c", "#f0d080", "#fff3c4", "#8b1e1e", "#b07a1a", "#fffdf6", "#8b1e1e", ShipEmblem.Coin)
            { SailBand = "#8b1e1e" },
    ];
}
