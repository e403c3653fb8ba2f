/*
 * Finds a video's size, length, frame count and number of sound tracks from its nested boxes,
 * decoding nothing. Read wraps the stream in a root Box and descends by name; a Box is just a
 * range of positions, whose bytes are fetched on demand. All boxes move the position of one shared
 * stream, so it must be seekable and not read elsewhere meanwhile.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tarvelle.Engine;

/// <summary>What the header of an MPEG-4 file tells. It is all that a run needs which neither draws nor sounds.</summary>
public sealed record VideoFacts(int Width, int Height, int FrameCount, double Seconds, int SoundTracks)
{
    /// <summary>
    /// Also keeps OpenVideo.PictureBytes within an int: 8192 * 8192 * 4 is 268,435,456.
    /// </summary>
    private const int LargestSide = 8192;
    private const int MostSeconds = 4 * 3600;

    public double FrameRate => FrameCount / Seconds;

    /// <exception cref="InvalidDataException">The file is cut short, damaged or of another kind.</exception>
    public static VideoFacts Read(Stream file)
    {
        var tracks = new Box(file, "", 0, file.Length)
            .Find("moov")
            .Children("trak")
            .Select(track => track.Find("mdia"));
        // Every track needs a handler box, even one of neither kind, or the file is refused.
        var kinds = tracks.ToLookup(track => Box.Text(track.Find("hdlr").Bytes(8, 4)));
        var pictures = kinds["vide"].FirstOrDefault() ?? throw new InvalidDataException("it has no pictures");

        var timing = pictures.Find("mdhd");
        // Ticks divided by ticks per second. Version 1 has 64-bit times, which moves both fields.
        // A zero divisor gives infinity or NaN, which the range check below rejects.
        var seconds =
            timing.Bytes(0, 1)[0] == 0
                ? (double)timing.Number(16) / timing.Number(12)
                : (double)ReadUInt64BigEndian(timing.Bytes(24, 8)) / timing.Number(20);
        var table = pictures.Find("minf").Find("stbl");
        // Width in the upper 16 bits, height in the lower: 0x07800438 is 1920 by 1080.
        var size = table.Find("stsd").Number(40);
        var facts = new VideoFacts(
            (int)(size >> 16),
            (int)(size & 0xFFFF),
            (int)table.Find("stsz").Number(8),
            seconds,
            kinds["soun"].Count()
        );
        return
            facts
                is { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide }
                    and { Seconds: >= 0.001 and <= MostSeconds, FrameRate: > 0 and <= 1000 }
            ? facts
            : throw new InvalidDataException("its header makes no sense");
    }

    /// <summary>The content of one of the nested, named sections that make up the file.</summary>
    private sealed record Box(Stream File, string Name, long Start, long End)
    {
        public static string Text(byte[] bytes) => System.Text.Encoding.Latin1.GetString(bytes);

        public Box Find(string name) =>
            Children(name).FirstOrDefault() ?? throw new InvalidDataException("it is not a whole MPEG-4 video");

        /// <summary>Walks to the very end, and so notices a file that was cut short.</summary>
        public List<Box> Children(string name)
        {
            List<Box> found = [];
            for (long at = 0; Start + at + 8 <= End; )
            {
                // The size counts the header too. 0 means up to the parent's end; 1 means that a
                // 64-bit size follows the name.
                var (size, header) = Number(at) switch
                {
                    0 => (End - Start - at, 8),
                    1 => (ReadInt64BigEndian(Bytes(at + 8, 8)), 16),
                    var plain => (plain, 8),
                };
                // A size below the header's could keep the walk from advancing. Subtracting, not
                // adding, avoids overflow with a huge size.
                if (size < header || size > End - Start - at)
                    throw new InvalidDataException("it is not a whole MPEG-4 video");
                if (Text(Bytes(at + 4, 4)) == name)
                    found.Add(new Box(File, name, Start + at + header, Start + at + size));
                at += size;
            }
            return found;
        }

        public uint Number(long offset) => ReadUInt32BigEndian(Bytes(offset, 4));

        public byte[] Bytes(long offset, int count)
        {
            // Stops a read from straying into the next box.
            if (Start + offset + count > End)
                throw new InvalidDataException($"its {Name} section is too short");
            var bytes = new byte[count];
            File.Position = Start + offset;
            File.ReadExactly(bytes);
            return bytes;
        }
    }
}
