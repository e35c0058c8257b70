/*
 * Defines the hireable crew as fixed data: a private palette of tones, then one list that combines
 * them with hats, hair, gear and faces. Nothing is drawn here; each entry is an immutable
 * CrewMember for drawing code to read. Static fields initialise from top to bottom, so the palette
 * has to stay above the list. A tone declared below it would still be all zeros, which is black,
 * when the entries copy it.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Characters;

/// <summary>The thirty crew members in shop order.</summary>
public static class CrewRoster
{
    /// <summary>
    /// Light, Tan, Brown, Deep and Pale serve as skin in the list. Tone.Of derives the other two
    /// shades from the base: #f6c59a mixed 45% towards the cream tint gives the highlight #fadbb8,
    /// and 33% towards the purple tint gives the shadow #b88f82.
    /// </summary>
    private static readonly Tone Light = Tone.Of("#f6c59a");
    private static readonly Tone Tan = Tone.Of("#d99a6c");
    private static readonly Tone Brown = Tone.Of("#a8693f");
    private static readonly Tone Deep = Tone.Of("#7a4a2c");
    private static readonly Tone Pale = Tone.Of("#ffe0c8");
    /// <summary>
    /// From here the tones are for clothes and hats. CrewGear writes this same hex out itself for
    /// the parrot and the map's line, so a change here does not reach them.
    /// </summary>
    private static readonly Tone Red = Tone.Of("#e8453c");
    private static readonly Tone Blue = Tone.Of("#4aa3df");
    private static readonly Tone Navy = Tone.Of("#3d4f8a");
    private static readonly Tone Green = Tone.Of("#5fb85a");
    private static readonly Tone Purple = Tone.Of("#8a5cc9");
    private static readonly Tone Orange = Tone.Of("#ff8a3d");
    private static readonly Tone Yellow = Tone.Of("#ffd24a");
    private static readonly Tone Teal = Tone.Of("#2fb5a3");
    private static readonly Tone Grey = Tone.Of("#8d96a0");
    private static readonly Tone Black = Tone.Of("#3a3340");
    /// <summary>
    /// Takes its base from Ink.White, so it follows that colour. The base is already lighter than
    /// the highlight tint, so the highlight comes out as #fffaea, slightly creamier than the base
    /// #fffdf6 instead of brighter.
    /// </summary>
    private static readonly Tone White = Tone.Of(Ink.White);
    /// <summary>
    /// Used for clothes, a hat and hair alike, so a change shows on the carpenter, the brewer, the
    /// fiddler and the sailmaker.
    /// </summary>
    private static readonly Tone Brownish = Tone.Of("#8c5a3c");
    private static readonly Tone Blond = Tone.Of("#f2cf6b");
    private static readonly Tone Ginger = Tone.Of("#d9652b");
    /// <summary>
    /// Kept apart from Grey, which colours cloth, so that hair and clothes can be tuned separately.
    /// </summary>
    private static readonly Tone GreyHair = Tone.Of("#c9c6c0");
    private static readonly Tone DarkHair = Tone.Of("#3a2a22");

    /// <summary>
    /// The positional values are role, skin, clothes, hat and hat tone, and the braces set only
    /// what differs from the defaults in CrewMember. The deckhand sets just a shirt, so he keeps
    /// short #6b3d22 hair, round eyes, a smile and empty gear slots. A hat tone is required even
    /// with Hat.None, and those entries repeat the clothes tone. The position in the list is the
    /// shop order, so inserting an entry shifts the index of all that follow.
    /// </summary>
    public static readonly IReadOnlyList<CrewMember> All =
    [
        new("deckhand", Light, Blue, Hat.Bandana, Red) { Shirt = Shirt.Stripes },
        new("cook", Tan, White, Hat.Chef, White) { Shirt = Shirt.Apron, Gear = Gear.Ladle, Whiskers = Whiskers.Moustache, Mouth = MouthStyle.Grin },
        new("gunner", Brown, Navy, Hat.Beanie, Red) { Gear = Gear.Cannonball, Whiskers = Whiskers.Stubble, Eyes = EyeStyle.Angry },
        new("navigator", Pale, Teal, Hat.Tricorne, Navy) { Gear = Gear.Compass, Hair = Hair.Ponytail, HairTone = Blond },
        new("parrot keeper", Tan, Green, Hat.Headband, Yellow) { Gear = Gear.Parrot, Hair = Hair.Curly, HairTone = DarkHair, Mouth = MouthStyle.Grin },
        new("lookout", Light, Orange, Hat.Cap, Navy) { Gear = Gear.Spyglass, Hair = Hair.Spiky, HairTone = Ginger },
        new("quartermaster", Deep, Purple, Hat.Bowler, Black) { Shirt = Shirt.Vest, Gear = Gear.CoinBag, Whiskers = Whiskers.Moustache },
        new("bosun", Tan, Red, Hat.None, Red) { Hair = Hair.None, Whiskers = Whiskers.Beard, HairTone = DarkHair, Gear = Gear.Earring, Eyes = EyeStyle.Angry, Mouth = MouthStyle.Frown },
        new("carpenter", Light, Brownish, Hat.Beanie, Green) { Shirt = Shirt.Apron, Gear = Gear.Hammer, Whiskers = Whiskers.Beard, HairTone = Ginger },
        new("ship's surgeon", Pale, White, Hat.Cap, White) { Gear = Gear.Bandage, Extra = Gear.Monocle, Hair = Hair.Short, HairTone = GreyHair, Mouth = MouthStyle.Smirk },
        new("cabin boy", Light, Yellow, Hat.Straw, Red) { Shirt = Shirt.Stripes, Hair = Hair.Spiky, HairTone = Blond, Mouth = MouthStyle.Grin, Eyes = EyeStyle.Happy },
        new("powder monkey", Brown, Grey, Hat.Bandana, Orange) { Gear = Gear.Bottle, Hair = Hair.Curly, HairTone = DarkHair, Mouth = MouthStyle.Shout },
        new("helmsman", Tan, Navy, Hat.Cap, Navy) { Whiskers = Whiskers.Beard, HairTone = GreyHair, Gear = Gear.Pipe },
        new("rigger", Light, Red, Hat.Headband, Blue) { Shirt = Shirt.Stripes, Hair = Hair.Long, HairTone = DarkHair },
        new("cartographer", Pale, Green, Hat.Feathered, Purple) { Gear = Gear.Map, Hair = Hair.Long, HairTone = Ginger, Mouth = MouthStyle.Smirk },
        new("fisherman", Tan, Yellow, Hat.Beanie, Blue) { Gear = Gear.Fish, Whiskers = Whiskers.Stubble, Eyes = EyeStyle.Sleepy },
        new("fiddler", Light, Purple, Hat.Bowler, Red) { Gear = Gear.Fiddle, Shirt = Shirt.Vest, Hair = Hair.Curly, HairTone = Brownish, Eyes = EyeStyle.Happy },
        new("treasurer", Deep, Yellow, Hat.Turban, Purple) { Gear = Gear.CoinBag, Extra = Gear.Earring, Whiskers = Whiskers.Moustache, Mouth = MouthStyle.Grin },
        new("diver", Pale, Teal, Hat.None, Teal) { Extra = Gear.Goggles, Hair = Hair.Spiky, HairTone = DarkHair, Mouth = MouthStyle.Grin },
        new("harpooner", Brown, Blue, Hat.Beanie, Grey) { Gear = Gear.Harpoon, Whiskers = Whiskers.Beard, HairTone = DarkHair, Eyes = EyeStyle.Angry },
        new("cannoneer", Tan, Red, Hat.Tricorne, Black) { Gear = Gear.Cannonball, Patch = true, Whiskers = Whiskers.Moustache, Mouth = MouthStyle.Grin },
        new("swabbie", Light, Blue, Hat.Bandana, Yellow) { Gear = Gear.Mop, Shirt = Shirt.Stripes, Eyes = EyeStyle.Sleepy, Mouth = MouthStyle.Frown },
        new("sailmaker", Pale, Orange, Hat.Straw, Green) { Hair = Hair.Ponytail, HairTone = Brownish, Shirt = Shirt.Apron, Gear = Gear.Map },
        new("blacksmith", Deep, Grey, Hat.None, Grey) { Hair = Hair.Short, HairTone = DarkHair, Shirt = Shirt.Apron, Gear = Gear.Hammer, Extra = Gear.Goggles, Whiskers = Whiskers.Stubble },
        new("fortune teller", Tan, Purple, Hat.Turban, Teal) { Gear = Gear.CrystalBall, Extra = Gear.Earring, Hair = Hair.Long, HairTone = DarkHair, Eyes = EyeStyle.Sleepy, Mouth = MouthStyle.Smirk },
        new("brewer", Light, Green, Hat.Bowler, Brownish) { Gear = Gear.Bottle, Whiskers = Whiskers.Beard, HairTone = Ginger, Shirt = Shirt.Apron, Mouth = MouthStyle.Grin },
        new("first mate", Brown, Red, Hat.Tricorne, Navy) { Shirt = Shirt.Vest, Gear = Gear.Hook, Whiskers = Whiskers.Stubble, Eyes = EyeStyle.Angry, Mouth = MouthStyle.Smirk },
        new("old salt", Pale, Navy, Hat.Cap, Navy) { Gear = Gear.Pipe, Whiskers = Whiskers.Beard, HairTone = GreyHair, Eyes = EyeStyle.Sleepy },
        new("shanty singer", Tan, Orange, Hat.Feathered, Red) { Gear = Gear.Fiddle, Hair = Hair.Curly, HairTone = Ginger, Mouth = MouthStyle.Shout, Eyes = EyeStyle.Happy },
        new("bird whisperer", Deep, Teal, Hat.Straw, Yellow) { Gear = Gear.Parrot, Extra = Gear.Earring, Hair = Hair.Ponytail, HairTone = DarkHair, Mouth = MouthStyle.Smile },
    ];
}
