/*
 * Supplies the casts that the drawing code turns into pictures, as plain data. ForWorld picks a
 * list by the theme's Index, and Common holds creatures tied to no single world; a Creature from
 * either can go to EnemyArt.Render. The positional arguments are name, species, Body, Belly and
 * Accent, and the species' drawing decides what each tone colours. Anything left out of the braces
 * keeps the record's default: round eyes, a grin, no hat, no marks, no glow and no boss status.
 * The tones declared first are shared by both sources.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;
using Gullcrest.ArtForge.Worlds;
using static Gullcrest.ArtForge.Enemies.Species;

namespace Gullcrest.ArtForge.Enemies;

/// <summary>Who lives in each world. Entry 0 is the world boss; the common enemies appear everywhere.</summary>
public static class EnemyRoster
{
    /// <summary>
    /// Used as Body, which colours the face and hands of the deckhand pirate and the storm sailor,
    /// and the head, arms and legs of the barrel pirate. Pirates take their clothes from Belly and
    /// Accent instead.
    /// </summary>
    private static readonly Tone Skin = Tone.Of(Ink.Skin);
    /// <summary>
    /// A change here recolours the faces and hands of the smuggler, the cinder buccaneer and the
    /// river pirate together; the Frost Jarl and the fjord raider carry their own skin tone inline.
    /// </summary>
    private static readonly Tone Tan = Tone.Of("#d99a6c");
    /// <summary>
    /// As the Body of a skeleton this is not the colour that gets painted, because Folk.Pirate
    /// swaps in Materials.Bone for that species. As Belly it does show, for example on the
    /// underside of the ice fish and in the skirt of the frost jelly.
    /// </summary>
    private static readonly Tone White = Tone.Of(Ink.White);
    /// <summary>
    /// Belly is a required position of the record, so crabs, octopuses and starfish pass a tone for
    /// it although their drawings take their tones from Body and Accent. On a fish it fills the
    /// underside, and on the puffer fish it colours the spikes as well.
    /// </summary>
    private static readonly Tone Cream = Tone.Of("#fff0c8");
    /// <summary>
    /// Serves the storm sailor twice: as Belly, whose Dark shade colours the legs and whose Light
    /// shade fills the shirt front, and as HatTone for the cap.
    /// </summary>
    private static readonly Tone Navy = Tone.Of("#3d4f8a");
    /// <summary>
    /// The position decides the job: as Body it is the Crab King's shell, as Accent the deckhand's
    /// coat and the shore crab's spots, and as HatTone the colour handed to the bandanas of the
    /// deckhand and the barrel pirate.
    /// </summary>
    private static readonly Tone Red = Tone.Of("#e8453c");
    /// <summary>
    /// As Accent it colours the puffer fish's tail and fins and the puffin's beak and feet; as Body
    /// it colours the clown fish, the beach starfish and the shore crab.
    /// </summary>
    private static readonly Tone Orange = Tone.Of("#ff8a3d");

    /// <summary>
    /// Builds a new list on each call from the arm matching t.Index, 0 to 9, and throws for any
    /// other index, so a further world needs its own arm. In each arm the first entry, and no
    /// other, sets Boss, which makes EnemyArt.Render draw it at full size with burst and crown;
    /// keep flag and position in step when reordering. A few creatures take t.Second as Accent and
    /// so follow the theme, such as the Delta Anaconda. HatTone reaches beyond hats: the Frost
    /// Jarl's goes to both his crown and his beard.
    /// </summary>
    public static IReadOnlyList<Creature> ForWorld(WorldTheme t) => t.Index switch
    {
        0 => [
            new("Crab King of the Bay", Crab, Red, Cream, t.Second) { Eyes = EyeStyle.Angry, Mouth = MouthStyle.Fangs, Boss = true },
            new("puffer fish", Fish, Tone.Of("#ffd24a"), Cream, Orange) { Marks = Marks.Spikes, Mouth = MouthStyle.Shout },
            new("deckhand pirate", Pirate, Skin, Tone.Of("#4aa3df"), Red) { Hat = Hat.Bandana, HatTone = Red, Marks = Marks.Patch },
            new("beach starfish", Starfish, Orange, Cream, t.Second) { Mouth = MouthStyle.Smile },
            new("harbour jelly", Jelly, Tone.Of("#ff9ecf"), Tone.Of("#ffd1e6"), Tone.Of("#c77dff")) { Mouth = MouthStyle.Smirk },
            new("bay turtle", Turtle, Tone.Of("#5fb85a"), Tone.Of("#b9e07a"), Tone.Of("#3f8f45")) { Eyes = EyeStyle.Sleepy, Mouth = MouthStyle.Smile },
        ],
        1 => [
            new("Reef Queen octopus", Octopus, Tone.Of("#ff6f91"), Cream, t.Second) { Eyes = EyeStyle.Angry, Mouth = MouthStyle.Fangs, Boss = true },
            new("clown fish", Fish, Orange, Cream, Tone.Of("#ff5a2a")) { Marks = Marks.Stripes },
            new("reef crab", Crab, Tone.Of("#8a6cff"), Cream, t.Second) { Eyes = EyeStyle.Angry },
            new("coral starfish", Starfish, Tone.Of("#ff6f91"), Cream, Tone.Of("#ffe14d")) { Eyes = EyeStyle.Happy, Mouth = MouthStyle.Grin },
            new("sea-glass jelly", Jelly, Tone.Of("#5fe0d5"), Tone.Of("#c9fff6"), Tone.Of("#ff9ecf")),
            new("reef turtle", Turtle, Tone.Of("#2fb5a3"), Tone.Of("#f5d58a"), Tone.Of("#1d8f80")) { Mouth = MouthStyle.Smirk },
        ],
        2 => [
            new("Fog Serpent", Serpent, Tone.Of("#8aa7b5"), Tone.Of("#e6ecef"), Tone.Of("#e4d36b")) { Eyes = EyeStyle.Glow, Glow = Colour.Hex("#fff27a"), Mouth = MouthStyle.Fangs, Boss = true },
            new("lantern fish", Fish, Tone.Of("#6f8fa3"), Tone.Of("#d5e2e8"), Tone.Of("#e4d36b")) { Marks = Marks.Lure, Mouth = MouthStyle.Teeth },
            new("smuggler", Pirate, Tan, Tone.Of("#6d7b6f"), Tone.Of("#8c6d5a")) { Hat = Hat.Bowler, HatTone = Tone.Of("#4a4f58"), Marks = Marks.Beard, Mouth = MouthStyle.Smirk },
            new("mist jelly", Jelly, Tone.Of("#c9d6df"), Tone.Of("#f1f5f6"), Tone.Of("#7fb7c9")) { Eyes = EyeStyle.Sleepy, Mouth = MouthStyle.Frown },
            new("grey octopus", Octopus, Tone.Of("#9a9fb0"), Cream, Tone.Of("#c4b3a3")),
            new("rock crab", Crab, Tone.Of("#a58b74"), Cream, Tone.Of("#6d5a4b")) { Eyes = EyeStyle.Sleepy, Mouth = MouthStyle.Frown },
        ],
        3 => [
            new("Thunder Shark", Shark, Tone.Of("#5f7cff"), White, Tone.Of("#ffe14d")) { Eyes = EyeStyle.Angry, Marks = Marks.Stripes, Boss = true },
            new("storm eel", Serpent, Tone.Of("#4c5a70"), Tone.Of("#9ab0c8"), Tone.Of("#ffe14d")) { Eyes = EyeStyle.Angry },
            new("spark jelly", Jelly, Tone.Of("#ffe14d"), Tone.Of("#fff5b0"), Tone.Of("#5f7cff")) { Eyes = EyeStyle.Angry, Mouth = MouthStyle.Fangs },
            new("storm sailor", Pirate, Skin, Navy, Tone.Of("#4f6d9a")) { Hat = Hat.Cap, HatTone = Navy, Marks = Marks.Hook, Mouth = MouthStyle.Shout },
            new("thunder fish", Fish, Tone.Of("#7b8cff"), Tone.Of("#dfe4ff"), Tone.Of("#ffe14d")) { Eyes = EyeStyle.Angry, Mouth = MouthStyle.Teeth },
            new("gale crab", Crab, Tone.Of("#4f6d9a"), Cream, Tone.Of("#ffe14d")) { Eyes = EyeStyle.Angry },
        ],
        4 => [
            new("Frost Jarl", Pirate, Tone.Of("#f0d4c0"), Tone.Of("#6f86d6"), Tone.Of("#8fe3ff")) { Eyes = EyeStyle.Angry, Marks = Marks.Beard, HatTone = Tone.Of("#f2c46a"), Mouth = MouthStyle.Shout, Boss = true },
            new("ice fish", Fish, Tone.Of("#8fe3ff"), White, Tone.Of("#6f86d6")) { Marks = Marks.Spots },
            new("snow crab", Crab, Tone.Of("#eef7ff"), Cream, Tone.Of("#8fe3ff")) { Eyes = EyeStyle.Sleepy },
            new("frost jelly", Jelly, Tone.Of("#bfefff"), White, Tone.Of("#6f86d6")) { Eyes = EyeStyle.Happy, Mouth = MouthStyle.Smile },
            new("puffin", Bird, Tone.Of("#3a3f58"), White, Orange),
            new("fjord raider", Pirate, Tone.Of("#f0d4c0"), Tone.Of("#8c5a3c"), Tone.Of("#6f86d6")) { Hat = Hat.Horned, HatTone = Tone.Of("#9aa4ad"), Marks = Marks.Beard },
        ],
        5 => [
            new("Magma Turtle", Turtle, Tone.Of("#4a3440"), Tone.Of("#c9806a"), Tone.Of("#ff7a1f")) { Eyes = EyeStyle.Glow, Glow = Colour.Hex("#ffd23f"), Mouth = MouthStyle.Fangs, Boss = true },
            new("lava crab", Crab, Tone.Of("#ff7a1f"), Tone.Of("#ffd9a0"), Tone.Of("#a83a3a")) { Eyes = EyeStyle.Angry, Mouth = MouthStyle.Fangs },
            new("ember fish", Fish, Tone.Of("#ff5a2a"), Tone.Of("#ffd23f"), Tone.Of("#ffd23f")) { Marks = Marks.Spikes, Eyes = EyeStyle.Angry },
            new("cinder buccaneer", Pirate, Tan, Tone.Of("#6a2a2e"), Tone.Of("#a83a3a")) { Hat = Hat.Tricorne, HatTone = Tone.Of("#3d2a2e"), Marks = Marks.Beard, Eyes = EyeStyle.Angry },
            new("magma eel", Serpent, Tone.Of("#a83a3a"), Tone.Of("#ffb347"), Tone.Of("#ffd23f")) { Eyes = EyeStyle.Glow, Glow = Colour.Hex("#ffd23f") },
            new("flame jelly", Jelly, Tone.Of("#ff9a3d"), Tone.Of("#ffe08a"), Tone.Of("#ff5a2a")) { Eyes = EyeStyle.Angry, Mouth = MouthStyle.Grin },
        ],
        6 => [
            new("Phantom Captain", Ghost, Tone.Of("#bffff0"), Tone.Of("#8dffd7"), Tone.Of("#5fa8a0")) { Eyes = EyeStyle.Glow, Glow = Colour.Hex("#8dffd7"), Mouth = MouthStyle.Shout, Boss = true },
            new("skeleton deckhand", Skeleton, White, Tone.Of("#35504f"), Tone.Of("#4f6e6d")) { Hat = Hat.Bandana, HatTone = Tone.Of("#7a3a5a"), Glow = Colour.Hex("#8dffd7") },
            new("ghost jelly", Jelly, Tone.Of("#b59cff"), Tone.Of("#e6dcff"), Tone.Of("#8dffd7")) { Eyes = EyeStyle.Glow, Mouth = MouthStyle.Shout },
            new("wraith fish", Fish, Tone.Of("#8dffd7"), Tone.Of("#e6fff8"), Tone.Of("#b59cff")) { Eyes = EyeStyle.Glow, Glow = Colour.Hex("#ffffff"), Mouth = MouthStyle.Teeth },
            new("wisp octopus", Octopus, Tone.Of("#b59cff"), Cream, Tone.Of("#8dffd7")) { Eyes = EyeStyle.Glow, Mouth = MouthStyle.Shout },
            new("spectre sailor", Ghost, Tone.Of("#e6f5ff"), Tone.Of("#b6d8e6"), Tone.Of("#7fa8b8")) { Eyes = EyeStyle.Glow, Hat = Hat.Tricorne, HatTone = Tone.Of("#7fa8b8"), Mouth = MouthStyle.Frown },
        ],
        7 => [
            new("Delta Anaconda", Serpent, Tone.Of("#3f9a45"), Tone.Of("#f2e27a"), t.Second) { Eyes = EyeStyle.Angry, Mouth = MouthStyle.Fangs, Boss = true },
            new("piranha", Fish, Tone.Of("#e8453c"), Tone.Of("#ffd27a"), Tone.Of("#9a2a2a")) { Eyes = EyeStyle.Angry, Mouth = MouthStyle.Teeth },
            new("river pirate", Pirate, Tan, Tone.Of("#e8d27a"), Tone.Of("#3f9a45")) { Hat = Hat.Straw, HatTone = Red, Mouth = MouthStyle.Grin },
            new("jungle parrot", Bird, Tone.Of("#e8453c"), Tone.Of("#ffd24a"), Tone.Of("#ffb02e")) { Mouth = MouthStyle.Smile },
            new("mud turtle", Turtle, Tone.Of("#8a6a3a"), Tone.Of("#c9b27a"), Tone.Of("#5c8a3a")) { Eyes = EyeStyle.Sleepy },
            new("vine octopus", Octopus, Tone.Of("#7ccf5a"), Cream, Tone.Of("#ffb02e")) { Mouth = MouthStyle.Smirk },
        ],
        8 => [
            new("Drowned King", Skeleton, White, Tone.Of("#2f7a6a"), Tone.Of("#48c7a8")) { Glow = Colour.Hex("#48ffd0"), Boss = true },
            new("temple starfish", Starfish, Tone.Of("#d98a3d"), Cream, Tone.Of("#48c7a8")) { Eyes = EyeStyle.Sleepy, Mouth = MouthStyle.Frown },
            new("hermit crab", Crab, Tone.Of("#e6d2a8"), Cream, Tone.Of("#b06ad9")) { Mouth = MouthStyle.Smile },
            new("ruin jelly", Jelly, Tone.Of("#b06ad9"), Tone.Of("#e6c8ff"), Tone.Of("#48c7a8")),
            new("column eel", Serpent, Tone.Of("#48c7a8"), Tone.Of("#e6f5d0"), Tone.Of("#d98a3d")),
            new("gilded fish", Fish, Tone.Of("#ffc933"), Cream, Tone.Of("#d98a3d")) { Marks = Marks.Spots, Mouth = MouthStyle.Smirk },
        ],
        9 => [
            new("The Kraken", Octopus, Tone.Of("#a8325a"), Cream, Tone.Of("#ff4f7a")) { Eyes = EyeStyle.Glow, Glow = Colour.Hex("#ffe14d"), Mouth = MouthStyle.Teeth, Boss = true },
            new("angler fish", Fish, Tone.Of("#5b3b7a"), Tone.Of("#a58bc9"), Tone.Of("#3fe0c5")) { Marks = Marks.Lure, Glow = Colour.Hex("#3fe0c5"), Mouth = MouthStyle.Teeth },
            new("abyss shark", Shark, Tone.Of("#3b3f7a"), Tone.Of("#b7b9e6"), Tone.Of("#ff4f7a")) { Eyes = EyeStyle.Glow, Glow = Colour.Hex("#ff4f7a") },
            new("deep jelly", Jelly, Tone.Of("#3fe0c5"), Tone.Of("#b8fff2"), Tone.Of("#7a5cff")) { Eyes = EyeStyle.Glow, Glow = Colour.Hex("#ffffff") },
            new("abyss serpent", Serpent, Tone.Of("#7a5cff"), Tone.Of("#c9bfff"), Tone.Of("#ff4f7a")) { Eyes = EyeStyle.Glow, Glow = Colour.Hex("#3fe0c5") },
            new("bone pirate", Skeleton, White, Tone.Of("#2b2f6e"), Tone.Of("#4a2b77")) { Hat = Hat.Tricorne, HatTone = Tone.Of("#2a1f45"), Glow = Colour.Hex("#ff4f7a") },
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(t), t.Index, "There is no roster for this world."),
    };

    /// <summary>
    /// Static fields initialise in the order they are written, so this list has to stay below the
    /// tones it uses; above them it would pick up their default values. It is built once and takes
    /// no WorldTheme, so its colours do not vary by world, and none of its entries is a boss. The
    /// mimic gets its wood and gold from Materials, so of its own tones only Belly, for the legs,
    /// reaches the drawing, along with Glow for the eyes.
    /// </summary>
    public static readonly IReadOnlyList<Creature> Common =
    [
        new("treasure chest mimic (the chest enemy)", Mimic, Tone.Of("#b36b3a"), Tone.Of("#8a4a2a"), Tone.Of(Ink.Gold)) { Glow = Colour.Hex("#ffe14d") },
        new("shore crab", Crab, Orange, Cream, Red) { Mouth = MouthStyle.Smile },
        new("greedy seagull", Bird, White, White, Tone.Of("#ffb02e")) { Eyes = EyeStyle.Angry },
        new("barrel pirate", Barrel, Skin, Cream, Red) { Hat = Hat.Bandana, HatTone = Red, Mouth = MouthStyle.Grin },
    ];
}
