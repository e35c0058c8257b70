using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Fame;

/// <summary>Queues fame from bosses, levels and crew, and turns it into the prestige currency at a world reset.</summary>
public sealed class ClickerPlayerFameGain : IService
{
    public void Initialice()
    {
    }

    public void ConvertQueuedFameToPersistentCurrency()
    {
    }
}
