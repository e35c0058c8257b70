/*
 * Checks how boosts turn a level into a value, put it on a player attribute, take it away again
 * and describe it in text. A boost is initialised before SetLevel applies it, and the results are
 * read from the attributes that the fixture shares between boosts, so a contribution left behind
 * shows up in the sums. The text tests need no initialisation, as they only pass levels to the
 * formatting methods. The last test drives input frame by frame for a boost that depends on a held
 * finger.
 */
using System.Numerics;
using Gullcrest.Engine.Interface;
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Core.Localization;
using Gullcrest.Game.Upgrades.Boosts;
using Gullcrest.Game.Ui.Building;
using static Gullcrest.Game.Core.Utilities.Utilities;

namespace Gullcrest.Game.Tests.Upgrades.Boosts;

public class BoostTests : IDisposable
{
    private readonly UpgradeFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private T Initialized<T>(T boost) where T : Boost
    {
        boost.Initialize();
        return boost;
    }

    [Fact]
    public void A_sum_boost_carries_only_the_value_of_its_latest_level_and_announces_only_applications()
    {
        var boost = Initialized(UpgradeFixture.SumBoost("TapDamage", baseValue: 5, increment: 2));
        var announced = 0;
        boost.onLevelChanged += () => announced++;
        var tapDamage = fixture.Attributes.TapDamage;

        // Setting level 0 on a boost that was not applied must announce nothing.
        boost.SetLevel(0);
        Assert.Equal(0, announced);
        boost.SetLevel(2);
        boost.SetLevel(5);
        // Repeating a level neither adds the value again nor announces it, so only the steps to 2
        // and to 5 are counted.
        boost.SetLevel(5);
        Assert.Equal(boost.GetValue(5), tapDamage.BaseSum);
        // 5 at level 1 and four steps of 2 give 13. Had the value of level 2 stayed in place, the
        // sum would be 20.
        Assert.Equal(13, tapDamage.BaseSum);
        boost.SetLevel(0);

        Assert.Equal(0, tapDamage.BaseSum);
        Assert.Equal(0, boost.CurrentValue);
        Assert.Equal(2, announced);
    }

    [Fact]
    public void Multiplier_boosts_add_to_one_another_and_never_compound()
    {
        var first = Initialized(UpgradeFixture.MultiplierBoost("CrewDamagePerSecond", baseValue: 0.5f));
        var second = Initialized(UpgradeFixture.MultiplierBoost("CrewDamagePerSecond", baseValue: 0.5f));

        first.SetLevel(1);
        second.SetLevel(1);
        // Adding gives 1 + 0.5 + 0.5 = 2, where compounding would give 1.5 × 1.5 = 2.25.
        Assert.Equal(2f, fixture.Attributes.CrewDamagePerSecond.Multiplier);
        first.RemoveBoost();

        Assert.Equal(1.5f, fixture.Attributes.CrewDamagePerSecond.Multiplier);
    }

    /// <summary>
    /// The last row is worked out in float and only then widened to double. The double literal 0.35
    /// would differ in its last digits and fail the exact comparison.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.0)]
    [InlineData(0, 0.0)]
    [InlineData(1, 0.25f)]
    [InlineData(3, 0.25f + 0.05f * 2)]
    public void The_value_starts_at_the_base_at_level_one_and_grows_in_single_precision(int level, double value)
    {
        Assert.Equal(value, UpgradeFixture.MultiplierBoost("TapDamage", 0.25f, 0.05f).GetValue(level));
    }

    /// <summary>
    /// The signs differ by kind: the duration boost has a plus on its effect but none on its step,
    /// and a percentage sum boost shows its step as a plain number. In the last row 1500 - 3 × 500
    /// gives 0, which still gets a plus.
    /// </summary>
    public static TheoryData<Boost, int, string, string> EffectTexts => new()
    {
        { UpgradeFixture.MultiplierBoost("TapDamage", 0.25f, 0.05f), 3, "+" + GetPercentageString(0.35f), "+" + GetPercentageString(0.05f) },
        { UpgradeFixture.MultiplierBoost("TapDamage", -0.25f, -0.05f), 1, GetPercentageString(-0.25f), GetPercentageString(-0.05f) },
        { new ActiveSkillCooldownBoost { baseValue = -0.1f, incrementPerLevel = -0.01f }, 1, GetPercentageString(-0.1f), GetPercentageString(-0.01f) },
        { new ActiveSkillDurationBoost { baseValue = 0.2f, incrementPerLevel = 0.1f }, 2, "+" + GetPercentageString(0.3f), GetPercentageString(0.1f) },
        { new PlayerAttributeSumBoost { attributeName = "TapDamage", baseValue = 0.125f, incrementPerLevel = 0.5f, isPercentage = true }, 1, "+" + GetPercentageString(0.125), "+" + ParseNumber(0.5) },
        { new PlayerAttributeSumBoost { attributeName = "TapDamage", baseValue = 1500, incrementPerLevel = -500 }, 4, "+" + ParseNumber(0), ParseNumber(-500) },
    };

