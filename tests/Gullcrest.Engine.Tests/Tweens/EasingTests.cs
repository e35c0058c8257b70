/*
 * Checks the easing curves in two ways: each member of the enum must run from 0 to 1, and chosen
 * curves must match values worked out by hand.
 */
using Gullcrest.Engine.Tweens;

namespace Gullcrest.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // The list comes from the enum itself, so a newly added ease is tested at its end points
        // without any change here.
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_meets_its_end_points_smoothly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
        // The formula itself must reach the end points, not only the clamp around it.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.99f, 1.01f);
    }

    /// <summary>
    /// Expected values follow from the formulas: InOutQuad at 0.25 is 2 × 0.25² = 0.125, and at
    /// 0.75 it is 1 − 2 × 0.25² = 0.875. OutBack and OutElastic rise above 1 on purpose, so results
    /// must not be clamped to the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void Eases_match_their_formulas_inside_the_range(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
}
