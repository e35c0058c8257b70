/*
 * Plays four chiptune notes one after another, then scatters three soft chimes over the last; the
 * inherited Render turns the mix into a mono clip.
 */
using Gullcrest.SoundForge.Music;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>A level bought: a quick rising arpeggio that lands on a held top note with a glitter.</summary>
public sealed class LevelUpRecipe : EffectRecipe
{
    private const double NoteSpacing = 0.07;
    private static readonly string[] Arpeggio = ["C5", "E5", "G5", "C6"];
    private static readonly string[] Glitter = ["G6", "C7", "E7"];

    protected override ISound Compose()
    {
        var mix = new Mix();
        for (var i = 0; i < Arpeggio.Length; i++)
        {
            var last = i == Arpeggio.Length - 1;
            // Earlier notes last exactly until the next begins, since the voice's Articulation is
            // 1.
            var held = last ? 0.3 : NoteSpacing;
            mix.Add(Chiptune.Voice.Play(new Note(Pitch.Hz(Arpeggio[i]), held, 1)), i * NoteSpacing);
        }
        // Start of the top note: 3 * 0.07 = 0.21 s. The glitter is timed from it, at 0.25, 0.30
        // and 0.35 s, and so follows any change to the arpeggio.
        var landing = (Arpeggio.Length - 1) * NoteSpacing;
        for (var i = 0; i < Glitter.Length; i++)
            mix.Add(new Chime(Pitch.Hz(Glitter[i]), Chiptune.Sparkle), landing + 0.04 + i * 0.05, 0.25);
        return mix;
    }
}
