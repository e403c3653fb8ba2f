namespace Tarvelle.Engine;

/// <summary>A bundle can't be written or read. The message names the file and, where there is one, the field.</summary>
public sealed class BundleException(string message, Exception? cause = null) : Exception(message, cause);
