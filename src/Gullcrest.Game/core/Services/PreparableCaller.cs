using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Core.Services;

/// <summary>Prepares the scene objects that need the loaded playthrough, and terminates those that hold on to long-lived assets.</summary>
public sealed class PreparableCaller : Component
{
    public List<Component> preparablesMonobehaviour = new();
    public List<Component> terminablesMonobehaviour = new();

    public override int ExecutionOrder => ExecutionOrders.PreparableCaller;

    protected override void Start()
    {
        foreach (var entry in preparablesMonobehaviour)
            if (entry is IPreparable preparable) preparable.Prepare();
    }

    protected override void OnDestroy()
    {
        foreach (var entry in terminablesMonobehaviour)
            if (entry is ITerminable terminable) terminable.Terminate();
    }
}
