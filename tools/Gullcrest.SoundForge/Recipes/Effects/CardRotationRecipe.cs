using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>A treasure card turning over: an airy whoosh that rises and falls, ending in a paper flick.</summary>
public sealed class CardRotationRecipe : EffectRecipe
{
    private const double TurnSeconds = 0.34;

    private static readonly Curve WhooshCentre = Curve.Through((0, 600), (TurnSeconds * 0.6, 3500), (TurnSeconds, 1200));

    protected override ISound Compose() => new Mix
    {
        {
            new Noise(new Adsr(Attack: TurnSeconds * 0.55, Decay: TurnSeconds * 0.45, Sustain: 0, Release: 0), 0, Seed: 29)
            {
                Filters = [FilterSettings.BandPass(WhooshCentre, 1.5)],
            },
            0, 1.0
        },
        { new Noise(Adsr.Percussive(0.0003, 0.012), 0, Seed: 31) { Filters = [FilterSettings.HighPass(3000)] }, TurnSeconds - 0.02, 0.5 },
    };
}
