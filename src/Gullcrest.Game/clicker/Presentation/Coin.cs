using System.Collections;
using System.Numerics;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Physics;
using Gullcrest.Engine.Routines;
using Gullcrest.Engine.Tweens;
using Gullcrest.Game.Clicker.Attributes;
using Gullcrest.Game.Core.Services;

namespace Gullcrest.Game.Clicker.Presentation;

/// <summary>
/// A dropped coin: it is pushed out of the enemy, bounces a few times on the deck, and is collected by a swipe
/// or by itself after the pick-up time. Heights are measured from where it dropped, in coin units of ten canvas
/// units, with y growing downwards on the canvas.
/// </summary>
public sealed class Coin : Component
{
    private const float CanvasUnitsPerCoinUnit = 10f;
    private const float TapAreaDelay = 0.8f;
    private const int MaxBounces = 3;
    private const float FloorHeight = -45f;

    public double Value;
    public float timeToStartAutoAttractionMultiplier;
    public float previousYVelocity;

    private CoinManager? coinManager;
    private ClickerPlayerAttributes? attributes;
    private Body2D body = null!;
    private CircleTapArea tapArea = null!;
    private float dropY;
    private bool collecting;

    protected override void OnCreate()
    {
        body = GetComponent<Body2D>()!;
        tapArea = GetComponent<CircleTapArea>()!;
        attributes = ServiceLocator.Current!.Get<ClickerPlayerAttributes>();
    }

    public void Initialize(double value, CoinManager coinSpawner)
    {
        body.IsKinematic = false;
        body.Velocity = Vector2.Zero;
        tapArea.Enabled = false;
        collecting = false;
        Value = value;
        coinManager = coinSpawner;
        dropY = Transform.AnchoredPosition.Y;
        timeToStartAutoAttractionMultiplier = Runtime.Random.Range(0.95f, 1.05f);
        StartRoutine(LifeCycle());
        StartRoutine(SelfCollection());
    }

    /// <summary>Height above the drop point, in coin units (up is positive).</summary>
    private float Height => (dropY - Transform.AnchoredPosition.Y) / CanvasUnitsPerCoinUnit;

    private float UpwardSpeed => -body.Velocity.Y / CanvasUnitsPerCoinUnit;

    protected override void Update()
    {
        if (collecting || coinManager == null || !coinManager.canPickUpCoins || !tapArea.Enabled) return;
        var input = Runtime.Input;
        if (input.PointerHeld && tapArea.ContainsPointer(input.PointerPosition)) MoveCoinToTarget();
    }

    protected override void FixedUpdate()
    {
        previousYVelocity = UpwardSpeed;
        if (Height < FloorHeight)
        {
            SetHeight(FloorHeight);
            body.Velocity = body.Velocity with { Y = 0 };
        }
    }

    public void MoveCoinToTarget()
    {
        Stop();
        collecting = true;
        coinManager!.MoveCoinToTarget(this);
    }

    /// <summary>Routines off, physics off, tap area off: the coin stays where it is.</summary>
    public void Stop()
    {
        StopAllRoutines();
        Runtime.Tweens.Kill(GameObject);
        body.IsKinematic = true;
        body.Velocity = Vector2.Zero;
        tapArea.Enabled = false;
    }

    private IEnumerator LifeCycle()
    {
        var push = new Vector2(Runtime.Random.Range(-250, 250), Runtime.Random.Range(800, 1200));
        body.AddForce(new Vector2(push.X, -push.Y), ForceMode2D.Impulse);
        yield return Wait.Seconds(TapAreaDelay);
        tapArea.Enabled = true;
        var bounces = 0;
        var bouncing = false;
        var bounceHeight = -Runtime.Random.Range(35, 39);
        while (true)
        {
            yield return Wait.PhysicsStep;
            if (bounces > MaxBounces)
            {
                body.IsKinematic = true;
                body.Velocity = Vector2.Zero;
                yield break;
            }
            if (Height < bounceHeight && !bouncing)
            {
                body.Velocity = body.Velocity with { Y = 0 };
                body.AddForce(new Vector2(0, -(700 / (bounces + 1))), ForceMode2D.Impulse);
                bouncing = true;
                bounces++;
            }
            // Only once the coin falls again may it bounce again, or it would bounce twice at the threshold.
            else if (bouncing && UpwardSpeed < previousYVelocity && UpwardSpeed < 0) bouncing = false;
        }
    }

    private IEnumerator SelfCollection()
    {
        var counter = 0f;
        while (true)
        {
            if (counter >= timeToStartAutoAttractionMultiplier * attributes!.CoinPickUpTime.Value)
            {
                MoveCoinToTarget();
                yield break;
            }
            if (coinManager!.canPickUpCoins) counter += Runtime.Time.DeltaTime;
            yield return Wait.Frame;
        }
    }

    private void SetHeight(float height) =>
        Transform.AnchoredPosition = Transform.AnchoredPosition with { Y = dropY - height * CanvasUnitsPerCoinUnit };
}
