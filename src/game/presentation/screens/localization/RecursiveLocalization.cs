namespace Meridane;

/// <summary>Keeps every label on and below this object in the current language, once it has been seen to hold a key.</summary>
public sealed class RecursiveLocalization : LanguageFollower
{
    private readonly Dictionary<SceneObject, string> locKeys = [];

    protected override void Translate()
    {
        foreach (var label in GetAllBelow<Label>(includeInactive: true))
        {
            if (localization.CanLocalize(label.Text))
                locKeys[label.SceneObject] = label.Text;
            if (locKeys.TryGetValue(label.SceneObject, out var key))
                label.Text = localization.Localize(key);
        }
    }
}
