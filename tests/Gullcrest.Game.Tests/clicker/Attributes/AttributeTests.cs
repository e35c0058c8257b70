/*
 * Checks how a ClickerAttribute works out its value and raises its change event, and how
 * ClickerPlayerAttributes loads and validates its JSON file. The arithmetic tests build attributes
 * in memory through one helper. The loading tests read the shipped file, or write a broken variant
 * to a uniquely named temporary file and expect a ContentException that names the faulty field. No
 * game is started; only the content path comes from GameTestHost.
 */
using Gullcrest.Engine.Storage;
using Gullcrest.Game.Clicker.Attributes;

namespace Gullcrest.Game.Tests.Clicker.Attributes;

public class AttributeTests
{
    /// <summary>
    /// Initialises the attribute, because before that it reads its minimum whatever is set. The
    /// event raised by this first Initialize comes before a test can subscribe, so it is never
    /// counted.
    /// </summary>
    private static ClickerAttribute Attribute(double initial = 0, double min = 0, double max = double.MaxValue)
    {
        var attribute = new ClickerAttribute { initialValue = initial, minValue = min, maxValue = max };
        attribute.Initialize();
        return attribute;
    }

    /// <summary>
    /// The first case gives (10 + 5) * 1.5 = 22.5, and the second cuts the same product to its
    /// maximum of 20. The last two are raised to the minimum: 0 to 1, and -3 to 0.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 1.5f, 0, double.MaxValue, 22.5)]
    [InlineData(10, 5, 1.5f, 0, 20, 20)]
    [InlineData(0, 0, 1f, 1, double.MaxValue, 1)]
    [InlineData(-3, 0, 1f, 0, double.MaxValue, 0)]
    public void Value_is_the_clamped_product_of_sum_and_multiplier(double baseValue, double sum, float multiplier, double min, double max, double expected)
    {
        var attribute = Attribute(min: min, max: max);
        attribute.SetBaseValue(baseValue);
        attribute.SetBaseSum(sum);
        attribute.SetMultiplier(multiplier);

        Assert.Equal(expected, attribute.Value);
    }

    [Fact]
    public void An_uninitialised_attribute_reads_its_minimum_and_a_not_a_number_product_too()
    {
        var attribute = new ClickerAttribute { initialValue = 7, minValue = 2 };
        Assert.Equal(2, attribute.Value);

        attribute.Initialize();
        // Comparisons with NaN are false, so a plain clamp would let it through; the attribute has
        // to handle it separately to read 2.
        attribute.SetBaseValue(double.NaN);
        Assert.Equal(2, attribute.Value);
    }

    [Fact]
    public void Changes_raise_the_event_once_and_initialising_always_raises_it()
    {
        var attribute = Attribute(initial: 3);
        var raised = 0;
        attribute.OnValueChanged += () => raised++;

        attribute.SetBaseValue(4);
        attribute.SetBaseValue(4);
        attribute.SetMultiplier(1f);
        attribute.Initialize();

        // One event comes from the first SetBaseValue(4) and one from Initialize. The repeated 4
        // and the multiplier of 1, which is already in place, add none.
        Assert.Equal(2, raised);
    }

    [Fact]
    public void Multiplier_modifiers_add_up_and_come_off_exactly()
    {
        var attribute = Attribute(initial: 10);
        attribute.SetMultiplier(attribute.Multiplier + 0.5f);
        attribute.SetMultiplier(attribute.Multiplier + 0.25f);
        // The modifiers add to 1 + 0.5 + 0.25 = 1.75, giving 17.5. Compounding them as 1.5 * 1.25
        // would give 18.75.
        Assert.Equal(17.5, attribute.Value);

        attribute.SetMultiplier(attribute.Multiplier - 0.25f);
        attribute.SetMultiplier(attribute.Multiplier - 0.5f);
        // Halves and quarters are exact in binary but 0.1 is not, so this pair shows that rounding
        // leaves nothing behind.
        attribute.SetMultiplier(attribute.Multiplier + 0.1f);
        attribute.SetMultiplier(attribute.Multiplier - 0.1f);
        Assert.Equal(1f, attribute.Multiplier);
    }

    [Theory]
    [InlineData(1.9, 1)]
    [InlineData(-1.9, -1)]
    [InlineData(1e20, int.MaxValue)]
    public void ValueInt_truncates_towards_zero_and_saturates(double value, int expected)
    {
        // The helper's default minimum of 0 would turn -1.9 into 0 before the truncation could be
        // seen. Rounding down would give -2 instead of -1.
        var attribute = Attribute(min: double.MinValue);
        attribute.SetBaseValue(value);
        Assert.Equal(expected, attribute.ValueInt);
    }

