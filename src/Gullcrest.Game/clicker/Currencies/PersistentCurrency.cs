namespace Gullcrest.Game.Clicker.Currencies;

/// <summary>A currency that survives world resets, saved under its id.</summary>
public sealed class PersistentCurrency
{
    public PersistentCurrency(string id) => this.id = id;

    public readonly string id;
}
