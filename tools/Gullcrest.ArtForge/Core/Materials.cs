namespace Gullcrest.ArtForge.Core;

/// <summary>Tones of the materials that recur everywhere, so wood, gold and steel look the same on every picture.</summary>
public static class Materials
{
    public static readonly Tone Gold = Tone.Of(Ink.Gold);
    public static readonly Tone Wood = Tone.Of("#a8673a");
    public static readonly Tone Steel = Tone.Of("#dfe7ee");
    public static readonly Tone Iron = Tone.Of("#6d7580");
    public static readonly Tone Leather = Tone.Of("#3d2a22");
    public static readonly Tone Paper = Tone.Of("#f3e2b5");
    public static readonly Tone Glass = Tone.Of("#8fe3ff");
    public static readonly Tone Stone = Tone.Of("#b8b0a3");
    public static readonly Tone Bone = Tone.Of("#f3ead2");
}
