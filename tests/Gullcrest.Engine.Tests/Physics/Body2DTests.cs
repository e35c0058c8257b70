/*
 * Checks Body2D motion by stepping the runtime for exact multiples of the 0.02 s physics step and
 * comparing velocity and position with hand-computed values. The constructor puts one body on an
 * object called "coin", and tests adjust its mass, drag, velocity or mode before stepping. Default
 * gravity adds 40 to the vertical velocity per step, so tests that isolate another effect set it
 * to zero first.
 */
using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Physics;

namespace Gullcrest.Engine.Tests.Physics;

public class Body2DTests
{
    private readonly EngineRuntime runtime = TestRuntime.Create();
    private readonly Body2D body;

    public Body2DTests() => body = runtime.CreateObject("coin").AddComponent<Body2D>();

    private Vector2 Position => body.Transform.AnchoredPosition;

    [Fact]
    public void Gravity_is_integrated_over_every_physics_step_of_a_frame()
    {
        runtime.Step(0.1f);

        // Five steps of 0.02 s: the velocity grows by 40 each step, then moves the body.
        Assert.Equal(200f, body.Velocity.Y, 3);
        Assert.Equal(0.02f * 40 * (1 + 2 + 3 + 4 + 5), Position.Y, 3);
        Assert.Equal(0f, Position.X);
    }

    [Fact]
    public void An_impulse_changes_the_velocity_at_once_while_a_force_acts_over_one_step()
    {
        // Gravity would otherwise blur the comparison of the two force modes.
        runtime.Physics.Gravity = Vector2.Zero;
        body.Mass = 2;
        var pushed = runtime.CreateObject("pushed").AddComponent<Body2D>();
        pushed.Mass = 2;

        body.AddForce(new Vector2(0, -100), ForceMode2D.Impulse);
        pushed.AddForce(new Vector2(0, -100));
        // An impulse is divided by the mass and applied immediately, -100 / 2 = -50; the plain
        // force waits for the next physics step.
        Assert.Equal(new Vector2(0, -50), body.Velocity);
        Assert.Equal(Vector2.Zero, pushed.Velocity);

        runtime.Step(0.04f);

        Assert.Equal(-50f, body.Velocity.Y, 4);
        // The force adds -100 / 2 x 0.02 = -1 in the first of the two steps and is then spent.
        // Were it kept, the velocity would be -2 and the distance -0.06 instead of -0.04.
        Assert.Equal(-1f, pushed.Velocity.Y, 4);
        Assert.Equal(-2f, body.Transform.AnchoredPosition.Y, 3);
        Assert.Equal(-0.04f, pushed.Transform.AnchoredPosition.Y, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_but_moves_by_its_velocity()
    {
        body.IsKinematic = true;
        body.Velocity = new Vector2(100, 0);
        body.AddForce(new Vector2(0, 5000));
        body.AddForce(new Vector2(0, 5000), ForceMode2D.Impulse);

        runtime.Step(0.1f);

        Assert.Equal(new Vector2(100, 0), body.Velocity);
        Assert.Equal(10f, Position.X, 3);
        Assert.Equal(0f, Position.Y);
    }

    [Fact]
    public void Drag_slows_the_body_by_its_factor_each_step()
    {
        runtime.Physics.Gravity = Vector2.Zero;
        body.LinearDrag = 5;
        body.Velocity = new Vector2(110, 0);

        runtime.Step(0.02f);

        // The velocity is divided by 1 + drag x step: 110 / (1 + 5 x 0.02) = 100. Multiplying by 1
        // - 0.1 would give 99.
        Assert.Equal(100f, body.Velocity.X, 3);
    }

    [Fact]
    public void A_disabled_body_stays_put_and_move_position_replaces_one_step_of_movement()
    {
        body.Enabled = false;
        runtime.Step(0.1f);
        Assert.Equal(Vector2.Zero, Position);
        // Disabling takes the body out of the simulation rather than merely freezing it.
        Assert.Equal(0, runtime.Physics.BodyCount);

        body.Enabled = true;
        body.MovePosition(new Vector2(30, 40));
        runtime.Step(0.02f);

        // Gravity still acts on the velocity in this step, but its 0.8 of movement is not added to
        // the target. A velocity of exactly 40 also shows that nothing built up while the body was
        // disabled.
        Assert.Equal(new Vector2(30, 40), Position);
        Assert.Equal(40f, body.Velocity.Y, 3);
    }

    [Fact]
    public void Physics_waits_see_the_bodies_already_moved()
    {
        // Nullable, so a routine that never resumes fails the comparison too. Resuming before the
        // bodies move would record 0 instead of 0.8.
        Vector2? seen = null;
        var host = runtime.CreateObject("host").AddComponent<Host>();
        host.StartRoutine(AfterStep());
        runtime.Step(0.02f);

        Assert.Equal(Position, seen);

        System.Collections.IEnumerator AfterStep()
        {
            yield return Gullcrest.Engine.Routines.Wait.PhysicsStep;
            seen = Position;
        }
    }

    /// <summary>
    /// NaN is worth its own case because it compares false with everything, so a plain "mass &lt;=
    /// 0" test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_mass_that_is_not_positive_is_refused(float mass) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = mass);

    private sealed class Host : Component;
}
