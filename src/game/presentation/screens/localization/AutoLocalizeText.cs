namespace Meridane;

/// <summary>Keeps this object's label in the current language.</summary>
public sealed class AutoLocalizeText : LanguageFollower
{
    /// <summary>When empty, the label's first text is the key.</summary>
    public string key = "";

    public static void Localize(Label? text) => text.IfExists()?.SceneObject.Add<AutoLocalizeText>();

    protected override void Translate()
    {
        var text = Require<Label>();
        if (key == "")
            key = text.Text;
        text.Text = localization.Localize(key);
    }
}
