using System.Diagnostics;

namespace Tarvelle.Engine;

/// <summary>The drawing step of the frame, and the way in to the graphics device.</summary>
public static class Drawing
{
    internal static readonly List<IBatchSource> Sources = [];

    private static readonly List<Camera> Cameras = [];
    private static readonly List<IBatchSource> Overlays = [];

    /// <summary>Frames go by as if there were no device, which is much faster; <see cref="Screenshot"/> still draws.</summary>
    public static bool Paused { get; set; }

    /// <summary>How many textures are on the device.</summary>
    public static int LiveTextures => Residency.TextureBytes.Count;

    public static long LiveTextureBytes => Residency.TextureBytes.Values.Sum();

    public static int LiveMeshes => Residency.Meshes.Count;

    internal static IGraphicsDevice? Device => Run.Setup.Graphics;

    /// <summary>The device, unless nothing is being drawn.</summary>
    internal static IGraphicsDevice? ActiveDevice => Paused ? null : Device;

    /// <summary>
    /// Hands the time that is left until the next frame is due to work that would otherwise weigh on a frame: the
    /// device's first, then work asked for whole, then the collection of young garbage, then the building of bundles on
    /// their way. It may overrun by a little: the caller keeps a margin. A frame that is late already is handed none, so
    /// that the device learns how short the time between frames has become.
    /// </summary>
    public static void UseSpareTime(TimeSpan spare)
    {
        var until = Stopwatch.GetTimestamp() + (long)(Math.Max(0, spare.TotalSeconds) * Stopwatch.Frequency);
        SpareTime.Offer();
        ActiveDevice?.WorkAhead(until);
        // What the device leaves goes to work asked for whole, which the next frame would do otherwise, then to the
        // collector, ahead of the bundles whose objects it would otherwise stop a frame to move, with or without a device.
        WorkBetweenFrames.RunUntil(until);
        GarbageBetweenFrames.CollectUntil(until);
        BundleRequest.BuildUntil(until);
    }

    /// <summary>Has the source drawn every frame until it is removed.</summary>
    public static void Add(IBatchSource source)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    public static void Remove(IBatchSource source) => Sources.Remove(source);

    /// <summary>
    /// Stretches a texture over a render texture or, given none, over the screen. With a material, the texture stands
    /// in for that material's main one.
    /// </summary>
    public static void Copy(Texture source, TargetTexture? destination, Material? material = null)
    {
        if (
            ActiveDevice is not { } device
            || !source.Exists()
            || source is Cubemap
            || destination is { IsDestroyed: true }
        )
            return;
        var state = DrawState.Plain with { Blend = Blend.Opaque, Texture = source.OnDevice(device) };
        var surface = Surface.Whole(device, destination);
        if (material.IfExists()?.Shader == Shaders.Blur)
        {
            surface.Cover(state);
            state.Blend = Blend.Alpha;
            BlurPass.Prepare(surface, material!.GetFloat(MaterialProperties.Radius), ref state);
        }
        else if (material.Exists())
        {
            material.ApplyUnlit(device, ref state, source);
            state.Blend = material.Blend;
        }
        surface.Cover(state);
        destination?.HoldsPicture = true;
    }

    /// <summary>Draws the scene as it stands, between two frames, and returns the screen's picture.</summary>
    /// <exception cref="InvalidOperationException">The run has no graphics device.</exception>
    public static Picture Screenshot()
    {
        var device = Device ?? throw new InvalidOperationException("A screenshot needs a graphics device");
        var wasPaused = Paused;
        Paused = false;
        DrawScene(device);
        Paused = wasPaused;

        var picture = new Picture(Screen.Width, Screen.Height, PixelFormat.Opaque) { Name = "Screenshot" };
        device.ReadTarget(null, picture.Edit(picture.Area));
        return picture;
    }

    internal static void RenderFrame()
    {
        PictureLoad.Advance(ActiveDevice);
        GizmoPen.Collect();
        DrawScene(ActiveDevice);
    }

    private static void DrawScene(IGraphicsDevice? device)
    {
        Camera.CollectInOrder(Cameras);
        if (device is not null)
        {
            VideoPlayback.ShowAll();
            device.BeginFrame(Screen.Width, Screen.Height, CameraPass.HasSolids(Cameras));
            Surface.Whole(device, null).Bind();
            device.Clear(Color.Black);
        }

        foreach (var camera in Cameras)
        {
            // The hooks of an earlier camera may have switched this one off.
            if (camera.IsRunning)
                camera.Render();
        }

        if (device is not null)
        {
            device.EndSolids();
            DrawOverlays(Surface.Whole(device, null));
        }
    }

    private static void DrawOverlays(Surface screen)
    {
        Overlays.Clear();
        foreach (var source in Sources)
        {
            if (source.IsOverlay)
                Overlays.InsertInOrder(source, static overlay => overlay.SortingOrder);
        }

        // Depth is flattened, so that an element turned about X or Y is never cut off.
        var pixelsToClip =
            Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0.5f);
        screen.Bind();
        foreach (var overlay in Overlays)
            BatchPass.Draw(screen, overlay, pixelsToClip);
    }

    /// <summary>Keeps a list sorted, with equals in the order in which they came.</summary>
    internal static void InsertInOrder<T>(this List<T> sorted, T item, Func<T, float> rank)
    {
        var place = sorted.Count;
        while (place > 0 && rank(sorted[place - 1]) > rank(item))
            place--;
        sorted.Insert(place, item);
    }
}
