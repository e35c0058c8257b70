using System.Text.Json.Serialization;
using Gullcrest.Engine.Randomness;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Services;
using Gullcrest.Game.Missions;

namespace Gullcrest.Game.Roulette;

/// <summary>
/// The prize wheel and its physics: a spin starts at a random speed and slows under a drag that grows with time;
/// the slot under the pointer when it stops is the prize. Angles are degrees, counterclockwise, 0 pointing up.
/// </summary>
public sealed class Roulette : IService, IFinishedSpins
{
    public sealed class RouletteSlot
    {
        /// <summary>The slot's angular width.</summary>
        [JsonInclude] public float size;
        [JsonInclude] public RouletteReward reward = null!;
    }

    public sealed class SpeedRange
    {
        [JsonInclude] public float x;
        [JsonInclude] public float y;
    }

    /// <summary>The wheel as designed; <see cref="Roulette"/> spins copies of its prizes.</summary>
    public sealed class Definition
    {
        /// <summary>In order around the wheel, laid end to end.</summary>
        [JsonInclude] public RouletteSlot[] prizeSlots = Array.Empty<RouletteSlot>();
        /// <summary>Where slot 0 begins.</summary>
        [JsonInclude] public float prizeSlotsOffset;
        /// <summary>The lowest and highest starting speed, in degrees per second.</summary>
        [JsonInclude] public SpeedRange velocityRange = new();
        /// <summary>How fast the deceleration grows, in degrees per second cubed.</summary>
        [JsonInclude] public float angularDrag;
        /// <summary>How quickly the motion image follows the speed.</summary>
        [JsonInclude] public float showImageSpeed;
        /// <summary>The speed at which the motion image is fully shown.</summary>
        [JsonInclude] public float showImageTargetSpeed;
    }

    // A positive drag, which the content check demands, brings every spin to a stop.
    private const float FinishStep = 1 / 60f;

    private readonly Definition definition;
    private readonly IRandomSource random;

    public Roulette(Definition definition, IRandomSource random)
    {
        this.definition = definition;
        this.random = random;
        PrizeSlots = definition.prizeSlots.Select(slot => new RouletteSlot { size = slot.size, reward = slot.reward.CreateRunTimeCopy() }).ToArray();
    }

    /// <summary>This wheel's slots, with prizes of its own.</summary>
    public IReadOnlyList<RouletteSlot> PrizeSlots { get; }

    /// <summary>The wheel's own turn.</summary>
    public float Rotation { get; set; }

    public float RotateSpeed { get; private set; }

    /// <summary>Never positive: the wheel only ever slows.</summary>
    public float Torque { get; private set; }

    public bool Spinning { get; private set; }

    /// <summary>How visible the motion image is, 0 to 1; it keeps its last value while the wheel is still.</summary>
    public float MotionImageAlpha { get; private set; }

    /// <summary>Raised when a spin stops, with the prize under the pointer.</summary>
    public event Action<RouletteReward>? OnFinishSpinning;

    // Missions only count spins; they need not know the wheel's prizes.
    private event Action? onSpinCounted;

    event Action? IFinishedSpins.OnFinishSpinning
    {
        add => onSpinCounted += value;
        remove => onSpinCounted -= value;
    }

    /// <summary>The turn of slot <paramref name="index"/>'s centre on the wheel.</summary>
    public float SlotRotation(int index)
    {
        var start = definition.prizeSlotsOffset;
        for (var i = 0; i < index; i++) start += PrizeSlots[i].size;
        return start + PrizeSlots[index].size / 2;
    }

    /// <summary>Readies a still wheel: prizes fetch what they read and the gold prize is fixed now.</summary>
    public void Initialize(ServiceLocator services)
    {
        Spinning = false;
        MotionImageAlpha = 0;
        foreach (var slot in PrizeSlots) slot.reward.Initialize(services);
    }

    public void Spin()
    {
        Torque = 0;
        RotateSpeed = random.Range(definition.velocityRange.x, definition.velocityRange.y);
        Spinning = true;
    }

    /// <summary>Runs a spin still turning to its stop at once, as the frames would have.</summary>
    public void FinishSpin()
    {
        while (Spinning) Tick(FinishStep);
    }

    public void Tick(float dt)
    {
        if (!Spinning) return;
        if (RotateSpeed > 0)
        {
            RotateSpeed = Math.Clamp(RotateSpeed + Torque * dt, 0, float.MaxValue);
            Rotation = Wrap360(Rotation + RotateSpeed * dt);
            Torque -= definition.angularDrag * dt;
        }
        if (RotateSpeed == 0)
        {
            if (OnFinishSpinning is { } finished) finished(GetRewardAtLocation());
            onSpinCounted?.Invoke();
            Spinning = false;
        }
        MotionImageAlpha += (RotateSpeed / definition.showImageTargetSpeed - MotionImageAlpha) * Math.Clamp(dt * definition.showImageSpeed, 0, 1);
    }

    /// <summary>The prize of the slot whose span covers the pointer; slot 0's when the pointer is over a gap.</summary>
    public RouletteReward GetRewardAtLocation()
    {
        var wheel = Wrap360(Rotation);
        for (var i = 0; i < PrizeSlots.Count; i++)
        {
            // 0 when the slot's centre points straight up, at the pointer.
            var fromPointer = WrapHalfTurn(-wheel - Wrap360(SlotRotation(i)));
            var halfSize = PrizeSlots[i].size / 2;
            if (fromPointer >= -halfSize && fromPointer <= halfSize) return PrizeSlots[i].reward;
        }
        return PrizeSlots[0].reward;
    }

    private static float Wrap360(float degrees) => Modulo(degrees, 360);

    private static float WrapHalfTurn(float degrees) => Modulo(degrees + 180, 360) - 180;

    private static float Modulo(float value, float by)
    {
        var rest = value % by;
        return rest < 0 ? rest + by : rest;
    }
}
