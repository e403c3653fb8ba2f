namespace Tarvelle.Game;

/// <summary>Turns a click on this object's button into the event that a "wait_for_event" command waits for.</summary>
public sealed class AIPanelThrowCustomEvent : Behaviour
{
    /// <summary>When empty, the object's name followed by ".click".</summary>
    public string eventName = "";
    public AIPanelUI? aIPanelUI;

    private Button? button;

    public string Event => eventName == "" ? $"{Name}.click" : eventName;

    public void OnButtonClick() => aIPanelUI.IfExists()?.AcceptEvent(Event);

    protected override void OnEnabled()
    {
        button = Get<Button>();
        button?.Clicked.AddListener(OnButtonClick);
    }

    protected override void OnDisabled() => button?.Clicked.RemoveListener(OnButtonClick);
}
