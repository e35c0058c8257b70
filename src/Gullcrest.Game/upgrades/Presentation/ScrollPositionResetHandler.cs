using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Game.Upgrades.Presentation;

/// <summary>Opens the panel's list at its top every time the panel is shown.</summary>
public sealed class ScrollPositionResetHandler : Component
{
    public ScrollView? scrollView;

    protected override void OnEnable() => scrollView?.ScrollTo(new Vector2(scrollView.Offset.X, 0));
}
