namespace Tarvelle.Engine;

/// <summary>An MPEG-4 video that travels in a scene or a bundle.</summary>
public sealed class VideoFile : Asset
{
    public byte[] Bytes = [];

    protected override void Release() => Bytes = [];
}
