using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>Makes an object part of the scene's save. The components in its list write and read its entry.</summary>
public sealed class SaveData_Rk : Component
{
    public List<MethodsList> methodsList = [];
    public readonly CallMethods_Rk callMethods = new();

    public string R_SaveData() => callMethods.Call_A_Method_Only_String_SaveData(methodsList, "");

    /// <summary>An empty entry means the start state. An inactive object ignores the call.</summary>
    public void LoadData(string s_ObjectDatas)
    {
        if (SceneObject.ActiveInHierarchy)
            callMethods.Call_A_Method_ObjectLoadData(methodsList, s_ObjectDatas);
    }

    public void ResetPuzzle(string s_ObjectDatas) =>
        callMethods.Call_A_Method_F_ResetPuzzle(methodsList, s_ObjectDatas);
}
