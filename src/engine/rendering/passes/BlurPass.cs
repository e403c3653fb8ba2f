namespace Tarvelle.Engine;

/// <summary>Blurs what has been drawn so far. It works on a shrunken copy, so a wide blur costs no more than a narrow one.</summary>
internal static class BlurPass
{
    private const float ReferenceHeight = 720;

    /// <summary>The widest blur, in pixels of the shrunken copy, that the shader's few samples still cover evenly.</summary>
    private const float WidestStep = 1.6f;

    private const int MostHalvings = 6;

    /// <summary>Two for each halving of the size, made when first needed.</summary>
    private static TargetTexture?[]? levels;

    /// <summary>Makes the blurred picture, binds the surface again, and sets up a draw that shows the picture.</summary>
    public static void Prepare(Surface surface, float radius, ref DrawState state)
    {
        var device = surface.Device;
        var pixels = radius * surface.Area.Height / ReferenceHeight;
        levels ??= new TargetTexture?[2 * MostHalvings];

        var (level, picture) = (0, Halve(surface, surface.Target, 0));
        while (pixels / (2 << level) > WidestStep && level + 1 < MostHalvings)
            picture = Halve(surface, picture, ++level);

        var spare = TargetTexture.Reuse(ref levels[2 * level + 1], picture.Width, picture.Height);
        var step = new Vector2(pixels / (2 << level)) / picture.Size;
        Spread(device, picture, spare, step * Vector2.UnitX);
        Spread(device, spare, picture, step * Vector2.UnitY);

        surface.Bind();
        state.Shading = Shading.Backdrop;
        state.Texture = picture.OnDevice(device);
        // Halving alone blurs by about a pixel; below that, the sharp picture shows through.
        state.Color = Color.White with
        {
            A = Maths.Clamp01(pixels),
        };
    }

    private static TargetTexture Halve(Surface surface, TargetTexture? source, int level)
    {
        var (width, height) = (surface.Area.Width >> level + 1, surface.Area.Height >> level + 1);
        var half = TargetTexture.Reuse(ref levels![2 * level], Math.Max(1, width), Math.Max(1, height));
        surface.Device.CopyTarget(source?.OnDevice(surface.Device), half.OnDevice(surface.Device));
        return half;
    }

    private static void Spread(IGraphicsDevice device, TargetTexture source, TargetTexture target, Vector2 step) =>
        Surface
            .Whole(device, target)
            .Cover(
                DrawState.Plain with
                {
                    Shading = Shading.Blur,
                    Blend = Blend.Opaque,
                    Texture = source.OnDevice(device),
                    BlurStep = step,
                }
            );
}
