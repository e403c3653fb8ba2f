using Tarvelle.Tracking;

namespace Tarvelle.Desktop;

/// <summary>Puts the program together from its code and the real devices, for itself and for its tests alike.</summary>
public static class Devices
{
    /// <param name="surface">What to draw on; null for a run that draws nothing.</param>
    /// <param name="audible">Whether the mix goes to the loudspeakers, which suits only a run in real time.</param>
    public static RunSetup Plug(RunSetup setup, GlSurface? surface, bool audible) =>
        setup with
        {
            Assemblies = [.. Installation.Assemblies, .. setup.Assemblies],
            Graphics = surface?.Device,
            MaxTextureSize = surface?.Device.MaxTextureSize ?? setup.MaxTextureSize,
            Sound = audible ? new SdlSoundDevice() : null,
            Video = new FfmpegDecoder(),
            Camera = new CameraDevice(setup.Settings[BuildSettings.Camera]),
            Tracker = static () => new PictureTracker(),
        };
}
