namespace Tarvelle.Game;

/// <summary>Turns a click on this object's button into the event that a "wait_for_event" command waits for.</summary>
public sealed class AIPanelThrowCustomEvent : Behaviour
{
    /// <summary>When empty, the object's name followed by ".click".</summary>
    public string eventName = "";
    public AIPanelUI? aIPanelUI;

    private Button? button;

    public void OnButtonClick() => aIPanelUI.IfExists()?.AcceptEvent(eventName == "" ? $"{Name}.click" : eventName);

    protected override void OnEnabled()
    {
        button = Get<Button>();
        button?.Clicked.AddListener(OnButtonClick);
    }

    protected override void OnDisabled() => button?.Clicked.RemoveListener(OnButtonClick);
}
