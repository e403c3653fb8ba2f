using System.ComponentModel;
using System.Diagnostics;

namespace Tarvelle.Bake;

/// <summary>What a finished program printed.</summary>
internal sealed record ToolOutput(int ExitCode, string Output, string Errors);

/// <summary>Runs outside programs. Arguments go as a list, never through a shell.</summary>
internal static class Tool
{
    /// <summary>Runs a program to its end, and fails with what it printed unless it succeeded.</summary>
    /// <param name="input">Writes the program's standard input, such as raw samples or frames.</param>
    public static ToolOutput Run(
        string program,
        IEnumerable<string> arguments,
        string? folder = null,
        Action<Stream>? input = null
    )
    {
        var result = Try(program, arguments, folder, input);
        return result.ExitCode == 0
            ? result
            : throw new BakeException($"{program} failed with code {result.ExitCode}:\n{result.Errors}");
    }

    /// <summary>As <see cref="Run"/>, but leaves the exit code to the caller.</summary>
    public static ToolOutput Try(
        string program,
        IEnumerable<string> arguments,
        string? folder = null,
        Action<Stream>? input = null
    )
    {
        using var process = Start(
            new ProcessStartInfo(program, arguments)
            {
                WorkingDirectory = folder ?? Repository.Root,
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            using var stream = process.StandardInput.BaseStream;
            input?.Invoke(stream);
        }
        catch (IOException) when (process.WaitForExit(TimeSpan.FromSeconds(5)) && process.ExitCode != 0)
        {
            // The program gave up before reading it all; its own message says more than the broken pipe.
        }
        process.WaitForExit();
        return new ToolOutput(process.ExitCode, output.Result, errors.Result);
    }

    private static Process Start(ProcessStartInfo info)
    {
        try
        {
            return Process.Start(info)!;
        }
        catch (Win32Exception error)
        {
            throw new BakeException($"Could not start {info.FileName}: {error.Message}");
        }
    }
}
