/*
 * Checks how AudioData.Load reads a zip of JSON descriptions, one for each sound, with timed
 * fragments inside. The tests build the zip in memory through Load. An empty entry is logged and
 * skipped, whereas an impossible time or an oversized entry fails the whole load.
 */
namespace Tarvelle.Game.Tests;

public class AudioDataTests
{
    [Fact]
    public void Descriptions_are_found_by_id_however_their_entries_are_named()
    {
        using var run = new TestRun();

        // Folder, leading slash and letter case don't count in an id, so two entries describe
        // ##A001 and the later one, with the fragment, wins. Decimal commas and points are both
        // read.
        var data = Load(
            ("Assets/", ""),
            ("/##B.json", "{}"),
            ("Assets/##A001.json", "{}"),
            ("empty.json", ""),
            ("##A001.JSON", """{"fragments": [{"begin": "1,5", "end": "2.25", "lines": ["##A001.1\tHello"]}]}""")
        );

        var fragment = Assert.Single(data.FindElement("##A001")!.fragments);
        Assert.Equal(["##a001", "##b"], data.sortedNames);
        // Both ends of the range, 1.5 and 2.25, belong to the fragment.
        Assert.Equal([false, true, true, false], new[] { 1.4f, 1.5f, 2.25f, 2.3f }.Select(fragment.IsInTimeRange));
        Assert.Equal(["##A001.1\tHello"], fragment.lines);
        Assert.Empty(fragment.children);
        Assert.Contains("Can't load audio desc file [empty.json]", Assert.Single(run.Errors));
    }

    [Theory]
    [InlineData("soon", "1")]
    [InlineData("0", "Infinity")]
    [InlineData("0", "1e39")]
    [InlineData("NaN", "1")]
    [InlineData("2", "1,5")]
    public void A_time_that_is_no_finite_number_or_runs_backwards_fails_the_load_and_names_its_entry(
        string begin,
        string end
    )
    {
        // The value 1e39 is beyond the largest float, about 3.4e38. In the last case the end, 1.5,
        // lies before the begin, 2.
        var json = $$"""{"fragments": [{"begin": "{{begin}}", "end": "{{end}}"}]}""";

        var failure = Assert.Throws<InvalidDataException>(() =>
            Load(("good.json", "{}"), ("Assets/##A002.json", json))
        );

        Assert.Contains("[Assets/##A002.json]", failure.Message);
    }

    [Fact]
    public void A_description_that_unpacks_to_more_than_a_description_can_be_fails_the_load() =>
        Assert.Contains(
            "longer than",
            Assert.Throws<ByteCapException>(() => Load(("##A001.json", new string(' ', 5 << 20)))).Message
        );

    private static AudioData Load(params (string, string)[] entries) =>
        AudioData.Load(new MemoryStream(TestZip.Of(entries)));
}
