using Gullcrest.SoundForge.Music;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>Something collected: a short two-note blip upwards, a fourth apart.</summary>
public sealed class PickUpRecipe : EffectRecipe
{
    protected override ISound Compose() => new Mix
    {
        { Chiptune.Voice.Play(new Note(Pitch.Hz("B5"), 0.05, 1)), 0, 0.8 },
        { Chiptune.Voice.Play(new Note(Pitch.Hz("E6"), 0.12, 1)), 0.055 },
        { new Chime(Pitch.Hz("E7"), Chiptune.Sparkle), 0.06, 0.2 },
    };
}
