namespace Tarvelle.Engine;

/// <summary>Where a pass draws: a viewport of a render texture, or of the screen.</summary>
internal readonly record struct Surface(IGraphicsDevice Device, TargetTexture? Target, PixelRect Viewport)
{
    /// <summary>All of the target, whatever the viewport.</summary>
    public PixelRect Area => Target?.Area ?? new(0, 0, Screen.Width, Screen.Height);

    public static Surface Whole(IGraphicsDevice device, TargetTexture? target)
    {
        var surface = new Surface(device, target, default);
        return surface with { Viewport = surface.Area };
    }

    public void Bind() => Device.SetTarget(Target?.OnDevice(Device), Viewport);

    /// <summary>Draws one quad over the whole viewport. Replaces the device's streamed geometry.</summary>
    public void Cover(in DrawState state)
    {
        Bind();
        Device.Stream([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 3]);
        Device.Draw(state, null, 0, 6);

        static Vertex Corner(float u, float v) => new(new(2 * u - 1, 2 * v - 1, 0), new(u, v), Color.White);
    }
}
