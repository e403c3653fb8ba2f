namespace Tarvelle.Game.Puzzles;

/// <summary>Entries for a method list that show in the log when it runs.</summary>
public sealed class RV_DisplayDebugText : Component
{
    public string sDebugText = "Test";

    public void Rv_Display_Txt() => Log.Info(sDebugText);

    public void Rv_Display_Txt_02(string txt) => Log.Info(txt);

    public bool Bool_Display_Txt_01() => Say("Activated");

    public bool Bool_Display_Txt_02() => Say("Deactivated");

    private static bool Say(string text)
    {
        Log.Info(text);
        return true;
    }
}
