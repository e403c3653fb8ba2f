/*
 * Checks that FileSystemDecoder unpacks what FileSystemEncoder packs, and how it treats odd or
 * broken input. Extract is the common path: it makes the build data folder, then decodes the bytes
 * into it through a TrickleStream. Some tests pack a tree or a single file first, others spell the
 * bytes out by hand.
 */
namespace Tarvelle.Framework.Tests;

public sealed class PackedFolderTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_tree_comes_back_whole_from_a_stream_that_trickles()
    {
        using var source = new TempFolder();
        // The cast keeps the low byte, so the values run from 0 to 255 and start over.
        var large = Enumerable.Range(0, 10_000).Select(each => (byte)each).ToArray();
        Directory.CreateDirectory(source["зал/empty"]);
        File.WriteAllBytes(source["зал/large"], large);
        File.WriteAllBytes(source["nothing"], []);
        var packed = new MemoryStream();
        new FileSystemEncoder(packed).AddDirectoryRecursiveNative(source.Path);

        // The added byte 99 follows the packed data and must not be read as another entry.
        Extract([.. packed.ToArray(), 99]);

        Assert.Equal(large, MacroFile.ReadAllBytes("($builddata)/зал/large"));
        Assert.Empty(MacroFile.ReadAllBytes("($builddata)/nothing"));
        Assert.True(MacroDirectory.Exists("($builddata)/зал/empty"));
    }

    [Fact]
    public void The_format_allows_padding_back_slashes_and_a_missing_end()
    {
        // The leading 0 is padding. Then come a type 2 entry with the name a, and a type 1 entry
        // with a three-byte name, an eight-byte length of 2, lowest byte first, and the content
        // hi. Nothing marks the end.
        Extract([0, 2, 1, .. "a"u8, 1, 3, .. @"a\b"u8, 2, 0, 0, 0, 0, 0, 0, 0, .. "hi"u8]);

        Assert.Equal("hi", MacroFile.ReadAllText("($builddata)/a/b"));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData(@"a\..\..\escaped")]
    [InlineData("DATA/escaped")]
    [InlineData("($persistent)/escaped")]
    [InlineData("C:escaped")]
    [InlineData("")]
    public void A_name_that_leaves_the_folder_is_refused(string name)
    {
        var packed = new MemoryStream();
        // Attribute arguments must be constants, so DATA stands in the case for the run's folder
        // and makes an absolute path here.
        new FileSystemEncoder(packed).AddFile(name.Replace("DATA", run.DataFolder), new MemoryStream([1]));

        Assert.Throws<InvalidDataException>(() => Extract(packed.ToArray()));
        // The refusal has to come before a file is made anywhere in the data folder.
        Assert.Empty(Directory.GetFiles(run.DataFolder, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("04", typeof(InvalidDataException))]
    [InlineData("010161FFFFFFFFFFFFFFFF", typeof(InvalidDataException))]
    [InlineData("010161050000000000000061", typeof(EndOfStreamException))]
    public void An_unknown_type_a_negative_length_and_cut_content_are_errors(string hex, Type error) =>
        Assert.Throws(error, () => Extract(Convert.FromHexString(hex)));

    private static void Extract(byte[] packed)
    {
        MacroDirectory.CreateDirectory("($builddata)");
        new FileSystemDecoder(new TrickleStream(packed)).ExtractAll("($builddata)");
    }
}
