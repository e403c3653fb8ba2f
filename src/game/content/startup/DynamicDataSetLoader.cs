namespace Tarvelle.Game;

/// <summary>Does nothing. Content may still name it, and would not load without it.</summary>
public sealed class DynamicDataSetLoader : Component;
