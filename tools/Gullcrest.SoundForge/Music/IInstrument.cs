using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Music;

/// <summary>Turns a note into a sound; drums ignore the frequency.</summary>
public interface IInstrument
{
    ISound Play(Note note);
}
