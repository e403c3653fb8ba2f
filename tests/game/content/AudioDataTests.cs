namespace Tarvelle.Game.Tests;

public class AudioDataTests
{
    [Fact]
    public void Descriptions_are_found_by_id_however_their_entries_are_named()
    {
        using var run = new TestRun();

        var data = Load(
            ("Assets/", ""),
            ("/##B.json", "{}"),
            ("Assets/##A001.json", "{}"),
            ("empty.json", ""),
            ("##A001.JSON", """{"fragments": [{"begin": "1,5", "end": "2.25", "lines": ["##A001.1\tHello"]}]}""")
        );

        var fragment = Assert.Single(data.FindElement("##A001")!.fragments);
        Assert.Equal(["##a001", "##b"], data.sortedNames);
        Assert.Equal([false, true, true, false], new[] { 1.4f, 1.5f, 2.25f, 2.3f }.Select(fragment.IsInTimeRange));
        Assert.Equal(["##A001.1\tHello"], fragment.lines);
        Assert.Empty(fragment.children);
        Assert.Contains("Can't load audio desc file [empty.json]", Assert.Single(run.Errors));
    }

    [Fact]
    public void A_time_that_is_no_number_fails_the_load() =>
        Assert.Throws<FormatException>(() => Load(("a.json", """{"fragments": [{"begin": "soon", "end": "1"}]}""")));

    private static AudioData Load(params (string, string)[] entries) =>
        AudioData.Load(new MemoryStream(TestZip.Of(entries)));
}
