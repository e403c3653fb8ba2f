using Sorvanta.Vistel.Controls;
using Sorvanta.Vistel.Plugins;
using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel.Examples;

/// <summary>Makes a viewer of any kind from code. Each takes the place and the view of the one before.</summary>
public sealed class DynamicCreationExample : Component
{
    public Texture? sphericalTexture;
    public Texture? cylindricalTexture;
    public Texture? horizontalCrossTexture;
    public Texture?[] cubeFacesTextures = new Texture?[CubeFacesPanoRenderer.Sides];
    public Cubemap? cubemap;

    /// <summary>For every renderer but the cubemap's, which needs its own; none for the default.</summary>
    public string? shader;
    public CubeUV horizontalCrossUV = CubeUVPresets.horizontalCrossPreset;
    public float radius = 10;
    public int sphericalSegments = 16;
    public int icosahedronQuality = 2;
    public float cylindricalHeight = 20;
    public int cylindricalSides = 16;
    public Vector3 cubeSize = new(10);

    /// <summary>That of the present viewer, if there is one.</summary>
    public PanoRenderer? panoRenderer;

    // The view of the viewer that the last one replaced, if it replaced one.
    private bool hasPrevValues;
    private float pan;
    private float tilt;
    private float fov;

    public void CreateSphericalPano() =>
        Replace(() => SphericalPanoRenderer.CreateSphere(sphericalTexture, radius, sphericalSegments));

    public void CreateIconsahedron() =>
        Replace(() => SphericalPanoRenderer.CreateIcosahedron(sphericalTexture, radius, icosahedronQuality));

    public void CreateCylindrical() =>
        Replace(() => CylindricalPanoRenderer.Create(cylindricalTexture, radius, cylindricalHeight, cylindricalSides));

    public void CreateHorizontalCross() =>
        Replace(() => SingleTextureCubeFacesPanoRenderer.Create(horizontalCrossTexture, cubeSize, horizontalCrossUV));

    public void CreateCubeFaces() => Replace(() => CubeFacesPanoRenderer.Create(cubeFacesTextures, cubeSize));

    public void CreateCubemap() => Replace(() => CubemapPanoRenderer.Create(cubemap, cubeSize));

    private void Replace(Func<PanoRenderer> create)
    {
        if (panoRenderer.IfExists()?.pano is { } old)
        {
            (pan, tilt, fov, hasPrevValues) = (old.pan, old.tilt, old.fov, true);
            old.SceneObject.DestroyNow();
        }

        panoRenderer = create();
        var viewer = panoRenderer.Require<Pano>();
        viewer.SceneObject.Add<MouseControl>();
        viewer.SceneObject.Add<KeyboardControl>();
        viewer.SceneObject.Add<Limits>();
        if (!string.IsNullOrEmpty(shader) && panoRenderer is not CubemapPanoRenderer)
            panoRenderer.shader = shader;
        if (hasPrevValues)
            (viewer.pan, viewer.tilt, viewer.fov) = (pan, tilt, fov);
    }
}
