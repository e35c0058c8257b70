/*
 * Checks the numbers that fly up when the enemy is tapped: their text, size, colour, path, fade
 * and reuse. Each test goes through TapOnce, which fixes whether the tap is critical, presses for
 * one frame and hands back the number that this made active. From there the tests move on with
 * RunFor, so the waits within a test add up from the tap.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Game.Clicker.Presentation;
using Gullcrest.Game.Core.Utilities;

namespace Gullcrest.Game.Tests.Clicker.Presentation;

public class DamageNumberTests : BattleScene
{
    public DamageNumberTests() => GoTo(10); // a boss with health enough for every tap below

    private GameObject Layer => Find("DamageNumbers");
    private Vector2 SpawnPoint => Find("DamageSpawner").Transform.WorldPosition;

    private List<GameObject> Flying() => Layer.Children.Where(c => c.ActiveSelf).ToList();

    private GameObject TapOnce(bool critical)
    {
        // A chance of 1 or 0 makes the outcome the test's choice instead of a roll's.
        Attributes.CriticalTapChance.SetBaseValue(critical ? 1 : 0);
        var before = Flying();
        Host.Runtime.Input.Press(OnTheEnemy);
        Host.Driver.Frame();
        Host.Runtime.Input.Release();
        // Flying lists active children only, so a pooled object that was idle before the tap
        // counts as new. Single fails when no number appears and also when one tap gives two.
        return Assert.Single(Flying().Except(before));
    }

    [Theory]
    [InlineData(false, 45f, 1f)]
    [InlineData(true, 55f, 2f)]
    public void A_number_shows_the_damage_rises_aside_and_returns_to_its_pool(bool critical, float fontSize, float flightTime)
    {
        var number = TapOnce(critical);
        var text = number.GetComponent<Text>()!;
        var start = number.Transform.AnchoredPosition;
        var damage = Attributes.TapDamage.Value * (critical ? Attributes.CriticalDamageMultiplier.Value : 1);

        Assert.Equal(SpawnPoint, start);
        Assert.Equal(Utilities.ParseNumber(damage), text.Content);
        Assert.Equal(fontSize, text.FontSize);
        // Alpha is set to 1 before comparing, so the fade cannot affect the colour check.
        Assert.Equal(critical ? number.GetComponent<TapDamageText>()!.critColor : Color.White, text.Color with { A = 1 });

        // Brackets the end of the flight: a regular number is still active after 0.95 s and gone
        // after 1.05 s, a critical one after 1.95 s and 2.05 s.
        Host.Driver.RunFor(flightTime - 0.05f);
        Assert.True(number.ActiveSelf);
        Host.Driver.RunFor(0.1f);

        Assert.False(number.ActiveSelf);
        var moved = number.Transform.AnchoredPosition - start;
        Assert.Equal(-100, moved.Y, 3);
        // The range fits a whole-number draw from -100 with 100 excluded; the next check rejects
        // fractions.
        Assert.InRange(moved.X, -100, 99);
        Assert.Equal(moved.X, MathF.Round(moved.X), 3);
    }

    [Fact]
    public void Regular_and_critical_taps_in_turn_and_a_changed_damage_each_show_their_own_number()
    {
        // The damage goes up to 2 and back to 1, and the kinds alternate, so text left over from
        // an earlier tap would show up as a wrong number.
        foreach (var (critical, baseDamage) in new[] { (false, 1d), (true, 1d), (false, 1d), (true, 1d), (false, 2d), (true, 2d), (false, 1d) })
        {
            Attributes.TapDamage.SetBaseValue(baseDamage);
            var damage = Attributes.TapDamage.Value * (critical ? Attributes.CriticalDamageMultiplier.Value : 1);

            Assert.Equal(Utilities.ParseNumber(damage), TapOnce(critical).GetComponent<Text>()!.Content);
            Host.Driver.RunFor(0.1f);
        }
    }

    [Fact]
    public void The_number_stays_opaque_for_a_tenth_of_a_second_then_fades_out_over_a_second()
    {
        // Needs a critical tap: its flight lasts 2 s, while a regular number is gone after 1 s,
        // before the fade ends.
        var text = TapOnce(critical: true).GetComponent<Text>()!;

        Host.Driver.RunFor(0.08f);
        Assert.Equal(1f, text.Color.A);
        // Now 0.6 s after the tap: 0.5 s into a fade that began at 0.1 s, so alpha is about 0.5.
        // The last wait reaches 1.15 s, past the end at 1.1 s.
        Host.Driver.RunFor(0.52f);
        Assert.Equal(0.5f, text.Color.A, 1);
        Host.Driver.RunFor(0.55f);
        Assert.Equal(0f, text.Color.A);
    }

    [Fact]
    public void Numbers_come_from_a_pool_that_stops_growing_once_it_covers_the_taps_in_flight()
    {
        for (var i = 0; i < 30; i++)
        {
            TapOnce(critical: false);
            Host.Driver.RunFor(0.1f);
        }
        // Thirty taps take over 3 s, longer than the 1 s flight, so the number in the air has
        // levelled off before the pool is counted.
        var made = Layer.Children.Count;

        for (var i = 0; i < 30; i++)
        {
            TapOnce(critical: false);
            Host.Driver.RunFor(0.1f);
        }

        Assert.Equal(made, Layer.Children.Count);
        // A 1 s flight with a tap every 0.1 s plus a frame keeps somewhat under ten in the air;
        // the lower bound of 8 shows that the flights did overlap.
        Assert.InRange(Flying().Count, 8, made);
    }
}
