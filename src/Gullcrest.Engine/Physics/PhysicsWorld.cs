using System.Numerics;

namespace Gullcrest.Engine.Physics;

/// <summary>
/// Moves every enabled <see cref="Body2D"/> once per physics step. Units are those of the design canvas:
/// positions in canvas units, velocities in units per second, gravity in units per second squared. The canvas y
/// axis grows downwards, so the default gravity (0, 2000) pulls bodies down the screen.
/// </summary>
public sealed class PhysicsWorld
{
    public static readonly Vector2 DefaultGravity = new(0, 2000);

    private readonly List<Body2D> bodies = new();

    internal PhysicsWorld()
    {
    }

    public Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>Bodies simulated at the next step: enabled ones on objects active in the tree.</summary>
    public int BodyCount => bodies.Count;

    internal void Add(Body2D body) => bodies.Add(body);

    internal void Remove(Body2D body) => bodies.Remove(body);

    internal void Step(float deltaTime)
    {
        // Bodies raise no callbacks while they move, so the list cannot change during the loop.
        foreach (var body in bodies) body.Integrate(Gravity, deltaTime);
    }
}
