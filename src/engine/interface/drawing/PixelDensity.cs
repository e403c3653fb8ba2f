namespace Tarvelle.Engine;

internal static class PixelDensity
{
    /// <summary>
    /// About how many pixels one unit of the object's own space covers in the camera that sees it largest. It goes in
    /// steps, so that a moving camera doesn't have text painted anew every frame.
    /// </summary>
    public static float At(Transform place)
    {
        var density = 0f;
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            var origin = camera.WorldToScreen(place.Position);
            if (origin.Z < camera.Near || !Layers.Includes(camera.CullingMask, place.SceneObject.Layer))
                continue;
            var above = camera.WorldToScreen(place.Position + camera.Transform.Up * place.Scale.Y);
            density = Math.Max(density, Vector2.Distance(origin.AsVector2(), above.AsVector2()));
        }
        return density > 0 ? StepAbove(density) : 1;
    }

    /// <summary>The next value on a scale with three steps to each doubling.</summary>
    public static float StepAbove(float value) => float.Exp2(MathF.Ceiling(float.Log2(value) * 3 - 0.01f) / 3);
}
