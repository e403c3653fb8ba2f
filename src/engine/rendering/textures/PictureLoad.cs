namespace Tarvelle.Engine;

/// <summary>A picture on its way to the device: decoded on a worker thread, then uploaded a strip each frame.</summary>
public sealed class PictureLoad : IPending
{
    /// <summary>A few milliseconds of copying into fresh memory.</summary>
    private const int BytesPerFrame = 4 << 20;

    private static readonly List<PictureLoad> Underway = [];

    private readonly Picture picture;
    private readonly Task decoding;

    private PictureLoad(Picture picture)
    {
        this.picture = picture;
        IsDone = Drawing.ActiveDevice is null;
        decoding = IsDone ? Task.CompletedTask : BackgroundWork.Run(picture.Prepare);
    }

    public bool IsDone { get; private set; }

    /// <summary>Of the upload, from 0 to 1.</summary>
    public float Progress => IsDone ? 1 : picture.UploadedShare;

    internal static PictureLoad Start(Picture picture)
    {
        var load = new PictureLoad(picture);
        if (!load.IsDone)
            Underway.Add(load);
        return load;
    }

    /// <summary>Spends this frame's share on the oldest load that is decoded.</summary>
    internal static void Advance(IGraphicsDevice? device)
    {
        if (Underway.Find(static load => load.decoding.IsCompleted) is not { } load)
            return;
        load.IsDone = device is null || !load.picture.Exists() || load.picture.Upload(device, BytesPerFrame);
        if (load.IsDone)
            Underway.Remove(load);
    }
}
