/*
 * Checks the Json helpers: reading by member name, saving to and loading from files and streams,
 * and writing loose members as one object. Placing is the sample type for reading and for round
 * trips. Line is the typed counterpart against which SerializeMembers is compared.
 */
using System.Text;
using System.Text.Json;

namespace Tarvelle.Framework.Tests;

public class JsonTests
{
    [Fact]
    public void Vectors_and_rotations_are_read_by_member_name_and_unchanged()
    {
        // The members of turn stand in reverse order to show that names decide, not places. The
        // unknown member other is ignored, and label, which is absent, keeps its initial value. A
        // vector that lacks a member throws instead.
        var read = Json.Deserialize<Placing>(
            """{"spot": {"x": 1, "y": 2.5}, "turn": {"w": 4, "z": 3, "y": 2, "x": 1}, "other": 0}"""
        )!;

        Assert.Equal((new Vector2(1, 2.5f), new Quaternion(1, 2, 3, 4), "kept"), (read.spot, read.turn, read.label));
        Assert.Throws<JsonException>(() => Json.Deserialize<Vector3>("""{"x": 1, "y": 2}"""));
    }

    [Fact]
    public void What_is_saved_loads_again_from_a_file_or_a_stream_that_trickles()
    {
        using var folder = new TempFolder();
        var saved = new Placing
        {
            spot = new(0.1f, -3),
            turn = Quaternion.Identity,
            label = "жук",
        };
        // Neither the file nor its folder exists yet, so loading gives null. Saving then has to
        // create the folder new.
        Assert.Null(Json.LoadFromFile<Placing>(folder["new/file.json"]));

        Json.SaveToFile(saved, folder["new/file.json"]);

        var bytes = File.ReadAllBytes(folder["new/file.json"]);
        Assert.Equal(saved, Json.LoadFromFile<Placing>(folder["new/file.json"]));
        Assert.Equal(saved, Json.Deserialize<Placing>(new TrickleStream(bytes)));
        Assert.Contains("жук", Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void Members_are_written_as_the_serializer_writes_a_type_of_them()
    {
        var parameters = new OrderedDictionary<string, object?>
        {
            ["text"] = "\"жук\"\n<b>",
            ["whole"] = 42L,
            ["part"] = 1.5f,
            ["none"] = float.NaN,
            ["yes"] = true,
            ["nothing"] = null,
            ["kind"] = DayOfWeek.Friday,
            ["spot"] = new Vector2(1, 2),
        };
        var time = new DateTime(2026, 12, 30, 6, 45, 4, 120, DateTimeKind.Utc);

        // Both sides must agree to the letter, including the order of members, quotes and line
        // breaks in text, NaN, null and an enumeration value.
        Assert.Equal(
            Json.Serialize(new Line(time, "Level_Story_Skipped", parameters), prettyPrint: false),
            Json.SerializeMembers([
                new("time", time),
                new("event", "Level_Story_Skipped"),
                new("parameters", parameters),
            ])
        );
    }

    /// <summary>
    /// The parameter names become the member names in the JSON, so they must equal the names passed
    /// to SerializeMembers.
    /// </summary>
    private sealed record Line(DateTime time, string @event, IReadOnlyDictionary<string, object?> parameters);

    /// <summary>
    /// A record compares its fields by value, which lets the round trip be checked with one Equal.
    /// System.Text.Json takes public fields only when told to include them.
    /// </summary>
    private sealed record Placing
    {
        public Vector2 spot;
        public Quaternion turn;
        public string label = "kept";
    }
}
