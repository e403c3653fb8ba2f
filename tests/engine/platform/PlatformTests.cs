/*
 * Covers what the engine does with files, stored settings, permissions and web addresses when the
 * platform or the input lets it down. The tests that need an engine make their own TestRun, whose
 * fake window records what was asked for or browsed and whose error list shows what was reported.
 * Refusals and damage are therefore checked both by their effect and by the number of errors they
 * leave.
 */
namespace Tarvelle.Engine.Tests;

public class PlatformTests
{
    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_file_and_nothing_else()
    {
        using var folder = new TempFolder();
        SafeFile.WriteText(folder["record"], "old");

        Assert.Throws<IOException>(() =>
            SafeFile.Write(
                folder["record"],
                stream =>
                {
                    // Two bytes go out before the failure, so a write made directly into the
                    // target would leave "ne" in place of "old".
                    stream.Write("ne"u8);
                    throw new IOException("The disk is full");
                }
            )
        );

        // Assert.Single also proves that no half-written companion file stays in the folder.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path))));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("too large")]
    public void Damaged_stored_settings_are_kept_aside_and_new_ones_are_saved_within_the_frame(string damage)
    {
        using var run = new TestRun();
        var path = Path.Combine(run.DataFolder, StoredSettings.FileName);
        // Settings that read well, but more of them than could be ours: such a file is not read at all.
        var damaged =
            damage == "cut"
                ? "{ \"cut"
                : $"{{ \"count\": \"7\", \"pad\": \"{new string('x', (int)StoredSettings.MaxFileBytes)}\" }}";
        File.WriteAllText(path, damaged);

        // The damaged text yields no count, so the default 4 applies and 5 is stored. Had the
        // oversized file been read, its 7 would have led to 8.
        StoredSettings.Set("count", StoredSettings.GetInt("count", 4) + 1);
        run.Step();

        // Numbers are stored as quoted text, and a single frame is enough for the change to reach
        // the disk.
        Assert.Contains("\"5\"", File.ReadAllText(path));
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        Assert.Single(run.Errors);
    }

    [Fact]
    public void Android_remembers_a_grant_and_asks_again_after_a_refusal()
    {
        using var first = new TestRun(
            new() { Platform = PlatformKind.Android, RefusedPermissions = [Permissions.Camera] }
        );
        Assert.False(Permissions.IsGranted(Permissions.Storage));
        Assert.True(Permissions.Request(Permissions.Storage));
        Assert.False(Permissions.Request(Permissions.Camera));

        // The second run carries on from what the first one stored, so the storage grant is
        // answered without a question. A refusal isn't remembered as final, so the camera is asked
        // for again.
        using var second = first.Restart();
        Permissions.Request(Permissions.Storage);
        Permissions.Request(Permissions.Camera);

        Assert.Equal([Permissions.Camera], second.Window.AskedPermissions);
    }

    [Fact]
    public void Only_web_pages_are_opened()
    {
        using var run = new TestRun();

        foreach (var address in new[] { "/bin/sh", "file:///bin/sh", "--help", "https://museum.example/a" })
            App.OpenUrl(address);

        Assert.Equal([new Uri("https://museum.example/a")], run.Window.Browsed);
        // The path, the file address and the option-like text each leave one error and never reach
        // the window.
        Assert.Equal(3, run.Errors.Count);
    }
}
