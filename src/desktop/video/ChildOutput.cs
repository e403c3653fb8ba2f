using System.Diagnostics;

namespace Tarvelle.Desktop;

/// <summary>
/// What a child process writes. Its failure is an <see cref="IOException"/>. Disposing ends the child without waiting
/// for it to be gone, which takes some milliseconds as its memory is let go: a read that is under way ends then, and
/// lets go of the pipe itself, and the runtime reaps the child. Read on one thread; disposed of on any.
/// </summary>
internal sealed class ChildOutput : Stream
{
    private readonly Process child;
    private readonly Stream output;
    private readonly Lock gate = new();
    private string? lastComplaint;
    private bool ended;
    private bool reading;

    public ChildOutput(string program, IEnumerable<string> arguments)
    {
        child = new Process
        {
            StartInfo = new(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            },
        };
        child.ErrorDataReceived += (_, line) => lastComplaint = line.Data ?? lastComplaint;
        child.Start();
        child.BeginErrorReadLine();
        output = child.StandardOutput.BaseStream;
    }

    public override bool CanRead => !ended;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        lock (gate)
        {
            if (ended)
                return 0;
            reading = true;
        }
        int count;
        try
        {
            count = output.Read(buffer);
        }
        finally
        {
            lock (gate)
            {
                reading = false;
                if (ended)
                    Release();
            }
        }
        if (ended)
            return 0;
        if (count > 0 || buffer.IsEmpty)
            return count;
        child.WaitForExit();
        return child.ExitCode == 0 ? 0 : throw new IOException(lastComplaint ?? $"exit code {child.ExitCode}");
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        lock (gate)
        {
            if (disposing && !ended)
            {
                ended = true;
                child.Kill();
                // Closing the pipe under a read would wait for that read, and so for the child to be gone.
                if (!reading)
                    Release();
            }
        }
        base.Dispose(disposing);
    }

    private void Release()
    {
        output.Dispose();
        child.Dispose();
    }
}
