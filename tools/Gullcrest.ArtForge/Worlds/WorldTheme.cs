using Gullcrest.ArtForge.Core;

namespace Gullcrest.ArtForge.Worlds;

/// <summary>The colours of one world; its enemies draw their palette from the same accents so each world reads as a set.</summary>
/// <remarks><see cref="Index"/> names the design (its scenery and enemy roster); <see cref="Slot"/> is the world index
/// the game shows it at, which follows the world names of the text table.</remarks>
public sealed record WorldTheme(
    int Index, string Name, string Description,
    Colour SkyTop, Colour SkyBottom, Colour SeaTop, Colour SeaBottom, Colour Foam,
    Tone Land, Tone Accent, Tone Second, Tone Third)
{
    public const int HorizonY = 900;

    public static readonly IReadOnlyList<WorldTheme> All =
    [
        new(0, "Gullcrest Cove", "sunny harbour: lighthouse isle, pier, fluffy clouds and gulls",
            C("#5cc6f2"), C("#c9f1ff"), C("#3fb2d9"), C("#1f7fb8"), C("#ffffff"),
            "#7ccf5a", "#ff8a3d", "#ffd24a", "#4aa3df"),
        new(1, "Coral Shallows", "turquoise shallows: coral spires, a sandy palm islet and a bright sun",
            C("#48d6e0"), C("#d7fff4"), C("#2fd0c4"), C("#1794a8"), C("#f4fffb"),
            "#f5d58a", "#ff6f91", "#ffb347", "#8a6cff"),
        new(2, "Misty Fjords", "pale grey morning: drifting fog bands, dim rocks and a bell buoy",
            C("#9fb3c4"), C("#e6ecef"), C("#8aa7b5"), C("#56788c"), C("#f1f5f6"),
            "#8c9a8f", "#7fb7c9", "#c4b3a3", "#e4d36b"),
        new(3, "Storm Straits", "thunder and rain: dark clouds, lightning and jagged rocks",
            C("#2e3566"), C("#6c6fa3"), C("#3b5b86"), C("#1e2f55"), C("#d6e6f5"),
            "#4c5a70", "#5f7cff", "#ffe14d", "#9ab0c8"),
        new(4, "Frostbite Floes", "icy fjord: snowy peaks, icebergs, aurora and falling snow",
            C("#7fd0f0"), C("#e9fbff"), C("#7bc1dc"), C("#3a86b0"), C("#ffffff"),
            "#e8f6ff", "#8fe3ff", "#ffffff", "#6f86d6"),
        new(5, "Volcano Isles", "smoky orange sky: an erupting volcano, lava and black rock",
            C("#d9543a"), C("#ffc36b"), C("#c75a3c"), C("#6a2a2e"), C("#ffe2b0"),
            "#4a3440", "#ff7a1f", "#ffd23f", "#a83a3a"),
        new(6, "Phantom Tides", "moonlit haze: a huge moon, a ghost ship and floating wisps",
            C("#1d2f45"), C("#3f7a78"), C("#2f6a6a"), C("#15303d"), C("#c7fff0"),
            "#35504f", "#8dffd7", "#b59cff", "#e6f5ff"),
        new(7, "Smuggler's Bay", "warm steamy delta: palm-covered islands and a waterfall",
            C("#8fd36a"), C("#fff2b0"), C("#55b07e"), C("#2c7a63"), C("#f4ffe0"),
            "#3f9a45", "#ffb02e", "#e8453c", "#4fc1e9"),
        new(8, "Sunken Reef", "pink sunset: broken columns and arches of a drowned city",
            C("#f28a8a"), C("#ffe0b5"), C("#4fa5b8"), C("#2a5f86"), C("#fff3e4"),
            "#e6d2a8", "#48c7a8", "#d98a3d", "#b06ad9"),
        new(9, "Kraken's Maw", "the deep night: stars, a whirlpool and giant tentacles",
            C("#160f33"), C("#4a2b77"), C("#2b2f6e"), C("#0f1438"), C("#c9c8ff"),
            "#5b3b7a", "#ff4f7a", "#7a5cff", "#3fe0c5"),
    ];

    /// <summary>Design indices in the order of the game's worlds.</summary>
    private static readonly int[] SlotOrder = [0, 1, 7, 2, 8, 3, 5, 4, 6, 9];

    /// <summary>The world index the game shows this design at.</summary>
    public int Slot => Array.IndexOf(SlotOrder, Index);

    /// <summary>The designs in the order of the game's worlds.</summary>
    public static IEnumerable<WorldTheme> InSlotOrder => SlotOrder.Select(index => All[index]);

    public bool IsDark => Index is 3 or 6 or 9;

    private static Colour C(string hex) => Colour.Hex(hex);
}
