namespace Tarvelle.Game;

/// <summary>Places its object by the shape of the screen.</summary>
public sealed class UpdatePositionBasedOnAspect : Behaviour
{
    private const float Tolerance = 0.0001f;

    /// <summary>The last entry that matches wins; failing that, the last for 0:0.</summary>
    public Data[] data = [];

    private float lastAspect = -1;

    public static float CurrentAspect => (float)Screen.Width / Screen.Height;

    protected override void OnEnabled() => Place();

    protected override void OnFrame()
    {
        if (CurrentAspect != lastAspect)
            Place();
    }

    private void Place()
    {
        lastAspect = CurrentAspect;
        var entry =
            Array.FindLast(
                data,
                static each => each.aspectDiv != 0 && MathF.Abs(CurrentAspect - each.Ratio) < Tolerance
            ) ?? Array.FindLast(data, static each => each is { aspect: 0, aspectDiv: 0 });
        if (entry is not null)
            Transform.LocalPosition = entry.pos;
    }

    /// <summary>The local position for screens of <see cref="aspect"/> by <see cref="aspectDiv"/>.</summary>
    [AuthoredRecord]
    public sealed class Data
    {
        public Vector3 pos;
        public int aspect;
        public int aspectDiv;

        internal float Ratio => (float)aspect / aspectDiv;
    }
}
