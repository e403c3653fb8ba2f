/*
 * Breaks a copy of the sample museum in one way per case and checks that ContentChecks.Run names
 * what is wrong. The test framework builds a new instance for each case, so the constructor
 * provides a fresh copy and Dispose takes it away, and no slip carries over into the next case.
 * One test removes a file, the other swaps a piece of text in a story file.
 */
using Tarvelle.Dev;
using Tarvelle.Museum;

namespace Tarvelle.Playthroughs;

public sealed class ContentCheckTests : IDisposable
{
    private static readonly string Sample = Sources.Folder;

    private readonly TempFolder museum = new();

    /// <summary>A copy of the sample museum to break. Only its JSON and videos are copied; other files are empty.</summary>
    public ContentCheckTests()
    {
        foreach (var source in Directory.EnumerateFiles(Sample, "*", SearchOption.AllDirectories))
        {
            var copy = museum[Path.GetRelativePath(Sample, source)];
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // Videos are copied whole because a check compares their length with the story, as the
            // case about story.mp4 shows. For the other media an empty file is enough to count as
            // present.
            File.WriteAllBytes(copy, Path.GetExtension(source) is ".json" or ".mp4" ? File.ReadAllBytes(source) : []);
        }
    }

    public void Dispose() => museum.Dispose();

    [Theory]
    [InlineData("media/voices/ru/eagle_fact.mp3")]
    [InlineData("media/voices/en/timing/##A010.json")]
    [InlineData("media/voices/ru/timing/#video.outro.json")]
    [InlineData("media/ambient/23_\u0421ave lion.mp3")]
    [InlineData("media/sounds/portal.mp3")]
    [InlineData("media/videos/lab_back.mp4")]
    [InlineData("media/markers/node14.1.jpg")]
    [InlineData("media/panoramas/ocean.jpg")]
    public void A_missing_file_is_named(string file)
    {
        File.Delete(museum[file]);

        var problems = ContentChecks.Run(museum.Path);

        // Needed before the next line, as Assert.All passes on an empty list.
        Assert.NotEmpty(problems);
        // Every problem has to be about this file, so one loss may not set off complaints about
        // anything else.
        Assert.All(problems, problem => Assert.Contains(file, problem));
    }

    /// <summary>
    /// Each case gives a file below the story folder, the text to look for, what to put in its
    /// place and a part of the expected report. Turning "450" into "451", for instance, must be
    /// reported with Node4 and the wrong answer.
    /// </summary>
    [Theory]
    [InlineData("labels/exhibits.json", "\"ru\": \"Жираф\"", "\"de\": \"Giraffe\"", "#giraffe_title has no \"ru\"")]
    [InlineData("labels/system.json", "{0} МБ", "МБ", "##download_size has no {0}")]
    [InlineData("labels/system.json", "##E901", "##E911", "##E901 is needed")]
    [InlineData("labels/system.json", "#load_failed", "#eagle_title", "#eagle_title is already")]
    [InlineData("lines/quest1.json", "very first sample", "first sample", "does not match the text of ##eagle_item")]
    [InlineData("lines/quest2.json", "##D011.5", "##D011.6", "##D011.6 is never reached")]
    [InlineData("quests/quest1.json", "\"##eagle_item\"", "\"##eagle_iten\"", "no line ##eagle_iten")]
    [InlineData("quests/quest1.json", "*after_##B001.3", "*after_##B001", "waits for ##B001,")]
    [InlineData("quests/quest1.json", "?[online]", "?[remote]", "unknown modifier")]
    [InlineData("quests/quest1.json", "\"450\"", "\"451\"", "Node4: the answer is 451")]
    [InlineData("quests/quest1.json", "samplesCount", "sampleCount", "quest1.json")]
    [InlineData("quests/quest1.json", "play_sound", "play_noise", "is no command")]
    [InlineData("quests/quest1.json", "Ready.click", "Ready.tap", "no button sends")]
    [InlineData("quests/quest3.json", "GlowOn", "Shine", "reaches nothing")]
    [InlineData("quests/quest3.json", "clear_messages last", "clear_messages first", "has a wrong one")]
    [InlineData("floorplan.json", "Node26", "Node62", "no \"Node26\" on second_floor")]
    [InlineData("videos.json", "\"shotSeconds\": 6", "\"shotSeconds\": 5", "story.mp4 lasts 36 s")]
    [InlineData("quests/quest4.json", "play_ambient Node25", "play_ambient Node6", "no ambient \"Node6\"")]
    [InlineData("quests/quest4.json", "\"handprint\", ", "", "slot for \"handprint\"")]
    [InlineData("quests/quest1.json", "element TaviPointer", "element TaviArrow", "names no element of the map")]
    [InlineData("labels/screens.json", "#login_title", "#name_title", "shows #login_title")]
    [InlineData(
        "labels/screens.json",
        "Я дома\"",
        "Я сегодня играю дома, сидя на диване\"",
        "#mode_remote does not fit"
    )]
    public void A_slip_in_the_story_is_named(string file, string right, string wrong, string report)
    {
        var path = museum[$"story/{file}"];
        // Replaces every occurrence. If the sample no longer contains the text, the file stays as
        // it was and the case fails for want of a report.
        File.WriteAllText(path, File.ReadAllText(path).Replace(right, wrong));

        // One matching report is enough, since a single slip may break several rules.
        Assert.Contains(ContentChecks.Run(museum.Path), problem => problem.Contains(report));
    }
}
