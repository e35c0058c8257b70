/*
 * Gives layout code its edge insets by axis number, 0 for horizontal and 1 for vertical, so
 * StackLayout can run one calculation for either direction.
 */
namespace Gullcrest.Engine.Interface.Layout;

/// <summary>Room kept free inside a container's edges, in canvas units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);

    public static Padding Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    internal float Start(int axis) => axis == 0 ? Left : Top;

    internal float Sum(int axis) => axis == 0 ? Left + Right : Top + Bottom;
}
