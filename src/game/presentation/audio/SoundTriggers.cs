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
    /// <summary>The button on the same object, taken when enabled.</summary>
    private Button? button;

    protected override void OnEnabled()
    {
        button = Get<Button>();
        button?.Clicked.AddListener(Play);
    }

    protected override void OnDisabled() => button?.Clicked.RemoveListener(Play);
}

public sealed class PlaySoundOnToggleClick : ControlSound
{
    /// <summary>The toggle on the same object, taken when enabled.</summary>
    private Toggle? toggle;

    protected override void OnEnabled()
    {
        toggle = Get<Toggle>();
        toggle?.Changed.AddListener(OnChanged);
    }

    protected override void OnDisabled() => toggle?.Changed.RemoveListener(OnChanged);

    private void OnChanged(bool isOn) => Play();
}
