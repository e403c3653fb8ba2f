namespace Tarvelle.Bake;

/// <summary>A failure that its message alone explains; it is shown without a stack trace.</summary>
internal sealed class BakeException(string message) : Exception(message);
