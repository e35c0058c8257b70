using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Music;

namespace Gullcrest.SoundForge.Recipes;

/// <summary>A music loop, mono at half rate: plenty for music and half the size.</summary>
public abstract class LoopRecipe : IClipRecipe
{
    public const int SampleRate = 22050;

    public ClipKind Kind => ClipKind.Loop;

    public Clip Render() => Clip.Mono(Compose().RenderLoop(SampleRate));

    public abstract Score Compose();
}
