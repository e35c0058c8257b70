/*
 * Checks that object graphs are validated before they are accepted for writing. Mismatched member
 * values and unsuitable root objects are refused by NrbfWriter.Write, while contradictory
 * collection counts are refused earlier, when NrbfCollections builds the collection.
 */
using Gullcrest.Engine.Storage.Nrbf;

namespace Gullcrest.Engine.Tests.Storage.Nrbf;

/// <summary>A graph that does not match its own declared member types is refused with a message naming the member.</summary>
public class NrbfWriterTests
{
    private static readonly NrbfClassType Item = NrbfType.Class("Item");
    private static readonly NrbfClass OtherClass = new(NrbfType.Class("Other"), isValueType: false, []);

    /// <summary>
    /// Each row holds a description, the declared member type and a value that breaks it. No
    /// conversion is allowed: 5L is refused for an Int32 member although the number would fit.
    /// </summary>
    public static TheoryData<string, NrbfType, object> MismatchedValues => new()
    {
        { "a long for an int", NrbfType.Int32, 5L },
        { "text for a number", NrbfType.Double, "5" },
        { "a number for text", NrbfType.String, 5 },
        { "an instance of another class", Item, new NrbfObject(OtherClass) },
        { "an array of another element type", NrbfType.ArrayOf(NrbfType.String), new NrbfArray(NrbfType.Int32, [1]) },
    };

    [Theory]
    [MemberData(nameof(MismatchedValues))]
    public void A_value_that_does_not_match_its_member_type_is_refused(string mismatch, NrbfType type, object value)
    {
        var root = new NrbfObject(new NrbfClass(NrbfType.Class("Root"), isValueType: false, [new NrbfMember("field", type)]), value);

        var error = Assert.Throws<ArgumentException>(() => NrbfWriter.Write(new MemoryStream(), root, "Game"));

        // The message must begin with the member's name; the description only labels the row when
        // the assertion fails.
        Assert.True(error.Message.StartsWith("field:"), mismatch);
    }

    [Fact]
    public void A_struct_or_system_class_cannot_be_the_root()
    {
        var point = new NrbfObject(new NrbfClass(NrbfType.Class("Point"), isValueType: true, []));
        var list = NrbfCollections.List(NrbfType.Int32, [], 0, 0);

        Assert.Throws<ArgumentException>(() => NrbfWriter.Write(new MemoryStream(), point, "Game"));
        Assert.Throws<ArgumentException>(() => NrbfWriter.Write(new MemoryStream(), list, "Game"));
    }

    [Fact]
    public void A_collection_whose_counts_contradict_each_other_is_refused()
    {
        KeyValuePair<object, object?>[] pairs = [new("a", 1), new("b", 2)];

        // Two pairs cannot fit a hash size of 1, and two items cannot make a size of 3.
        // Assert.Throws wants the exact exception type, so the two calls are not interchangeable.
        Assert.Throws<ArgumentException>(() => NrbfCollections.Dictionary(NrbfType.String, NrbfType.Int32, pairs, version: 2, hashSize: 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => NrbfCollections.List(NrbfType.Int32, [1, 2], size: 3, version: 0));
    }
}
