/*
 * Runs WebRequest against a FileServer and the package folder, which hold the same random body, so
 * that one file can be reached by HTTP, package and file addresses. A test sets up any server
 * fault or intercept first, then starts a request, waits for it through the TestRun and looks at
 * its error, failure kind, bytes or target file. ErrorOf shortens this for the tests that need
 * only the error text.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Tarvelle.Engine.Tests;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// The space and the Cyrillic letters go into the addresses unescaped, so the request has to
    /// encode them itself. The redirect test uses the encoded form of the same name.
    /// </summary>
    private const string Name = "a лев.bin";

    private readonly byte[] body = RandomNumberGenerator.GetBytes(700_000);
    private readonly TestRun run = new(new() { Platform = PlatformKind.Android });
    private readonly FileServer server;

    public WebRequestTests()
    {
        File.WriteAllBytes(Path.Combine(run.PackageFolder, Name), body);
        server = new FileServer(run.PackageFolder);
    }

    /// <summary>
    /// No test creates the folder "new", so a download has to make the missing folder itself.
    /// </summary>
    private string Target => Path.Combine(run.DataFolder, "new", "target");

    public void Dispose()
    {
        // The server goes first because it serves a folder that belongs to the run.
        server.Dispose();
        run.Dispose();
    }

    [Fact]
    public void Every_kind_of_address_gives_the_body_in_memory_and_as_a_file()
    {
        // The package address is tried with and without a final slash. With it, the joined address
        // holds two slashes before the name, which must still find the file.
        string[] roots =
        [
            server.Address,
            App.PackageAddress,
            App.PackageAddress + "/",
            LocalAddress.Of(run.PackageFolder),
            "file:///" + run.PackageFolder,
        ];
        foreach (var address in roots.Select(root => $"{root}/{Name}"))
        {
            // The limit equals the body's length, so it is inclusive: exactly 700,000 bytes must
            // pass.
            using var get = run.Await(WebRequest.Get(address, limit: body.Length));
            using var download = run.Await(WebRequest.Download(address, Target, limit: body.Length));

            Assert.Equal((null, null), (get.Error, download.Error));
            Assert.Equal(body, get.Bytes);
            Assert.Equal(body, File.ReadAllBytes(Target));
            // Without this, the file left by one address could hide a failed download from the
            // next.
            File.Delete(Target);
        }
    }

    [Theory]
    [InlineData(Fault.ErrorStatus, "HTTP 503", WebFailure.ErrorAnswer)]
    [InlineData(Fault.CutBody, "ended prematurely", WebFailure.BrokenOff)]
    [InlineData(Fault.EndlessBody, "longer than", WebFailure.TooLong)]
    [InlineData(Fault.Stall, "stalled", WebFailure.Stalled)]
    [InlineData(Fault.Drip, "stalled", WebFailure.Stalled)]
    [InlineData(Fault.Trickle, "sends too little", WebFailure.Stalled)]
    public void A_spoilt_transfer_ends_with_an_error_and_leaves_no_file(Fault fault, string error, WebFailure failure)
    {
        // Long enough for the headers to come on a busy machine, so that the stall is seen in the body.
        using var impatient = run.Restart(options =>
            fault is Fault.Stall or Fault.Drip or Fault.Trickle
                ? options with
                {
                    StallTimeout = TimeSpan.FromSeconds(1.5),
                }
                : options
        );
        // The fault is set after the restart and before the request starts, so that it strikes
        // this download.
        server.Fail(1, fault);

        using var request = impatient.Await(WebRequest.Download($"{server.Address}/{Name}", Target, body.Length));

        Assert.Contains(error, request.Error);
        Assert.Equal(failure, request.Failure);
        // Whatever had arrived before the failure must not be left under the target's name, where
        // it would pass for a whole file.
        Assert.False(File.Exists(Target));
    }

    [Fact]
    public void A_running_download_shows_its_progress_and_can_be_abandoned()
    {
        server.Fail(1, Fault.Stall);
        var request = WebRequest.Download($"{server.Address}/{Name}", Target);
        // The stalled server holds the progress at exactly one half, so the comparison with == is
        // met and the request is known to be still running when it is disposed.
        run.RunUntil(() => request.Progress == 0.5f);

        request.Dispose();

        // Error must stay readable after Dispose, which is what ends the request here.
        Assert.Equal("Request aborted", request.Error);
        Assert.False(File.Exists(Target));
    }

    [Fact]
    public void A_stopped_server_is_an_error_until_it_is_back()
    {
        // The successful requests before and after show that the address itself is good, and that
        // only the stopped server causes the failure between them.
        Assert.Null(ErrorOf($"{server.Address}/{Name}"));
        server.Stop();
        using (var refused = run.Await(WebRequest.Get($"{server.Address}/{Name}")))
            Assert.Equal(WebFailure.Unreachable, refused.Failure);
        server.Start();
        Assert.Null(ErrorOf($"{server.Address}/{Name}"));
    }

    /// <summary>
    /// Names under .invalid do not resolve, so the word "refused" shows that the address was judged
    /// before any lookup could fail.
    /// </summary>
    [Theory]
    [InlineData("http://example.invalid/file", "refused")]
    [InlineData("ftp://127.0.0.1/file", "refused")]
    [InlineData("file://elsewhere/file", "not on this machine")]
    [InlineData("jar:file:///tmp/package!/assets/../secret", "not inside a package")]
    [InlineData("no address", "not an address")]
    public void Unsafe_addresses_are_refused(string address, string error) => Assert.Contains(error, ErrorOf(address));

    /// <summary>
    /// A null error means that the redirect was followed to the real file. "/moved" leads back to
    /// itself, so it ends only when the request gives up counting.
    /// </summary>
    [Theory]
    [InlineData("/a%20%D0%BB%D0%B5%D0%B2.bin", null)]
    [InlineData("/moved", "Too many redirects")]
    [InlineData("http://example.invalid/", "[http://example.invalid/] is refused: only https may leave this machine")]
    [InlineData("file:///etc/passwd", "[file:///etc/passwd] is refused: only https may leave this machine")]
    public void Redirects_obey_the_same_rules(string location, string? error)
    {
        // True tells the server that the answer has been given here. False lets it go on and serve
        // the file, as it must for the second request of an accepted redirect.
        server.Intercept = context =>
        {
            var moved = context.Request.Path == "/moved";
            if (moved)
                context.Response.Redirect(location);
            return Task.FromResult(moved);
        };

        Assert.Equal(error, ErrorOf($"{server.Address}/moved"));
    }

    [Fact]
    public void A_certificate_that_nobody_vouches_for_is_refused()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The dates cover the present, so expiry cannot cause the refusal. The certificate is
        // signed with its own key, and no trusted authority stands behind it.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            DateTimeOffset.Now.AddDays(-1),
            DateTimeOffset.Now.AddDays(1)
        );
        // Port 0 lets the system choose a free port, which LocalEndpoint then gives for the
        // address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The task is not awaited: when the client refuses the certificate the handshake may fail
        // here as well, and that exception stays in the dropped task.
        _ = Task.Run(async () =>
        {
            await using var secure = new SslStream((await listener.AcceptTcpClientAsync()).GetStream());
            await secure.AuthenticateAsServerAsync(certificate);
        });

        Assert.Contains("certificate", ErrorOf($"https://{listener.LocalEndpoint}/"));
    }

    /// <summary>
    /// Gives null for a request that succeeded. The text is read before the request is disposed.
    /// </summary>
    private string? ErrorOf(string address)
    {
        using var request = run.Await(WebRequest.Get(address));
        return request.Error;
    }
}
