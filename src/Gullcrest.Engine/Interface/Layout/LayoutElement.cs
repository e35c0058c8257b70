using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Interface.Layout;

/// <summary>How a child takes part in its parent's <see cref="StackLayout"/>.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Keeps its own placement: art a designer put there on purpose, or a marker over the others.</summary>
    public bool IgnoreLayout { get; set; }
}
