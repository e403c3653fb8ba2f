using static Tarvelle.Bake.Art.Landscape;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>Lands that are gone. Grass and flowers grow only in those young enough to have had them.</summary>
internal static class AncientHabitats
{
    public static void ForestSteppe(Brush b)
    {
        b.Sky(0x84BCD8, 0xDCEBDC, 0xFBF0C8);
        b.Clouds(7, Tone.White);
        b.Hill(590, 50, 0xA4C4A8);
        b.Hill(670, 34, 0xA9C070);
        b.Across(11, x => b.Broadleaf(x, b.Any(700, 740), b.Any(110, 200), 0x74A05C));
        b.Hill(780, 22, 0x9CB850);
        b.Broadleaf(230, 870, 700, 0x548C3F);
        b.Broadleaf(1330, 850, 560, 0x6FA044);
        b.Birds(900, 170, 0x4A5560);
        b.Grass(360, 790, 0x86A63E);
        b.Flowers(130, 830, 0xE04A38, Tone.White, 0x8A78DC);
    }

    public static void JurassicForest(Brush b)
    {
        b.Sky(0x78B4A8, 0xE6E8B4, 0xFBE6A8);
        b.Sun(980, 220, 70, 0xFFF6CC);
        b.Clouds(5, 0xFFF8E0);
        b.Mountains(3, 700, 360, 0x8CA8A0, 0xE6E2B0);
        b.Across(15, x => b.Conifer(x, 770, b.Any(180, 340), 0x7FAA88));
        b.Hill(750, 14, 0x94B468);
        b.Hill(830, 14, 0xA89A58);
        foreach (var x in new[] { 80, 250, 1300, 1470 })
            b.Palm(x, 900, b.Any(360, 700), 220, 0x2F7A50);
        b.Across(10, x => b.Cane(x, 1040, b.Any(110, 190), 0x4F8A3C, whorls: true));
        b.Across(8, x => b.Fern(x, 1050, 160, 0x3F8448));
    }

    public static void PermianRiver(Brush b)
    {
        b.Sky(0x9A5468, 0xE89868, 0xF8D898);
        b.Clouds(6, 0xF8C4A0);
        b.Scatter(
            Blob("1030,330 1010,200 900,60 1180,40 1080,200"),
            70,
            p => b.Fill(Disc(p.X, p.Y, 74 - p.Y * 0.16f), b.Vary(0x7A5060).Alpha(0.6f))
        );
        b.Peak(1040, 690, 400, 0x6A4050, 0xD8906C, snow: false);
        b.Glow(1040, 295, 130, Tone.Amber);
        b.Lines("1040,296 1022,360 1034,410 1000,490|1042,296 1066,370 1100,430", 0xFFB040, 7);
        b.Mountains(4, 700, 190, 0xA8645C, 0xE8A878);
        b.Water(700, 0xF4CC98, 0x6A8C94);
        b.Hill(800, 18, 0xC49A6A);
        foreach (var x in new[] { 60, 170, 300, 1280, 1390, 1490 })
            b.Cane(x, 900, b.Any(400, 700), 0x4F6E3C, whorls: true);
        b.Rocks(26, 880, 54, 0x8E5A48);
        b.Across(5, x => b.Fern(x, 1050, 140, 0x5A7A3C));
    }

    public static void CretaceousDesert(Brush b)
    {
        b.Sky(0x4C9CB4, 0xBCDCD0, 0xFBE8BC);
        b.Sun(1100, 190, 60, 0xFFF8DC);
        b.Clouds(5, Tone.White);
        foreach (
            var butte in new[]
            {
                "40,720! 130,520! 150,330! 380,316! 410,500! 540,720!",
                "1040,720! 1130,580! 1146,430! 1270,420! 1290,480! 1440,474! 1536,720!",
            }
        )
            b.Form(
                Blob(butte),
                0xD87848,
                () => b.Scatter(Band(320, 720), 260, p => b.Fill(Leaf(p, 0, 220, 7), b.Vary(0xD87848, 0.3f)))
            );
        b.Hill(680, 36, 0xEBC080);
        b.Hill(770, 36, 0xE4B068);
        b.Hill(860, 20, 0xEDC888);
        b.Palm(200, 920, 70, 170, 0x6A8848);
        b.Palm(1320, 930, 90, 190, 0x6A8848);
        b.Rocks(34, 880, 44, 0xB4704A);
    }

