namespace Tarvelle.Engine;

/// <summary>A number between two limits. It needs neither handle nor fill, so it also serves as a progress bar.</summary>
public sealed class Slider : TrackControl
{
    public float Min;
    public float Max = 1;

    /// <summary>Stretched over its parent from the start of the track up to the value.</summary>
    public Rectangle? Fill;

    private protected override float Limit(float wanted) => wanted > Min ? Math.Min(wanted, Max) : Min;

    private protected override void ShowValue()
    {
        var fraction = Maths.InverseLerp(Min, Max, Value);
        Span(Fill, 0, fraction);
        Span(Handle, fraction, fraction);
    }

    private protected override void OnPressed(Pointer pointer) => DragTo(FractionAt(pointer));

    private protected override void DragTo(float fraction) => Value = Maths.Lerp(Min, Max, fraction);
}
