namespace Tarvelle.Engine;

/// <summary>Draws a mesh, each sub-mesh with the material of the same index. One without a material is left out.</summary>
public sealed class SolidRenderer : Renderer
{
    internal static readonly Roster<SolidRenderer> Running = new();

    [Authored]
    public Mesh? Mesh { get; set; }

    protected override Bounds LocalBounds => Mesh.Exists() ? Mesh.Bounds : default;

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
