using Gullcrest.SoundForge.Dsp;
using Gullcrest.SoundForge.Sounds;

namespace Gullcrest.SoundForge.Recipes.Effects;

/// <summary>
/// A tap on the enemy: a pitched thump gives the weight, a band of noise the impact's crack
/// and a tiny high tick the attack. The four variants differ in weight and brightness; the
/// game detunes them at random on top.
/// </summary>
public sealed class TapHitRecipe(TapHitRecipe.Blow blow) : EffectRecipe
{
    /// <param name="ThumpFromHz">Pitch the thump starts at.</param>
    /// <param name="ThumpToHz">Pitch it drops to within the first 60 ms.</param>
    /// <param name="ThumpDecay">Seconds the thump takes to die away.</param>
    /// <param name="CrackHz">Centre of the noise band: higher sounds like a slap, lower like a punch.</param>
    /// <param name="CrackDecay">Seconds the crack lasts.</param>
    /// <param name="CrackLevel">Crack against thump.</param>
    public sealed record Blow(double ThumpFromHz, double ThumpToHz, double ThumpDecay, double CrackHz, double CrackDecay, double CrackLevel, int Seed);

    public static TapHitRecipe Punch => new(new Blow(ThumpFromHz: 210, ThumpToHz: 65, ThumpDecay: 0.12, CrackHz: 1800, CrackDecay: 0.05, CrackLevel: 0.8, Seed: 1));
    public static TapHitRecipe Slap => new(new Blow(ThumpFromHz: 260, ThumpToHz: 90, ThumpDecay: 0.08, CrackHz: 3200, CrackDecay: 0.035, CrackLevel: 1.1, Seed: 2));
    public static TapHitRecipe Thwack => new(new Blow(ThumpFromHz: 170, ThumpToHz: 55, ThumpDecay: 0.15, CrackHz: 1200, CrackDecay: 0.06, CrackLevel: 0.7, Seed: 3));
    public static TapHitRecipe Knock => new(new Blow(ThumpFromHz: 320, ThumpToHz: 120, ThumpDecay: 0.07, CrackHz: 2400, CrackDecay: 0.03, CrackLevel: 0.9, Seed: 4));

    private const double ThumpDrop = 0.06;

    protected override ISound Compose() => new Mix
    {
        { new Tone(Waveform.Sine, Curve.Glide(blow.ThumpFromHz, blow.ThumpToHz, ThumpDrop), Adsr.Percussive(0.001, blow.ThumpDecay), 0) },
        { new Noise(Adsr.Percussive(0.0005, blow.CrackDecay), 0, blow.Seed) { Filters = [FilterSettings.BandPass(blow.CrackHz, 1.2)] }, 0, blow.CrackLevel },
        { new Noise(Adsr.Percussive(0.0002, 0.004), 0, blow.Seed + 100) { Filters = [FilterSettings.HighPass(4000)] }, 0, 0.4 },
    };
}
