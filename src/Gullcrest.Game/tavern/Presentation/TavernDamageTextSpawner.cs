/*
 * Turns the hits reported by the flow manager into damage numbers drawn from a pool, which Start
 * builds after OnCreate has subscribed, so SpawnText drops a hit that comes before it.
 */
using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Pooling;
using Gullcrest.Engine.Scenes;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Tavern.Presentation;

/// <summary>A damage number rising from the tap point of every hit in the tavern.</summary>
public sealed class TavernDamageTextSpawner : Component, IService
{
    public Prefab? textTemplate;
    public int initialPoolSize = 12;

    private GameObjectPool? pool;
    private TavernFlowManager flow = null!;
    private Action<TapDamageText>? release;

    protected override void OnCreate()
    {
        // Reads the pool only when a text ends, since Start has not built it yet at this point.
        release = text => pool?.Release(text.GameObject);
        flow = ServiceLocator.Current!.Get<TavernFlowManager>();
        flow.OnHit += SpawnText;
    }

    protected override void Start()
    {
        if (textTemplate != null) pool = new GameObjectPool(Runtime, textTemplate, GameObject, initialPoolSize);
    }

    protected override void OnDestroy() => flow.OnHit -= SpawnText;

    public void SpawnText(bool critical, double damageDealt, Vector2 where)
    {
        if (pool == null) return;
        var copy = pool.Get();
        copy.Transform.AnchoredPosition = where;
        // A pooled object may come back with an old place among its siblings, so the newest number
        // is put last.
        copy.SetAsLastSibling();
        copy.GetComponent<TapDamageText>()!.Begin(critical, Utilities.ParseNumber(damageDealt), release!);
    }
}
