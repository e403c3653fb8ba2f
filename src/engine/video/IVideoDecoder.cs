namespace Tarvelle.Engine;

/// <summary>
/// Turns a video file into raw streams. They are opened and read on worker threads and report trouble as an
/// <see cref="IOException"/>; disposing of one, from any thread, ends a read that is waiting.
/// </summary>
public interface IVideoDecoder
{
    /// <summary>Why nothing can be decoded on this machine; null when all is well.</summary>
    string? Obstacle { get; }

    /// <summary>Whole frames of the video's own size and rate: RGBA bytes, the bottom row first.</summary>
    Stream OpenPictures(string path, VideoFacts facts, int firstFrame);

    /// <summary>Floats in the format of the <see cref="Mixer"/>.</summary>
    Stream OpenSound(string path, int track, double fromSeconds);
}
