using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

/// <summary>
/// An action that moves a value to its end over a short time. One action of each class runs at a time: a new one makes
/// the last jump to its end.
/// </summary>
public abstract class AnimatedAction : InteractiveElementAction
{
    private static readonly Dictionary<Type, AnimatedAction> ActiveAnimations = [];

    public bool animated = true;
    public Curve curve = Curve.Linear(0, 0, 1, 1);
    public float delay;
    public float duration = 0.2f;

    private float time;

    public float totalDuration => delay + duration;

    public bool started => activeAnimation == this;

    /// <summary>The animation of this action's class that runs now, if any.</summary>
    protected AnimatedAction? activeAnimation => ActiveAnimations.GetValueOrDefault(GetType());

    protected InteractiveElement? element { get; private set; }

    public override void Invoke(InteractiveElement? element)
    {
        StopPreviousAnimation();
        (this.element, time) = (element, 0);
        // Run without animation too, since it finds the viewer or the renderer that the end value is written to.
        StoreInitialValue();
        if (animated && totalDuration > 0)
            ActiveAnimations[GetType()] = this;
        else
            SetFixedValue();
    }

    /// <summary>Shows the value that far from its start (0) to its end (1). Does nothing if its holder is missing.</summary>
    protected abstract void SetAnimatedValue(float f);

    /// <summary>Shows the end value. Does nothing if its holder is missing.</summary>
    protected abstract void SetFixedValue();

    /// <summary>The running animation of this class, if any, jumps to its end and stops.</summary>
    protected virtual void StopPreviousAnimation()
    {
        if (activeAnimation is not { } previous)
            return;
        ActiveAnimations.Remove(GetType());
        previous.SetFixedValue();
    }

    protected abstract void StoreInitialValue();

    protected override void OnFrame()
    {
        if (!started)
            return;
        time = MathF.Min(time + Clock.FrameTime, totalDuration);
        if (time >= totalDuration)
            ActiveAnimations.Remove(GetType());
        var f =
            duration > 0 ? curve.ValueAt((time - delay) / duration)
            : time < delay ? 0
            : 1;
        SetAnimatedValue(MathF.Max(f, 0));
    }

    protected override void OnDestroyed()
    {
        if (started)
            ActiveAnimations.Remove(GetType());
    }
}
