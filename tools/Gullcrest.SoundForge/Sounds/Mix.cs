/*
 * Layers sounds into one buffer: Add only records each part, and Render does the work, so parts
 * can be added until then.
 */
using System.Collections;
using Gullcrest.SoundForge.Dsp;

namespace Gullcrest.SoundForge.Sounds;

public sealed record PlacedSound(ISound Sound, double At, double Gain);

/// <summary>
/// Sounds laid out in time, written as a list: <c>new Mix { { thump, 0 }, { crack, 0.01, 0.5 } }</c>
/// (sound, start in seconds, gain).
/// </summary>
public sealed class Mix : ISound, IEnumerable<PlacedSound>
{
    private readonly List<PlacedSound> parts = [];

    public void Add(ISound sound, double at = 0, double gain = 1)
    {
        if (at < 0) throw new ArgumentOutOfRangeException(nameof(at), at, "A sound cannot start before the mix does.");
        parts.Add(new PlacedSound(sound, at, gain));
    }

    public AudioBuffer Render(int sampleRate)
    {
        // The list is read twice below, so ToList keeps each part from being rendered twice.
        var rendered = parts
            .Select(p => (Offset: (int)Math.Round(p.At * sampleRate), Buffer: p.Sound.Render(sampleRate), p.Gain))
            .ToList();
        // The latest end sets the length, not the last part added; Max would throw on an empty
        // list, so an empty mix gets zero samples.
        var length = rendered.Count == 0 ? 0 : rendered.Max(r => r.Offset + r.Buffer.Length);
        var mix = new AudioBuffer(sampleRate, new double[length]);
        foreach (var (offset, buffer, gain) in rendered) mix.MixIn(buffer, offset, gain);
        return mix;
    }

    public IEnumerator<PlacedSound> GetEnumerator() => parts.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
