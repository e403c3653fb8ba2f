/*
 * Describes one pose of the robot as an immutable record and paints it with plain shapes. Draw
 * works from back to front: glow, jet, left arm, body, head, right arm and whatever that hand
 * holds. DrawHead can also be called alone, for the icon and the face. Only the right side of
 * paired parts is described; mirroring gives the left. Phase alone drives the hovering, so poses
 * with equal phases move together.
 */
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>A pose of Tavi, the curator robot, who hovers within 200 units around the origin.</summary>
internal sealed record Tavi
{
    private static readonly Tone Casing = Tone.Parchment;
    private static readonly Tone Trim = 0x62B098;

    /// <summary>The place in the hovering cycle, in whole cycles.</summary>
    public float Phase { get; init; }

    /// <summary>How far the mouth is open, from 0 to 1.</summary>
    public float Mouth { get; init; }

    /// <summary>
    /// In degrees about the neck; positive tips the head to the picture's right.
    /// </summary>
    public float HeadTilt { get; init; }

    /// <summary>Degrees that the arm on the picture's left is raised from hanging.</summary>
    public float LeftArm { get; init; } = 22;

    /// <summary>
    /// Raised from hanging like the left arm, in degrees. This is the arm drawn in front and the
    /// one that holds things.
    /// </summary>
    public float RightArm { get; init; } = 22;

    /// <summary>How brightly the antenna's lamp shines, from 0 to 1.</summary>
    public float Lamp { get; init; } = 0.3f;

    /// <summary>
    /// Wins over Delighted where both are set.
    /// </summary>
    public bool Blinking { get; init; }

    public bool Delighted { get; init; }

    /// <summary>
    /// Changes the mouth, whatever Mouth says, but the brows only when the eyes are open.
    /// </summary>
    public bool Worried { get; init; }

    /// <summary>Draws what the right hand holds, upright, about the hand.</summary>
    public Action<Brush>? Holding { get; init; }

    /// <summary>
    /// Four half-turns of the sine per phase make two waves in one hover, with the arm between 98
    /// and 126 degrees.
    /// </summary>
    public static Tavi Waving(float phase) =>
        new()
        {
            Phase = phase,
            Mouth = 0.7f,
            Delighted = true,
            HeadTilt = -5,
            RightArm = 112 + 14 * float.SinPi(phase * 4),
            Lamp = 0.8f,
        };

    public void Draw(Brush b)
    {
        // A positive value is lower, as y grows downwards. The glow beneath is drawn outside the
        // shift, so it stays still while the robot moves.
        var hover = float.SinPi(Phase * 2);
        b.Glow(0, 80, 20, Tone.Mint.Alpha(0.8f));
        b.At(
            0,
            hover * 2.5f,
            1,
            () =>
            {
                // The jet is 24 long at the lowest point and 30 at the highest.
                b.Wash(Leaf(new(0, 66), 90, 27 - hover * 3, 14), Tone.White, Tone.Mint, Tone.Mint.Alpha(0));
                // Arm draws the right-hand one, so a scale of -1 makes it the left. It comes
                // before the body, which covers its shoulder.
                b.At(0, 0, -1, () => Arm(b, LeftArm + hover * 3));
                Body(b);
                // Turning about the neck at y = 8 before moving up 38 makes the head swing from
                // its base instead of spinning about its own middle.
                b.At(0, 8, 1, HeadTilt, () => b.At(0, -38, 1, () => DrawHead(b)));
                var hand = Arm(b, RightArm + hover * 3);
                // Uses the hand's place but not its turn, so the thing stays upright. With no
                // Holding nothing is drawn.
                b.At(hand.X, hand.Y, 1, () => Holding?.Invoke(b));
            }
        );
    }

