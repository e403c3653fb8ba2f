namespace Tarvelle.Game.Puzzles;

/// <summary>On a piece: notices that it overlaps another, away from home. Such a drop is refused.</summary>
public sealed class GearLogicCheckCollision_Rk : Component, ITriggerListener
{
    [NotAuthored]
    public bool b_CollisionWithOtherGear;

    public bool returnCheckCollision() => b_CollisionWithOtherGear;

    public void OnOverlapping(Collider other)
    {
        if (IsPiece(other) && !Transform.LocalPosition.IsNear(Vector3.Zero))
            b_CollisionWithOtherGear = true;
    }

    public void OnOverlapEnded(Collider other)
    {
        if (IsPiece(other))
            b_CollisionWithOtherGear = false;
    }

    private static bool IsPiece(Collider other) =>
        other.Get<RV_CheckTag_Rk>()?._Tag
            is RV_CheckTag_Rk.Piece
                or RV_CheckTag_Rk.FixedGear
                or RV_CheckTag_Rk.FixedLogic;
}
