namespace Tarvelle.Game;

/// <summary>Loops this object's video from a frame after its opening.</summary>
public sealed class VideoControl : Behaviour
{
    public int LoopStartFrame;

    private VideoPlayback player = null!;

    protected override void OnWake() => player = Require<VideoPlayback>();

    protected override void OnFrame()
    {
        if (!player.IsPrepared || player.Frame < player.FrameCount - 1)
            return;
        player.Frame = LoopStartFrame;
        player.Play();
    }
}
