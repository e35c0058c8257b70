using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes;

/// <summary>A short effect, mono at full rate so transients stay crisp.</summary>
public abstract class EffectRecipe : IClipRecipe
{
    public const int SampleRate = 44100;

    public ClipKind Kind => ClipKind.Effect;

    public virtual Clip Render() => Clip.Mono(Compose().Render(SampleRate));

    protected abstract ISound Compose();
}
