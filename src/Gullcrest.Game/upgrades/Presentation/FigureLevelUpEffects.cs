using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Upgrades.Crew;
using Gullcrest.Game.Upgrades.Items;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>
/// The level-up flash over a figure in the battle when its item gains levels. It binds before its first frame,
/// after the scene's installation has dropped what earlier scenes attached to the items.
/// </summary>
public abstract class FigureLevelUpEffect : Component
{
    /// <summary>The figure the effect plays over; this object when not set.</summary>
    public GameObject? figure;

    private ILevelUpEffectPlayer? effects;

    protected abstract SoftCurrencyBuyable? Item { get; }

    protected override void Start()
    {
        effects = ServiceLocator.Current!.Get<LevelUpEffect>();
        if (Item != null) Item.OnLevelChanged += OnLevelChanged;
    }

    protected override void OnDestroy()
    {
        if (Item != null) Item.OnLevelChanged -= OnLevelChanged;
    }

    private void OnLevelChanged(int delta) => LevelUpFlourish.Play(Item!, delta, effects, figure ?? GameObject);
}

public sealed class CaptainLevelUpEffect : FigureLevelUpEffect
{
    public Captain? captain;

    protected override SoftCurrencyBuyable? Item => captain;
}

public sealed class CrewLevelUpEffect : FigureLevelUpEffect
{
    public CrewMember? crewMember;

    protected override SoftCurrencyBuyable? Item => crewMember;
}