    [Theory]
    [MemberData(nameof(EffectTexts))]
    public void Effect_texts_show_each_kind_with_its_own_sign_and_format(Boost boost, int level, string effect, string perLevel)
    {
        Assert.Equal(effect, boost.GetEffectFormat(level));
        Assert.Equal(perLevel, boost.EffectPerLevelFormat);
    }

    [Fact]
    public void The_description_puts_the_effect_before_or_after_the_localized_text()
    {
        var boost = UpgradeFixture.MultiplierBoost("TapDamage", 0.25f, 0.05f);
        var description = LM.GetText(boost.descriptionKey);

        Assert.Equal(boost.GetEffectFormat(3) + " " + description, boost.GetDescription(3));
        boost.effectOnRight = true;
        Assert.Equal(description + " " + boost.GetEffectFormat(3), boost.GetDescription(3));
    }

    [Fact]
    public void A_copy_is_a_fresh_unapplied_boost_with_no_listeners()
    {
        var template = Initialized(UpgradeFixture.SumBoost("TapDamage"));
        var announced = 0;
        template.onLevelChanged += () => announced++;
        template.SetLevel(2);

        // Copied while the template is at level 2 with a listener attached, so anything carried
        // over would show in the copy's value or in the count of announcements.
        var copy = template.CreateRunTimeCopy();
        copy.Initialize();
        copy.SetLevel(1);

        Assert.Equal(copy.GetValue(1), copy.CurrentValue);
        Assert.Equal(2, template.CurrentLevel);
        Assert.Equal(1, announced);
        // Template and copy each hold their own contribution on the same attribute, so both values
        // are in the sum.
        Assert.Equal(template.GetValue(2) + copy.GetValue(1), fixture.Attributes.TapDamage.BaseSum);
    }

    [Fact]
    public void A_hold_tap_boost_carries_its_sum_only_while_a_finger_is_held_outside_the_interface()
    {
        // Gives the interface something to hit: the later press at (100, 100) lands on this
        // button, while (600, 1200) is clear of it.
        var button = UiFactory.Node(fixture.Runtime, "Button", null, UiFactory.TopLeft, new Vector2(100, 100), new Vector2(100, 100));
        button.AddImage(Color.White);
        var boost = new HoldTapAttributeSumBoost { attributeName = "TapDamage", baseValue = 50, incrementPerLevel = 0 };
        var carrying = new List<bool>();
        boost.OnSumCarried += carrying.Add;
        boost.Initialize();
        // A world reset initialises the boost again; its hold check must not run twice.
        boost.Initialize();
        var tapDamage = fixture.Attributes.TapDamage;
        var input = fixture.Runtime.Input;
        var carried = new List<double>();
        // Notes the attribute's sum after each frame, so the carried list reads as one entry per
        // frame.
        void Frame()
        {
            fixture.Frames(1);
            carried.Add(tapDamage.BaseSum);
        }

        // Setting the level carries the sum straight away, which is the first true in the carrying
        // list; the first frame finds no finger down and puts it back to 0.
        boost.SetLevel(1);
        Frame();
        input.Press(new Vector2(600, 1200));
        Frame();
        Frame();
        input.Release();
        Frame();
        input.Press(new Vector2(100, 100));
        Frame();
        // The finger leaves the button and presses outside before the next frame runs, so the
        // boost must judge the new press and not go on refusing the old one.
        input.Release();
        input.Press(new Vector2(600, 1200));
        Frame();

        Assert.Equal(new double[] { 0, 50, 50, 0, 0, 50 }, carried);
        // Counts one routine although the boost was initialised twice, so the second call did not
        // leave two hold checks running.
        Assert.Equal(1, fixture.Runtime.Routines.RunningCount);
        // Runs of the same value as one: the sum is put down again every frame the finger is up.
        Assert.Equal(new[] { true, false, true, false, true }, carrying.Where((carried, i) => i == 0 || carrying[i - 1] != carried));
    }
}
