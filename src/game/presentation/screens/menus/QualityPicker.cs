/*
 * Keeps three toggles and AppConfig.Quality360 in step through one pairing of toggle and quality:
 * enabling copies the setting into the toggles, and turning one on writes its quality back and
 * saves progress.
 */
namespace Tarvelle.Game;

/// <summary>Three toggles of one set that show and change the tour's quality.</summary>
public sealed class QualityPicker : Behaviour
{
    public Toggle normal = null!;
    public Toggle hight = null!;
    public Toggle ultra = null!;

    protected override void OnEnabled()
    {
        foreach (var (toggle, quality) in Choices())
        {
            toggle.SetQuietly(quality == AppConfig.Quality360);
            toggle.Changed.AddListener(OnChanged);
        }
    }

    protected override void OnDisabled()
    {
        foreach (var (toggle, _) in Choices())
            toggle.Changed.RemoveListener(OnChanged);
    }

    private (Toggle Toggle, Quality360 Quality)[] Choices() =>
        [(normal, Quality360.Normal), (hight, Quality360.Hight), (ultra, Quality360.Ultra)];

    private void OnChanged(bool isOn)
    {
        // A change to off is ignored, so moving between toggles stores and saves on the turn-on
        // only.
        if (!isOn)
            return;
        AppConfig.Quality360 = Choices().First(choice => choice.Toggle.IsOn).Quality;
        QuestManager.instance.SaveProgress(false);
    }
}
