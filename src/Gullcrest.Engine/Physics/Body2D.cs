using System.Numerics;
using Gullcrest.Engine.Lifecycle;

namespace Gullcrest.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>A force applied over the next physics step: velocity changes by force / mass × step.</summary>
    Force,

    /// <summary>An instant kick: velocity changes by impulse / mass at once.</summary>
    Impulse,
}

/// <summary>
/// A point body that moves its object's anchored position (in its parent's space) at every physics step.
/// A dynamic body feels gravity, forces and drag. A kinematic body ignores all three: it keeps whatever velocity
/// it has, moves by it, and changes it only when code sets <see cref="Velocity"/>; switching a body to kinematic
/// keeps its velocity, so set it to zero to hold the body still. A disabled body is not simulated.
/// </summary>
public sealed class Body2D : Component
{
    private float mass = 1;
    private float linearDrag;
    private Vector2 pendingForce;
    private Vector2? pendingPosition;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public float Mass
    {
        get => mass;
        set => mass = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Mass), value, "Mass is positive and finite.");
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats, negative rises.</summary>
    public float GravityScale { get; set; } = 1;

    /// <summary>Slows the body by a factor 1 / (1 + drag × step) at each step.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set => linearDrag = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(LinearDrag), value, "Drag is finite and not negative.");
    }

    public bool IsKinematic { get; set; }

    /// <summary>Adds a force for the next step or an impulse now; a kinematic body ignores both.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (IsKinematic) return;
        if (mode == ForceMode2D.Impulse) Velocity += force / mass;
        else pendingForce += force;
    }

    /// <summary>Puts the body at a position at the next step, in place of that step's movement; the velocity stays.</summary>
    public void MovePosition(Vector2 position) => pendingPosition = position;

    protected override void OnEnable() => Runtime.Physics.Add(this);

    protected override void OnDisable()
    {
        Runtime.Physics.Remove(this);
        pendingForce = Vector2.Zero;
        pendingPosition = null;
    }

    /// <summary>Semi-implicit Euler: the velocity changes first, then moves the body, which keeps bounces stable.</summary>
    internal void Integrate(Vector2 gravity, float deltaTime)
    {
        if (!IsKinematic)
        {
            Velocity += (gravity * GravityScale + pendingForce / mass) * deltaTime;
            Velocity /= 1 + linearDrag * deltaTime;
        }
        pendingForce = Vector2.Zero;
        if (pendingPosition is { } position)
        {
            Transform.AnchoredPosition = position;
            pendingPosition = null;
        }
        else Transform.AnchoredPosition += Velocity * deltaTime;
    }
}
