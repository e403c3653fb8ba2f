using Tarvelle.Bake.Art;

namespace Tarvelle.Bake.Videos;

/// <summary>Draws one moment of a shot; <paramref name="t"/> runs from 0 to 1 over the shot.</summary>
internal delegate void Shot(Brush b, float t);

/// <summary>A video: shots of equal length, each dissolving into the next.</summary>
/// <param name="Voiced">It has a voice and music, one line a shot; otherwise it is one silent shot that loops.</param>
internal sealed record Film(string Name, bool Voiced, Shot[] Shots)
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int FramesASecond = 24;

    private const float Dissolve = 0.1f;

    public static readonly Film[] All =
    [
        new("story", true, StoryShots.All),
        new("portal", true, PortalShots.All),
        new("outro", true, OutroShots.All),
        new("lab_back", false, [LoopShots.Laboratory]),
        new("tarvelle_back", false, [LoopShots.Museum]),
        new("error_back", false, [LoopShots.Error]),
        new("loop_dna", false, [LoopShots.Dna]),
    ];

    /// <summary>The voices step places a line every six seconds.</summary>
    public int Seconds => Voiced ? 6 * Shots.Length : 8;

    public int Frames => Seconds * FramesASecond;

    public void Draw(Brush b, int frame)
    {
        var place = frame * Shots.Length / (float)Frames;
        var (shot, t) = ((int)place, place % 1);
        var screen = Shapes.Box(0, 0, Width, Height);
        b.Fill(screen, Tone.Pine);
        Shots[shot](b, t);
        if (!Voiced)
            return;

        if (shot > 0 && t < Dissolve)
            b.Faded(1 - t / Dissolve, () => Shots[shot - 1](b, 1 + t));
        // The game draws the subtitles over the lower fifth.
        b.Wash(
            Shapes.Box(0, Height * 0.74f, Width, Height * 0.26f),
            Tone.Ink.Alpha(0),
            Tone.Ink.Alpha(0.5f),
            Tone.Ink.Alpha(0.7f)
        );
        b.Fill(screen, Tone.Pine.Alpha(1 - Math.Min(place, Shots.Length - place) / Dissolve));
    }
}
