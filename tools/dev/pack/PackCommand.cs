/*
 * Hands the two output folders to BuildFolder, which decides whether they are stale, and turns the
 * outcome into an exit code: 0 whether or not packing was needed, 1 on an expected failure.
 */
using System.CommandLine;
using Tarvelle.Desktop;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary><c>./dev pack</c>: brings build/package and build/content up to date, and says nothing if they are.</summary>
internal sealed class PackCommand : Command
{
    public PackCommand()
        : base("pack", "Packs the museum into build/package, which ships, and build/content, a server's root.") =>
        SetAction(_ => Pack());

    private static int Pack()
    {
        try
        {
            // The message depends on the result, so a run that finds nothing to do prints nothing.
            if (BuildFolder.PackIfStale(Installation.PackageFolder, Installation.ContentFolder))
                Console.Error.WriteLine("Packed the museum.");
            return 0;
        }
        catch (Exception error)
            when (error
                    is BundleException
                        or InvalidDataException
                        or IOException
                        or KeyNotFoundException
                        or UnauthorizedAccessException
            )
        {
            // Only the exception types listed above end in this short message; another type passes
            // through with its stack trace intact.
            Console.Error.WriteLine($"Can't pack the museum. {error.Message}");
            return 1;
        }
    }
}
