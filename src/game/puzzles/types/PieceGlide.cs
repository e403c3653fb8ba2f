namespace Tarvelle.Game.Puzzles;

/// <summary>
/// Sits on the visible child of a puzzle piece. Pieces jump from place to place, so that a quick player is never kept
/// waiting; this lets the eye see them travel.
/// </summary>
public sealed class PieceGlide : Behaviour
{
    private const float Arrived = 1e-4f;

    /// <summary>What the piece moves on. When that moves, the piece goes along at once.</summary>
    public Transform Board = null!;

    /// <summary>The seconds in which about two thirds of the remaining way are covered.</summary>
    public float Lag = 0.06f;

    private (Vector3 Position, Quaternion Rotation)? shown;

    protected override void OnEnabled() => shown = null;

    protected override void OnLateFrame()
    {
        var piece = Transform.Parent!;
        var position = Board.PointToLocal(piece.Position);
        var rotation = Board.Rotation.Inverted() * piece.Rotation;
        var isHeld = piece.Get<Body>() is { IsKinematic: true };
        if (isHeld || shown is not var (from, turned) || HasArrived(from, turned))
        {
            shown = (position, rotation);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
            return;
        }

        var share = 1 - MathF.Exp(-Clock.FrameTime / Lag);
        shown = (Maths.Lerp(from, position, share), Rotations.Slerp(turned, rotation, share));
        Transform.Position = Board.PointToWorld(shown.Value.Position);
        Transform.Rotation = Board.Rotation * shown.Value.Rotation;

        bool HasArrived(Vector3 at, Quaternion facing) =>
            Vector3.Distance(at, position) < Arrived
            && Rotations.AngleBetween(facing, rotation) * Maths.DegreesToRadians < Arrived;
    }
}
