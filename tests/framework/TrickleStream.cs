namespace Tarvelle.Framework.Tests;

/// <summary>Gives at most three bytes a read, as any stream may.</summary>
internal sealed class TrickleStream(byte[] bytes) : MemoryStream(bytes)
{
    public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, 3));
}
