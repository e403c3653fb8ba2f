/*
 * Puts false descriptors, odd file names and a dripping server before the game's updater, and
 * checks the error text, the notice and the files on the disk. Telling turns a lie's description
 * into a handler for Server.Intercept: Listing alters a copy of the real descriptor, Descriptor
 * sends given bytes in its place, and Dripping slows down the content files. A handler that
 * returns true has answered the request, and one that returns false leaves it to the server.
 * Setting Intercept back to null is enough to make the server honest again, since the published
 * files are not touched.
 */
using System.IO.Compression;
using System.Text;
using Microsoft.AspNetCore.Http;
using static Tarvelle.Game.Tests.TestSite;

namespace Tarvelle.Game.Tests;

/// <summary>A server that lies or is broken costs the player a clear message, and nothing else.</summary>
public sealed class HostileServerTests
{
    /// <summary>
    /// Each row holds the lie, a part of the expected error and the notice's text id. The lie is
    /// also the key that Telling switches on, so its wording must be the same in both places; the
    /// last arm there takes any text that the others don't.
    /// </summary>
    public static TheoryData<string, string, string?> Lies =>
        new()
        {
            { "descriptor that unpacks to gigabytes", "is longer than the expected", "##E905" },
            { "size of a terabyte", "There is no room for the download", "##E904" },
            { "device's name", "forbidden name [NUL.zip]", "##E905" },
            { "name that Windows forbids", "forbidden name [what?.zip]", "##E905" },
            { "twin in another letter case", "lists [Node7] twice", "##E905" },
            { "server that drips", "The server stalled", "##E903" },
        };

    [Theory]
    [MemberData(nameof(Lies))]
    public void A_lie_is_an_error_that_names_it_and_once_the_server_is_honest_the_update_goes_on(
        string lie,
        string error,
        string? notice
    )
    {
        // Dripping sends a byte every 300 ms, well within this second, so its row passes only if
        // such a trickle counts as a stall too.
        using var site = new TestSite(machine => machine with { StallTimeout = TimeSpan.FromSeconds(1) });
        site.Start();
        // Taken before the lie is told, to show afterwards that the failed update neither added
        // nor removed a file.
        var cached = Directory.GetFiles(site.Run.DataFolder, "*", SearchOption.AllDirectories).Order().ToList();
        site.Server.Intercept = Telling(lie, site);

        Assert.Contains(error, site.Update());

        Assert.Equal(notice, Store.FailureNotice?.TextId);
        Assert.Equal(cached, Directory.GetFiles(site.Run.DataFolder, "*", SearchOption.AllDirectories).Order());
        site.AssertAllListedIsProven();
        site.Server.Intercept = null;
        Assert.Null(site.Update());
        Assert.Equal(Common, site.Listed.Select(entry => entry.fileName).Intersect(Common));
    }

    [Fact]
    public void The_room_that_is_lacking_is_told_in_whole_megabytes()
    {
        using var site = new TestSite();
        site.Start();
        site.Server.Intercept = Telling("size of a terabyte", site);
        site.Update();
        var free = new DriveInfo(site.Run.DataFolder).AvailableFreeSpace;

        // The notice's one argument is in units of 1 << 20 bytes, so the shift turns it back into
        // bytes.
        var lacking = Store.FailureNotice!.Arguments.Single() << 20;

        // The false size is 1L << 40 bytes, so the room lacking is that less the free space. The
        // notice may not tell less than this, and may tell up to 6 MiB more.
        Assert.InRange(lacking - ((1L << 40) - free), 0, 6L << 20);
    }

