namespace Tarvelle.Game;

/// <summary>Caps the frame rate of its scene by sleeping in every frame.</summary>
public sealed class SleepBeh : Behaviour
{
    public int sleepMS = 33;

    protected override void OnFrame() => Thread.Sleep(Math.Max(0, sleepMS));
}
