using System.Collections;
using System.Globalization;
using Tarvelle.Game;

namespace Meridane;

/// <summary>Shows some texts in turn on this object's label. In them, {0} is the story's date and time and {1} the player.</summary>
public sealed class TextRepeat : LocalizedBehaviour
{
    /// <summary>Keys.</summary>
    public string[] texts = [];

    /// <summary>Seconds for each.</summary>
    public float showTime = 1;

    protected override void OnEnabled()
    {
        if (texts.Length > 0)
            StartRoutine(Cycle(Require<Label>(), Array.ConvertAll(texts, localization.Localize)));
    }

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator Cycle(Label label, string[] localizedText)
    {
        var pause = Wait.Seconds(showTime);
        for (var index = 0; ; index = (index + 1) % localizedText.Length)
        {
            var now = DateTime.Now.ToString("dd.MM.2057 HH:mm", CultureInfo.InvariantCulture);
            label.Text = TextFormat.Fill(localizedText[index], now, AppConfig.Login);
            yield return pause;
        }
    }
}
