using System.Collections;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Routines;
using Gullcrest.Game.Clicker.Currencies;
using Gullcrest.Game.Core.SaveData;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Services.Analytics;

/// <summary>
/// The only sender of analytics events. Events sent before the service is ready wait in one queue, in order,
/// and every event gets the common parameters of the moment it is logged.
/// </summary>
public sealed class AnalyticsManager : IService
{
    private readonly AdventureDataManager adventureDataManager;
    private readonly PersistentCurrencies persistentCurrencies;
    private readonly IAnalyticsService service;
    private readonly Queue<(string Name, EventParameter[] Parameters)> waiting = new();

    public AnalyticsManager(PersistentCurrencies persistentCurrencies, ProjectAsyncProccesor asyncProcessor, IAnalyticsService service)
    {
        adventureDataManager = ServiceLocator.Current!.Get<AdventureDataManager>();
        this.persistentCurrencies = persistentCurrencies;
        this.service = service;
        asyncProcessor.StartRoutine(AwaitDependencies());
    }

    public bool initialized { get; private set; }

    public void SendEvent(string eventName, params EventParameter[] parameters)
    {
        if (initialized) Deliver(eventName, parameters);
        else waiting.Enqueue((eventName, parameters));
    }

    // The one routine that waits: the answer is taken on the frame loop, whatever thread the service answered on.
    private IEnumerator AwaitDependencies()
    {
        var check = service.CheckAndFixDependenciesAsync();
        yield return Wait.Until(() => check.IsCompleted);
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
            yield break;
        }
        initialized = true;
        while (waiting.TryDequeue(out var queued)) Deliver(queued.Name, queued.Parameters);
    }

    private void Deliver(string eventName, EventParameter[] parameters)
    {
        var extended = new EventParameter[parameters.Length + 3];
        parameters.CopyTo(extended, 0);
        extended[^3] = EventParameter.Integer("level", adventureDataManager.Data.worldLevel);
        extended[^2] = EventParameter.Integer("is_tutorial", 0);
        extended[^1] = EventParameter.Floating("hard_currency", persistentCurrencies.HardCurrency.Currency);
        service.LogEvent(eventName, extended);
    }
}
