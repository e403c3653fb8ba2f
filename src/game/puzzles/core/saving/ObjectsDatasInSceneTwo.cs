using System.Buffers.Binary;
using System.Text;

namespace Tarvelle.Game.Puzzles;

/// <summary>A save file's content. On disk: a signature, the text's length in bytes, and the text in UTF-8.</summary>
public sealed record ObjectsDatasInSceneTwo(string s_ObjectsDatas)
{
    private static ReadOnlySpan<byte> Signature => "TQPUZZLE"u8;

    private static int HeaderSize => Signature.Length + sizeof(int);

    /// <summary>Null for anything but a whole save.</summary>
    public static ObjectsDatasInSceneTwo? FromBytes(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= HeaderSize
        && bytes.StartsWith(Signature)
        && BinaryPrimitives.ReadInt32LittleEndian(bytes[Signature.Length..]) == bytes.Length - HeaderSize
            ? new(Encoding.UTF8.GetString(bytes[HeaderSize..]))
            : null;

    public byte[] ToBytes()
    {
        var text = Encoding.UTF8.GetBytes(s_ObjectsDatas);
        byte[] bytes = [.. Signature, 0, 0, 0, 0, .. text];
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(Signature.Length), text.Length);
        return bytes;
    }
}