    [Fact]
    public void The_shipped_attributes_hold_every_key_and_initialise_in_file_order()
    {
        var attributes = ClickerPlayerAttributes.Load(Path.Join(GameTestHost.ContentRoot, "clicker", "player-attributes.json"));
        var order = new List<string>();
        // Initialising raises each attribute's event, so the order of events shows the order of
        // initialisation. The handlers must be attached before Initialize is called.
        foreach (var (key, attribute) in attributes.attributes) attribute.OnValueChanged += () => order.Add(key);

        attributes.Initialize();

        // Only the leading events are compared, so further events may follow the required keys.
        Assert.Equal(ClickerPlayerAttributes.RequiredKeys, order.Take(ClickerPlayerAttributes.RequiredKeys.Length));
        Assert.Same(attributes["AutoTapsPerSecond"], attributes.TapsPerSecond);
    }

    /// <summary>
    /// Both files also lack most required content, yet the error must name the wrong type or the
    /// unknown name. An unknown name is refused rather than ignored, so a misspelt field cannot
    /// pass unnoticed.
    /// </summary>
    [Theory]
    [InlineData("""{ "attributes": { "TapDamage": { "initialValue": "lots" } } }""", "$.attributes.TapDamage.initialValue")]
    [InlineData("""{ "worldCount": 10, "wordCount": 3 }""", "wordCount")]
    public void A_broken_attribute_file_names_the_file_and_the_field(string json, string field)
    {
        var path = Path.Combine(Path.GetTempPath(), $"attributes-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);

        var error = Assert.Throws<ContentException>(() => ClickerPlayerAttributes.Load(path));

        Assert.Contains(path, error.Message);
        Assert.Contains(field, error.Message);
    }

    [Theory]
    [InlineData("\"CriticalTapChance\"", "attributes.CriticalTapChance")]
    [InlineData("\"worldCount\"", "worldCount")]
    [InlineData("\"initialValue\"", "initialValue")]
    public void A_missing_field_or_attribute_is_a_content_error_naming_it(string removedName, string named)
    {
        var shipped = File.ReadAllLines(Path.Join(GameTestHost.ContentRoot, "clicker", "player-attributes.json"));
        var firstHit = Array.FindIndex(shipped, line => line.Contains(removedName));
        // An attribute or top-level field is dropped with its whole line, while initialValue is
        // cut out of the first line that has it. This relies on the shipped layout: one entry per
        // line, and a first initialValue of 1. If the text is not found the file stays valid and
        // the Throws below fails.
        var edited = removedName == "\"initialValue\""
            ? shipped.Select((line, i) => i == firstHit ? line.Replace("\"initialValue\": 1, ", "") : line)
            : shipped.Where((_, i) => i != firstHit);
        var path = Path.Combine(Path.GetTempPath(), $"attributes-{Guid.NewGuid():N}.json");
        File.WriteAllLines(path, edited);

        var error = Assert.Throws<ContentException>(() => ClickerPlayerAttributes.Load(path));

        Assert.Contains(named, error.Message);
        Assert.Contains(path, error.Message);
    }

    [Theory]
    [InlineData("\"LevelSize\": { \"initialValue\": 10", "\"LevelSize\": { \"initialValue\": -1", "attributes.LevelSize.initialValue")]
    [InlineData("\"LevelSize\": { \"initialValue\": 10, \"minValue\": 1", "\"LevelSize\": { \"initialValue\": 10, \"minValue\": -5", "attributes.LevelSize.minValue")]
    [InlineData("\"WorldSize\": { \"initialValue\": 10", "\"WorldSize\": { \"initialValue\": 0", "attributes.WorldSize.initialValue")]
    [InlineData("\"timeToBeInactive\": 180", "\"timeToBeInactive\": -1", "timeToBeInactive")]
    [InlineData("\"timeToShowGoldScreen\": 30", "\"timeToShowGoldScreen\": -30", "timeToShowGoldScreen")]
    [InlineData("\"maxRewardWhileAwayPaidTime\": 28800", "\"maxRewardWhileAwayPaidTime\": 3600", "maxRewardWhileAwayPaidTime")]
    [InlineData("\"goldBoostNumCharges\": 5", "\"goldBoostNumCharges\": 0", "goldBoostNumCharges")]
    public void A_size_time_or_charge_that_cannot_work_is_a_content_error_naming_it(string shippedText, string brokenText, string named)
    {
        var shipped = File.ReadAllText(Path.Join(GameTestHost.ContentRoot, "clicker", "player-attributes.json"));
        // Replace returns the text unchanged when nothing matches, so this points at an outdated
        // case when the shipped numbers are rebalanced.
        Assert.Contains(shippedText, shipped);
        var path = Path.Combine(Path.GetTempPath(), $"attributes-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, shipped.Replace(shippedText, brokenText));

        var error = Assert.Throws<ContentException>(() => ClickerPlayerAttributes.Load(path));

        Assert.Contains(named, error.Message);
    }
}
