/*
 * Publishes as services the boss and the three fight objects that TavernSceneBuilder sets on it,
 * and withdraws them again by type.
 */
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>Registers the tavern scene's services: the boss being fought, the fight's books, the time counter and the damage numbers.</summary>
public sealed class TavernSceneInstaller : ServiceInstaller
{
    public TavernFlowManager? tavernFlowManager;
    public TavernAttributes? tavernAttributes;
    public TavernTimeCounter? tavernTimeCounter;
    public TavernDamageTextSpawner? tavernDamageTextSpawner;

    public override void InstallServices()
    {
        // The boss is read from the attributes at install time, so a later change of currentBoss
        // does not alter the registered service.
        ServiceLocator.Register(tavernAttributes?.currentBoss);
        ServiceLocator.Register(tavernFlowManager);
        ServiceLocator.Register(tavernTimeCounter);
        ServiceLocator.Register(tavernDamageTextSpawner);
    }

    public override void UnInstallServices()
    {
        // Mirrors the registrations above; a type left out here would stay registered after
        // uninstalling.
        ServiceLocator.Unregister<TavernBossData>();
        ServiceLocator.Unregister<TavernFlowManager>();
        ServiceLocator.Unregister<TavernTimeCounter>();
        ServiceLocator.Unregister<TavernDamageTextSpawner>();
    }
}
