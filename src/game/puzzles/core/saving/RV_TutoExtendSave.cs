namespace Tarvelle.Game.Puzzles;

/// <summary>An example of a component that rides in the entry of an <see cref="isObjectActivated_Rk"/>.</summary>
public sealed class RV_TutoExtendSave : Component
{
    public bool b_IsDoorUnlocked;
    public bool b_IsDoorOpened;

    public string RV_sExtendSave() => $"{b_IsDoorUnlocked}{SaveText.ValueEnd}{b_IsDoorOpened}";

    public void RV_UpdateThisObject(string s_ObjectDatas)
    {
        if (s_ObjectDatas == "")
            return;
        b_IsDoorUnlocked = SaveText.ValueAt(s_ObjectDatas, 1) == bool.TrueString;
        b_IsDoorOpened = SaveText.ValueAt(s_ObjectDatas, 2) == bool.TrueString;
    }
}
