/*
 * Gives the drawing tests a small scene whose pixels can be checked by position. A new studio
 * starts a drawing run and then puts a camera in it; tests add renderers with Put and Paint, and
 * Expect steps the run, takes a screenshot and compares one pixel. The scene helpers are static
 * and take no studio, so a test makes its studio before it calls them.
 */
namespace Tarvelle.Engine.Tests;

/// <summary>A drawn run whose camera looks along +Z at a square that runs from -1 to 1.</summary>
internal sealed class Studio : IDisposable
{
    public const int Side = 128;

    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    public Studio()
    {
        Run = new TestRun(
            new()
            {
                Draws = true,
                Width = Side,
                Height = Side,
            }
        );
        Camera = AddCamera();
    }

    public TestRun Run { get; }

    public Camera Camera { get; }

    public static Camera AddCamera()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 1);
        camera.Transform.Position = new(0, 0, -10);
        return camera;
    }

    public static Material Paint(Color color) =>
        new(Shaders.Unlit) { Color = color, Blend = color.A < 1 ? Blend.Alpha : Blend.Opaque };

    public static SolidRenderer Put(Mesh mesh, Material material, Vector3 position = default)
    {
        var renderer = new SceneObject(mesh.Name).Add<SolidRenderer>();
        (renderer.Mesh, renderer.SharedMaterial, renderer.Transform.Position) = (mesh, material, position);
        return renderer;
    }

    /// <summary>Red at the bottom left, green at the bottom right, blue at the top left and white at the top right.</summary>
    public static Picture Corners()
    {
        // Smoothing is off so that each quarter of a quad keeps one flat colour; the bytes go in
        // as RGBA from the bottom row up.
        var picture = new Picture(2, 2) { Smooth = false };
        picture.Write(picture.Area, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);
        return picture;
    }

    /// <summary>
    /// The distance spans all four channels, so alpha counts too; one channel alone may be off by
    /// about 5 of 255.
    /// </summary>
    public static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.02f, $"{actual} is not {expected}");

    /// <summary>
    /// Maps -1 to 1 onto the pixels, y upwards: (0.5, -0.5) reads pixel (96, 32). At 1 the index
    /// would be 128, one past the last, so callers stay below it.
    /// </summary>
    public Color At(float x, float y)
    {
        Run.Step();
        return Drawing.Screenshot().GetPixel((int)((x + 1) / 2 * Side), (int)((y + 1) / 2 * Side));
    }

    public void Expect(Color color, float x = 0, float y = 0) => AssertNear(color, At(x, y));

    public void ExpectCorners()
    {
        Expect(Red, -0.5f, -0.5f);
        Expect(Green, 0.5f, -0.5f);
        Expect(Blue, -0.5f, 0.5f);
        Assert.Empty(Run.Errors);
    }

    public void Dispose() => Run.Dispose();
}
