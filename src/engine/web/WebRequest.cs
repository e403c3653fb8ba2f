using System.Buffers;
using System.Diagnostics;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Tarvelle.Engine;

/// <summary>
/// A GET that starts at once and goes on in the background; a routine can yield it. It never throws: whatever goes wrong
/// ends it with an <see cref="Error"/>. <see cref="WebBody"/> tells which addresses it takes.
/// </summary>
public sealed class WebRequest : IPending, IDisposable
{
    public const long DefaultMemoryLimit = 256L << 20;

    private const int BlockSize = 256 << 10;

    /// <summary>Less than this in a stall time-out, once the body has begun, is a server that has stalled.</summary>
    public const int LeastHeadway = 4 << 10;

    private readonly CancellationTokenSource abort = CancellationTokenSource.CreateLinkedTokenSource(
        BackgroundWork.Ending
    );
    private readonly TimeSpan stallTimeout = Run.Setup.StallTimeout;
    private readonly string? file;
    private readonly ByteCap limit;
    private readonly Action<ReadOnlySpan<byte>>? inspect;
    private readonly Task<Outcome> transfer;
    private long received;
    private long announced;

    /// <summary>Why the body was given up although it still came; see <see cref="Headway"/>.</summary>
    private string? tooSlow;
    private bool disposed;

    private WebRequest(string address, string? file, long limit, Action<ReadOnlySpan<byte>>? inspect = null)
    {
        Address = address;
        this.file = file;
        this.limit = new ByteCap(limit, address);
        this.inspect = inspect;
        transfer = BackgroundWork.Track(Task.Run(Transfer));
    }

    public string Address { get; }

    public bool IsDone => transfer.IsCompleted;

    /// <summary>Why it failed; null while it runs and when it succeeded.</summary>
    public string? Error => IsDone ? transfer.Result.Error : null;

    /// <summary>It failed because the server answered too slowly, or stopped.</summary>
    public bool IsStalled => Failure == WebFailure.Stalled;

    /// <summary>Why it failed; <see cref="WebFailure.None"/> while it runs and when it succeeded.</summary>
    public WebFailure Failure => IsDone ? transfer.Result.Failure : WebFailure.None;

    /// <summary>The body of a request into memory that succeeded; otherwise empty.</summary>
    public byte[] Bytes => IsDone ? transfer.Result.Body : [];

    /// <summary><see cref="Bytes"/> as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The bytes of the body so far.</summary>
    public long Received => Volatile.Read(ref received);

    /// <summary>From 0 to 1. It stays 0 until the end if the server announces no length.</summary>
    public float Progress =>
        IsDone ? 1
        : Volatile.Read(ref announced) is > 0 and var length ? Math.Min(1, (float)Received / length)
        : 0;

    /// <summary>Into memory. It fails as soon as the body exceeds <paramref name="limit"/> bytes.</summary>
    public static WebRequest Get(string address, long limit = DefaultMemoryLimit) => new(address, null, limit);

    /// <summary>
    /// Streamed into a file, which is replaced once the body begins and deleted if the body then fails. It fails as soon
    /// as the body exceeds <paramref name="limit"/> bytes.
    /// </summary>
    /// <param name="inspect">Sees each block once it is written, in order, on a worker thread.</param>
    public static WebRequest Download(
        string address,
        string file,
        long limit = long.MaxValue,
        Action<ReadOnlySpan<byte>>? inspect = null
    ) => new(address, file, limit, inspect);

