/*
 * Paints one complete underwater scene per public method, from far to near. Depths lays the water,
 * then come shoals and plants in tones close to it, then the ground, and last the strongly
 * coloured growth in front. Seabed supplies the ground for all but NorthernSea, which builds its
 * own from Hill, Rocks and Bubbles. Whatever is drawn before the ground has its foot covered, and
 * whatever follows stands in front.
 */
namespace Tarvelle.Bake.Art;

/// <summary>The seas, of today and of long ago.</summary>
internal static class SeaHabitats
{
    public static void OceanFloor(Brush b)
    {
        b.Depths(0x4FB0BC, 0x14466A);
        b.Across(9, x => b.Kelp(x, 850, b.Any(250, 520), 0x24707C));
        b.Shoal(1020, 230, 1.2f, 0xCFE4E0);
        Seabed(b, 0xB3A582, 0x4F6478);
        // Tall growth keeps to the sides, leaving 310 to 1240 open in the middle.
        foreach (var x in new[] { 110, 310, 1240, 1430 })
            b.Kelp(x, 960, b.Any(600, 860), 0x62A050);
        b.Starfish(5, 0xF09A3E);
        b.Noto("crab", 1090, 950, 100);
        b.Noto("spiral-shell", 440, 960, 80);
    }

    public static void NorthernSea(Brush b)
    {
        b.Depths(0xA8DCEA, 0x2A68A0);
        // The band from 0 to 70 puts the ice at the water's surface, along the top edge.
        b.Floes(16, 0, 70);
        b.Shoal(430, 240, 1, 0xE4EEF2);
        b.Shoal(1120, 780, 1.1f, 0xBFD9E8);
        b.Hill(900, 30, 0x2A5580);
        b.Rocks(22, 920, 100, 0x3D6088);
        // Rooted at 1040, below the sheet's 1024, so the stalks rise from out of view.
        b.Across(9, x => b.Kelp(x, 1040, b.Any(90, 260), 0x2F8088));
        b.Across(4, x => b.Noto("jellyfish", x, b.Any(150, 330), b.Any(50, 90)));
        b.Bubbles();
    }

    public static void Reef(Brush b)
    {
        Tone[] corals = [0xF07A6A, 0xF2B441, 0xB678D0, 0xF09AC0, 0x6CCB9A];
        b.Depths(0x7FE6DC, 0x1688B4);
        b.Across(12, x => b.Coral(x, 840, b.Any(200, 340), 0x3A9CC0));
        b.Shoal(420, 220, 1.3f, 0xFAD648);
        b.Shoal(1150, 340, 1.1f, 0xF8925A);
        Seabed(b, 0xEBD9A8, 0x9A86B0);
        // Corals grow with distance from the middle, which frames the scene: 120 tall at x = 768
        // and about 420 at x = 100.
        b.Across(9, x => b.Coral(x, b.Any(860, 930), 120 + Math.Abs(x - 768) * 0.45f, b.OneOf(corals)));
        b.Across(8, x => b.Sponges(x, b.Any(980, 1040), b.Any(80, 150), b.OneOf(corals)));
        b.Noto("turtle", 1060, 140, 130, 10);
    }

    public static void JurassicSea(Brush b)
    {
        b.Depths(0x8FD4D0, 0x2C5A94);
        // AmmoniteShell takes no position, so At places and shrinks it; Faded makes these shells
        // look distant.
        b.Across(
            7,
            x =>
                b.At(
                    x,
                    b.Any(120, 420),
                    b.Any(0.3f, 0.6f),
                    () => b.Faded(0.55f, () => AncientSeaAnimals.AmmoniteShell(b, 0x9CC4D0))
                )
        );
        b.Shoal(470, 260, 1.1f, 0xE8E0B8);
        Seabed(b, 0xC4B8A0, 0x6A7498);
        foreach (var x in new[] { 130, 350, 1190, 1400 })
            b.SeaLily(x, 950, b.Any(280, 560), 0xE8A0B4);
        b.Across(6, x => b.Coral(x, 1030, 150, 0xF0C070));
    }

    public static void CambrianSea(Brush b)
    {
        b.Depths(0xB4E6C4, 0x2A8484);
        b.Across(6, x => b.Noto("jellyfish", x, b.Any(110, 380), b.Any(60, 110), b.Any(-20, 20)));
        // A middle distance for the sponges at 760. It has to come before Seabed, which covers its
        // lower part.
        b.Hill(700, 24, 0x7FB09C);
        b.Across(12, x => b.Sponges(x, 760, b.Any(90, 190), 0x5FA098));
        Seabed(b, 0xE2D0A0, 0x8A9484);
        foreach (var x in new[] { 120, 320, 1230, 1420 })
            b.Sponges(x, 950, b.Any(260, 400), b.OneOf<Tone>(0xE88A5A, 0xC870A0, 0xE8BC4C));
        // These are seen from above, so any turn from 0 to 360 looks natural on the sand.
        b.Across(
            5,
            x => b.At(x, b.Any(930, 990), 0.4f, b.Any(0, 360), () => AncientSeaAnimals.TrilobiteFromAbove(b, 0x9A7A5C))
        );
    }

    public static void DevonianSea(Brush b)
    {
        b.Depths(0xC4DC9C, 0x1F5C5C);
        b.Shoal(420, 200, 1.5f, 0xE8C070);
        b.Shoal(1160, 260, 0.9f, 0x9CCBB8);
        b.Across(8, x => b.SeaLily(x, 860, b.Any(120, 260), 0x3C8478));
        Seabed(b, 0x8C9470, 0x4A6460);
        foreach (var x in new[] { 80, 230, 1310, 1460 })
            b.SeaLily(x, 980, b.Any(260, 520), 0xE89450);
        b.Across(7, x => b.Sponges(x, 1030, b.Any(70, 130), 0xC8705A));
    }

    /// <summary>
    /// The hill comes first because it hides everything below about 830. Two large rocks then
    /// weight the sides, small ones mixed towards the sand colour scatter from 860 down, and the
    /// bubbles go over them all.
    /// </summary>
    private static void Seabed(Brush b, Tone sand, Tone rock)
    {
        b.Hill(830, 24, sand);
        b.Rock(150, 900, 210, rock);
        b.Rock(1380, 910, 240, rock);
        b.Rocks(46, 860, 40, rock.Mix(sand, 0.3f));
        b.Bubbles();
    }
}
