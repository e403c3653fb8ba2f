using static Sorvanta.Vistel.Renderers.RotatableRectUV.Rotation;

namespace Sorvanta.Vistel.Renderers;

/// <summary>Common ways to lay a box out in one picture. Each face keeps a thin margin, against bleeding.</summary>
public static class CubeUVPresets
{
    /// <summary>Four cells by three.</summary>
    public static CubeUV horizontalCrossPreset =>
        new(
            top: new(0.251f, 0.999f, 0.499f, 0.667f),
            front: new(0.251f, 0.665f, 0.499f, 0.334f),
            left: new(0.001f, 0.665f, 0.249f, 0.334f),
            back: new(0.751f, 0.665f, 0.999f, 0.334f),
            right: new(0.501f, 0.665f, 0.749f, 0.334f),
            bottom: new(0.251f, 0.332f, 0.499f, 0.001f)
        );

    /// <summary>Three cells by four, with the back upside down in the lowest.</summary>
    public static CubeUV verticalCrossPreset =>
        new(
            top: new(0.334f, 0.999f, 0.665f, 0.751f),
            front: new(0.334f, 0.749f, 0.665f, 0.501f),
            left: new(0.001f, 0.749f, 0.332f, 0.501f),
            back: new(0.665f, 0.001f, 0.334f, 0.249f),
            right: new(0.667f, 0.749f, 0.999f, 0.501f),
            bottom: new(0.334f, 0.499f, 0.665f, 0.251f)
        );

    /// <summary>Three cells by two, with the lower row on its side.</summary>
    public static CubeUV youtubePreset =>
        new(
            top: new(0.667f, 0.499f, 0.999f, 0.001f, rotation90),
            front: new(0.334f, 0.999f, 0.666f, 0.501f),
            left: new(0.001f, 0.999f, 0.333f, 0.501f),
            back: new(0.334f, 0.499f, 0.666f, 0.001f, rotation270),
            right: new(0.667f, 0.999f, 0.999f, 0.501f),
            bottom: new(0.001f, 0.499f, 0.333f, 0.001f, rotation90)
        );
}
