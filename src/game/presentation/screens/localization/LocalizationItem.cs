namespace Tarvelle.Game;

/// <summary>One language of a picker, on the object of its toggle.</summary>
public sealed class LocalizationItem : Behaviour
{
    /// <summary>Such as "English".</summary>
    public string languageName = "";

    /// <summary>Such as "en".</summary>
    public string languageID = "";
    public Image? flag;

    /// <summary>The toggle was switched on or off.</summary>
    public event Action<LocalizationItem, bool>? onChangeEvent;

    protected override void OnFirstFrame() => Require<Toggle>().Changed.AddListener(OnChanged);

    private void OnChanged(bool isOn) => onChangeEvent?.Invoke(this, isOn);
}
