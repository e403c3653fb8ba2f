namespace Tarvelle.Game.Puzzles;

/// <summary>Marks a place with a red ball while gizmos are switched on.</summary>
public sealed class gizmosName_Rk : Behaviour
{
    public float _Size = 0.25f;

    protected override void OnGizmoPass()
    {
        (GizmoPen.Color, GizmoPen.Matrix) = (new Color(1, 0.092f, 0.016f, 0.5f), Matrix4x4.Identity);
        GizmoPen.Sphere(Transform.Position, _Size);
    }
}
