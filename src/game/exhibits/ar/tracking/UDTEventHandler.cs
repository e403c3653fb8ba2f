namespace Tarvelle.Game;

/// <summary>Does nothing. Content may carry it, and would not load without the type.</summary>
public sealed class UDTEventHandler : Component;
