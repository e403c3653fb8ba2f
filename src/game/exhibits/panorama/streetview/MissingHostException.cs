namespace Sorvanta.Vistel.Services;

/// <summary>The build's settings don't say where a part of the street-view service is.</summary>
public sealed class MissingHostException(string setting) : Exception($"The setting [{setting}] names no host");
