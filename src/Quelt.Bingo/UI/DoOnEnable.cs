namespace Quelt.Bingo.UI;

/// <summary>Fires its listeners whenever its element is enabled.</summary>
public sealed class DoOnEnable : Component
{
    public readonly ButtonEvent OnEnable_action = new();

    protected override void OnEnable() => OnEnable_action.Invoke();

    public void Launch_OnEnable() => OnEnable_action.Invoke();
}
