using Tarvelle.Desktop;

namespace Tarvelle.Harness;

/// <summary>The static state of the engine and the game as it is in a new process, so that a run can go back to it.</summary>
public static class StaticState
{
    private static readonly Lazy<Snapshot> Initial = new(() => new Snapshot(ProgramTypes()));

    /// <summary>The static state that <see cref="Reset"/> can't undo, one line each.</summary>
    public static IReadOnlyList<string> BeyondReach => Initial.Value.BeyondReach;

    /// <summary>Takes the snapshot. A process that uses the program outside a run must call this first.</summary>
    public static void Capture() => _ = Initial.Value;

    public static void Reset() => Initial.Value.Restore();

    private static IEnumerable<Type> ProgramTypes() =>
        Installation.Assemblies.Prepend(typeof(Run).Assembly).SelectMany(assembly => assembly.GetTypes());
}
