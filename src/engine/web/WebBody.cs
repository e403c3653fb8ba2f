namespace Tarvelle.Engine;

/// <summary>
/// The open body behind an address: https with its certificate checked, plain http on this machine only, or one of the
/// <see cref="LocalAddress"/> kinds.
/// </summary>
internal sealed class WebBody(Stream stream, long? length) : IDisposable
{
    private const int MostRedirects = 8;

    [KeptAcrossRuns]
    private static readonly Lazy<HttpClient> Outside = new(() => NewClient(useProxy: true));

    [KeptAcrossRuns]
    private static readonly Lazy<HttpClient> Loopback = new(() => NewClient(useProxy: false));

    public Stream Stream => stream;

    /// <summary>Null if the server does not say.</summary>
    public long? Length => length;

    public static async Task<WebBody> Open(string address, CancellationToken cancel)
    {
        if (LocalAddress.PathOf(address) is { } path)
        {
            var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            return new WebBody(file, file.Length);
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            throw new IOException($"[{address}] is not an address");

        // Redirects are followed here, so that each one has to pass the same rules as the first address.
        for (var redirects = 0; redirects <= MostRedirects; redirects++)
        {
            var response = await ClientFor(uri).GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel);
            if (response.IsSuccessStatusCode)
                return new(await response.Content.ReadAsStreamAsync(cancel), response.Content.Headers.ContentLength);
            using (response)
            {
                if ((int)response.StatusCode / 100 != 3 || response.Headers.Location is not { } next)
                    throw new WebAnswerException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
                uri = Follow(uri, next);
            }
        }
        throw new WebAnswerException("Too many redirects");
    }

    public void Dispose() => stream.Dispose();

    private static Uri Follow(Uri from, Uri location)
    {
        var to = new Uri(from, location);
        return from.Scheme == "https" && to.Scheme != "https"
                ? throw new WebAnswerException($"[{from}] redirects to an address that is not https")
            : IsRefused(to) ? throw new WebAnswerException(Refusal(to))
            : to;
    }

    private static string Refusal(Uri uri) => $"[{uri}] is refused: only https may leave this machine";

    private static bool IsRefused(Uri uri) => uri is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true });

    private static HttpClient ClientFor(Uri uri) =>
        IsRefused(uri) ? throw new IOException(Refusal(uri))
        : uri.IsLoopback ? Loopback.Value
        : Outside.Value;

    private static HttpClient NewClient(bool useProxy) =>
        new(
            new SocketsHttpHandler
            {
                AllowAutoRedirect = false,
                UseCookies = false,
                UseProxy = useProxy,
                // An abandoned body is not read on to save its connection.
                MaxResponseDrainSize = 0,
            }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
}