    /// <summary>The head alone, centred on the origin.</summary>
    public void DrawHead(Brush b)
    {
        b.Lines("0,-32 1,-42 4,-50", Trim, 3);
        b.Form(Leaf(new(1, -40), -155, 19, 9, 0.1f), 0x74B85C);
        b.Glow(5, -53, 15, Tone.Amber.Light(0.4f).Alpha(Lamp));
        b.Form(Disc(5, -53, 6.4f), Tone.Amber.Light(Lamp * 0.45f));
        b.BothSides(() => b.Form(Box(42, -11, 13, 26, 6), Tone.Amber));
        var skull = Box(-47, -35, 94, 70, 30);
        // Stroked before the skull is filled, so only the line's outer half remains as a thin rim.
        b.Line(skull, Tone.Pine.Alpha(0.35f), 1.4f);
        b.Form(skull, Casing);
        var visor = Box(-38, -24, 76, 50, 21);
        b.Wash(visor, Tone.Pine.Shade(0.3f), Tone.Pine.Mix(Tone.Moss, 0.6f));
        b.Inside(visor, () => b.Fill(Oval(-12, -28, 40, 14), Tone.White.Alpha(0.1f)));
        b.BothSides(() => Eye(b));
        // Worry comes first, then a closed smile below 0.1, then the open mouth. Its box cuts the
        // oval off at y = 11 to give a flat upper lip; at 1 the oval reaches y = 22, still inside
        // the box.
        if (Worried)
            b.Lines("-5,16 0,13.5 5,16", Tone.Mint, 2.4f);
        else if (Mouth < 0.1f)
            b.Lines("-7,12 -3,15.4 3,15.4 7,12", Tone.Mint, 2.4f);
        else
            b.Inside(Box(-10, 11, 20, 14), () => b.Fill(Oval(0, 12, 8 - Mouth, 3 + Mouth * 7), Tone.Mint));
    }

    private void Eye(Brush b)
    {
        b.Glow(17, -2, 17, Tone.Mint.Alpha(0.4f));
        b.Fill(Oval(26, 12, 5, 3), Tone.Terracotta.Light(0.2f).Alpha(0.85f), 0.8f);
        // Closed or smiling eyes are a single curve. Returning here also skips the worried brow.
        if (Blinking || Delighted)
        {
            b.Lines(Blinking ? "10,0 17,2 24,0" : "10,2 13,-5 21,-5 24,2", Tone.Mint, 3.6f);
            return;
        }
        b.Wash(Oval(17, -2, 7, 9.5f), Tone.Mint.Light(0.6f), Tone.Mint);
        b.Fill(Disc(15, -6, 2.6f), Tone.White);
        if (Worried)
            b.Lines("9,-18 17,-16 25,-12", Tone.Mint, 2);
    }

    private static void Body(Brush b)
    {
        b.Form(Box(-13, 60, 26, 12, 5), Tone.Amber);
        b.Form(Box(-10, 0, 20, 14, 4), Trim.Shade(0.2f));
        var shell = Blob("0,10 24,13 32,32 24,58 0,68 -24,58 -32,32 -24,13");
        b.Line(shell, Tone.Pine.Alpha(0.35f), 1.4f);
        // The side panels run out to x = 40, past the shell's 32, and Form's clip trims them to
        // its curve.
        b.Form(shell, Casing, () => b.BothSides(() => b.Fill(Blob("10,8! 17,30 16,50 8,72! 40,60! 40,8!"), Trim)));
        b.Form(Disc(0, 42, 13), Tone.Amber);
        b.Fill(Disc(0, 42, 10.4f), Tone.Pine);
        b.Icon("dna", 0, 42, 15, Tone.Mint);
        b.BothSides(() => b.Form(Blob("0,16! 13,10 15,17 13,24"), Tone.Terracotta));
        b.Form(Disc(0, 16.5f, 3.6f), Tone.Terracotta.Shade(0.12f));
    }

    /// <summary>Draws the arm on the right, and returns where its hand is.</summary>
    private static Vector2 Arm(Brush b, float raised)
    {
        var shoulder = new Vector2(30, 26);
        // An angle of 90 hangs straight down, and the forearm turns further than the upper arm,
        // which bends the elbow. Raised by 92, the upper arm points at 16.4 degrees, still
        // slightly down, and the forearm at -11.2, slightly up.
        var elbow = shoulder + Polar(90 - raised * 0.8f, 18);
        var hand = elbow + Polar(90 - raised * 1.1f, 19);
        b.Form(Limb([new(shoulder, 4), new(elbow, 3.6f), new(hand, 3.6f)]), Trim);
        b.Form(Disc(shoulder.X, shoulder.Y, 6), Tone.Amber);
        // Turned by the same 1.1 as the forearm, so the palm and its cuff stay in line with it.
        b.At(
            hand.X,
            hand.Y,
            1,
            -raised * 1.1f,
            () =>
            {
                b.Form(Union(Oval(0, 3, 7, 8.5f), Limb("3,0,3 9,3,2.6")), Casing);
                b.Form(Box(-6, -7, 12, 4.6f, 2), Tone.Amber);
            }
        );
        return hand;
    }
}
