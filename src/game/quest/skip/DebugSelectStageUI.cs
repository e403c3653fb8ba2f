namespace Tarvelle.Game;

/// <summary>Opens the testers' panel, for a login with the testers' prefix, on the middle button or a touch code.</summary>
public sealed class DebugSelectStageUI : Behaviour
{
    private const int LongestCode = 12;

    public SceneObject innerPanel = null!;

    private string pendingStr = "";

    protected override void OnFrame()
    {
        var prefix = App.Settings["testerLoginPrefix"];
        if (string.IsNullOrEmpty(prefix) || AppConfig.Login?.StartsWith(prefix, StringComparison.Ordinal) != true)
            return;
        if (Input.WentUp(Key.MouseMiddle))
            TogglePanel();
        if (Input.Touches.IsEmpty)
            pendingStr = "";
        else
            ReadTouches();
    }

    private void ReadTouches()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase is FingerPhase.Began or FingerPhase.Ended)
                pendingStr += $"{(touch.Phase == FingerPhase.Began ? 'B' : 'E')}{touch.FingerId}";
        }
        pendingStr = pendingStr[Math.Max(0, pendingStr.Length - LongestCode)..];

        var code = App.Settings["testerTouchCode"];
        if (string.IsNullOrEmpty(code) || !pendingStr.StartsWith(code, StringComparison.Ordinal))
            return;
        // Kept, the code would toggle the panel again in every frame in which a finger rests.
        pendingStr = "";
        TogglePanel();
    }

    private void TogglePanel() => innerPanel.SetActive(!innerPanel.ActiveSelf);
}
