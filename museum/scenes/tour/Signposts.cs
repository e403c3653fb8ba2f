using Sorvanta.Vistel;
using Sorvanta.Vistel.Actions;

namespace Tarvelle.Museum;

/// <summary>Signs at the screen's edges for the ways that are out of sight. A tap on one turns the view to its way.</summary>
public static class Signposts
{
    private const float Height = 44;
    private const float RowStep = Height + 8;

    public static void Add(SceneObject node, Floor floor, Hall hall)
    {
        var canvas = node.Overlay("Signposts", TourRig.SortingOrder);
        foreach (var (row, way) in floor.Ways(hall).Index())
        {
            var post = canvas.Box($"Signpost_{way.Name}");
            var turn = post.Add<SetPanTilt>();
            (turn.pano, turn.pan, turn.duration, turn.curve) = (
                node.Require<Pano>(),
                way.Pan,
                0.7f,
                Curve.Smooth(0, 0, 1, 1)
            );

            // Each way has a row of its own, as two may lie to the same side.
            var y = RowStep * (2 + row);
            var key = floor[way.Name].NameKey;
            var left = Sign(post, "Left", key, turn).At(Anchor.Left, Boxes.Margin, y);
            var right = Sign(post, "Right", key, turn).At(Anchor.Right, -Boxes.Margin, y);
            left.Icon("arrow-left", 22, Palette.Amber).SceneObject.SiblingIndex = 0;
            right.Icon("arrow-right", 22, Palette.Amber);
            post.Add<WaySignpost>(signpost => (signpost.pan, signpost.left, signpost.right) = (way.Pan, left, right));
        }
    }

    private static SceneObject Sign(SceneObject post, string name, string key, SetPanTilt turn)
    {
        var pill = post.Shape(name, Media.Pill, Palette.Glass).At(Anchor.Center, 0, 0, 0, Height);
        pill.CatchesPointer = true;
        var sign = pill.SceneObject.AsRow(8, new(16, 0)).Hugging(height: false).FadesIn(0.2f).Inactive();
        sign.Text("Text", key, TextStyle.Strong with { Size = 17 }).Wraps = false;
        sign.Add<Button>().Clicked.Bind(turn.Invoke);
        return sign;
    }
}
