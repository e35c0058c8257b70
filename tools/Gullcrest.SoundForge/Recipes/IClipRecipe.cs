using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Recipes;

public enum ClipKind
{
    /// <summary>Played once: starts and ends on silence.</summary>
    Effect,

    /// <summary>Played round and round: its end runs straight into its start.</summary>
    Loop,
}

/// <summary>How one clip is made. Rendering is deterministic: the same recipe gives the same samples.</summary>
public interface IClipRecipe
{
    ClipKind Kind { get; }
    Clip Render();
}
