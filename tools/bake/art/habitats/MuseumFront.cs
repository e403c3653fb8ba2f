/*
 * Paints one fixed view of the museum, with the hour set by the record's four sky tones and Dark.
 * Draw runs DrawSky, then the clouds, then DrawGrounds, each covering part of the one before.
 * DrawGrounds paints hills and trees, moves the origin to the foot of the building for Dome, Wing,
 * Portico and Lamp, and ends with the garden in front. Most solid colours pass through Lit, which
 * pulls them towards dark blue as Dark rises, while window and lamp glows grow stronger with it.
 */
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The museum seen from its garden, at one hour of the day.</summary>
/// <param name="Dark">From 0 for daylight to 1 for the dead of night.</param>
internal sealed record MuseumFront(Tone Zenith, Tone MidSky, Tone Horizon, Tone Cloud, float Dark)
{
    public static readonly MuseumFront Morning = new(0x62A8CC, 0xC4E0E0, 0xFCE0A8, Tone.White, 0);
    public static readonly MuseumFront Dusk = new(0x1C4C6C, 0xD88C84, 0xFFC868, 0xF8C0A0, 0.2f);
    public static readonly MuseumFront Night = new(0x0C1830, 0x1C3858, 0x3C6C80, 0x44607C, 0.6f);

    /// <summary>The tip of the spire on the dome.</summary>
    public static readonly Vector2 Spire = new(768, 190);

    private Tone Stone => Lit(0xFFE4B4);

    /// <summary>
    /// A switch, not a blend: any Dark above 0 lights the windows fully, and only their glow scales
    /// with the hour.
    /// </summary>
    private Tone Pane => Dark > 0 ? 0xFFCE70 : 0x6C9CB0;

    public void DrawSky(Brush b)
    {
        b.Sky(Zenith, Zenith.Mix(MidSky, 0.4f), MidSky, Horizon, Horizon);
        // Gives no stars for Morning, 100 for Dusk and 300 for Night.
        b.Stars((int)(Dark * 500));
        b.Sun(1230, 250, 44, 0xFFF4D4);
    }

    public void DrawGrounds(Brush b)
    {
        b.Hill(640, 30, Lit(0x7CA488).Mix(Horizon, 0.3f));
        b.Across(30, x => b.Conifer(x, 740, b.Any(150, 260), Lit(0x558870)));
        // Covers the feet of the conifers, which stand at 740 while this crest stays between 732
        // and 738.
        b.Hill(735, 3, Lit(0x6C9C50));
        b.At(
            768,
            740,
            1,
            () =>
            {
                // The path widens towards the viewer and ends at 740 + 290 = 1030, just past the
                // bottom edge, so no gap shows there.
                b.Wash(Blob("-190,30! 190,30! 420,290! -420,290!"), Stone.Shade(0.12f), Stone.Shade(0.35f));
                Dome(b);
                // Wing and Lamp give coordinates for the right side only, and BothSides supplies
                // the left.
                b.BothSides(() => Wing(b));
                Portico(b);
                b.BothSides(() => Lamp(b));
            }
        );
        b.Broadleaf(70, 860, 560, Lit(0x4C8848), Lit(0x5E4433));
        b.Broadleaf(1470, 860, 520, Lit(0xD89838), Lit(0x5E4433));
        // The two beds, 0 to 406 and 1130 to 1536, leave the middle to the path and steps. Grass
        // goes in before the blooms so that it doesn't hide them.
        foreach (var x in new[] { 0, 1130 })
        {
            b.Scatter(Box(x, 800, 406, 230), 90, p => b.Tuft(p, 30, Lit(0x58903C)));
            b.Scatter(
                Box(x, 840, 406, 190),
                40,
                p => b.Spots(Disc(p.X, p.Y, 12), Lit(b.OneOf(Tone.Amber, Tone.Parchment, Tone.Terracotta)), 6, 3.4f)
            );
        }
    }

    public void Draw(Brush b)
    {
        DrawSky(b);
        foreach (var (x, y, size) in new[] { (330, 220, 1f), (520, 330, 0.6f), (1100, 320, 0.8f), (1380, 170, 0.7f) })
            b.At(x, y, size, () => b.Cloud(Cloud));
        DrawGrounds(b);
    }

    private Tone Lit(Tone tone) => tone.Mix(0x12243C, Dark);

    private void Dome(Brush b)
    {
        var copper = Lit(0x58A890);
        b.Lines("0,-548 0,-490", Lit(Tone.Amber), 4);
        b.Form(Arch(0, -478, 36, 40), Stone);
        b.Form(
            Blob("-128,-370! -98,-446 0,-486 98,-446 128,-370!"),
            copper,
            () =>
                b.BothSides(() =>
                    b.Lines("0,-486 0,-370|0,-486 36,-440 48,-370|0,-486 70,-444 94,-370", copper.Shade(0.3f), 3)
                )
        );
        // The drum reaches down to -262, exactly where the portico's beam begins, so a change to
        // either height opens a gap or an overlap.
        b.Fill(Box(-136, -372, 272, 110), Stone.Shade(0.18f));
        b.Fill(Box(-144, -378, 288, 12, 3), Stone);
        for (var x = -108; x <= 108; x += 36)
            b.Fill(Arch(x, -322, 16, 34), Pane);
    }

