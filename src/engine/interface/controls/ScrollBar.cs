namespace Tarvelle.Engine;

/// <summary>A position from 0 to 1, with a handle as long as the visible share of what is scrolled.</summary>
public sealed class ScrollBar : TrackControl
{
    private const float ShortestHandle = 0.08f;

    /// <summary>How far from its start the handle is held, as a fraction of the track.</summary>
    private float grip;

    /// <summary>The handle's length, as a fraction of the track.</summary>
    [Authored]
    public float HandleSize
    {
        get;
        set
        {
            field = Math.Clamp(value, ShortestHandle, 1);
            if (IsRunning)
                ShowValue();
        }
    } = 0.2f;

    private float HandleStart => Value * (1 - HandleSize);

    private protected override float Limit(float wanted) => wanted > 0 ? Math.Min(wanted, 1) : 0;

    private protected override void ShowValue() => Span(Handle, HandleStart, HandleStart + HandleSize);

    private protected override void OnPressed(Pointer pointer)
    {
        var fraction = FractionAt(pointer);
        grip = fraction - HandleStart;
        if (grip >= 0 && grip <= HandleSize)
            return;
        grip = HandleSize / 2;
        DragTo(fraction);
    }

    private protected override void DragTo(float fraction)
    {
        if (HandleSize < 1)
            Value = (fraction - grip) / (1 - HandleSize);
    }
}
