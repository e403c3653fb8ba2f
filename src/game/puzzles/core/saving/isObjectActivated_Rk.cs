using System.Collections;
using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>
/// Saves whether an object is shown (by its renderer if it has one, else by being active), followed by what other
/// components add. Also lets method lists show, hide and test the object.
/// </summary>
public sealed class isObjectActivated_Rk : Behaviour
{
    /// <summary>What showing or hiding switches.</summary>
    public enum Switched
    {
        Renderer,
        Object,
    }

    /// <summary>The state while nothing is saved.</summary>
    public bool firstTimeEnabledObject;

    /// <summary>Must pass, one by one, before a load shows the object.</summary>
    public List<MethodsList> methodsList = [];

    /// <summary>Must pass, one by one, before a load hides the object.</summary>
    public List<MethodsList> methodsListObjDeactivated = [];

    /// <summary>Each adds its text to the saved entry.</summary>
    public List<MethodsList> methodsListSaveExtend = [];

    /// <summary>Each is given the whole loaded entry.</summary>
    public List<MethodsList> methodsListSaveExtendLoadProcess = [];
    public readonly CallMethods_Rk callMethods = new();

    public string ReturnSaveData() =>
        string.Join(
            SaveText.ValueEnd,
            methodsListSaveExtend
                .Select(extension => callMethods.Call_A_Method_Only_String([extension], ""))
                .Prepend(r_TrueFalse(Get<Renderer>()?.Enabled ?? SceneObject.ActiveSelf))
        );

    public void saveSystemInitGameObject(string s_ObjectDatas)
    {
        var flag = s_ObjectDatas == "" ? r_TrueFalse(firstTimeEnabledObject) : SaveText.ValueAt(s_ObjectDatas, 0);
        var switched = Get<Renderer>() is null ? Switched.Object : Switched.Renderer;
        if (flag == r_TrueFalse(true))
            StartRoutine(CallAllTheMethodsOneByOne(methodsList, switched, true));
        else if (flag == r_TrueFalse(false))
            StartRoutine(CallAllTheMethodsOneByOne(methodsListObjDeactivated, switched, false));
        callMethods.Call_A_Method_WithSpecificStringArgument(methodsListSaveExtendLoadProcess, s_ObjectDatas);
    }

    public IEnumerator CallAllTheMethodsOneByOne(List<MethodsList> list, Switched value, bool TorF)
    {
        yield return callMethods.OneByOne(list);
        yield return Wait.EndOfFrame;
        if (value == Switched.Object)
            SceneObject.SetActive(TorF);
        else
            InitRenderer(SceneObject, TorF);
        yield return null;
    }

    /// <summary>Switches every renderer of the tree, and every object in it that has none.</summary>
    public void InitRenderer(SceneObject obj, bool b_Enabled)
    {
        foreach (var each in obj.SelfAndBelow().ToList())
        {
            if (each.Get<Renderer>() is { } renderer)
                renderer.Enabled = b_Enabled;
            else
                each.SetActive(b_Enabled);
        }
    }

    public bool Bool_returnIfObjectIsActivated() => Get<Renderer>()?.Enabled ?? SceneObject.ActiveInHierarchy;

    public void ActivateObject() => SceneObject.SetActive(true);

    public void DeactivateObject() => SceneObject.SetActive(false);

    public void ActivateRenderer() => InitRenderer(SceneObject, true);

    public void DeactivateRenderer() => InitRenderer(SceneObject, false);

    public bool B_RV_ActivateObject() => Switch(true);

    public bool B_RV_DeactivateObject() => Switch(false);

    public bool SwitchObjectEnabledState() => Switch(!Bool_returnIfObjectIsActivated());

    public string r_TrueFalse(bool value) => SaveText.Flag(value);

    public string r_TrueFalseVoiceAlreadyPlayed(bool value) => SaveText.Flag(value);

    private bool Switch(bool active)
    {
        SceneObject.SetActive(active);
        return true;
    }
}