    /// <summary>Ends a request that still runs. When this returns, it has let go of its file.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        abort.Cancel();
        if (transfer.Wait(stallTimeout))
            abort.Dispose();
    }

    private async Task<Outcome> Transfer()
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        var answered = false;
        try
        {
            patience.CancelAfter(stallTimeout);
            using var body = await WebBody.Open(Address, patience.Token);
            answered = true;
            Volatile.Write(ref announced, body.Length ?? 0);
            limit.Check(announced);
            if (file is not null)
            {
                await CopyToFile(body.Stream, file, patience);
                return new([], null);
            }
            using var memory = new MemoryStream();
            await Copy(body.Stream, memory, patience);
            return new(memory.ToArray(), null);
        }
        catch (Exception) when (patience.IsCancellationRequested)
        {
            if (abort.IsCancellationRequested)
                return new([], "Request aborted", WebFailure.Aborted);
            if (tooSlow is not null)
                return new([], tooSlow, WebFailure.Stalled);
            var seconds = stallTimeout.TotalSeconds;
            return !answered
                ? new([], $"Request timed out: no answer in {seconds:0.#} s", WebFailure.Stalled)
                : new([], $"The server stalled: less than {LeastHeadway} bytes in {seconds:0.#} s", WebFailure.Stalled);
        }
        catch (Exception exception)
        {
            // The outer exceptions of the HTTP client say little more than "see the inner one".
            return new([], exception.GetBaseException().Message, Classify(exception, answered));
        }
    }

    private async Task CopyToFile(Stream body, string path, CancellationTokenSource patience)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var target = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        try
        {
            using (target)
            {
                var writeback = new Writeback(target.SafeFileHandle);
                await Copy(body, target, patience, writeback);
                // Here, on the worker that wrote it, so that no later flush on the main thread has to wait for it.
                writeback.Finish();
            }
        }
        catch
        {
            File.Delete(path);
            throw;
        }
    }

    private async Task Copy(Stream body, Stream target, CancellationTokenSource patience, Writeback? writeback = null)
    {
        using var block = MemoryPool<byte>.Shared.Rent(BlockSize);
        // A server that drips a few bytes now and then would otherwise hold a download open for ever.
        var headwayFrom = 0L;
        // Without a length, a download's cap is the size that its file is listed with.
        var length = Volatile.Read(ref announced);
        var expected =
            length > 0 ? length
            : file is not null && limit.Limit < long.MaxValue ? limit.Limit
            : 0;
        var headway = new Headway(stallTimeout, expected);
        var clock = Stopwatch.StartNew();
        while (await body.ReadAsync(block.Memory, patience.Token) is > 0 and var count)
        {
            limit.Check(received + count);
            target.Write(block.Memory.Span[..count]);
            inspect?.Invoke(block.Memory.Span[..count]);
            Volatile.Write(ref received, received + count);
            writeback?.Wrote(received);
            if (received - headwayFrom >= LeastHeadway)
            {
                headwayFrom = received;
                patience.CancelAfter(stallTimeout);
            }
            if (headway.Judge(received, clock.Elapsed.TotalSeconds) is { } slowness)
            {
                tooSlow = slowness;
                await patience.CancelAsync();
                patience.Token.ThrowIfCancellationRequested();
            }
        }
    }

    private static WebFailure Classify(Exception exception, bool answered) =>
        exception switch
        {
            ByteCapException => WebFailure.TooLong,
            WebAnswerException => WebFailure.ErrorAnswer,
            _ when !answered => WebFailure.Unreachable,
            HttpIOException or { InnerException: SocketException } => WebFailure.BrokenOff,
            _ => WebFailure.Other,
        };

    private sealed record Outcome(byte[] Body, string? Error, WebFailure Failure = WebFailure.None);

    /// <summary>
    /// Has the disk take what was written of a file while the rest still comes, so that the flush at its end has little
    /// left to do and a download takes hardly longer than its transfer.
    /// </summary>
    private sealed class Writeback(SafeFileHandle file)
    {
        /// <summary>
        /// What the flush at the end may find still to write, besides a flush under way. Small enough for a few
        /// milliseconds of a disk's time, large enough that the flushes, one after the other, keep up with loopback.
        /// </summary>
        private const long Every = 2 << 20;

        private Task flushing = Task.CompletedTask;
        private long asked;

        public void Wrote(long length)
        {
            if (length - asked < Every || !flushing.IsCompleted)
                return;
            asked = length;
            flushing = Task.Run(() => RandomAccess.FlushToDisk(file));
        }

        /// <summary>Flushes what is left, and waits for it.</summary>
        public void Finish()
        {
            flushing.Wait();
            RandomAccess.FlushToDisk(file);
        }
    }
}
