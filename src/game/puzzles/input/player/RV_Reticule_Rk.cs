/*
 * Keeps two flags, can grab and selected, in step with the colour of the image on the same object.
 * A call through IReticule runs a method list and sets nothing itself; the flags change when an
 * entry of that list calls one of the RV_ methods, which meet in Show. An empty list therefore
 * leaves both flags and colour as they were.
 */
using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>On the reticule's image: shows whether what it is over can be grabbed, by way of three method lists.</summary>
public sealed class RV_Reticule_Rk : Component, IReticule
{
    public List<MethodsList> methodsListCanGrabReticule = [];
    public List<MethodsList> methodsListReticuleSelected = [];
    public List<MethodsList> methodsListReticuleNoSelection = [];
    public readonly CallMethods_Rk callMethods = new();

    public bool b_CanGrab { get; private set; }

    public bool b_Selected { get; private set; }

    public void callMethodsListCanGrabReticule() => callMethods.Call_A_Method(methodsListCanGrabReticule);

    public void callMethodsListReticuleSelected() => callMethods.Call_A_Method(methodsListReticuleSelected);

    public void callMethodsReticuleNoSelection() => callMethods.Call_A_Method(methodsListReticuleNoSelection);

    bool IReticule.ShowsCanGrab => b_CanGrab;

    bool IReticule.ShowsSelected => b_Selected;

    // Through the method lists, which the scene wires to the operations below.
    void IReticule.ShowCanGrab() => callMethodsListCanGrabReticule();

    void IReticule.ShowSelected() => callMethodsListReticuleSelected();

    void IReticule.ShowNoSelection() => callMethodsReticuleNoSelection();

    public void RV_CanGrabReticule() => Show(new Color(1, 0, 0), canGrab: true, b_Selected);

    /// <summary>
    /// Keeps b_CanGrab, so a grab after RV_CanGrabReticule leaves both flags true under a white
    /// image; RV_ReticuleNoSelection clears both.
    /// </summary>
    public void RV_ReticuleSelected() => Show(Color.White, b_CanGrab, selected: true);

    public void RV_ReticuleNoSelection() => Show(Color.White, canGrab: false, selected: false);

    private void Show(Color color, bool canGrab, bool selected)
    {
        // Without an image the colour is skipped, but the flags still change.
        Get<Image>()?.Color = color;
        (b_CanGrab, b_Selected) = (canGrab, selected);
    }
}
