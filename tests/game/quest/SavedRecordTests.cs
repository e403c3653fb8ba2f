/*
 * Checks the JSON file that holds the player's progress: its exact form, its handling of nulls and
 * damage, and its survival of a killed process. A test puts a file in place, or has another
 * process write it, and then looks at the file or at the record loaded through Data and Save.
 * xUnit makes a new instance for each test, so each has its own TestRun.
 */
using System.Text.Json;
using static Tarvelle.Game.SavedStateAndConfig;

namespace Tarvelle.Game.Tests;

public sealed class SavedRecordTests : IDisposable
{
    /// <summary>
    /// Not readonly, since a restart replaces the run that Dispose must end.
    /// </summary>
    private TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_file_has_its_fixed_form_and_survives_a_restart()
    {
        // The file is compared with this text after whitespace is removed from both, which works
        // because no value here contains a space.
        const string stored =
            """{"pano360Data":[{"name":"first_floor","nodeId":"sea","tilt":0.1,"pan":-90}],"login":"Аня","timer":3600,"""
            + """ "completeQuests":["Quest1"],"completeStages":[],"language":null,"audioLanguage":"ru","""
            + """ "isPano360NotificationWasShown":true,"quality360":"Hight","gameComplitionTime":12.5}""";
        // Adds a member that the record does not have; it must be ignored and not written back.
        File.WriteAllText(SaveDataFileName, stored.Replace("\"login\"", "\"unknown\":1,\"login\""));

        Save();
        run = run.Restart();

        Assert.Equal(stored.Replace(" ", ""), string.Concat(File.ReadAllText(SaveDataFileName).Split()));
        Assert.Equal(Quality360.Hight, Data.quality360);
        Assert.Single(Directory.GetFiles(run.DataFolder));
    }

    [Fact]
    public void Null_lists_read_as_empty()
    {
        // The null inside pano360Data is dropped, so that count is 0 and not 1.
        File.WriteAllText(SaveDataFileName, """{"completeQuests":null,"completeStages":null,"pano360Data":[null]}""");

        Assert.Equal((0, 0, 0), (Data.completeQuests.Count, Data.completeStages.Count, Data.pano360Data.Count));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("too large")]
    public void An_unreadable_file_is_kept_under_another_name(string damage)
    {
        // A record that reads well but is far too large for one: such a file is not read at all.
        var cut =
            damage == "cut"
                ? """{"completeQuests":["Quest1","""
                : """{"completeQuests":["Quest1"]}""" + new string(' ', 1 << 20);
        File.WriteAllText(SaveDataFileName, cut);
        var fresh = 0;
        OnSaveDataInitialized += _ => fresh++;

        // Saving loads the record first, so this call meets the damage.
        Save();

        Assert.Equal(1, fresh);
        Assert.Contains("LoadProgress exception: ", Assert.Single(run.Errors));
        Assert.Contains(cut, Directory.GetFiles(run.DataFolder).Select(File.ReadAllText));
    }

    [Fact]
    public void A_process_killed_again_and_again_while_saving_always_leaves_a_whole_record()
    {
        var reached = 0f;
        for (var kill = 0; kill < 20; kill++)
        {
            using (var saver = EndlessSaver.Start(run.DataFolder))
            {
                // The delay only spreads the kills over the steps of a save.
                Assert.False(saver.WaitForExit(milliseconds: kill));
                saver.Kill();
                saver.WaitForExit();
            }

            // Each save repeats its number in the timer and the stages, so a mixture of two saves
            // would show. The number must also rise, so each process has to get a save onto the
            // disk, even with a delay of 0.
            var record = JsonElement.Parse(File.ReadAllText(SaveDataFileName));
            var number = record.GetProperty("timer").GetSingle();
            Assert.True(number > reached);
            Assert.Equal(
                Enumerable.Repeat($"{number}", EndlessSaver.Stages),
                record.GetProperty("completeStages").Deserialize<string[]>()
            );
            reached = number;
        }
    }
}
