using static Tarvelle.Bake.Art.Landscape;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The forests of today.</summary>
internal static class ForestHabitats
{
    public static void MountainJungle(Brush b)
    {
        Rainforest(b, 0xDDEBC0, 0x3F8558);
        foreach (var x in new[] { 70, 170, 300, 380, 1180, 1270, 1390, 1480 })
            b.Cane(x, 930, b.Any(700, 950), 0x8DB548);
        Undergrowth(b, 0x3C8A4C);
        b.Noto("butterfly", 1080, 300, 80, 20);
    }

    public static void Amazon(Brush b)
    {
        Rainforest(b, 0xF3EFA8, 0x2F8A66);
        b.Form(Limb("-20,380,44 200,310,30 400,288,22"), 0x7A5638);
        b.Noto("parrot", 200, 216, 150);
        Undergrowth(b, 0x2E9460);
        b.Across(7, x => b.Noto("hibiscus", x, b.Any(860, 990), b.Any(60, 100), b.Any(0, 90)));
        b.Noto("butterfly", 350, 520, 90, -20);
    }

    public static void Borneo(Brush b)
    {
        Rainforest(b, 0xCBEBE0, 0x2C7470);
        b.Palm(300, 900, 560, 270, 0x3F9458);
        b.Palm(1250, 900, 640, 290, 0x58A050);
        Undergrowth(b, 0x3D8F6A);
        b.Flowers(40, 880, 0xF08FC0, Tone.White);
    }

    public static void Taiga(Brush b)
    {
        b.Sky(0x9CC8C8, 0xF3EBC4, 0xF3EBC4);
        b.Clouds(5, Tone.White);
        b.Across(22, x => b.Conifer(x, 720, b.Any(220, 380), 0x94B8A0));
        b.Hill(700, 14, 0x8AAE78);
        b.Across(11, x => b.Conifer(x, 790, b.Any(380, 560), 0x528A6C));
        b.Sunbeams(500, 0xFFF6C8);
        b.Hill(800, 18, 0x6E9444);
        foreach (var x in new[] { 70, 290, 1260, 1470 })
            b.Conifer(x, 900, b.Any(760, 900), 0x25594A);
        b.Grass(220, 820, 0x4F7F3A);
        b.Across(6, x => b.Fern(x, 1040, 150, 0x7FA844));
        b.Across(7, x => b.Noto("mushroom", x, b.Any(910, 990), b.Any(44, 84)));
    }

    public static void Primorye(Brush b)
    {
        b.Sky(0x8DB8CE, 0xEFE3CC, 0xFAE2B4);
        b.Clouds(5, Tone.White);
        b.Mountains(4, 660, 330, 0x8A9CB4, 0xE6DAC4);
        b.Across(16, x => b.Conifer(x, 740, b.Any(160, 280), 0x6E9484));
        b.Hill(730, 16, 0xB5A460);
        b.Across(8, x => b.Broadleaf(x, 790, b.Any(260, 380), b.OneOf<Tone>(0xE3B24A, 0xD98A3E), 0xEFE8DA));
        b.Hill(810, 16, 0x75803E);
        b.Broadleaf(260, 900, 860, 0xCB4A32);
        b.Broadleaf(1300, 890, 800, 0xEBB038, 0xEFE8DA);
        b.Grass(200, 830, 0x66772F);
        b.Scatter(Band(860, Height), 46, p => b.Noto("maple-leaf", p.X, p.Y, b.Any(24, 46), b.Any(0, 360)));
    }

    private static void Rainforest(Brush b, Tone mist, Tone green)
    {
        b.Sky(mist.Mix(green, 0.3f), mist, mist.Mix(green, 0.3f));
        foreach (var (nearness, count) in new[] { (0.3f, 9), (0.6f, 6) })
        {
            var tone = mist.Mix(green, nearness);
            b.Across(count, x => b.Broadleaf(x, 800, b.Any(560, 760) + nearness * 260, tone, tone.Shade(0.1f)));
            b.Across(12, x => b.Foliage(Oval(x, 660 + nearness * 170, 110, 70), tone, 26));
        }
        b.Sunbeams(b.Any(500, 1000), mist.Light(0.6f));
        b.Hill(820, 16, green.Mix(0x6B7A30, 0.5f));
        b.Vines(11, green);
        b.Across(9, x => b.Foliage(Oval(x, 0, 130, b.Any(50, 110)), green.Shade(0.15f), 34));
    }

    private static void Undergrowth(Brush b, Tone green)
    {
        b.Grass(160, 830, green);
        foreach (var x in new[] { 90, 300, 1240, 1450 })
            b.BigLeaves(x, b.Any(930, 1000), b.Any(260, 340), green);
        b.Across(8, x => b.Fern(x, 1050, 170, green.Light(0.15f)));
    }
}
