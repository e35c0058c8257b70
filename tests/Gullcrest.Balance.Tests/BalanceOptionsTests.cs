/*
 * Checks BalanceOptions.Parse from both sides: a full command line must land in the right
 * properties, and a single bad option must raise an OptionException that names it.
 */
using Gullcrest.Balance.Simulation;

namespace Gullcrest.Balance.Tests;

public sealed class BalanceOptionsTests
{
    [Fact]
    public void OptionsAreReadAndTheRestKeepsItsDefaults()
    {
        // The second argument is the content folder used when --content is absent, which is why
        // ContentFolder is expected to be "content" below.
        var options = BalanceOptions.Parse(["--hours", "1.5", "--strategy", "idle", "--seed", "7", "--every-frame", "--out", "x"], "content");

        Assert.Equal(TimeSpan.FromHours(1.5), options.PlayedTime);
        Assert.Equal("idle", Assert.Single(options.Strategies).Name);
        Assert.Equal(7, options.Seed);
        Assert.Equal(Stepping.EveryFrame, options.Stepping);
        Assert.Equal("x", options.OutputFolder);
        Assert.Equal("content", options.ContentFolder);
        Assert.False(options.CoinsFly);
        // Without arguments three strategies are chosen, whereas "--strategy idle" above narrows
        // the list to one.
        Assert.Equal(3, BalanceOptions.Parse([], "content").Strategies.Count);
    }

    [Theory]
    [InlineData("--days", "0", "--days needs a number above 0")]
    [InlineData("--days", "-2", "--days needs a number above 0")]
    [InlineData("--hours", "soon", "--hours needs a number above 0")]
    [InlineData("--strategy", "speedrunner", "No strategy \"speedrunner\"; there are casual, active, idle and all.")]
    [InlineData("--seed", "1.5", "--seed needs a whole number")]
    [InlineData("--content", null, "--content needs a value.")]
    [InlineData("--fast", null, "Unknown option \"--fast\"")]
    public void ABadOptionSaysWhichAndWhy(string name, string? value, string message)
    {
        // A null value puts the option name alone on the command line, as the missing value of
        // --content requires.
        string[] args = value == null ? [name] : [name, value];
        var error = Assert.Throws<OptionException>(() => BalanceOptions.Parse(args, "content"));
        Assert.Contains(message, error.Message);
    }
}