    [Fact]
    public void Names_that_an_address_would_read_otherwise_fetch_their_own_bytes()
    {
        using var site = new TestSite();
        // In an address, # begins a fragment, % begins an escape, and + can be read as a space.
        // Names put in unescaped would ask for something else.
        site.Serve("odd", "a #1%.mp4", "b+c d.mp4");
        site.Start();

        Assert.Null(site.Update());

        // TestSite pads the text to 3000 characters, hence the TrimEnd.
        Assert.Equal("odd a #1%.mp4", File.ReadAllText(site.Cached("a #1%.mp4")).TrimEnd());
        Assert.Equal("odd b+c d.mp4", File.ReadAllText(site.Cached("b+c d.mp4")).TrimEnd());
    }

    [Fact]
    public void A_name_that_the_server_writes_in_another_letter_case_replaces_the_shipped_file()
    {
        using var site = new TestSite();
        site.Serve("newer", "Quests");
        site.Start();
        Assert.Null(site.Update());

        site.Restart();

        Assert.Equal("newer", TextOf(Quests));
        // The pattern matches the name with either first letter, so a shipped copy left beside the
        // new one would make two results.
        Assert.Equal(["Quests"], Directory.GetFiles(site.Run.DataFolder, "?uests").Select(Path.GetFileName));
    }

    [Fact]
    public void What_a_killed_download_left_is_cleared_at_the_next_start()
    {
        using var site = new TestSite();
        SafeFile.Write(site.Cached("Temp/download.part"), new byte[1000]);

        site.Restart();

        Assert.False(Directory.Exists(site.Cached("Temp")));
    }

    private static Func<HttpContext, Task<bool>> Telling(string lie, TestSite site) =>
        lie switch
        {
            "descriptor that unpacks to gigabytes" => Descriptor(_ => [.. Gzip(new byte[64 << 20]), 255]),
            "size of a terabyte" => Listing(site, listed => listed.FindElement("outro.mp4")!.size = 1L << 40),
            "device's name" => Listing(site, listed => listed.elements.Add(new() { fileName = "NUL.zip" })),
            "name that Windows forbids" => Listing(
                site,
                listed => listed.elements.Add(new() { fileName = "what?.zip" })
            ),
            "twin in another letter case" => Listing(site, listed => listed.elements.Add(new() { fileName = "Node7" })),
            _ => Dripping,
        };

    private static Func<HttpContext, Task<bool>> Listing(TestSite site, Action<ContentDesc> lie) =>
        Descriptor(_ =>
        {
            // Loaded afresh for each request and changed only in memory, so the descriptor on the
            // server's disk stays true.
            var listed = ContentTools.Load(site.ServedDescriptor)!;
            lie(listed);
            return Encoding.UTF8.GetBytes(Json.Serialize(listed, prettyPrint: false));
        });

    /// <summary>
    /// Only the descriptor's path gets the false answer; content files are served as usual.
    /// </summary>
    private static Func<HttpContext, Task<bool>> Descriptor(Func<HttpContext, byte[]> answer) =>
        async context =>
        {
            if (!context.Request.Path.Value!.EndsWith(ContentTools.FileName, StringComparison.Ordinal))
                return false;
            await context.Response.Body.WriteAsync(answer(context));
            return true;
        };

    /// <summary>A few bytes every so often, for ever.</summary>
    private static async Task<bool> Dripping(HttpContext context)
    {
        // The descriptor goes through untouched, so that the check succeeds and the drip meets the
        // download itself.
        if (context.Request.Path.Value!.EndsWith(ContentTools.FileName, StringComparison.Ordinal))
            return false;
        try
        {
            while (true)
            {
                await context.Response.Body.WriteAsync(new byte[1], context.RequestAborted);
                // Without the flush the single bytes could gather in a buffer instead of reaching
                // the client one by one.
                await context.Response.Body.FlushAsync(context.RequestAborted);
                await Task.Delay(300, context.RequestAborted);
            }
        }
        catch (OperationCanceledException)
        {
            // The loop ends only when the client gives up. The response has begun by then, so the
            // request counts as answered.
            return true;
        }
    }

    private static byte[] Gzip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // The inner block ends before ToArray because the gzip stream writes its last data when it
        // is disposed.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(bytes);
        return packed.ToArray();
    }
}
