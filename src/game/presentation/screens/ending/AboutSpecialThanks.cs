using System.Collections;

namespace Tarvelle.Game;

/// <summary>Puts the player's name in place of each {0} in a text.</summary>
public sealed class AboutSpecialThanks : Behaviour
{
    public Label applyToText = null!;

    protected override void OnEnabled() => StartRoutine(FillIn());

    private IEnumerator FillIn()
    {
        // By the next frame the text has been localised.
        yield return null;
        if (QuestManager.instance.Exists())
            applyToText.Text = applyToText.Text.Replace("{0}", AppConfig.Login, StringComparison.Ordinal);
    }
}
