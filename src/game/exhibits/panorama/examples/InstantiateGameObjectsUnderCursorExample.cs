using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel.Examples;

/// <summary>
/// Beside a renderer: tells the angles under the pointer, and on a click with Control held leaves an object there, its
/// +Z pointing away from the viewer.
/// </summary>
public sealed class InstantiateGameObjectsUnderCursorExample : Behaviour
{
    public Template? prefab;
    public Label? text;

    private PanoRenderer panoRenderer = null!;
    private (float Pan, float Tilt)? told;

    protected override void OnFirstFrame() => panoRenderer = Require<PanoRenderer>();

    protected override void OnFrame()
    {
        panoRenderer.GetPanTiltUnderCursor(out var pan, out var tilt);
        if (text.Exists() && told != (pan, tilt))
            (text.Text, told) = (FormattableString.Invariant($"Pan: {pan:0.0}, tilt: {tilt:0.0}"), (pan, tilt));

        if (!Input.WentUp(Key.MouseLeft) || !Input.IsHeld(Key.Control) || !prefab.Exists())
            return;
        var made = prefab.Instantiate().Transform;
        made.Position = panoRenderer.GetWorldPosition(pan, tilt);
        made.Rotation = Rotations.Look(made.Position - Transform.Position);
    }
}
