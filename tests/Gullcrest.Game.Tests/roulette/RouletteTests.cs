/*
 * Checks the arithmetic of the wheel on its own, without the game around it: where slots lie,
 * which one a rotation puts under the pointer, how a spin slows down and how the motion image
 * follows it. Angles are in degrees and speeds in degrees per second. The tests set Rotation
 * directly or call Spin and then Tick with their own time steps. The random value is scripted, so
 * a run gives the same result each time.
 */
using Gullcrest.Game.Roulette;
using Gullcrest.Game.Tests.Clicker;

namespace Gullcrest.Game.Tests.Roulette;

public sealed class RouletteTests
{
    /// <summary>A prize that only knows which slot it sits on.</summary>
    private sealed class SlotPrize : RouletteReward
    {
        public int index;
        public override string Text => index.ToString();
        public override void GiveReward() { }
        public override void GiveRewardAtOnce() { }
    }

    /// <summary>
    /// Slots get their position in the list as index, so a test can name the expected winner by
    /// number. The random value matters only to tests that call Spin.
    /// </summary>
    private static Game.Roulette.Roulette Wheel(float offset, float[] sizes, float minSpeed = 600, float maxSpeed = 900, float drag = 60,
        float random = 0.5f) =>
        new(new Game.Roulette.Roulette.Definition
        {
            prizeSlots = sizes.Select((size, i) => new Game.Roulette.Roulette.RouletteSlot { size = size, reward = new SlotPrize { index = i } }).ToArray(),
            prizeSlotsOffset = offset,
            velocityRange = new Game.Roulette.Roulette.SpeedRange { x = minSpeed, y = maxSpeed },
            angularDrag = drag, showImageSpeed = 5, showImageTargetSpeed = 700,
        }, new ScriptedRandom(random));

    /// <summary>
    /// The wheel holds copies of the prizes, so a slot is recognised by its index and not by its
    /// instance.
    /// </summary>
    private static int PrizeIndex(Game.Roulette.Roulette wheel) => ((SlotPrize)wheel.GetRewardAtLocation()).index;

    [Fact]
    public void Slot_displays_turn_to_the_centres_of_slots_laid_end_to_end_from_the_offset()
    {
        var quarters = Wheel(0, [90, 90, 90, 90]);
        // A centre is the offset plus the sizes before the slot plus half its own: in the uneven
        // wheel the second is 10 + 20 + 50 = 80 and the third 10 + 120 + 20 = 150.
        Assert.Equal([45f, 135f, 225f, 315f], Enumerable.Range(0, 4).Select(quarters.SlotRotation));
        var uneven = Wheel(10, [20, 100, 40]);
        Assert.Equal([20f, 80f, 150f], Enumerable.Range(0, 3).Select(uneven.SlotRotation));
    }

    /// <summary>
    /// The turn of 200 stops off centre: -200 - 135 = -335, wrapped 25, inside the half width of
    /// 45, so slot 1 wins.
    /// </summary>
    [Theory]
    // Four quarters centred at 45, 135, 225 and 315: the slot centred at D is under the pointer when the wheel has turned -D.
    [InlineData(0, new float[] { 90, 90, 90, 90 }, 315, 0)]
    [InlineData(0, new float[] { 90, 90, 90, 90 }, 225, 1)]
    [InlineData(0, new float[] { 90, 90, 90, 90 }, 135, 2)]
    [InlineData(0, new float[] { 90, 90, 90, 90 }, 45, 3)]
    [InlineData(0, new float[] { 90, 90, 90, 90 }, 200, 1)]
    // A boundary belongs to both slots; the first in order wins.
    [InlineData(0, new float[] { 90, 90, 90, 90 }, 0, 0)]
    [InlineData(0, new float[] { 90, 90, 90, 90 }, 270, 0)]
    [InlineData(0, new float[] { 90, 90, 90, 90 }, 180, 1)]
    // Whole turns and negative turns land where their remainder does.
    [InlineData(0, new float[] { 90, 90, 90, 90 }, 225 + 360 * 7, 1)]
    [InlineData(0, new float[] { 90, 90, 90, 90 }, -135, 1)]
    // A slot of 40 centred at 355 with the wheel at 350: -350 - 355 = -705, wrapped 15, inside the half width of 20.
    [InlineData(335, new float[] { 40, 320 }, 350, 0)]
    [InlineData(335, new float[] { 40, 320 }, 30, 1)]
    // An offset moves every slot with it.
    [InlineData(90, new float[] { 90, 90, 90, 90 }, 225, 0)]
    public void The_prize_is_the_slot_under_the_pointer(float offset, float[] sizes, float wheelTurn, int expected)
    {
        var wheel = Wheel(offset, sizes);
        wheel.Rotation = wheelTurn;
        Assert.Equal(expected, PrizeIndex(wheel));
    }

