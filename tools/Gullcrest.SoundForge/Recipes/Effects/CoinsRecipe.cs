using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>A handful of gold won: coins pour onto a pile, many clinks thick at first then thinning.</summary>
public sealed class CoinsRecipe : EffectRecipe
{
    private const int CoinCount = 16;
    private const double PourSeconds = 0.8;
    private const int Seed = 17;

    protected override ISound Compose()
    {
        var random = new SeededRandom(Seed);
        var mix = new Mix();
        for (var i = 0; i < CoinCount; i++)
        {
            // Squaring bunches the clinks towards the start, as a pour does.
            var at = Math.Pow(random.NextUnit(), 2) * PourSeconds;
            mix.Add(CoinClink.Ring(random.Range(0.9, 1.18)), at, random.Range(0.35, 1.0) * (1 - 0.5 * at / PourSeconds));
        }
        mix.Add(new Noise(Adsr.Percussive(0.01, PourSeconds), 0, Seed) { Filters = [FilterSettings.HighPass(6000)] }, 0, 0.08);
        return mix;
    }
}
