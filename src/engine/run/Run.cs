using System.Globalization;

namespace Tarvelle.Engine;

/// <summary>One run of the engine, from start to quit. A process holds one at a time, on one thread.</summary>
public sealed class Run : IDisposable
{
    private bool ended;

    public Run(RunSetup setup)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Setup = setup;
        Clock.Start(setup.Time);
        Chance.Seed(setup.Seed);
        OwnTypes.Add(setup.Assemblies);
        BackgroundWork.Start();
        SpareTime.Start();
        BundleRequest.Start();
        WorkBetweenFrames.Start();
        Input.Start(setup.Input);
        Mixer.Start(setup.Sound);
        ClearCacheFolder();
    }

    internal static RunSetup Setup { get; private set; } = new();

    /// <summary>What a run left there, such as half a download when it was killed, is of no use to the next.</summary>
    private static void ClearCacheFolder()
    {
        if (Setup.DataFolder == "" || !Directory.Exists(App.CacheFolder))
            return;
        try
        {
            Directory.Delete(App.CacheFolder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Another copy of the game may be using a file; it goes at a later start.
            Log.Warning($"Can't clear [{App.CacheFolder}]. {exception.Message}");
        }
    }

    /// <summary>One frame. The game relies on this order.</summary>
    public void Step()
    {
        Clock.BeginFrame();
        Mixer.Current.KeepPace();
        VideoPlayback.AdvanceAll();
        CameraFeed.Advance();
        Input.Sample();
        PointerSystem.SendNotices();

        while (Clock.TakePhysicsStep())
        {
            Behaviour.RunPhysicsSteps();
            Physics.Step();
            Routine.ResumeAll(FramePhase.PhysicsStep);
        }

        Behaviour.RunFirstFrames();
        Behaviour.RunFrames();
        Routine.ResumeAll(FramePhase.Frame);

        ClipPlayer.AdvanceAll();
        Behaviour.RunLateFrames();

        Layout.Update();
        Drawing.RenderFrame();
        Behaviour.RunImmediatePass();

        Routine.ResumeAll(FramePhase.EndOfFrame);
        Destruction.Flush();
        StoredSettings.SaveChanges();
        SceneLoader.ServeRequest();
    }

    public void NotifyPause(bool paused)
    {
        Behaviour.NotifyPause(paused);
        CameraFeed.CloseIfStopped();
    }

    public void NotifyFocus(bool focused) => Behaviour.NotifyFocus(focused);

    public void Dispose()
    {
        if (ended)
            return;
        ended = true;
        Mixer.Current.End();
        Behaviour.NotifyQuit();
        Scene.Clear(survivorsToo: true);
        Destruction.Flush();
        StoredSettings.SaveChanges();
        MarkerTracking.Release();
        CameraFeed.Close();
        BackgroundWork.End();
        Bundle.UnloadAll();
        Residency.EvictAll();
    }
}
