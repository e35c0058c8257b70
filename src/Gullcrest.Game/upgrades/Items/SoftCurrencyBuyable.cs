using Gullcrest.Game.Core.SaveData;

namespace Gullcrest.Game.Upgrades.Items;

/// <summary>A levelled item bought with gold; its level lives in the adventure record under its id.</summary>
public abstract class SoftCurrencyBuyable
{
    public string id = "";

    private AdventureDataManager? adventureDataManager;

    public event Action? OnLevelChanged;

    public int Level => adventureDataManager?.Data.softCurrencyBuyableLevels!.GetValueOrDefault(id) ?? 0;

    public virtual void Initialize(AdventureDataManager manager)
    {
        adventureDataManager = manager;
        OnLevelChanged?.Invoke();
    }

    /// <summary>Drops what an earlier scene attached.</summary>
    public virtual void Terminate() => OnLevelChanged = null;
}

/// <summary>The captain, whose levels raise the tap damage.</summary>
public sealed class Captain : SoftCurrencyBuyable;

/// <summary>A crew member, whose levels raise the crew's damage per second.</summary>
public sealed class CrewMember : SoftCurrencyBuyable;

/// <summary>A skill the player fires for a while, then waits for it to cool down.</summary>
public sealed class ActiveSkill : SoftCurrencyBuyable;