    private void Wing(Brush b)
    {
        var brick = Lit(0xC8704C);
        b.Fill(Blob("150,-230! 170,-274! 520,-274! 552,-230!"), Lit(0x3F7868));
        var wall = Box(150, -230, 390, 230);
        b.Wash(wall, brick.Shade(0.15f), brick);
        // Rounding y to multiples of 8 lines the bricks up in courses, and their height of 6
        // leaves 2 for the mortar: -101 goes to -104. x stays unrounded, so the upright joints
        // fall irregularly.
        b.Inside(
            wall,
            () => b.Scatter(wall, 260, p => b.Fill(Box(p.X, MathF.Round(p.Y / 8) * 8, 18, 6), b.Vary(brick)))
        );
        // Stone bands go over the bricks and the lower edge of the roof, hiding where they meet.
        foreach (var (y, height) in new[] { (-238, 16), (-124, 8), (-22, 24) })
            b.Fill(Box(150, y, 398, height), Stone.Shade(0.1f));
        b.Fill(Box(520, -230, 22, 230), Stone.Shade(0.1f));
        for (var x = 262; x < 500; x += 72)
            foreach (var floor in new[] { -136, -34 })
            {
                // By day Dark is 0, which leaves this glow fully transparent.
                b.Glow(x, floor - 36, 70, Pane.Alpha(Dark));
                b.Wash(Arch(x, floor, 38, 74), Pane.Light(0.4f), Pane.Shade(0.1f));
                b.Line(Arch(x, floor, 38, 74), Stone, 5);
                b.At(x, floor, 1, () => b.Lines("0,0 0,-74|-18,-46 18,-46", Stone.Shade(0.4f), 2.4f));
            }
        // Five bushes, painted last to hide the foot of the wall.
        for (var x = 270; x < 580; x += 70)
            b.Foliage(Oval(x, 8, 42, 24), Lit(0x3C7C48), 11);
    }

    /// <summary>
    /// Painted from the back wall outwards: door, columns, banners, beam, pediment and finally the
    /// steps.
    /// </summary>
    private void Portico(Brush b)
    {
        b.Wash(Box(-200, -240, 400, 240), Stone.Shade(0.55f), Stone.Shade(0.3f));
        b.Glow(0, -60, 240, Pane.Alpha(Dark * 1.5f));
        b.Wash(Arch(0, 0, 78, 150), Pane.Light(0.5f), Pane);
        b.Line(Arch(0, 0, 78, 150), Lit(0x5E4433), 7);
        b.Lines("0,0 0,-104|-38,-104 38,-104", Lit(0x5E4433), 5);
        b.BothSides(() =>
        {
            foreach (var x in new[] { 68, 184 })
            {
                b.Form(
                    Box(x - 16, -222, 32, 220),
                    Stone,
                    () => b.At(x, 0, 1, () => b.Lines("-8,0 -8,-222|0,0 0,-222|8,0 8,-222", Stone.Shade(0.15f), 2))
                );
                b.Fill(Union(Box(x - 23, -228, 46, 14, 4), Box(x - 22, -12, 44, 12, 2)), Stone);
            }
            b.Fill(Blob("96,-226! 156,-226! 156,-90! 126,-70! 96,-90!"), Tone.Moss.Shade(Dark / 2));
        });
        // Kept outside BothSides because the two banners carry different icons; 126 is the middle
        // of a banner that runs from 96 to 156.
        b.Icon("paw", -126, -150, 44, Tone.Amber);
        b.Icon("dna", 126, -150, 44, Tone.Amber);
        b.Fill(Box(-214, -262, 428, 36), Stone);
        var name = ArtPacks.Lettering("T A R V E L L E", 25);
        // Shifting by the middle of the lettering's bounds centres it on the beam whatever its
        // width.
        b.At(-name.TightBounds.MidX, -234, 1, () => b.Fill(name, Stone.Shade(0.6f)));
        var pediment = Blob("-224,-266! 0,-352! 224,-266!");
        b.Fill(pediment, Stone.Shade(0.22f));
        b.Line(pediment, Stone.Light(0.1f), 11);
        b.At(0, -306, 0.4f, () => AncientSeaAnimals.AmmoniteShell(b, Stone));
        // Each step is 10 lower and 24 wider than the last, from 432 to 504.
        for (var step = 0; step < 4; step++)
            b.Wash(Box(-216 - step * 12, step * 10, 432 + step * 24, 10), Stone, Stone.Shade(0.3f));
    }

    private void Lamp(Brush b)
    {
        b.Glow(330, -30, 130, Tone.Amber.Alpha(Dark * 1.6f));
        b.Fill(Limb("330,130,7 330,90,4 330,-12,3"), Tone.Ink);
        b.Fill(Blob("316,-48! 344,-48! 339,-14! 321,-14!"), 0xFFEAB0);
        b.Fill(Blob("310,-47! 330,-64! 350,-47!"), Tone.Ink);
    }
}
