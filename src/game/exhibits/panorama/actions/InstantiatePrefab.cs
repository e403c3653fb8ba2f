/*
 * Creates an instance of the prefab, under the parent's object if there is one; without a prefab,
 * nothing happens.
 */
using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

public sealed class InstantiatePrefab : InteractiveElementAction
{
    public Template? prefab;
    public Transform? parent;

    public override void Invoke(InteractiveElement? element) =>
        prefab.IfExists()?.Instantiate(parent.IfExists()?.SceneObject);
}
