namespace Tarvelle.Desktop;

/// <summary>There is nothing to draw on. The message is meant for the user.</summary>
public sealed class DisplayException(string message) : Exception(message);
