/*
 * Checks helpers for building scenes: gizmos that mark an object, and texture tools that turn a
 * picture or cut a sprite from it. The gizmo test starts a run that really draws and reads the
 * middle pixel of the screen, while the texture test follows a single white pixel.
 */
namespace Tarvelle.Game.Tests;

public sealed class AuthoringToolTests
{
    [Fact]
    public void Gizmos_draw_only_while_they_are_switched_on()
    {
        using var drawn = new TestRun(new() { Draws = true });
        // On a black background, any other colour in the middle must come from the gizmo.
        new SceneObject("Eye").Add<Camera>(camera =>
            (camera.Clear, camera.Background) = (ClearMode.Color, Color.Black)
        );
        Type[] kinds = [typeof(gizmosCube_Rk), typeof(gizmosPivot_Rk), typeof(gizmosName_Rk)];
        foreach (var kind in kinds)
        {
            var marked = new SceneObject("Marked");
            marked.Transform.Position = new(0, 0, 3);
            marked.Add(kind);
            foreach (var shown in new[] { false, true })
            {
                marked.GetOrAdd<GizmoSwitch>().Show(shown);
                drawn.Step();
                Assert.Equal(shown, Drawing.Screenshot().GetPixel(Screen.Width / 2, Screen.Height / 2) != Color.Black);
            }
            // Removed before the next kind is tried, or its drawing would spoil that kind's check
            // while switched off.
            marked.DestroyNow();
        }
    }

    [Fact]
    public void A_picture_turns_clockwise_and_a_sprite_is_cut_from_its_region()
    {
        var tools = new EditorManipulate2DTexture_Rk();
        var picture = tools.MakeTex(3, 3, Color.Black);
        // With y counted upwards this is the top left corner. Clockwise quarter turns take it to
        // the top right (2, 2), the bottom right (2, 0) and the bottom left (0, 0).
        picture.SetPixel(0, 2, Color.White);

        Assert.Equal(Color.White, tools.FlippeTexture90(picture).GetPixel(2, 2));
        Assert.Equal(Color.White, tools.FlippeTexture180(picture).GetPixel(2, 0));
        Assert.Equal(Color.White, tools.FlippeTexture270(picture).GetPixel(0, 0));
        // The region starts at y 1, so the white pixel moves from (0, 2) in the picture to (0, 1)
        // in the cut.
        Assert.Equal(
            Color.White,
            tools.GenerateTextureFromSprite(new(picture) { Region = new(0, 1, 2, 2) }).GetPixel(0, 1)
        );
    }
}
