using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Music;

/// <summary>A struck instrument (marimba, bells): every note rings out whatever its written length.</summary>
public sealed record ChimeInstrument(IReadOnlyList<Partial> Partials) : IInstrument
{
    public ISound Play(Note note) => new Chime(note.Frequency, Partials) { Gain = note.Velocity };
}
