/*
 * Loads OpenCV and the marker once, then searches the pictures in the order given, printing one
 * line for each on standard output. Complaints go to standard error, so the output can be read
 * line by line against the list of pictures.
 */
using System.CommandLine;
using Tarvelle.Tracking;

namespace Tarvelle.Dev;

/// <summary><c>./dev track</c>: prints where a marker is in each of some pictures.</summary>
internal sealed class TrackCommand : Command
{
    public TrackCommand()
        : base(
            "track",
            "Prints a line a picture: the marker's corners in pixels (x y four times, clockwise from its top left), or \"none\"."
        )
    {
        var marker = new Argument<string>("MARKER") { Description = "The marker's picture." };
        // At least one picture is required, which Track relies on: Max throws on an empty
        // sequence.
        var pictures = new Argument<string[]>("PICTURE")
        {
            Description = "The pictures to search.",
            Arity = ArgumentArity.OneOrMore,
        };
        Add(marker);
        Add(pictures);
        SetAction(parsed => Track(parsed.GetRequiredValue(marker), parsed.GetRequiredValue(pictures)));
    }

    private static int Track(string markerFile, string[] pictureFiles)
    {
        // The library is loaded before the marker, and a fault ends the command before a line is
        // printed.
        if (OpenCv.Load() is { } fault)
            return Complain(fault);
        try
        {
            using var marker = Marker.Load(markerFile);
            // Max visits every picture even after a failure: results of 0, 1 and 0 print three
            // lines and return 1.
            return pictureFiles.Max(file => Report(marker, file));
        }
        catch (InvalidDataException refusal)
        {
            return Complain(refusal.Message);
        }
    }

    /// <summary>A picture that can't be read still gets its line, so that lines and pictures stay in step.</summary>
    private static int Report(Marker marker, string file)
    {
        try
        {
            using var frame = GreyFrame.Load(file);
            var corners = marker
                .Find(frame)
                ?.Corners.Select(corner => FormattableString.Invariant($"{corner.X:0.00} {corner.Y:0.00}"));
            // No find leaves corners null and prints "none", still with exit code 0. Coordinates
            // have two decimals and a point in every locale.
            Console.WriteLine(string.Join(' ', corners ?? ["none"]));
            return 0;
        }
        catch (InvalidDataException damage)
        {
            Console.WriteLine("none");
            return Complain(damage.Message);
        }
    }

    private static int Complain(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
