using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Sounds;

/// <summary>Anything that can be rendered: a tone, a noise burst, a mix of other sounds.</summary>
public interface ISound
{
    AudioBuffer Render(int sampleRate);
}
