namespace Tarvelle.Game.Puzzles;

public enum GizmoShape
{
    Cube,

    /// <summary>The object's mesh, raised by the object's own height.</summary>
    RaisedMesh,

    /// <summary>The object's sphere collider.</summary>
    Sphere,
    Mesh,
}

/// <summary>Marks an object with a shape, in its own space, while gizmos are switched on.</summary>
public abstract class ShapeGizmo : Behaviour
{
    public Color GizmoColor = new(0, 0.9f, 1, 0.5f);
    public GizmoShape meshType;
    public Vector3 customScale = Vector3.One;
    public Vector3 customPosition;

    private protected virtual Vector3 CubeSize => customScale;

    protected override void OnGizmoPass()
    {
        GizmoPen.Color = GizmoColor;
        GizmoPen.Matrix = Pose.Matrix(Transform.Position, Transform.Rotation, Transform.LocalScale);
        F_MeshType();
    }

    private protected virtual void F_MeshType()
    {
        if (meshType == GizmoShape.RaisedMesh)
            DrawMesh(Transform.LocalScale.Y * Vector3.UnitY);
        else if (meshType == GizmoShape.Cube)
        {
            GizmoPen.Cube(customPosition, CubeSize);
            GizmoPen.WireCube(customPosition, CubeSize);
        }
    }

    private protected void DrawMesh(Vector3 position)
    {
        if (Get<SolidRenderer>()?.Mesh is { } mesh)
            GizmoPen.Mesh(mesh, position, Quaternion.Identity, customScale);
    }
}

/// <summary>Knows only the cube and the raised mesh.</summary>
public sealed class gizmosPivot_Rk : ShapeGizmo;

public sealed class gizmosCube_Rk : ShapeGizmo
{
    public float radiusCustomScale = 1;

    /// <summary>The cube takes its size from the parent's scale.</summary>
    public bool b_ParentLocalScale;

    private protected override Vector3 CubeSize =>
        b_ParentLocalScale && Transform.Parent is { } parent ? parent.LocalScale : customScale;

    private protected override void F_MeshType()
    {
        base.F_MeshType();
        if (meshType == GizmoShape.Mesh)
            DrawMesh(Vector3.Zero);
        else if (meshType == GizmoShape.Sphere && Get<CollisionSphere>() is { } sphere)
        {
            GizmoPen.Sphere(customPosition, sphere.Radius * radiusCustomScale);
            GizmoPen.WireSphere(customPosition, sphere.Radius * radiusCustomScale);
        }
    }
}
