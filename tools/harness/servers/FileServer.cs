/*
 * Answers HTTP requests on loopback from one folder, with chosen requests spoilt by number. The
 * constructor starts Kestrel, which passes each request to Answer. That records and numbers it
 * through Note, offers it to Intercept, and then sends the file, an error or, through SendSpoilt,
 * a damaged body. Request list and faults are shared between callers and server threads, under the
 * lock on the list. Fail must come before the request it names, and Forget restarts the numbering.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Tarvelle.Harness;

/// <summary>A real HTTP server on loopback that serves a folder, and fails when told to. It starts at once.</summary>
public sealed class FileServer : IDisposable
{
    /// <summary>
    /// One piece goes out per DripPause: 64 bytes each 0.2 s make 320 bytes a second, and
    /// TrickleSize makes 1024 / 0.2 = 5120.
    /// </summary>
    private const int DripSize = 64;
    private const int TrickleSize = 1 << 10;
    private static readonly TimeSpan DripPause = TimeSpan.FromSeconds(0.2);

    private readonly string folder;
    private readonly List<string> requests = [];
    /// <summary>
    /// Keyed by request number, and guarded by the lock on requests, as both must change together.
    /// </summary>
    private readonly Dictionary<int, Fault> faults = [];
    private WebApplication? host;
    /// <summary>
    /// Zero until the first Start, which lets the system pick a free port. Later starts bind the
    /// same one again.
    /// </summary>
    private int port;

    public FileServer(string folder)
    {
        // The one separator at the end matters to the prefix test in Answer: without it, a sibling
        // such as "data2" would pass for "data".
        this.folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        Start();
    }

    /// <summary>Without a slash at the end. It stays the same across <see cref="Stop"/> and <see cref="Start"/>.</summary>
    public string Address => $"http://127.0.0.1:{port}";

    /// <summary>The path and query of each request since the last <see cref="Forget"/>.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            // A copy, since server threads may add to the list while the caller reads.
            lock (requests)
                return [.. requests];
        }
    }

    /// <summary>Answers in place of the folder, when it returns true. Called on the server's threads.</summary>
    public Func<HttpContext, Task<bool>>? Intercept { get; set; }

    /// <summary>Spoils the answer to one request, counted from 1 as in <see cref="Requests"/>.</summary>
    public void Fail(int request, Fault fault)
    {
        lock (requests)
            faults[request] = fault;
    }

    /// <summary>Forgets the requests so far and the faults to come.</summary>
    public void Forget()
    {
        lock (requests)
        {
            requests.Clear();
            faults.Clear();
        }
    }

    public void Start()
    {
        if (host is not null)
            return;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, NoSignalHandling>();
        host = builder.Build();
        // This overload only registers the handler for all requests; StartAsync below opens the
        // port.
        host.Run(Answer);
        // On the thread pool, so that blocking here can't deadlock with a synchronization context
        // of the caller's.
        Task.Run(() => host.StartAsync()).GetAwaiter().GetResult();
        port = new Uri(host.Urls.Single()).Port;
    }

    /// <summary>Drops every connection and refuses new ones.</summary>
    public void Stop()
    {
        if (host is not { } stopping)
            return;
        host = null;
        Task.Run(async () =>
            {
                // The token is cancelled beforehand, so stopping doesn't wait for answers under
                // way, which a stalled or endless one would draw out.
                await stopping.StopAsync(new CancellationToken(canceled: true));
                await stopping.DisposeAsync();
            })
            .GetAwaiter()
            .GetResult();
    }

    public void Dispose() => Stop();

    private async Task Answer(HttpContext context)
    {
        // Comes before Intercept, so intercepted requests are listed and counted too, and a fault
        // set for one is passed over if Intercept answers.
        var fault = Note(context.Request);
        if (Intercept is { } intercept && await intercept(context))
            return;

        var response = context.Response;
        // Resolves ".." before the prefix test: "/srv/a/" with "/../b/x" gives "/srv/b/x", which
        // is outside and gets a 404.
        var path = Path.GetFullPath(folder + context.Request.Path.Value);
        if (fault == Fault.ErrorStatus)
        {
            response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
        else if (fault == Fault.HtmlPage)
        {
            response.ContentType = "text/html";
            await response.WriteAsync("<!DOCTYPE html><html><body>Sign in to use this network.</body></html>");
        }
        else if (!path.StartsWith(folder, StringComparison.Ordinal) || !File.Exists(path))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
        }
        else if (fault is null)
        {
            await using var file = File.OpenRead(path);
            response.ContentLength = file.Length;
            await file.CopyToAsync(response.Body, context.RequestAborted);
        }
        else
        {
            await SendSpoilt(response, await File.ReadAllBytesAsync(path), fault.Value, context.RequestAborted);
        }
    }

    private Fault? Note(HttpRequest request)
    {
        lock (requests)
        {
            requests.Add(request.Path.Value + request.QueryString);
            // The count just after adding is this request's own number, from 1. Under one lock,
            // simultaneous requests can't get the same number.
            return faults.TryGetValue(requests.Count, out var fault) ? fault : null;
        }
    }

    private static async Task SendSpoilt(HttpResponse response, byte[] body, Fault fault, CancellationToken gone)
    {
        if (fault == Fault.EndlessBody)
        {
            await response.Body.WriteAsync(body, gone);
            var filler = new byte[64 << 10];
            while (!gone.IsCancellationRequested)
                await response.Body.WriteAsync(filler, gone);
            return;
        }

        // Must be set before the first write, which sends the headers.
        response.ContentLength = body.Length;
        if (fault is Fault.Drip or Fault.Trickle)
        {
            var size = fault == Fault.Drip ? DripSize : TrickleSize;
            for (var at = 0; at < body.Length; at += size)
            {
                await response.Body.WriteAsync(body.AsMemory(at, Math.Min(size, body.Length - at)), gone);
                await response.Body.FlushAsync(gone);
                await Task.Delay(DripPause, gone);
            }
            return;
        }
        // Half is rounded down: 5 bytes send 2. For CutBody the method then returns short of the
        // announced length, which makes Kestrel close the connection.
        var sent = fault == Fault.WrongBytes ? Array.ConvertAll(body, each => (byte)~each) : body[..(body.Length / 2)];
        await response.Body.WriteAsync(sent, gone);
        // Pushes the half out to the client before the silence of Stall, which lasts until the
        // request is aborted.
        await response.Body.FlushAsync(gone);
        if (fault == Fault.Stall)
            await Task.Delay(Timeout.Infinite, gone);
    }

    /// <summary>The default lifetime would swallow Ctrl+C for the whole process.</summary>
    private sealed class NoSignalHandling : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
