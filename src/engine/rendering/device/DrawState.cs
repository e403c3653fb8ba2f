using System.Runtime.CompilerServices;

namespace Tarvelle.Engine;

/// <summary>The ways in which a device can colour a pixel.</summary>
public enum Shading
{
    /// <summary>Both textures times colour.</summary>
    Unlit,

    /// <summary>Texture times colour under the lights, plus emission times the second texture.</summary>
    Lit,

    /// <summary>The cube texture, in the direction of the point from its object's centre.</summary>
    Cubemap,

    /// <summary>One direction of a Gaussian blur.</summary>
    Blur,

    /// <summary>Like <see cref="Unlit"/>, with the texture stretched over the viewport instead of the triangles.</summary>
    Backdrop,
}

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

public enum DepthUse
{
    None,
    Test,
    TestAndWrite,
}

/// <summary>Which triangles are drawn, by their winding as seen.</summary>
public enum Faces
{
    Both,
    Clockwise,
    Anticlockwise,
}

/// <summary>Everything that one draw needs besides its triangles. A null texture is white.</summary>
public struct DrawState
{
    public Shading Shading;
    public Blend Blend;
    public DepthUse Depth;
    public Faces Faces;

    public Matrix4x4 ToWorld;

    /// <summary>From the world to clip space, where depth runs from 0 to 1.</summary>
    public Matrix4x4 ViewProjection;

    public Color Color;
    public IDeviceTexture? Texture;
    public IDeviceTexture? SecondTexture;

    /// <summary>Pixels with less alpha are left out.</summary>
    public float Cutoff;

    /// <summary>In the vertices' own space.</summary>
    public Rect? Clip;

    /// <summary>A texture whose alpha scales the result. Needs a <see cref="Clip"/>.</summary>
    public IDeviceTexture? Mask;

    /// <summary>From the vertices' own X and Y to the mask's coordinates: a factor (X, Y), then an offset (Z, W).</summary>
    public Vector4 MaskMapping;

    /// <summary>One standard deviation of <see cref="Shading.Blur"/>, in texture coordinates.</summary>
    public Vector2 BlurStep;

    public Color Emission;
    public float Gloss;
    public float Metallic;
    public Lighting Lighting;

    /// <summary>Unlit, white and blended, with vertices given in clip space.</summary>
    public static DrawState Plain =>
        new()
        {
            Blend = Blend.Alpha,
            ToWorld = Matrix4x4.Identity,
            ViewProjection = Matrix4x4.Identity,
            Color = Color.White,
        };
}

/// <summary>The light that falls on one object. Colours are linear, and may exceed 1.</summary>
public struct Lighting
{
    public const int MostLights = 4;

    public Vector3 Eye;
    public Vector3 Sky;
    public Vector3 Ground;
    public int Count;

    /// <summary>A point light's position and a W of 1, or the direction towards a directional light and a W of 0.</summary>
    public PerLight Places;

    /// <summary>The colour, and in W one over the range.</summary>
    public PerLight Colors;

    [InlineArray(MostLights)]
    public struct PerLight
    {
        private Vector4 first;
    }
}
