using System.Numerics;
using Gullcrest.Engine.Diagnostics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Physics;

/// <summary>
/// A round area on an object that hears presses: <see cref="Tapped"/> fires when the pointer goes down inside it
/// and it is the topmost enabled area there (see <see cref="TapAreaSystem"/>). Disable the component to stop it.
/// </summary>
public sealed class CircleTapArea : Component
{
    private float radius;

    /// <summary>In the object's own units around its pivot; the object's scale in the tree stretches it.</summary>
    public float Radius
    {
        get => radius;
        set => radius = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Radius), value, "A radius is finite and not negative.");
    }

    public event Action? Tapped;

    /// <summary>Whether a canvas point lies in the area as drawn: centred on the pivot, scaled (an ellipse when unevenly).</summary>
    public bool ContainsPointer(Vector2 canvasPoint)
    {
        var scale = Transform.WorldScale;
        var radii = new Vector2(radius * MathF.Abs(scale.X), radius * MathF.Abs(scale.Y));
        if (radii.X <= 0 || radii.Y <= 0) return false;
        var offset = (canvasPoint - Transform.WorldPosition) / radii;
        return offset.LengthSquared() <= 1;
    }

    internal void RaiseTapped()
    {
        try
        {
            Tapped?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
