/*
 * Takes its object's children in the first frame, activates the first, and lets Forward and Back
 * step through them, round the ends.
 */
namespace Tarvelle.Game;

/// <summary>A carousel: shows one of its children at a time.</summary>
public sealed class ListAnimals : Behaviour
{
    private readonly List<SceneObject> objects = [];
    private int cur;

    public void Forward() => Turn(+1);

    public void Back() => Turn(-1);

    protected override void OnFirstFrame()
    {
        objects.AddRange(SceneObject.Children);
        for (var i = 0; i < objects.Count; i++)
            objects[i].SetActive(i == 0);
    }

    private void Turn(int by)
    {
        if (objects.Count == 0)
            return;
        objects[cur].SetActive(false);
        // Adding the count keeps the dividend from going negative: with 4 children, Back from 0
        // gives (0 - 1 + 4) % 4 = 3.
        cur = (cur + by + objects.Count) % objects.Count;
        objects[cur].SetActive(true);
    }
}
