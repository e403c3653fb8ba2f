/*
 * Has WindowsFolder build the game's folder and zip, then, if asked, has WindowsTrial play from
 * that zip. The exit code is 0 when the making succeeds and the trial, if there is one, reports no
 * problem. Messages go to standard error.
 */
using System.CommandLine;
using Tarvelle.Desktop;

namespace Tarvelle.Dev;

/// <summary><c>./dev windows</c>: makes a folder that a Windows PC plays from, and a zip of it; tries it under Wine.</summary>
internal sealed class WindowsCommand : Command
{
    private readonly Argument<string> folder = new("DIR")
    {
        Description = "Where to make it. The zip goes beside it.",
        DefaultValueFactory = _ => Path.Combine(Installation.Root, "build", "windows"),
    };
    /// <summary>
    /// Without this flag the language and picture options have no effect, as only the trial uses
    /// them.
    /// </summary>
    private readonly Option<bool> trial = new("--try")
    {
        Description = "Then play it under Wine, on a display of its own, and fail on any error that it logs.",
    };
    private readonly Option<string> language = new Option<string>("--language")
    {
        Description = "Of the trial.",
        DefaultValueFactory = _ => "en",
    }.AcceptOnlyFromAmong("en", "ru");
    private readonly Option<string?> shots = new("--shots")
    {
        HelpName = "DIR",
        Description = "Save a picture of each screen of the trial there.",
    };

    public WindowsCommand()
        : base("windows", "Makes a Windows folder of the game, with the museum and its server inside, and a zip of it.")
    {
        Add(folder);
        foreach (var option in new Option[] { trial, language, shots })
            Add(option);
        SetAction(Make);
    }

    private int Make(ParseResult parsed)
    {
        // Made absolute against the current directory: "out" in /home/me gives /home/me/out, with
        // the zip at /home/me/out.zip.
        var target = Path.GetFullPath(parsed.GetRequiredValue(folder));
        try
        {
            // A folder already at the target is deleted and replaced, so nothing of the user's own
            // should be kept there. That happens only after the new one is complete beside it.
            var zip = WindowsFolder.Make(target);
            Console.Error.WriteLine($"Made {target} and {zip}.");
            if (!parsed.GetValue(trial))
                return 0;
            var problems = WindowsTrial.Play(zip, parsed.GetValue(language)!, parsed.GetValue(shots));
            problems.ForEach(Console.Error.WriteLine);
            if (problems.Count == 0)
                Console.Error.WriteLine("It played under Wine with no error logged.");
            return problems.Count == 0 ? 0 : 1;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // A failed build or fetch arrives here as an IOException, whose message is all that is
            // shown.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
