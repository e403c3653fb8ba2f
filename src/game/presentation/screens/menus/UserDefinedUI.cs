namespace Tarvelle.Game;

/// <summary>Marks a screen that a museum has added for itself.</summary>
public sealed class UserDefinedUI : Component;
