namespace Tarvelle.Game.Puzzles;

/// <summary>Trails a target's position and rotation, which smooths over the steps of the physics.</summary>
public sealed class RV_Cam_Follow_Rk : Behaviour
{
    public Transform? target;
    public float rotationDamping = 15;

    protected override void OnLateFrame()
    {
        if (!target.Exists())
            return;
        var share = Clock.FrameTime * rotationDamping;
        Transform.Position = Maths.Lerp(Transform.Position, target.Position, share);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, target.Rotation, share);
    }
}
