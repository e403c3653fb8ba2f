/*
 * Turns an exhibit's two drawing actions into its saved pictures. Bake paints the figure and the
 * backdrop once, joins them into a scene, crops that to a square and lets Marker build the marker
 * from the same two images.
 */
using SkiaSharp;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>Paints an exhibit's figure, backdrop, finished picture and marker.</summary>
internal static class ExhibitPictures
{
    private const int Side = 1024;

    public static void Bake(Exhibit exhibit)
    {
        using var figure = Figure(exhibit);
        using var backdrop = Backdrop(exhibit);
        using var scene = Scene(exhibit, figure, backdrop);
        // Centres the sheet on the square: one that is 400 wider starts at -200 and loses 200 on
        // either side.
        using var picture = Pictures.Paint(
            Side,
            Side,
            b => b.Picture(scene, (Side - Landscape.Width) / 2f, 0, Landscape.Width)
        );
        using var marker = Marker.Paint(exhibit, figure, backdrop);
        // Only the saved copy is coarsened; the scene and the marker were painted from the full
        // figure.
        figure.Coarsened().Save("figures", $"{exhibit.Name}.png");
        backdrop.Save("exhibits", $"{exhibit.Name}-backdrop.jpg");
        picture.Save("exhibits", $"{exhibit.Name}.jpg");
        marker.Save("markers", $"{exhibit.Name}.jpg");
    }

    public static SKImage Figure(Exhibit exhibit) => Pictures.Cutout(768, 8, standing: true, exhibit.Figure);

    /// <summary>The figure in its habitat, on the whole landscape sheet.</summary>
    public static SKImage Scene(Exhibit exhibit) => Scene(exhibit, Figure(exhibit), Backdrop(exhibit));

    private static SKImage Backdrop(Exhibit exhibit) =>
        Pictures.Paint(
            Landscape.Width,
            Landscape.Height,
            b =>
            {
                exhibit.Habitat(b);
                b.Grain();
            },
            exhibit.Name
        );

    private static SKImage Scene(Exhibit exhibit, SKImage figure, SKImage backdrop) =>
        Pictures.Paint(
            Landscape.Width,
            Landscape.Height,
            b =>
            {
                // Y grows downwards, so Lift is subtracted: 0 puts the feet 30 below the ground
                // line, 110 puts them 80 above it.
                var (x, feet) = (Landscape.Width / 2f, Landscape.Ground + 30 - exhibit.Lift);
                b.Picture(backdrop, 0, 0, Landscape.Width);
                // Only a figure on the ground gets this shadow, painted before the figure so that
                // the feet cover it.
                if (exhibit.Lift == 0)
                    b.Fill(Oval(x, feet - 16, exhibit.Size * 0.4f, 24), Tone.Ink.Alpha(0.35f), 10);
                using var shadow = new SKPaint
                {
                    ImageFilter = SKImageFilter.CreateDropShadow(4, 6, 7, 7, Tone.Ink.Alpha(0.35f).Color),
                };
                b.Stand(figure, x, feet, exhibit.Size, shadow);
            }
        );
}
