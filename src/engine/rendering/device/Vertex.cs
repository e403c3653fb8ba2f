namespace Tarvelle.Engine;

/// <summary>A corner of a triangle, laid out as the device reads it. Only lit drawing needs the normal.</summary>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color Color, Vector3 Normal = default);
