using Gullcrest.ArtForge.Core;
using Gullcrest.ArtForge.Parts;

namespace Gullcrest.ArtForge.Enemies;

public enum Species { Fish, Crab, Octopus, Jelly, Shark, Pirate, Skeleton, Ghost, Serpent, Turtle, Starfish, Bird, Barrel, Mimic }

[Flags]
public enum Marks { None = 0, Stripes = 1, Lure = 2, Spikes = 4, Spots = 8, Beard = 16, Patch = 32, Hook = 64 }

/// <summary>The look of one enemy: a species drawn with a palette and a few swappable features.</summary>
public sealed record Creature(string Name, Species Species, Tone Body, Tone Belly, Tone Accent)
{
    public EyeStyle Eyes { get; init; } = EyeStyle.Round;
    public MouthStyle Mouth { get; init; } = MouthStyle.Grin;
    public Hat Hat { get; init; } = Hat.None;
    public Tone? HatTone { get; init; }
    public Marks Marks { get; init; }
    public Colour? Glow { get; init; }
    public bool Boss { get; init; }

    public bool Has(Marks mark) => (Marks & mark) != 0;
}

/// <summary>Where a species' head is, so hats and crowns land on it: centre x, top y and width.</summary>
public readonly record struct HeadTop(double X, double Top, double Width, double Tilt = 0);
