/*
 * Compares what each kind of surface shows on the screen with a hall's panorama picture. For
 * several views the test takes a screenshot, turns a grid of its pixels into directions through
 * the camera, and asks ColorTowards which colour the picture holds in each direction. The mean
 * distance between the two colours must stay within LargestMeanDifference.
 */
using Tarvelle.Museum;
using static Tarvelle.Playthroughs.Visitor;

namespace Tarvelle.Playthroughs;

public class SurfacePictureTests
{
    /// <summary>Leaves room for the smaller size and the compression, but not for a face that is turned.</summary>
    private const float LargestMeanDifference = 0.07f;

    [Theory]
    [InlineData("sphere", "north")]
    [InlineData("icosahedron", "ocean")]
    [InlineData("cylinder", "rainforest")]
    [InlineData("wide_cross", "africa")]
    [InlineData("tall_cross", "australia")]
    [InlineData("packed_cube", "hunters")]
    [InlineData("six_faces", "ice_age")]
    [InlineData("cubemap", "people")]
    public void A_surface_shows_what_the_panorama_has_in_every_direction(string demo, string hall)
    {
        using var visitor = new Visitor(draws: true);
        var panorama = Picture.FromFile(Sources.Media($"panoramas/{hall}.jpg"));
        visitor.Open("surfaces", demo);
        (float Pan, float Tilt)[] walls = [(0, 0), (90, 0), (180, 0), (270, 0)];

        foreach (var (pan, tilt) in demo == "cylinder" ? walls : [.. walls, (30, 70), (200, -70)])
        {
            Viewer.LookAt(pan, tilt);
            var (shot, camera) = (Drawing.Screenshot(), Viewer.activeCamera!);
            // The cylinder has the picture's middle towards -X.
            var toPanorama = Rotations.Euler(0, demo == "cylinder" ? 90 : 0, 0);
            // The grid is 40 by 20 points, 20 pixels apart, from (200, 160) to (980, 540).
            var differences =
                from x in Enumerable.Range(10, 40)
                from y in Enumerable.Range(8, 20)
                let direction = toPanorama.Rotate(camera.ScreenToRay(new(20 * x + 0.5f, 20 * y + 0.5f)).Direction)
                select Vector4.Distance(shot.GetPixel(20 * x, 20 * y).ToVector(), ColorTowards(panorama, direction));

            Assert.InRange(differences.Average(), 0, LargestMeanDifference);
        }
    }

    /// <summary>
    /// Reads the picture as longitude across and latitude upwards, each scaled to 0 to 1. Straight
    /// along +Z is the middle, and +X gives 0.5 + 0.5 / 2 = 0.75 of the width.
    /// </summary>
    private static Vector4 ColorTowards(Picture panorama, Vector3 direction)
    {
        var at =
            new Vector2(0.5f + float.Atan2Pi(direction.X, direction.Z) / 2, 0.5f + float.AsinPi(direction.Y))
            * panorama.Size;
        return panorama.GetPixel((int)at.X, (int)at.Y).ToVector();
    }
}
