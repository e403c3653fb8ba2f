/*
 * Composes the title screen's pictures and writes them to "ui". Bake hands each drawing method to
 * Pictures or IconFile, and the methods paint from back to front in the pixels of the size given
 * there, so a new size needs new coordinates. The two work-mode scenes share Framed, which fits an
 * exhibit's picture into a frame or a screen.
 */
using SkiaSharp;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The logo, the application's icon and its Windows icon file, the museum's front and a picture for each work mode.</summary>
internal static class TitlePictures
{
    public static void Bake()
    {
        Pictures.Paint(1024, 320, Logo).Save("ui", "logo.png");
        Pictures.Paint(256, 256, AppIcon).Save("ui", "app-icon.png");
        // The Windows program's own, which Explorer and the taskbar show.
        IconFile.Save(256, AppIcon, "ui", "app-icon.ico");
        Pictures.Paint(768, 512, InTheMuseum).Save("ui", "mode-museum.jpg");
        Pictures.Paint(768, 512, FromHome).Save("ui", "mode-remote.jpg");
        // At a scale of 1.25 the picture shows 1536 units across, and the shift of -100 brings y =
        // 80 to its top edge and y = 944 to its bottom.
        Pictures
            .Paint(1920, 1080, b => b.At(0, -100, 1.25f, () => MuseumFront.Dusk.Draw(b)))
            .Save("ui", "museum-front.jpg");
    }

    private static void Logo(Brush b)
    {
        b.Fill(Disc(160, 160, 140), Tone.Moss);
        b.Line(Disc(160, 160, 140), Tone.Amber, 10);
        b.At(154, 142, 1.6f, () => AncientSeaAnimals.AmmoniteShell(b, Tone.Parchment));
        // Lettering starts at the left end of its baseline, so this point is that end and not the
        // middle. The helix further right is placed by hand and does not move if the text or its
        // size changes.
        b.At(338, 160, 1, () => b.Fill(ArtPacks.Lettering("Tarvelle", 162), Tone.Parchment));
        b.At(342, 270, 1, () => b.Fill(ArtPacks.Lettering("Q U E S T", 84), Tone.Amber));
        b.At(868, 240, 1, () => Laboratory.Helix(b, 200, 28, 0));
    }

    private static void AppIcon(Brush b)
    {
        b.Wash(Box(6, 6, 244, 244, 54), Tone.Moss.Light(0.1f), Tone.Pine);
        // Scaled by 1.95, the head reaches 107 to each side and its lamp's top comes to about y =
        // 36, which keeps both inside the tile.
        b.At(128, 152, 1.95f, () => new Tavi().DrawHead(b));
    }

    private static void InTheMuseum(Brush b)
    {
        b.Wash(Box(0, 0, 768, 512), Tone.Moss, Tone.Pine);
        b.Wash(Box(0, 420, 768, 92), 0x8A6040, 0x54382A);
        b.Glow(290, 120, 480, Tone.Amber.Alpha(0.55f));
        // The shadow goes first, 6 right of the frame and 12 below it, so only its soft lower
        // right shows.
        b.Fill(Box(52, 52, 476, 328, 8), Tone.Ink.Alpha(0.5f), 10);
        b.Form(Box(46, 40, 480, 330, 8), Tone.Amber.Shade(0.15f));
        // The same exhibit appears again on the device's screen below; change both names together,
        // or it will seem to photograph something else.
        Framed(b, "node9", Box(62, 56, 448, 298));
        b.At(
            540,
            310,
            1,
            -7,
            () =>
            {
                Tone skin = 0xE0A47C;
                // The arm and sleeve come before the device and the thumb after it, which makes
                // the hand seem to grip it.
                b.Form(Limb("130,60,56 170,170,46 200,260,48"), skin);
                b.Form(Limb("186,210,56 220,300,60"), Tone.Terracotta);
                b.Form(Box(-170, -104, 340, 208, 26), Tone.Ink);
                Framed(b, "node9", Box(-156, -92, 312, 184, 16));
                b.BothSides(() => b.Lines("80,-72! 122,-72! 122,-36|80,76! 122,76! 122,40", Tone.White, 6));
                b.Form(Limb("178,96,24 156,52,17 142,24,15"), skin);
            }
        );
    }

    private static void FromHome(Brush b)
    {
        b.Wash(Box(0, 0, 768, 512), 0xF0C890, 0xD8905C);
        b.Glow(384, 200, 460, Tone.Parchment);
        b.Wash(Box(0, 420, 768, 92), 0x8A6040, 0x54382A);
        b.Noto("potted-plant", 74, 360, 170);
        b.Noto("hot-beverage", 700, 404, 104);
        b.Form(Box(144, 90, 480, 320, 20), Tone.Ink);
        Framed(b, "node17", Box(160, 106, 448, 286, 8));
        b.Form(Blob("144,408! 624,408! 664,452! 104,452!"), Tone.Parchment.Shade(0.12f));
        b.Lines("170,420 598,420|160,432 608,432", Tone.Ink.Alpha(0.35f), 7);
        // The arrows stand 184 to either side of x = 384, the middle of the screen.
        foreach (var (x, icon) in new[] { (200, "chevron-left"), (568, "chevron-right") })
        {
            b.Fill(Disc(x, 250, 26), Tone.Pine.Alpha(0.8f));
            b.Icon(icon, x, 250, 44, Tone.White);
        }
        // Painted last, because the badge overlaps the lid's upper right corner.
        b.Form(Disc(620, 96, 58), Tone.Moss);
        b.Icon("rotate-360", 620, 96, 80, Tone.Parchment);
    }

    /// <summary>
    /// The scene takes the frame's width and rests on its bottom edge, so a taller scene loses its
    /// top to the clip and a shorter one leaves a strip above. The image is disposed here once
    /// drawn.
    /// </summary>
    private static void Framed(Brush b, string exhibit, SKPath frame)
    {
        using var scene = ExhibitPictures.Scene(Exhibit.Named(exhibit));
        b.Inside(
            frame,
            () => b.Stand(scene, frame.TightBounds.MidX, frame.TightBounds.Bottom, frame.TightBounds.Width)
        );
    }
}
