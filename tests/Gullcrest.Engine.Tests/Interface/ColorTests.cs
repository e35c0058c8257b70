/*
 * Checks that colours survive the trip through hex text and that out-of-range channels are
 * clamped.
 */
using Gullcrest.Engine.Interface;

namespace Gullcrest.Engine.Tests.Interface;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FFD6AEFF")]
    [InlineData("#00000000")]
    [InlineData("#1A2B3C80")]
    public void Hex_text_reads_back_to_the_same_text(string hex)
    {
        Assert.Equal(hex, Color.FromHex(hex).ToHex());
    }

    [Fact]
    public void Channels_outside_the_unit_range_are_written_clamped()
    {
        // Red 1.5 becomes FF, green -0.2 becomes 00, and the omitted alpha is opaque.
        Assert.Equal("#FF0000FF", new Color(1.5f, -0.2f, 0f).ToHex());
    }
}
