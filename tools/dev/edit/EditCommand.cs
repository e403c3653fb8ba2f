/*
 * Writes an editor project under build/editor and runs the player on it in this process, returning
 * the player's exit code. The project must be written before the player starts.
 */
using System.CommandLine;
using Tarvelle.Desktop;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary><c>./dev edit</c>: an editor run in a window, with progress of its own.</summary>
internal sealed class EditCommand : Command
{
    public EditCommand()
        : base("edit", "Starts the game with the whole museum at hand: no server, no download, no content check.")
    {
        var machine = new PlayerArguments(this);
        SetAction(parsed => Edit(machine.Read(parsed)));
    }

    private static int Edit(PlayerOptions options)
    {
        var folder = Path.Combine(Installation.Root, "build", "editor");
        var project = new EditorProject(folder, options.DataFolder ?? Path.Combine(folder, "data"));
        project.Write();
        Environment.CurrentDirectory = project.Folder;
        // The project's package folder replaces any given on the command line, whereas a given
        // data folder has already gone into the project above. The other options pass through
        // unchanged.
        return Player.Play(options with { PackageFolder = project.PackageFolder, DataFolder = project.DataFolder });
    }
}
