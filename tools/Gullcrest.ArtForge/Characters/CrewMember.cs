/*
 * Holds one crew member's look as immutable data for drawing code such as CrewGear to read; the
 * enums name the choices.
 */
using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Characters;

public enum Hair { None, Short, Long, Curly, Ponytail, Spiky }

public enum Whiskers { None, Beard, Moustache, Stubble }

public enum Shirt { Plain, Stripes, Vest, Apron }

/// <summary>
/// None comes first so that an unset slot, value 0, means no item.
/// </summary>
public enum Gear { None, Parrot, Pipe, Earring, Spyglass, Ladle, Cannonball, Map, Hook, Fiddle, Harpoon, Hammer, Bottle, Compass, CoinBag, CrystalBall, Fish, Mop, Monocle, Goggles, Bandage }

/// <summary>One hireable crew member: the shared bust with its own colours, hat, hair and gear.</summary>
public sealed record CrewMember(string Role, Tone Skin, Tone Clothes, Hat Hat, Tone HatTone)
{
    public Hair Hair { get; init; } = Hair.Short;
    public Tone HairTone { get; init; } = Tone.Of("#6b3d22");
    public Whiskers Whiskers { get; init; }
    public Shirt Shirt { get; init; }
    public Gear Gear { get; init; }
    public Gear Extra { get; init; }
    public EyeStyle Eyes { get; init; } = EyeStyle.Round;
    public MouthStyle Mouth { get; init; } = MouthStyle.Smile;
    public bool Patch { get; init; }

    /// <summary>
    /// Checks both slots, so asking for None gives true when either is empty.
    /// </summary>
    public bool Wears(Gear gear) => Gear == gear || Extra == gear;
}
