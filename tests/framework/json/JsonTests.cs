using System.Text;
using System.Text.Json;

namespace Tarvelle.Framework.Tests;

public class JsonTests
{
    [Fact]
    public void Vectors_and_rotations_are_read_by_member_name_and_unchanged()
    {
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
        Assert.Null(Json.LoadFromFile<Placing>(folder["new/file.json"]));

        Json.SaveToFile(saved, folder["new/file.json"]);

        var bytes = File.ReadAllBytes(folder["new/file.json"]);
        Assert.Equal(saved, Json.LoadFromFile<Placing>(folder["new/file.json"]));
        Assert.Equal(saved, Json.Deserialize<Placing>(new TrickleStream(bytes)));
        Assert.Contains("жук", Encoding.UTF8.GetString(bytes));
    }

    private sealed record Placing
    {
        public Vector2 spot;
        public Quaternion turn;
        public string label = "kept";
    }
}
