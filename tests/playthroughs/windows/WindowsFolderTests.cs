/*
 * Checks two decisions of the Windows tools on plain strings, without starting the game. One is
 * which paths count as content for other platforms; the other is what StoryPlayed reports for a
 * line of the log.
 */
using Tarvelle.Dev;

namespace Tarvelle.Playthroughs;

public sealed class WindowsFolderTests
{
    [Theory]
    [InlineData("LocalData/Android/mainquest-quest1-node1", true)]
    [InlineData("tarvelle/update/v1.0.0/iOS/ContentDesc.cd", true)]
    [InlineData("tarvelle/update/v1.0.0/StandaloneWindows/story.mp4", false)]
    [InlineData("LocalData/StandaloneWindows/ContentDesc.cd", false)]
    [InlineData("Audio/en/eagle_fact.mp3", false)]
    [InlineData("Resources/Android", false)]
    public void Only_the_phones_content_is_left_out_of_the_Windows_folder(string path, bool left)
    {
        // The cases are written with '/', but the method gets the separator of the system the test
        // runs on.
        Assert.Equal(left, WindowsFolder.ForOtherPlatforms(path.Replace('/', Path.DirectorySeparatorChar)));
    }

    /// <summary>
    /// The path mixes both slashes, so the story has to be recognised by its file name after
    /// either. Closing it at frame 300 of 864 is no fault in itself.
    /// </summary>
    private const string Story = "Closed the video [Z:/tmp/a\\story.mp4] at frame [300] of [864]";

    [Theory]
    [InlineData($"{Story}: [300] pictures shown, [12.4] s of its sound played", "")]
    [InlineData($"{Story}: [3] pictures shown, [12.4] s of its sound played", "pictures")]
    [InlineData($"{Story}: [300] pictures shown, [0.0] s of its sound played", "sound")]
    [InlineData(
        "Closed the video [portal] at frame [300] of [576]: [300] pictures shown, [12.0] s of its sound played",
        "never"
    )]
    [InlineData("No video can be played (ffmpeg is missing), so each shows its first frame", "never")]
    public void The_trial_tells_from_the_log_whether_the_story_was_seen_and_heard(string line, string fault)
    {
        // What counts is pictures against frames: 300 shown at frame 300 is fine, 3 is a fault.
        // Another video's line leaves the story as never played.
        var problems = WindowsChecks.StoryPlayed($"18:18:36.686 Info: {line}\n").ToList();

        if (fault == "")
            Assert.Empty(problems);
        else
            Assert.Contains(fault, Assert.Single(problems));
    }
}
