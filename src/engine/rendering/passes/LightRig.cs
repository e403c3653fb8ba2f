namespace Tarvelle.Engine;

/// <summary>Works out which light falls on an object.</summary>
internal static class LightRig
{
    public static Lighting For(Renderer renderer, Camera camera)
    {
        var (sky, ground) = AmbientLight.Current;
        var lighting = new Lighting
        {
            // Seen through an orthographic lens, every point is looked at from the same direction.
            Eye = camera.Transform.Position - camera.Transform.Forward * (camera.Orthographic ? camera.Far : 0),
            Sky = Linear(sky),
            Ground = Linear(ground),
        };
        if (Light.Running.Count == 0)
            AddStudioLights(ref lighting, camera.Transform);
        foreach (var light in Light.Running)
        {
            if (lighting.Count < Lighting.MostLights && Reaches(light, renderer))
            {
                var place =
                    light.Kind == LightKind.Point
                        ? new Vector4(light.Transform.Position, 1)
                        : new(-light.Transform.Forward, 0);
                Add(ref lighting, place, new(Linear(light.Color) * light.Intensity, 1 / MathF.Max(light.Range, 1e-4f)));
            }
        }
        return lighting;
    }

    /// <summary>For a scene without lights: a warm key from above the viewer's left, and a cool fill from the right.</summary>
    private static void AddStudioLights(ref Lighting lighting, Transform eye)
    {
        Add(ref lighting, Towards(new(-0.5f, 0.65f, -0.6f)), new(0.95f, 0.88f, 0.76f, 0));
        Add(ref lighting, Towards(new(0.8f, -0.1f, -0.35f)), new(0.1f, 0.13f, 0.18f, 0));

        Vector4 Towards(Vector3 direction) => new(eye.DirectionToWorld(direction.Normalized()), 0);
    }

    private static bool Reaches(Light light, Renderer renderer)
    {
        if (light.Intensity <= 0 || !Layers.Includes(light.CullingMask, renderer.SceneObject.Layer))
            return false;
        if (light.Kind == LightKind.Directional)
            return true;
        var (box, place) = (renderer.Bounds, light.Transform.Position);
        return Vector3.Distance(place, Vector3.Clamp(place, box.Min, box.Max)) < light.Range;
    }

    private static void Add(ref Lighting lighting, Vector4 place, Vector4 color)
    {
        lighting.Places[lighting.Count] = place;
        lighting.Colors[lighting.Count++] = color;
    }

    /// <summary>Squaring stands in for the sRGB curve, here and in the shader.</summary>
    private static Vector3 Linear(Color color) => (color * color).ToVector().AsVector3();
}
