namespace Tarvelle.Engine;

/// <summary>The run's camera. Nothing touches the device until it is started or asked whether it works.</summary>
public static class CameraFeed
{
    public const int MaxZoom = 20;

    private const float MagnificationPerStep = 0.1f;

    /// <summary>Opening a webcam can take a second, and the game often stops it only to start it again.</summary>
    private const double LingerSeconds = 3;
    private const double RetrySeconds = 2;

    private static ICameraStream? stream;
    private static double closeAt;
    private static double retryAt;
    private static string? loggedFault;

    public static bool IsStarted { get; private set; }

    /// <summary>A step from 0 to <see cref="MaxZoom"/>. It narrows what is shown; the tracker still sees everything.</summary>
    public static int Zoom
    {
        get;
        set => field = Math.Clamp(value, 0, MaxZoom);
    }

    internal static float Magnification => 1 + Zoom * MagnificationPerStep;

    /// <summary>Started, and not known to have failed.</summary>
    internal static bool IsLive => IsStarted && stream is not null;

    /// <summary>Whether the user allows the camera and it gives pictures. Waits for it to open; logs why not.</summary>
    public static bool CanBeUsed()
    {
        DropIfFailed();
        Open();
        closeAt = Clock.RealTime + LingerSeconds;
        stream?.WaitUntilOpen();
        DropIfFailed();
        return stream is not null;
    }

    /// <summary>Never waits. A camera that fails is tried again and again until <see cref="Stop"/>.</summary>
    public static void Start()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        Log.Info("Camera started");
        Open();
    }

    public static void Stop()
    {
        if (!IsStarted)
            return;
        IsStarted = false;
        closeAt = Clock.RealTime + LingerSeconds;
        Log.Info("Camera stopped");
    }

    internal static bool TryRead(CameraFrame frame)
    {
        if (!IsStarted || stream?.TryRead(Clock.RealTime, frame) != true)
            return false;
        frame.Time = Clock.RealTime;
        loggedFault = null;
        return true;
    }

    internal static void Advance()
    {
        DropIfFailed();
        if (IsStarted && Clock.RealTime >= retryAt)
            Open();
        if (Clock.RealTime >= closeAt)
            CloseIfStopped();
    }

    internal static void CloseIfStopped()
    {
        if (!IsStarted)
            Close();
    }

    internal static void Close()
    {
        stream?.Dispose();
        stream = null;
    }

    private static void Open()
    {
        if (stream is not null)
            return;
        if (!Permissions.IsGranted(Permissions.Camera))
            Fail("The user has not allowed it");
        else if (Run.Setup.Camera is not { } device)
            Fail("This machine has none");
        else
            stream = device.Open();
    }

    private static void DropIfFailed()
    {
        if (stream?.Fault is not { } fault)
            return;
        Close();
        Fail(fault);
    }

    private static void Fail(string fault)
    {
        retryAt = Clock.RealTime + RetrySeconds;
        if (fault != loggedFault)
            Log.Warning($"The camera can't be used. {fault}");
        loggedFault = fault;
    }
}
