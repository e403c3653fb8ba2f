namespace Tarvelle.Game.Puzzles;

/// <summary>Turns decorations for ever, each at a whole multiple of one speed.</summary>
public sealed class Rotation_Rk : Behaviour
{
    public List<Transform> listRecTransform = [];

    /// <summary>A multiplier for each transform.</summary>
    public List<int> listRotation = [];

    /// <summary>In degrees a second.</summary>
    public float rotSpeed = 10;

    private float currentRotation;

    protected override void OnFrame()
    {
        currentRotation = Maths.MoveTowards(currentRotation, 360, rotSpeed * Clock.FrameTime) % 360;
        for (var i = 0; i < Math.Min(listRecTransform.Count, listRotation.Count); i++)
            listRecTransform[i].LocalEulerAngles = new(0, 0, currentRotation * listRotation[i]);
    }
}
