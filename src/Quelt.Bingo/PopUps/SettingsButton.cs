namespace Quelt.Bingo.PopUps;

/// <summary>One on/off toggle: a press flips its look at once and reports the new state.</summary>
public sealed class SettingsButton : Component, IPointerClickHandler
{
    public Element[] ObjectsWhenActive = [];
    public Element[] ObjectsWhenInactive = [];
    bool buttonState;

    public event Action<bool>? OnStateChanged;

    /// <summary>Whether a press counts now; a panel that is still opening answers no, and the toggle stays put.</summary>
    public Func<bool> AcceptsPress { get; set; } = () => true;

    public bool ButtonState => buttonState;

    public void Initialize(bool state, bool launchEvent) => Set(state, launchEvent);

    public void SetState(bool newState) => Set(newState, true);

    public void ToggleState() => Set(!buttonState, true);

    void Set(bool state, bool launchEvent)
    {
        buttonState = state;
        foreach (var e in ObjectsWhenActive) e.SetActive(state);
        foreach (var e in ObjectsWhenInactive) e.SetActive(!state);
        if (launchEvent) OnStateChanged?.Invoke(state);
    }

    public void OnPointerClick(PointerEventData e) => Press();

    public void Press()
    {
        if (AcceptsPress()) ToggleState();
    }
}
