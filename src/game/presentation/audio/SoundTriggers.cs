namespace Meridane;

public sealed class PlayAmbientOnEnable : Behaviour
{
    public string ambientName = "";

    protected override void OnEnabled()
    {
        if (ambientName != "")
            AudioManager.Instance?.PlayAmbient(ambientName);
    }
}

public sealed class PlaySountOnEnable : Behaviour
{
    /// <summary>The name of a sound.</summary>
    public string ambientName = "";

    protected override void OnEnabled()
    {
        if (ambientName != "")
            AudioManager.Instance?.PlaySound(ambientName);
    }
}

/// <summary>Plays a sound when the control on the same object is used.</summary>
public abstract class ControlSound : Behaviour
{
    public string soundName = "";

    protected void Play()
    {
        if (soundName != "")
            AudioManager.Instance?.PlaySound(soundName);
    }
}

public sealed class PlaySoundOnButtonClick : ControlSound
{
    protected override void OnEnabled() => Get<Button>()?.Clicked.AddListener(Play);

    protected override void OnDisabled() => Get<Button>()?.Clicked.RemoveListener(Play);
}

public sealed class PlaySoundOnToggleClick : ControlSound
{
    protected override void OnEnabled() => Get<Toggle>()?.Changed.AddListener(OnChanged);

    protected override void OnDisabled() => Get<Toggle>()?.Changed.RemoveListener(OnChanged);

    private void OnChanged(bool isOn) => Play();
}
