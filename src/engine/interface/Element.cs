namespace Tarvelle.Engine;

/// <summary>A component of the interface. Its object gets a <see cref="Engine.Rectangle"/> if it has none.</summary>
public abstract class Element : Behaviour
{
    public Rectangle Rectangle => field = field.IfExists() ?? SceneObject.GetOrAdd<Rectangle>();

    protected override void OnWake() => _ = Rectangle;

    protected override void OnEnabled() => Layout.Invalidate();

    protected override void OnDisabled() => Layout.Invalidate();

    /// <summary>Stores a value on which the size or place of some rectangle may depend.</summary>
    private protected void SetForLayout<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        if (IsRunning)
            Layout.Invalidate();
    }
}
