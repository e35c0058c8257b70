namespace Gullcrest.SoundForge.Dsp;

/// <summary>A filter that runs sample by sample and may be retuned while it runs.</summary>
public interface IFilter
{
    void Tune(double cutoff);
    double Process(double input);
}
