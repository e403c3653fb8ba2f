namespace Tarvelle.Museum;

/// <summary>The unseen parts of a board: where pieces can be dropped, and what makes them pieces.</summary>
internal static class BoardParts
{
    /// <summary>Adds a drop spot, whose marker lies in front of the seat, and returns the seat.</summary>
    /// <param name="reach">How near the pointer must come.</param>
    public static SceneObject Seat(this SceneObject parent, Vector3 position, float reach, float markerRadius)
    {
        const float inFront = 0.045f;
        var spot = parent.Part("Spot", position - inFront * Vector3.UnitZ);
        var ring = Media.Ring;
        spot.Layer = PuzzleParts.Settings.currentLayerPuzzleFeedbackCam;
        spot.Add<CollisionSphere>(sphere => (sphere.Radius, sphere.IsTrigger) = (reach, true));
        spot.Add<RV_CheckTag_Rk>(tag => tag._Tag = RV_CheckTag_Rk.DropSpot);
        spot.Add<CutoutRenderer>(marker =>
        {
            marker.Sprite = new Sprite(ring.Texture) { PixelsPerUnit = ring.Size.X / (2 * markerRadius) };
            marker.Color = Color.White.Faded(0);
        });
        return spot.Part("Seat", inFront * Vector3.UnitZ);
    }

    /// <summary>Adds a piece to its holder, and returns the object for its looks.</summary>
    /// <param name="radius">It is picked within this, and refused where another piece comes nearer than that.</param>
    public static SceneObject LoosePiece(this SceneObject holder, SceneObject board, float radius)
    {
        var piece = holder.Part("Piece");
        piece.Layer = PuzzleParts.Settings.currentLayerPuzzleDragAndDrop;
        piece.Add<CollisionSphere>(sphere => (sphere.Radius, sphere.IsTrigger) = (radius, true));
        piece.Add<Body>(body => body.UsesGravity = false);
        piece.Add<RV_CheckTag_Rk>(tag => tag._Tag = RV_CheckTag_Rk.Piece);
        piece.Add<GearLogicCheckCollision_Rk>();
        return piece.Looks(board);
    }
}
