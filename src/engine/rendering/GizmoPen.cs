/*
 * Shape calls only queue a mesh with its world matrix and colour in a static list. Collect empties
 * that list, resets the pen and, while Enabled, runs the gizmo pass in which behaviours refill it.
 * Draw then replays the list for one view and leaves it intact, so one Collect can serve several
 * views.
 */
namespace Tarvelle.Engine;

/// <summary>Shapes that help whoever builds a scene. Behaviours draw them in their gizmo pass, over the cameras' pictures.</summary>
public static class GizmoPen
{
    /// <summary>
    /// Measured on the unit shape and scaled along with it: an edge of a wire cube of size 10 comes
    /// out 0.12 thick.
    /// </summary>
    private const float WireThickness = 0.012f;

    private static readonly List<(Mesh Mesh, Matrix4x4 ToWorld, Color Color)> Shapes = [];

    /// <summary>
    /// Each mesh is built at unit size on first use and then shared; size and radius enter only
    /// through the matrix.
    /// </summary>
    private static Mesh? cube;
    private static Mesh? wireCube;
    private static Mesh? sphere;
    private static Mesh? wireSphere;

    /// <summary>Whether the gizmo pass runs at all.</summary>
    public static bool Enabled { get; set; }

    /// <summary>For the shapes that follow. Each pass starts with white.</summary>
    public static Color Color { get; set; }

    /// <summary>From the space of the shapes that follow to the world. Each pass starts in the world itself.</summary>
    public static Matrix4x4 Matrix { get; set; }

    public static void Cube(Vector3 center, Vector3 size) =>
        Mesh(cube ??= Meshes.Box(Vector3.One), center, Quaternion.Identity, size);

    public static void WireCube(Vector3 center, Vector3 size) =>
        Mesh(wireCube ??= AboutEachAxis(FourEdges()), center, Quaternion.Identity, size);

    public static void Sphere(Vector3 center, float radius) =>
        Mesh(sphere ??= Meshes.Sphere(1), center, Quaternion.Identity, new Vector3(radius));

    public static void WireSphere(Vector3 center, float radius) =>
        Mesh(
            wireSphere ??= AboutEachAxis(Meshes.Torus(1, WireThickness)),
            center,
            Quaternion.Identity,
            new Vector3(radius)
        );

    /// <summary>
    /// The shape's own placement applies first and Matrix second, so positions are read in Matrix's
    /// space. Matrix and Color are stored as they are now; later changes leave queued shapes alone.
    /// </summary>
    public static void Mesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Shapes.Add((mesh, Pose.Matrix(position, rotation, scale) * Matrix, Color));

    internal static void Collect()
    {
        // Clearing comes before the check of Enabled, so switching gizmos off also drops the
        // shapes of the last pass.
        Shapes.Clear();
        (Color, Matrix) = (Color.White, Matrix4x4.Identity);
        if (Enabled)
            Behaviour.RunGizmoPass();
    }

    internal static void Draw(IGraphicsDevice device, Matrix4x4 viewProjection)
    {
        foreach (var (mesh, toWorld, color) in Shapes)
        {
            // Plain uses no depth, so shapes cover the picture. Drawing one winding only keeps a
            // solid's far side from being blended over its near side.
            var state = DrawState.Plain with
            {
                ToWorld = toWorld,
                ViewProjection = viewProjection,
                Color = color,
                Faces = Faces.Clockwise,
            };
            for (var subMesh = 0; mesh.Exists() && subMesh < mesh.SubMeshCount; subMesh++)
                mesh.Draw(device, state, subMesh);
        }
    }

    /// <summary>
    /// One upright edge at X and Z of 0.5, turned by 0, 90, 180 and 270 degrees, gives the four
    /// edges parallel to Y.
    /// </summary>
    private static Mesh FourEdges()
    {
        var edge = Meshes.Box(new(WireThickness, 1, WireThickness)).Transformed(new(0.5f, 0, 0.5f));
        return Meshes.Combine(
            Enumerable.Range(0, 4).Select(turn => edge.Transformed(default, Rotations.Euler(0, 90 * turn, 0)))
        );
    }

    private static Mesh AboutEachAxis(Mesh aboutY) =>
        Meshes.Combine(
            aboutY,
            aboutY.Transformed(default, Rotations.Euler(90, 0, 0)),
            aboutY.Transformed(default, Rotations.Euler(0, 0, 90))
        );
}
