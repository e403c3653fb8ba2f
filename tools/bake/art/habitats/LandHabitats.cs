using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The open country of today: mountains, plains and polar coasts.</summary>
internal static class LandHabitats
{
    public static void Mountains(Brush b)
    {
        b.Sky(0x4F93C4, 0xA9D2E2, 0xF6E6C8);
        b.Sun(1130, 170, 52, 0xFFF6D8);
        b.Clouds(5, Tone.White);
        b.Mountains(4, 720, 480, 0x8FA3C4, 0xD7E1E6, snow: true);
        b.Mountains(3, 820, 400, 0x62779C, 0xB4CBD0, snow: true);
        b.Hill(780, 30, 0x5F8E78);
        b.Across(34, x => b.Conifer(x, b.Any(800, 840), b.Any(80, 150), 0x3A6B5E));
        b.Hill(860, 22, 0x7FA455);
        b.Conifer(120, 940, 480, 0x28574A);
        b.Conifer(1400, 950, 540, 0x28574A);
        b.Rocks(12, 900, 80, 0x8B8F98);
        b.Grass(150, 870, 0x628F45);
        b.Flowers(70, 890, Tone.White, 0x6C7FE0, 0xF5D04C);
    }

    public static void Savannah(Brush b)
    {
        Plain(b, 0x62B1CE, 0xFBE9B5, 0xDDB45A);
        b.Acacia(330, 840, 560, 0x5E8A3A);
        b.Acacia(1260, 810, 360, 0x6F9440);
        b.Birds(1060, 200, 0x4A4A55);
        b.Flowers(40, 880, Tone.Terracotta, Tone.White);
    }

    public static void SavannahAtSunset(Brush b)
    {
        b.Sky(0x6E4C8A, 0xE8745A, 0xFCCB6B);
        b.Sun(1090, 330, 105, 0xFFE9A6);
        b.Clouds(7, 0xFAB88A);
        b.Peak(520, 690, 400, 0x8F5F86, 0xEBA070, snow: true);
        b.Hill(680, 10, 0xC98048);
        b.Across(6, x => b.Acacia(x, 710, b.Any(70, 130), 0x7E5A3E));
        b.Hill(770, 18, 0xC58A3E);
        b.Acacia(1330, 850, 460, 0x4F5A30);
        b.Birds(480, 150, 0x3F2C48);
        b.Rocks(7, 900, 60, 0x8E6650);
        b.Grass(380, 780, 0xAE7A30);
    }

    public static void Waterhole(Brush b)
    {
        Plain(b, 0x7FC4C0, 0xF7F0CE, 0xAFB858);
        b.Wash(Blob("820,770 1100,742 1480,764 1440,822 1080,834"), 0xCDEBE4, 0x5FA9B8);
        b.Across(5, x => b.Noto("flamingo", 1020 + x * 0.28f, b.Any(720, 750), 100));
        b.Palm(300, 830, 470, 190, 0x4F8A48);
        b.Palm(150, 860, 360, 170, 0x3F7A44);
    }

    public static void Highlands(Brush b)
    {
        b.Sky(0x7C9BD4, 0xD5D3E6, 0xF9DFC0);
        b.Clouds(6, 0xFFF3E6);
        foreach (var (foot, tone) in new (int, Tone)[] { (620, 0xA9A2C4), (720, 0x8A86A4), (820, 0x72806E) })
            b.Mountains(6, foot, 300, tone, tone.Light(0.5f));
        b.Hill(810, 30, 0x93A850);
        foreach (var x in new[] { 150, 350, 1200, 1390 })
            b.Palm(x, 900, b.Any(200, 380), 110, 0x3F7D55);
        b.Birds(1000, 180, 0x45405A);
        b.Rocks(10, 890, 70, 0x8A7F78);
        b.Grass(320, 820, 0x7C9A3F);
        b.Flowers(60, 870, 0xE8552F, 0xF6C445);
    }

    public static void Outback(Brush b)
    {
        b.Sky(0x3F8FCB, 0x9CCFE0, 0xFBDDB0);
        b.Sun(450, 170, 48, 0xFFF8DD);
        b.Clouds(5, Tone.White);
        var monolith = Blob("560,700! 620,520 700,470 960,452 1220,476 1300,540 1370,700!");
        b.Form(
            monolith,
            0xC65B36,
            () =>
                b.Scatter(
                    Box(600, 450, 720, 90),
                    60,
                    p =>
                        b.Fill(
                            Leaf(p, 90 - (p.X - 960) / 22, b.Any(90, 220), 10),
                            Tone.Terracotta.Shade(0.35f).Alpha(0.4f)
                        )
                )
        );
        b.Hill(690, 8, 0xDB8C50);
        b.Across(18, x => b.Foliage(Oval(x, b.Any(695, 740), 30, 13), 0x8A9660, 11));
        b.Hill(790, 16, 0xCE6E3C);
        b.Broadleaf(270, 870, 720, 0x76A083, 0xEDE2D0);
        b.Broadleaf(1420, 850, 420, 0x76A083, 0xEDE2D0);
        b.Rocks(16, 860, 50, 0xA34E30);
        b.Grass(110, 800, 0xCFC070);
    }

    public static void NorthernCoast(Brush b)
    {
        b.Sky(0x7FA8C6, 0xCFE0E4, 0xF8E4D0);
        b.Clouds(7, Tone.White);
        b.Mountains(3, 540, 230, 0x7C93A8, 0xCBD9DE, snow: true);
        b.Water(550, 0x8DBCCB, 0x2F6F8C);
        b.Rock(1200, 640, 190, 0x6A7078);
        b.At(
            1190,
            520,
            1,
            () =>
            {
                var tower = Blob("-34,0! -22,-210! 22,-210! 34,0!");
                b.Form(tower, Tone.Parchment, () => b.Lines("-40,-50 40,-64|-40,-140 40,-154", Tone.Terracotta, 42));
                b.Fill(Box(-17, -244, 34, 34), 0xFFE08A);
                b.Fill(Union(Blob("-27,-242! 0,-272! 27,-242!"), Box(-32, -216, 64, 9)), 0x39424C);
            }
        );
        b.Birds(520, 230, Tone.White);
        b.Hill(826, 16, 0xF0F4F0);
        b.Hill(846, 14, 0xB9A98C);
        b.Rock(170, 900, 230, 0x6F757E);
        b.Rocks(90, 860, 46, 0x868A90);
    }

    public static void Arctic(Brush b)
    {
        b.Sky(0x14224A, 0x28527E, 0x86B9C4);
        b.Stars(260);
        b.Aurora();
        b.Mountains(6, 650, 220, 0x9CC6DE, 0x7FB0C8, snow: true);
        b.Water(660, 0x4C8CA8, 0x1B4668);
        b.Floes(34, 675, 1020);
        b.Floe(768, 880, 560);
    }

    private static void Plain(Brush b, Tone zenith, Tone horizon, Tone grass)
    {
        b.Sky(zenith, zenith.Mix(horizon, 0.6f), horizon);
        b.Sun(b.Any(1000, 1200), 300, 62, 0xFFF7D6);
        b.Clouds(7, Tone.White);
        b.Mountains(4, 660, 170, zenith.Mix(0xB9A0B4, 0.7f), horizon);
        b.Hill(660, 12, grass.Light(0.3f));
        b.Across(8, x => b.Acacia(x, 695, b.Any(60, 120), 0x93A560));
        b.Hill(750, 18, grass);
        b.Rocks(6, 880, 60, 0xA58A6C);
        b.Grass(420, 760, grass.Shade(0.14f));
    }
}