    public static void MammothSteppe(Brush b)
    {
        Tundra(b, 0x5C8CC0, 0xF8DCC8);
        b.Across(5, x => b.Conifer(x < 768 ? x * 0.4f : 1536 - (1536 - x) * 0.4f, 860, b.Any(260, 460), 0x3C6668));
        b.Snowfall();
    }

    public static void FrozenValley(Brush b)
    {
        Tundra(b, 0x6A62A4, 0xFBC8A0);
        b.Rock(150, 880, 220, 0x7C7C94);
        b.Rock(1380, 890, 190, 0x7C7C94);
        b.Flowers(50, 900, 0xB878D0, 0xF5D04C);
    }

    public static void CaveMouth(Brush b)
    {
        Tundra(b, 0x4C84AC, 0xE8ECE0);
        b.Hill(850, 12, 0x74645C);
        var walls = Band(0, Height)
            .Op(
                Blob("170,1100! 150,640 240,300! 460,150! 800,90! 1120,170! 1320,340! 1400,660 1370,1100!"),
                SkiaSharp.SKPathOp.Difference
            );
        b.Across(26, x => b.Form(Leaf(new(x, 30 + MathF.Pow((x - 780) / 42, 2)), 90, b.Any(130, 240), 26), 0xC4E0EC));
        b.Fill(walls, 0x40363C);
        b.Inside(
            walls,
            () => b.Scatter(Band(0, Height + 60), 330, p => b.Rock(p.X, p.Y, b.Any(50, 120), b.Vary(0x51444A)))
        );
        b.Rocks(26, 910, 56, 0x655A5C);
        b.Noto("bone", 1080, 950, 90, 30);
    }

    public static void IceAgeDusk(Brush b)
    {
        b.Sky(0x1C2450, 0x64487C, 0xF09468);
        b.Stars(220);
        b.Sun(1130, 170, 44, 0xF8F0D8);
        b.Mountains(4, 700, 330, 0x564C80, 0xB87880, snow: true);
        b.Across(24, x => b.Conifer(x, 770, b.Any(110, 230), 0x34385C));
        b.Hill(750, 14, 0x9490B8);
        b.Hill(830, 14, 0xB8ACC4);
        b.Glow(768, 880, 560, Tone.Amber.Alpha(0.7f));
        b.Conifer(130, 920, 640, 0x1F3440);
        b.Conifer(1410, 930, 700, 0x1F3440);
        b.Rocks(18, 900, 56, 0x5C5470);
        b.Grass(70, 860, 0x8A6C50);
    }

    public static void Pampas(Brush b)
    {
        b.Sky(0x5CA4C4, 0xC8E0D8, 0xF8E8C8);
        b.Clouds(8, Tone.White);
        b.Mountains(6, 650, 270, 0xA494B4, 0xE8DCC8, snow: true);
        b.Hill(660, 10, 0xB4C490);
        b.Hill(760, 16, 0x88AC68);
        b.Grass(380, 770, 0x6E9850);
        foreach (var x in new[] { 110, 310, 1230, 1420 })
        {
            for (var degrees = -114; degrees < -60; degrees += 9)
            {
                var tip = new Vector2(x, 920) + Polar(degrees, b.Any(220, 340));
                b.Line(Segment(new(x, 920), tip), 0xA8A060, 3);
                b.Form(b.Shaggy(Leaf(tip, degrees, 120, 24), degrees, 22), 0xF8ECD8);
            }
            b.Tuft(new(x, 930), 230, 0x5C8848);
        }
    }

    private static void Tundra(Brush b, Tone zenith, Tone horizon)
    {
        b.Sky(zenith, zenith.Mix(horizon, 0.6f), horizon);
        b.Sun(b.Any(400, 1150), 250, 54, 0xFFF4DC);
        b.Clouds(6, horizon.Light(0.5f));
        b.Mountains(5, 690, 350, zenith.Mix(0xA8B4C8, 0.6f), horizon, snow: true);
        b.Hill(690, 16, 0xD4E0EC);
        b.Across(20, x => b.Conifer(x, b.Any(720, 750), b.Any(40, 90), 0x70909C));
        b.Hill(790, 20, 0xEEF2F6);
        b.Rocks(14, 860, 50, 0x8488A0);
        b.Grass(130, 790, 0xC0A060);
    }
}
