using HarfBuzzSharp;
using SkiaSharp;

namespace Tarvelle.Engine;

public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}

/// <summary>A glyph of a shaped text. Lengths are in ems; the cluster is the index of its first character.</summary>
internal readonly record struct Glyph(ushort Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>One weight of the built-in typeface, Inter. The three live as long as the process.</summary>
public sealed class FontFace
{
    /// <summary>The height of a line, in ems.</summary>
    internal const float LineHeight = 1.21f;

    /// <summary>From the top of a line to its baseline, in ems. It leaves capitals in the middle of the line.</summary>
    internal const float Ascent = 0.969f;

    [KeptAcrossRuns]
    private static readonly Lazy<FontFace>[] Faces =
    [
        .. Enum.GetValues<FontWeight>().Select(weight => new Lazy<FontFace>(() => new(weight))),
    ];

    /// <summary>Inter would join "->" into an arrow and the like; a caret needs one glyph for each character.</summary>
    [KeptAcrossRuns]
    private static readonly Feature[] NoLigatures = [Feature.Parse("-calt"), Feature.Parse("-liga")];

    private readonly SKData file;
    private readonly Font shaper;
    private readonly float unitsPerEm;

    private FontFace(FontWeight weight)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream($"Inter-{weight}.ttf")!;
        file = SKData.Create(stream);
        Outlines = SKTypeface.FromData(file);
        using var blob = new Blob(file.Data, (int)file.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        unitsPerEm = face.UnitsPerEm;
        shaper = new Font(face);
        shaper.SetFunctionsOpenType();
    }

    internal SKTypeface Outlines { get; }

    public static FontFace Of(FontWeight weight) => Faces[(int)weight].Value;

    public bool Has(char letter) => shaper.TryGetGlyph((int)letter, out _);

    /// <summary>How far the character moves the pen at that size, kerning aside; 0 if the face lacks it.</summary>
    public float Advance(char letter, float fontSize) =>
        shaper.TryGetGlyph((int)letter, out var glyph)
            ? shaper.GetHorizontalGlyphAdvance(glyph) / unitsPerEm * fontSize
            : 0;

    /// <summary>Replaces the list's content with the glyphs of the text, kerned, from left to right.</summary>
    internal void Shape(string text, List<Glyph> glyphs)
    {
        glyphs.Clear();
        if (text.Length == 0)
            return;
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text.Replace('\t', ' '));
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, NoLigatures);

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var cluster = (int)infos[i].Cluster;
            var advance = text[cluster] is '\r' or '\n' ? 0 : places[i].XAdvance / unitsPerEm;
            var offset = new Vector2(places[i].XOffset, places[i].YOffset) / unitsPerEm;
            glyphs.Add(new((ushort)infos[i].Codepoint, cluster, advance, offset));
        }
    }
}
