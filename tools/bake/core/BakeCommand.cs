/*
 * Builds the command tree from the list of steps and runs what the user picks. The root's action
 * passes the whole list to Run, and each subcommand passes just its own step with the names typed
 * after it. Run turns a BakeException into a message and exit code 1.
 */
using System.CommandLine;

namespace Tarvelle.Bake;

/// <summary>The command line: one step by name, or every step in order.</summary>
internal static class BakeCommand
{
    public static RootCommand For(IReadOnlyList<IBakeStep> steps)
    {
        // Being recursive, the option is also accepted after a step's name.
        var draft = new Option<bool>("--draft")
        {
            Description = "Make small, quick versions under build/bake, where a step has them.",
            Recursive = true,
        };
        var root = new RootCommand("Makes the sample museum's media anew; all of them unless a step is named.")
        {
            draft,
        };
        root.SetAction(line => Run(steps, new BakeRequest([], line.GetValue(draft))));

        foreach (var step in steps)
        {
            var only = new Argument<string[]>("names") { Description = "Make only these pieces." };
            var command = new Command(step.Name, step.Description) { only };
            command.SetAction(line => Run([step], new BakeRequest(line.GetValue(only) ?? [], line.GetValue(draft))));
            root.Add(command);
        }
        return root;
    }

    private static int Run(IReadOnlyList<IBakeStep> steps, BakeRequest request)
    {
        try
        {
            // Packages for the chosen steps are installed up front, before any of them starts
            // baking.
            SystemPackages.Ensure(steps.SelectMany(step => step.Packages));
            // The first failure ends the loop, so later steps do not run. A BakeException wrapped
            // in other exceptions still counts; other errors pass through.
            foreach (var step in steps)
            {
                Console.WriteLine($"Baking {step.Name}");
                step.Run(request);
            }
            return 0;
        }
        catch (Exception error) when (error.GetBaseException() is BakeException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
