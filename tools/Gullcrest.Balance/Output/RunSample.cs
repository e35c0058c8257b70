namespace Gullcrest.Balance.Output;

/// <summary>The state of a run at one moment of played time; fame counts the fame kept and the fame queued.</summary>
public sealed record RunSample(double Seconds, int WorldLevel, double Gold, double Dps, double TapDamage, double Fame, double Gems,
    int Resets, int Purchases);
