/*
 * Checks how street-view answers are read: which neighbours are offered, how coordinates become
 * map tiles, and how the JSON tree is parsed, searched, changed and written. The neighbour test
 * builds its answer with StreetViewServer's static helpers and starts no server. The other tests
 * work on literal values.
 */
using Sorvanta.Vistel;
using Sorvanta.Vistel.Json;
using Sorvanta.Vistel.Services;
using static Tarvelle.Game.Tests.StreetViewServer;

namespace Tarvelle.Game.Tests;

public class MetadataTests
{
    /// <summary>
    /// The third entry has no position and is dropped, which leaves five. "too like east" lies just
    /// 30 degrees from "east", and 21 metres is too far where 19 is not.
    /// </summary>
    private static readonly string[] Neighbours =
    [
        Neighbour("east", 90, 10),
        Neighbour("too like east", 120, 10),
        """[[2,"nowhere"],null,[]]""",
        Neighbour("too far", 180, 21),
        Neighbour("left of north", 350, 19),
        Neighbour("west", 260, 5),
    ];

    /// <summary>
    /// The count includes the panorama itself, which Panorama puts first: 3 leaves "east" and "too
    /// like east", so 2 are known. A null count or one beyond the list takes them all.
    /// </summary>
    [Theory]
    [InlineData("null", 5, new[] { "east", "left of north", "west" })]
    [InlineData("[[3]]", 2, new[] { "east" })]
    [InlineData("[[99]]", 5, new[] { "east", "left of north", "west" })]
    public void Only_near_neighbours_that_lie_well_apart_are_offered(string count, int known, string[] offered)
    {
        var meta = new GoogleStreetViewMeta(ByLocation(Panorama("here", 0, Neighbours, count)), requestById: false);

        Assert.Equal(known, meta.directions!.Length);
        Assert.Equal(offered, meta.nearestDirections.Select(direction => direction.id));
        Assert.Equal(90, meta.directions[0].pan, 0.1f);
        // Ten metres come out as 0.01, so distances are in kilometres.
        Assert.Equal(0.01, meta.directions[0].distance, 0.0002);
        Assert.Equal(12.5, meta.altitude);
    }

    [Fact]
    public void The_map_wraps_round_the_world_and_stops_short_of_the_poles()
    {
        GeoHelper.CoordinatesToTile(0, 0, 1, out var middleX, out var middleY);
        GeoHelper.CoordinatesToTile(190, 89, 4, out var beyondX, out var beyondY);
        GeoHelper.CoordinatesToTile(-170, 85, 4, out var withinX, out var withinY);

        // At zoom 1 the map is two tiles wide, so its middle is at 1. Below, 190 wraps to -170,
        // and the latitudes 89 and 85 end at the same limit.
        Assert.Equal((1, 1), (Math.Round(middleX, 4), Math.Round(middleY, 4)));
        Assert.Equal((withinX, withinY), (beyondX, beyondY));
        Assert.Equal(180, GeoHelper.Repeat(180, -180, 180));
    }

    [Fact]
    public void Values_are_found_by_position_and_converted()
    {
        var root = JSON.Parse(""" [ -1.5e2, 42, {"a": "x\n\u0416\"", "b": [true, null, "2.5"]} ] """);

        Assert.Equal((-150, JSONValue.ValueType.DOUBLE), (root[0]!.V<double>(), ((JSONValue)root[0]!).type));
        Assert.Equal(("42", JSONValue.ValueType.LONG), (root[1]!.V<string>(), ((JSONValue)root[1]!).type));
        Assert.Equal("x\nЖ\"", root[2]!["a"]!.V<string>());
        // An object's members can be reached by position too: 2, 1, 0 is the third item, its
        // member "b", and the first value in that. Null reads as 0, and a string is parsed as a
        // number.
        Assert.Equal((true, 0, 2.5f), (root[2, 1, 0]!.V<bool>(), root[2, 1, 1]!.V<int>(), root[2, 1, 2]!.V<float>()));
        // A place outside a list, or inside a plain number, gives null and does not throw.
        Assert.All([root[-1], root[3], root[1, 0], root[2, 2, 0]], Assert.Null);
    }

    [Fact]
    public void A_tree_is_written_back_searched_by_key_and_read_into_a_type()
    {
        var text = """{"id":"Ж\"q","pan":-12.5,"links":[{"id":"a","pan":90}],"none":null,"on":true}""";
        var root = JSON.Parse(text);

        Assert.Equal(text, root.ToString());
        // The search goes down into nested objects, and the outer match comes first.
        Assert.Equal(["Ж\"q", "a"], root.GetAll("id").Select(item => item.V<string>()));
        var read = (Place)root.Deserialize(typeof(Place))!;
        Assert.Equal(("Ж\"q", -12.5f, "a", 90f), (read.id, read.pan, read.links[0].id, read.links[0].pan));

        root["links"]!.AppendObject(JSON.Parse("[]"));
        Assert.EndsWith("""{"id":"a","pan":90},[]],"none":null,"on":true}""", root.ToString());
        // The root is no list, and it would become its own child; the append has to refuse.
        Assert.Throws<InvalidOperationException>(() => root.AppendObject(root));
    }

    /// <summary>
    /// The index counts from 0 and may be the end of the text, as in the second case. The last case
    /// must end in a FormatException, because .NET cannot catch a stack overflow and the whole test
    /// process would die.
    /// </summary>
    [Theory]
    [InlineData("[1,?]", 1, "Unrecognized token at index3")]
    [InlineData("[1,", 1, "Unrecognized token at index3")]
    [InlineData("{\"a\":\"b\\u00", 1, "Unrecognized token")]
    [InlineData("[{\"a\":", 200_000, "Nested too deeply")]
    public void Malformed_text_is_an_error(string text, int times, string message) =>
        Assert.StartsWith(
            message,
            Assert.Throws<FormatException>(() => JSON.Parse(string.Concat(Enumerable.Repeat(text, times)))).Message
        );
}

/// <summary>
/// Deserialize fills the fields by the names of the keys, and the list of its own type covers
/// nesting.
/// </summary>
public sealed class Place
{
    public string id = "";
    public float pan;
    public List<Place> links = [];
}
