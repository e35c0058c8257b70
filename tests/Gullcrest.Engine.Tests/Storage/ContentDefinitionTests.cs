/*
 * Checks which parts of a parsed content definition reach its run-time copy. Ship and Sail mix
 * members that JSON fills with ignored ones that hold play state, and the test changes the play
 * state on the template before copying to see that none of it carries over.
 */
using System.Text.Json.Serialization;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Engine.Tests.Storage;

public sealed class ContentDefinitionTests
{
    [Fact]
    public void A_copy_takes_what_the_reader_would_set_copies_nested_definitions_and_starts_the_rest_anew()
    {
        var template = ContentFile.Parse<Ship>("""{ "name": "Gull", "Crew": 12, "cannons": [4, 6], "sail": { "Area": 30 } }""", "ship.json");
        template.hits = 3;
        template.visited.Add("Port");
        template.sail.torn = true;
        template.Sunk += () => { };

        var copy = template.CreateRunTimeCopy();

        Assert.Equal(("Gull", 12, 30f), (copy.name, copy.Crew, copy.sail.Area));
        // The array is shared, not cloned, so writing to its elements through a copy would change
        // the template and its other copies too. Nested definitions do get their own instance.
        Assert.Same(template.cannons, copy.cannons);
        Assert.NotSame(template.sail, copy.sail);
        Assert.False(copy.sail.torn);
        Assert.Equal(0, copy.hits);
        Assert.Empty(copy.visited);
        Assert.False(copy.HasListeners);
    }

    private sealed class Ship : IContentDefinition
    {
        public string name = "";
        [JsonInclude] public int Crew { get; private set; }
        public int[] cannons = [];
        public Sail sail = new();

        [JsonIgnore] public int hits;
        [JsonIgnore] public List<string> visited = new();

        public event Action? Sunk;

        public bool HasListeners => Sunk != null;
    }

    private sealed class Sail : IContentDefinition
    {
        public float Area { get; init; }
        [JsonIgnore] public bool torn;
    }
}
