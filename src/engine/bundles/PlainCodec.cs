/*
 * Copies values to and from a stream as their raw memory bytes, with no header, so the caller must
 * keep the codec's number and, for an array, its length. For finds a codec by type when writing,
 * and ByNumber finds the same one from its stored Number when reading. The nested generic class
 * does the copying for each type in the table.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarvelle.Engine;

/// <summary>Stores one type whose values are nothing but their bytes, singly or as an array in one block.</summary>
internal abstract class PlainCodec
{
    /// <summary>A file names a type by its place here, so new ones go at the end.</summary>
    private static readonly PlainCodec[] All =
    [
        new Of<bool>(),
        new Of<byte>(),
        new Of<short>(),
        new Of<ushort>(),
        new Of<int>(),
        new Of<uint>(),
        new Of<long>(),
        new Of<float>(),
        new Of<double>(),
        new Of<char>(),
        new Of<Vector2>(),
        new Of<Vector3>(),
        new Of<Vector4>(),
        new Of<Quaternion>(),
        new Of<Color>(),
        new Of<Rect>(),
        new Of<Bounds>(),
    ];

    public byte Number => (byte)Array.IndexOf(All, this);

    public abstract int Size { get; }

    protected abstract Type Type { get; }

    /// <summary>
    /// Matches the exact type, so an enum or a null type gives null.
    /// </summary>
    public static PlainCodec? For(Type? type) => Array.Find(All, codec => codec.Type == type);

    /// <summary>
    /// With 17 entries, 0 to 16 are valid: 4 gives the int codec, and 17 throws.
    /// </summary>
    public static PlainCodec ByNumber(byte number) =>
        number < All.Length ? All[number] : throw new InvalidDataException("a value is of no known type");

    public abstract void Write(Stream stream, object value);

    public abstract void WriteArray(Stream stream, Array values);

    public abstract object Read(Stream stream);

    public abstract Array ReadArray(Stream stream, int length);

    private sealed class Of<T> : PlainCodec
        where T : unmanaged
    {
        public override int Size => Unsafe.SizeOf<T>();

        protected override Type Type => typeof(T);

        /// <summary>
        /// The cast unboxes, so the value must be exactly a T: a boxed int fails in the long codec.
        /// </summary>
        public override void Write(Stream stream, object value) => stream.Write(MemoryMarshal.AsBytes([(T)value]));

        public override void WriteArray(Stream stream, Array values) =>
            stream.Write(MemoryMarshal.AsBytes(((T[])values).AsSpan()));

        public override object Read(Stream stream)
        {
            T value = default;
            stream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
            return value;
        }

        /// <summary>
        /// The length must be the one written, since the block doesn't hold it; a stream that ends
        /// early throws.
        /// </summary>
        public override Array ReadArray(Stream stream, int length)
        {
            var values = new T[length];
            stream.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
            return values;
        }
    }
}
