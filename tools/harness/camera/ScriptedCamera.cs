using OpenCvSharp;
using Tarvelle.Tracking;

namespace Tarvelle.Harness;

/// <summary>
/// A visitor's camera for a run under the stepped clock: it films a hall, and whatever marker the script holds up. The
/// real tracker reads its frames. It touches no picture until the game opens it.
/// </summary>
public sealed class ScriptedCamera : ICameraDevice, IDisposable
{
    private const double FrameSeconds = 1.0 / 15;
    private const int Seed = 7;

    private Studio? studio;
    private (string File, Holding Holding)? held;
    private bool isArranged;

    /// <summary>Set it to unplug the camera or make it busy; null mends it.</summary>
    public string? Fault { get; set; }

    /// <summary>It gives no frames until something is held up, which spares the tracker its search of an empty hall.</summary>
    public bool IsCapped { get; set; }

    public int TimesOpened { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>For <see cref="TestOptions.Adjust"/>.</summary>
    public RunSetup Plug(RunSetup setup) => setup with { Camera = this };

    /// <summary>Holds up the marker of one of the museum's stages.</summary>
    public void Show(string stage, float tilt = 30) => ShowPicture(Studio.MarkerFile(stage), new() { Tilt = tilt });

    public void ShowPicture(string file, Holding holding) => (held, isArranged) = ((file, holding), false);

    public void TakeAway() => (held, isArranged) = (null, false);

    public ICameraStream Open()
    {
        TimesOpened++;
        IsOpen = true;
        return new Film(this);
    }

    public void Dispose() => studio?.Dispose();

    private void Shoot(CameraFrame frame)
    {
        if (studio is null)
        {
            using var hall = Studio.LoadHall(Studio.EmptyHallFile);
            studio = new Studio(hall, Seed);
        }
        if (!isArranged)
        {
            using var picture = held is null ? null : OpenCv.ReadPicture(held.Value.File, ImreadModes.Color);
            studio.Arrange(picture is null ? [] : [(picture, held!.Value.Holding)]);
            isArranged = true;
        }
        studio.Shoot(frame);
    }

    private sealed class Film(ScriptedCamera camera) : ICameraStream
    {
        private double nextAt;

        public string? Fault => camera.Fault;

        public void WaitUntilOpen() { }

        public bool TryRead(double now, CameraFrame frame)
        {
            if (now < nextAt || Fault is not null || camera is { IsCapped: true, held: null })
                return false;
            nextAt = now + FrameSeconds - 1e-6;
            camera.Shoot(frame);
            return true;
        }

        public void Dispose() => camera.IsOpen = false;
    }
}
