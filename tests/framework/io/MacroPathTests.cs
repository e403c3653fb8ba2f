/*
 * Checks the path macros, such as ($persistent), and the MacroFile and MacroDirectory calls that
 * accept them. ConvertPath turns a leading macro into a real folder, and the reverse conversion
 * picks the macro of the deepest folder that fits. The tests write real trees below the folders of
 * the test run, which must therefore live until the test ends.
 */
namespace Tarvelle.Framework.Tests;

public sealed class MacroPathTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Macros_become_folders_and_the_longest_folder_becomes_its_macro()
    {
        Assert.Equal($"{App.DataFolder}/a/b", MacroPath.ConvertPath(@"($persistent)\a\b"));
        // A macro is replaced only at the start of a path. Elsewhere it stays as text, though the
        // slashes are still turned.
        Assert.Equal("plain/($cache)", MacroPath.ConvertPath(@"plain\($cache)"));
        // The joined path lies in both ($persistent) and ($builddata), and the longer folder gives
        // the macro. The next line goes the other way, from ($builddata) up to its parent.
        Assert.Equal("($builddata)/x", MacroPath.Combine("($persistent)", @"BuildData\x"));
        Assert.Equal("($persistent)", MacroPath.GetDirectoryName("($builddata)"));
        Assert.Equal("nowhere/x", MacroPath.RevertConvertPath(@"nowhere\x"));
        // Macro names are matched by letter case, so ($Cache) is unknown and the file call throws.
        Assert.Equal(
            "Can't convert path ($Cache)/x",
            Assert.Throws<FileNotFoundException>(() => MacroFile.Exists("($Cache)/x")).Message
        );
    }

    [Fact]
    public void A_folder_in_the_working_directory_takes_over_the_persistent_data()
    {
        using var working = new TempFolder();
        Directory.CreateDirectory(working["PersistentDataOverride"]);
        var before = Environment.CurrentDirectory;
        // The current directory belongs to the whole process. It is put back in the finally block,
        // which runs before the temporary folder is disposed.
        Environment.CurrentDirectory = working.Path;
        try
        {
            Assert.EndsWith("/PersistentDataOverride/BuildData", MacroPath.ConvertPath("($builddata)"));
            Assert.EndsWith("/PersistentDataOverride", MacroPath.ConvertPath("($persistent)"));
            Assert.Equal(App.CacheFolder, MacroPath.ConvertPath("($cache)"));
            Assert.Equal(2, run.Log.Count(entry => entry.Message.StartsWith("Override", StringComparison.Ordinal)));
        }
        finally
        {
            Environment.CurrentDirectory = before;
        }
    }

    [Fact]
    public void Trees_are_listed_copied_and_emptied()
    {
        MacroDirectory.CreateDirectory("($builddata)/inner");
        MacroDirectory.CreateDirectory("($cache)");
        // The text begins with a byte order mark character, which has to survive writing, copying
        // and reading as part of the text.
        MacroFile.WriteAllText("($builddata)/inner/deep.txt", "\uFEFFжук");
        MacroFile.WriteAllText("($builddata)/top.txt", "new");
        // The old text is longer than the new one, so an overwrite that didn't cut the file would
        // leave "new and longer".
        MacroFile.WriteAllText("($cache)/top.txt", "old and longer");

        MacroDirectory.CopyRecursive("($builddata)", "($cache)", overwrite: false);
        Assert.Equal("old and longer", MacroFile.ReadAllText("($cache)/top.txt"));
        MacroDirectory.CopyRecursive("($builddata)", "($cache)", overwrite: true);
        MacroDirectory.DeleteFiles("($builddata)", recursive: true);

        Assert.Equal("new", MacroFile.ReadAllText("($cache)/top.txt"));
        Assert.Equal("\uFEFFжук", MacroFile.ReadAllText("($cache)/inner/deep.txt"));
        // The listing doesn't go into subfolders: inner/deep.txt was copied too but is not named
        // here.
        Assert.Equal(["($cache)/top.txt"], MacroDirectory.GetFiles("($cache)", ""));
        Assert.Empty(MacroDirectory.GetFiles("($builddata)/inner"));
    }

    [Theory]
    [InlineData("($persistent)/hall/copy")]
    [InlineData("($persistent)/hall/inner/copy")]
    [InlineData("($persistent)/hall")]
    public void A_tree_copied_into_itself_is_copied_once(string destination)
    {
        MacroDirectory.CreateDirectory("($persistent)/hall/inner");
        MacroFile.WriteAllText("($persistent)/hall/inner/deep.txt", "deep");
        MacroFile.WriteAllText("($persistent)/hall/top.txt", "top");

        // On the second pass the source already holds the first copy, which must not be copied
        // into itself again.
        for (var time = 0; time < 2; time++)
            MacroDirectory.CopyRecursive("($persistent)/hall", destination, overwrite: true);

        Assert.Equal("deep", MacroFile.ReadAllText(destination + "/inner/deep.txt"));
        Assert.Equal("top", MacroFile.ReadAllText(destination + "/top.txt"));
        var files = Directory.GetFiles(MacroPath.ConvertPath("($persistent)/hall"), "*", SearchOption.AllDirectories);
        // Two originals and two copies make 4 files, or 2 when the source is its own destination.
        Assert.Equal(destination == "($persistent)/hall" ? 2 : 4, files.Length);
    }
}
