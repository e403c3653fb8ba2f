namespace Tarvelle.Engine;

/// <summary>Glasses through which the user sees the world itself, so that only the content is drawn, once for each eye.</summary>
public static class Wearable
{
    /// <summary>In world units: a hand-held marker one unit wide is about three times the span of the eyes.</summary>
    private const float EyeDistance = 0.3f;

    public static bool IsSeeThrough => App.Settings.IsOn(BuildSettings.SeeThroughGlasses);

    /// <summary>Goes into stereo: a camera for each half of the screen, below <paramref name="head"/>. Safe to repeat.</summary>
    public static void ShowInStereo(Camera head)
    {
        AddEye(head, "LeftEye", -EyeDistance / 2, new Rect(0, 0, 0.5f, 1));
        AddEye(head, "RightEye", EyeDistance / 2, new Rect(0.5f, 0, 0.5f, 1));
    }

    private static void AddEye(Camera head, string name, float offset, Rect viewport)
    {
        if (head.SceneObject.FindChild(name) is not null)
            return;
        var eye = head.SceneObject.AddChild(name).Add<Camera>();
        eye.CopyFrom(head);
        // Black is what such glasses leave transparent.
        (eye.Depth, eye.Viewport, eye.Clear, eye.Background) = (head.Depth + 1, viewport, ClearMode.Color, Color.Black);
        eye.Transform.LocalPosition = Vector3.UnitX * offset;
    }
}