    /// <summary>
    /// At 315 the second slot is exactly under the pointer: -315 - 45 = -360, wrapped 0. At 290 the
    /// nearest centre is still 25 away, more than the half width of 15, so the first prize is
    /// given.
    /// </summary>
    [Theory]
    [InlineData(15, 0)]
    [InlineData(315, 1)]
    [InlineData(180, 0)]
    [InlineData(290, 0)]
    public void A_gap_under_the_pointer_gives_the_first_slot_s_prize(float wheelTurn, int expected)
    {
        // Two slots of 30 centred at 15 and 45; the rest of the wheel is a gap.
        var wheel = Wheel(0, [30, 30]);
        wheel.Rotation = wheelTurn;
        Assert.Equal(expected, PrizeIndex(wheel));
    }

    [Fact]
    public void A_spin_slows_under_the_growing_drag_and_stops_once_with_the_prize_where_it_stopped()
    {
        // From 600 degrees a second under a drag of 60: v = 600 - 30 t^2 stops at t = sqrt(20), about 4.47 s, after about 1789 degrees.
        var wheel = Wheel(0, [90, 90, 90, 90], minSpeed: 600, maxSpeed: 900, random: 0);
        var won = new List<RouletteReward>();
        wheel.OnFinishSpinning += won.Add;
        wheel.Spin();
        // A draw of 0 picks the lower bound of the speed range.
        Assert.Equal(600, wheel.RotateSpeed);
        var seconds = 0f;
        var lastSpeed = wheel.RotateSpeed;
        // The limit of 10 seconds ends the loop if the wheel should never stop; the range check on
        // the time then fails.
        while (wheel.Spinning && seconds < 10)
        {
            wheel.Tick(0.01f);
            seconds += 0.01f;
            // Torque only ever works against the turn, so the speed may stay level but not rise.
            Assert.True(wheel.RotateSpeed <= lastSpeed && wheel.Torque <= 0);
            lastSpeed = wheel.RotateSpeed;
        }

        Assert.InRange(seconds, 4.4f, 4.55f);
        // Rotation is kept without its whole turns: 1789 less four turns is 349. The margin of 15
        // allows for stepping in hundredths instead of solving exactly.
        Assert.InRange(wheel.Rotation, 1789 - 4 * 360 - 15, 1789 - 4 * 360 + 15);
        Assert.Equal(wheel.GetRewardAtLocation(), Assert.Single(won));
        var stoppedAt = wheel.Rotation;
        // A tick after the stop must neither turn the wheel nor announce the prize again.
        wheel.Tick(0.5f);
        Assert.Single(won);
        Assert.Equal(stoppedAt, wheel.Rotation);
    }

    [Theory]
    [InlineData(0f, 500f)]
    [InlineData(1f, 500f)]
    [InlineData(0.3f, 500f)]
    public void A_spin_with_equal_speed_bounds_always_starts_at_that_speed(float draw, float speed)
    {
        var wheel = Wheel(0, [360], minSpeed: speed, maxSpeed: speed, random: draw);
        wheel.Spin();
        Assert.Equal(speed, wheel.RotateSpeed);
        // The drag has not begun to build up at the start; it grows with the ticks.
        Assert.Equal(0, wheel.Torque);
    }

    [Fact]
    public void The_motion_image_follows_the_speed_and_keeps_its_alpha_once_the_wheel_stops()
    {
        // The start speed equals the image's target speed, and the strong drag brings the wheel to
        // rest within a few ticks.
        var wheel = Wheel(0, [360], minSpeed: 700, maxSpeed: 700, drag: 2000);
        wheel.Spin();
        wheel.Tick(0.1f);
        // a + (v / 700 - a) * clamp(0.1 * 5): from 0 halfway to the speed's share of 700.
        Assert.Equal(wheel.RotateSpeed / 700 * 0.5f, wheel.MotionImageAlpha, 4);
        while (wheel.Spinning) wheel.Tick(0.1f);
        // The alpha freezes at its last value and does not fade to zero after the stop.
        var kept = wheel.MotionImageAlpha;
        wheel.Tick(0.1f);
        Assert.Equal(kept, wheel.MotionImageAlpha);
    }

    [Fact]
    public void Each_wheel_plays_with_copies_of_the_designed_prizes()
    {
        var definition = new Game.Roulette.Roulette.Definition
        {
            prizeSlots = [new Game.Roulette.Roulette.RouletteSlot { size = 360, reward = new SoftCurrencyRouletteReward { goldMultiplier = 3 } }],
            velocityRange = new Game.Roulette.Roulette.SpeedRange { x = 1, y = 1 },
        };
        var first = new Game.Roulette.Roulette(definition, new ScriptedRandom());
        var second = new Game.Roulette.Roulette(definition, new ScriptedRandom());
        // Were the instance shared, a change one wheel makes to its prize would reach the
        // definition and every other wheel built from it.
        Assert.NotSame(definition.prizeSlots[0].reward, first.PrizeSlots[0].reward);
        Assert.NotSame(first.PrizeSlots[0].reward, second.PrizeSlots[0].reward);
        // The copy must keep its type and its designed values, not just be a new object.
        Assert.Equal(3, ((SoftCurrencyRouletteReward)first.PrizeSlots[0].reward).goldMultiplier);
    }
}
