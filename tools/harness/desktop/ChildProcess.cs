using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tarvelle.Harness;

/// <summary>A program started for a test, with its output kept. Disposing of it ends it and all it started.</summary>
public sealed partial class ChildProcess : IDisposable
{
    private const int TerminateSignal = 15;

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();

    /// <param name="environment">A null value removes the variable.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, Dictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Append(output, line.Data);
        process.ErrorDataReceived += (_, line) => Append(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    public string Output => Read(output);

    public string Errors => Read(errors);

    /// <summary>Returns the exit code.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(WallWait.Longest))
            throw new TimeoutException($"[{process.StartInfo.FileName}] does not end");
        // Only the wait without a limit also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks it to end, as a system that shuts down does.</summary>
    public void Terminate()
    {
        if (!process.HasExited && !OperatingSystem.IsWindows())
            _ = Signal(process.Id, TerminateSignal);
    }

    /// <summary>Ends it without warning, as a crash does, and waits for the last of its output.</summary>
    public void Kill()
    {
        process.Kill();
        WaitForExit();
    }

    public void Dispose()
    {
        Terminate();
        if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int processId, int signal);

    private static void Append(StringBuilder text, string? line)
    {
        if (line is null)
            return;
        lock (text)
            text.Append(line).Append('\n');
    }

    private static string Read(StringBuilder text)
    {
        lock (text)
            return text.ToString();
    }
}
