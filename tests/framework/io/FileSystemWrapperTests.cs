/*
 * Checks that FSWrapper shows plain folders and zip archives through the same directory and file
 * calls. The constructor puts a text file, an empty archive and a full one into the data folder of
 * the test run, and the tests reach them by paths that may go on inside an archive. Directories
 * got from the storage are already open and must be closed once.
 */
using System.IO.Compression;
using Meridane.LocalStorage.FilesSystem;

namespace Tarvelle.Framework.Tests;

public sealed class FileSystemWrapperTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the run exists before the container and the
    /// data folder are asked for.
    /// </summary>
    private readonly TestRun run = new();
    private readonly FSWrapper storage = RootContext.GetContainer().Resolve<FSWrapper>()!;
    private readonly string folder = App.DataFolder;

    public FileSystemWrapperTests()
    {
        File.WriteAllText($"{folder}/plain.txt", "plain");
        Archive("empty.zip");
        // The names mix both slashes. Art has no entry of its own and is known only from its
        // files, while Bare is an entry without files.
        Archive("full.zip", "README", "top.txt", "Art/Owl.png", @"Art\Deep\egg.png", "Bare/");
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("", ResourceType.Directory)]
    [InlineData("full.zip", ResourceType.Directory)]
    [InlineData("empty.zip", ResourceType.File)]
    [InlineData("plain.txt", ResourceType.File)]
    [InlineData("missing", ResourceType.Unknown)]
    public void An_archive_counts_as_a_folder(string name, ResourceType type) =>
        Assert.Equal(type, storage.GetResourceType($"{folder}/{name}"));

    [Theory]
    [InlineData(@"full.zip\art\OWL.png", "art/OWL.png", "Art/Owl.png")]
    [InlineData("plain.txt", "plain.txt", "plain")]
    public void A_path_is_split_at_its_last_folder(string path, string inside, string content)
    {
        // For full.zip\art\OWL.png the directory is the archive and the rest, with forward
        // slashes, is the local path. Its letter case is kept as asked, yet the entry Art/Owl.png
        // is found.
        var directory = storage.GetDirectoryAndSplitPath($"{folder}/{path}", out var localPath)!;

        Assert.Equal(inside, localPath);
        Assert.Equal(content, System.Text.Encoding.UTF8.GetString(directory.GetFile(localPath)!.ReadAllBytes()));
        directory.Close();
    }

    [Fact]
    public void An_archive_lists_its_files_and_folders_level_by_level()
    {
        var archive = storage.GetDirectory($"{folder}/full.zip")!;
        var art = archive.GetDirectoryes().First();

        Assert.Equal(["README", "top.txt"], archive.GetFiles().Select(each => each.Name));
        Assert.Equal(["top.txt"], archive.GetFiles("*.txt").Select(each => each.Name));
        Assert.Equal(["Art", "Bare"], archive.GetDirectoryes().Select(each => each.Name));
        // Names of files in an archive are whole paths from its root, even when listed from an
        // inner folder.
        Assert.Equal(["Art/Owl.png"], art.GetFiles().Select(each => each.Name));
        Assert.Equal("Art/Deep/egg.png", art.GetDirectoryes().Single().GetFiles().Single().Name);
        Assert.Null(archive.GetFile("missing"));

        // GetDirectory has opened the archive, so a second Open throws, as does a second Close.
        Assert.Throws<InvalidOperationException>(archive.Open);
        archive.Close();
        Assert.Throws<InvalidOperationException>(archive.Close);
    }

    [Fact]
    public void Plain_files_are_made_but_never_overwritten()
    {
        Assert.Null(storage.GetFile($"{folder}/new", FileMode.Open));
        // CreateNew yields a file object for a missing file, where Open gave null. The write
        // stream then makes the file, and asking for another throws because it exists by then.
        var file = storage.GetFile($"{folder}/new", FileMode.CreateNew)!;

        file.GetStream(allowWrite: true).Dispose();

        Assert.Throws<IOException>(() => file.GetStream(allowWrite: true));
        Assert.Equal(file.Name, storage.GetDirectory(folder)!.GetFiles("n*").Single().Name);
    }

    /// <summary>Each entry holds its own name.</summary>
    private void Archive(string name, params string[] entries)
    {
        using var zip = ZipFile.Open($"{folder}/{name}", ZipArchiveMode.Create);
        foreach (var entry in entries)
        {
            // The writer is disposed at the end of each pass, because an archive in Create mode
            // allows one open entry at a time.
            using var writer = new StreamWriter(zip.CreateEntry(entry).Open());
            writer.Write(entry);
        }
    }
}
