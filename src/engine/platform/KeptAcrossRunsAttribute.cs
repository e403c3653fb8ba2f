namespace Tarvelle.Engine;

/// <summary>
/// Marks a static field that belongs to the process, not to a run, such as a loaded font. A host that starts one run
/// after another resets all other static state, and leaves this alone.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptAcrossRunsAttribute : Attribute;
