/*
 * Checks content descriptors, the lists of files the game can download, from reading and writing
 * to building one out of a folder. ContentTools takes a descriptor as plain JSON or gzip, with a
 * last byte that marks which. Listing builds small descriptors by hand for the tests of refused
 * names. The last test fills a folder with samples and checks how UpdateContentDesc describes
 * them.
 */
using System.Text;
using static Tarvelle.Game.ContentDesc;

namespace Tarvelle.Game.Tests;

public sealed class DescriptorTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(false, 32)]
    [InlineData(true, 255)]
    public void A_saved_descriptor_is_sorted_marked_and_reads_back(bool compress, byte marker)
    {
        var saved = new ContentDesc();
        saved.UpdateElement(new() { fileName = "QUESTS" });
        // This replaces the element above, because names are compared without letter case, and the
        // later spelling stays. The first_floor element is added last but sorted to the front.
        saved.UpdateElement(new() { fileName = "quests", source = Source.StreamingAsset });
        saved.UpdateElement(new() { fileName = "first_floor", tag = "pano_360" });

        ContentTools.SaveToFile(saved, folder["saved"], compress);

        var bytes = File.ReadAllBytes(folder["saved"]);
        var remote = ContentTools.LoadFromData(bytes, Source.Download)!;
        // The last byte is 32, a space, after plain JSON and 255 after packed data.
        Assert.Equal(marker, bytes[^1]);
        Assert.Equal(saved.elements, ContentTools.Load(folder["saved"])!.elements);
        Assert.Equal([("first_floor", "pano_360"), ("quests", null)], remote.elements.Select(e => (e.fileName, e.tag)));
        // Loading as Source.Download gives an element that differs from the saved one, whose
        // source was StreamingAsset.
        Assert.NotEqual(saved.FindElement("Quests"), remote.FindElement("Quests"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("FF")]
    public void Plain_text_is_read_without_a_marker_or_with_the_wrong_one(string marker)
    {
        // FF promises packed data, but the text before it is plain and must still be read.
        byte[] data = [.. Listing("videos/story.mp4"), .. Convert.FromHexString(marker)];

        Assert.Single(ContentTools.LoadFromData(data, Source.Unknown)!.elements);
    }

    [Theory]
    [InlineData("<html>Please log in</html>")]
    [InlineData("""{"error": "not found"}""")]
    [InlineData("""{"elements": null}""")]
    [InlineData("""{"elements": [null]}""")]
    public void Anything_else_is_no_descriptor(string text) =>
        Assert.Throws<InvalidDataException>(() => ContentTools.LoadFromData(Encoding.UTF8.GetBytes(text), default));

    /// <summary>
    /// The cases cover paths that are empty, absolute or climb out, the game's own files in any
    /// letter case, with .new added or in the short Windows form, device names such as NUL even
    /// with an extension, and characters Windows forbids.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData(@"C:\file")]
    [InlineData("a/../../file")]
    [InlineData("./quest_save.json")]
    [InlineData("Quest_Save.json")]
    [InlineData("quest_save.json.new")]
    [InlineData("QUEST_~1.JSO")]
    [InlineData("contentdesc.cd")]
    [InlineData(@"BuildData\.timestamp")]
    [InlineData("analytics/engine.jsonl")]
    [InlineData("stored_settings.json")]
    [InlineData("permissions/android.permission.CAMERA")]
    [InlineData("0_Puzzles_1.dat")]
    [InlineData("player.log")]
    [InlineData("NUL")]
    [InlineData("videos/con.mp4")]
    [InlineData("COM1.zip")]
    [InlineData("lpt¹")]
    [InlineData("a<b")]
    [InlineData("a|b.zip")]
    [InlineData("what?.mp4")]
    [InlineData("a*")]
    [InlineData("\"a\"")]
    [InlineData("a:b")]
    public void A_name_outside_the_cache_of_the_games_own_files_or_that_Windows_forbids_is_refused(string name) =>
        Assert.Throws<InvalidDataException>(() => ContentTools.LoadFromData(Listing(name), Source.Download));

    /// <summary>
    /// On a file system that ignores letter case such names would share one file. A plain
    /// repetition is refused as well.
    /// </summary>
    [Theory]
    [InlineData("Quests", "quests")]
    [InlineData("videos/Story.mp4", "VIDEOS/story.MP4")]
    [InlineData("node1", "node1")]
    public void Names_that_differ_only_by_letter_case_are_refused(string one, string other) =>
        Assert.Throws<InvalidDataException>(() => ContentTools.LoadFromData(Listing(one, other), Source.Download));

    [Theory]
    [InlineData(33 << 20, "longer than")]
    [InlineData(1 << 20, "no content descriptor")]
    public void A_packed_descriptor_is_unpacked_no_further_than_a_descriptor_can_be(int spaces, string error)
    {
        using var packed = new MemoryStream();
        // The inner using closes the gzip stream so that its end is written before the bytes are
        // taken. ToArray still works on the closed memory stream.
        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.Fastest))
            gzip.Write(new byte[spaces]);
        byte[] data = [.. packed.ToArray(), 255];

        Assert.Contains(
            error,
            Assert.Throws<InvalidDataException>(() => ContentTools.LoadFromData(data, default)).Message
        );
    }

    /// <summary>
    /// Each case starts like gzip and breaks off early. The error must be the same
    /// InvalidDataException as for any other bad descriptor.
    /// </summary>
    [Theory]
    [InlineData("1F8B")]
    [InlineData("1F8B0800000000000003")]
    [InlineData("1F8B08000000000000034B4C4A06")]
    public void A_damaged_packed_descriptor_is_no_descriptor(string bytes) =>
        Assert.Throws<InvalidDataException>(() =>
            ContentTools.LoadFromData([.. Convert.FromHexString(bytes), 255], default)
        );

    [Fact]
    public void The_writer_tells_each_file_by_its_name_and_content()
    {
        // Both bundles have the same kind of content, so the type and tag of First_Floor come from
        // its name.
        BundleWriter.Write(folder["mainquest-quest2-node14.1"], new TextFile { Name = "text" });
        BundleWriter.Write(folder["First_Floor"], new TextFile { Name = "text" });
        // The MP3 and data.zip inside mark this as an audio archive, whereas the text files in
        // other.zip tell nothing. The pano zip is empty and is known by its name alone.
        File.WriteAllBytes(folder["audio_en.zip"], TestZip.Of(("a.MP3", ""), ("data.zip", "")));
        File.WriteAllBytes(folder["other.zip"], TestZip.Of(("a.txt", ""), ("b.txt", "")));
        File.WriteAllBytes(folder["pano_360_hight.zip"], TestZip.Of());
        // Of these four only the video may be listed. The first pass also leaves its descriptors
        // in the folder, and the second must not list them.
        foreach (var name in (string[])["videos/story.mp4", "skipped", "Android", "quests.manifest"])
            SafeFile.WriteText(folder[name], "abc");

        // The second time, the first one's files are there.
        for (var time = 0; time < 2; time++)
            ContentTools.UpdateContentDesc(
                folder.Path,
                ["skipped"],
                allowSaveEmpty: false,
                allowCompress: true,
                "1.2.3"
            );

        // The order goes by character code, so the capital F comes before the small letters.
        var listed = ContentTools.Load(folder["ContentDesc.cd"])!.elements;
        Assert.Equal(
            [
                ("First_Floor", ContentType.Pano360AssetBundle, "pano_360"),
                ("audio_en.zip", ContentType.AudioArhive, null),
                ("mainquest-quest2-node14.1", ContentType.AssetBundle, null),
                ("other.zip", ContentType.Unknown, null),
                ("pano_360_hight.zip", ContentType.Pano360Images, "pano_360:Hight"),
                ("videos/story.mp4", ContentType.Unknown, null),
            ],
            listed.Select(each => (each.fileName, each.contentType, each.tag))
        );
        // The hash is the MD5 of the three bytes abc. The last element is the video, and its
        // version is the one passed in.
        Assert.Equal(
            ("900150983cd24fb0d6963f7d28e17f72", 3L, "1.2.3"),
            (listed[^1].hashe, listed[^1].size, listed[^1].version)
        );
        Assert.Equal(listed, ContentTools.Load(folder["ContentDesc.cdx"])!.elements);
        using var bundle = File.OpenRead(folder["First_Floor"]);
        Assert.Matches("^CAB-[0-9a-f]{32}$", AssetBundleHelpers.GetAssetBundleData(bundle)!.id);
    }

    /// <summary>
    /// Builds a plain descriptor whose elements have nothing but a name. Json.Serialize escapes the
    /// back slashes and quotes that some names contain.
    /// </summary>
    private static byte[] Listing(params string[] names) =>
        Encoding.UTF8.GetBytes(
            $$"""{"elements": [{{string.Join(", ", names.Select(name => $$"""{"fileName": {{Json.Serialize(name, false)}}}"""))}}]}"""
        );
}
