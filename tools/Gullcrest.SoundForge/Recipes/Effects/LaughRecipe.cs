using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>
/// A cartoon pirate's "har har harrr": each syllable is a breathy "h", an open "a" whose pitch
/// falls, and a growled, rolled "r". The last one is drawn out.
/// </summary>
public sealed class LaughRecipe : EffectRecipe
{
    private sealed record Syllable(double At, double PitchHz, double Length, double Loudness);

    private static readonly Syllable[] Laugh =
    [
        new(At: 0.00, PitchHz: 165, Length: 0.22, Loudness: 0.85),
        new(At: 0.36, PitchHz: 155, Length: 0.22, Loudness: 1.0),
        new(At: 0.72, PitchHz: 145, Length: 0.48, Loudness: 1.0),
    ];

    private const double BreathSeconds = 0.06;
    private const int Seed = 13;

    protected override ISound Compose() => new FormantVoice(Laugh.SelectMany(Frames).ToList(), Seed);

    private static IEnumerable<VoiceFrame> Frames(Syllable s)
    {
        var voiced = s.At + BreathSeconds;
        var end = voiced + s.Length;
        // "h": breath through the open mouth, no buzz yet.
        yield return new VoiceFrame(s.At, s.PitchHz, Vowel.Ah, Voicing: 0, Breath: 0.2, Loudness: 0);
        yield return new VoiceFrame(voiced - 0.01, s.PitchHz, Vowel.Ah, Voicing: 0, Breath: 0.8, Loudness: 0.5 * s.Loudness);
        // "a": the throat joins in high and the pitch falls through the vowel.
        yield return new VoiceFrame(voiced + 0.02, s.PitchHz * 1.12, Vowel.Ah, Voicing: 1, Breath: 0.25, Loudness: s.Loudness);
        yield return new VoiceFrame(voiced + 0.55 * s.Length, s.PitchHz, Vowel.Aw, Voicing: 1, Breath: 0.15, Loudness: s.Loudness);
        // "r": the mouth closes towards "r" and the tongue rolls.
        yield return new VoiceFrame(voiced + 0.8 * s.Length, s.PitchHz * 0.88, Vowel.R, Voicing: 0.9, Breath: 0.1, Loudness: 0.8 * s.Loudness, Trill: 0.7);
        yield return new VoiceFrame(end, s.PitchHz * 0.8, Vowel.R, Voicing: 0.6, Breath: 0.05, Loudness: 0, Trill: 0.7);
    }
}
