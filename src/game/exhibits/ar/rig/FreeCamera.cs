namespace Tarvelle.Game;

/// <summary>
/// Flies its object: W, A, S and D move, Q and E roll, the arrows turn; Shift is faster, Alt slower. M switches looking
/// with the mouse, and F the scene's focus.
/// </summary>
public sealed class FreeCamera : Behaviour
{
    private const float UnitsPerSecond = 700;
    private const float ArrowDegreesPerUnit = 0.05f;
    private const float RollDegreesPerUnit = 0.1f;
    private const float MouseDegreesPerUnit = 0.1f;

    public float m_SpeedScale = 1;
    public float m_Acceleration = 4;
    public float m_Slowdown = 0.25f;
    public bool m_MouseLook;
    public bool m_SceneEnabled = true;
    public bool m_SceneInFocus = true;

    /// <summary>Raised with the new focus, and no object, when that changes.</summary>
    public event Action<bool, SceneObject?>? m_OnTargetEvent;

    public static FreeCamera? Instance
    {
        get => field.IfExists();
        private set;
    }

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        var step = Clock.FrameTime * UnitsPerSecond;
        step *= Input.IsHeld(Key.Shift) ? m_Acceleration : 1;
        step *= Input.IsHeld(Key.Alt) ? m_Slowdown : 1;
        Fly(step);

        m_MouseLook ^= Input.WentDown(Key.M);
        if (m_MouseLook)
            Transform.Turn(new Vector3(-Input.Axis("Mouse Y"), Input.Axis("Mouse X"), 0) * step * MouseDegreesPerUnit);

        m_SceneInFocus ^= Input.WentDown(Key.F);
        if (m_SceneInFocus == m_SceneEnabled)
            return;
        m_OnTargetEvent?.Invoke(m_SceneInFocus, null);
        m_SceneEnabled = m_SceneInFocus;
    }

    /// <summary>With both keys held, the first wins.</summary>
    private static float Either(Key positive, Key negative) =>
        Input.IsHeld(positive) ? 1
        : Input.IsHeld(negative) ? -1
        : 0;

    private void Fly(float step)
    {
        var way = new Vector3(Either(Key.D, Key.A), 0, Either(Key.W, Key.S));
        Transform.Position += Transform.DirectionToWorld(way) * step * m_SpeedScale;
        Transform.Turn(Vector3.UnitZ * Either(Key.Q, Key.E) * step * RollDegreesPerUnit);
        Transform.Turn(-Vector3.UnitX * Either(Key.Up, Key.Down) * step * ArrowDegreesPerUnit);
        Transform.Turn(Vector3.UnitY * Either(Key.Right, Key.Left) * step * ArrowDegreesPerUnit);
    }
}
