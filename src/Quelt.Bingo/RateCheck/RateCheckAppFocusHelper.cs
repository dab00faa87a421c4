namespace Quelt.Bingo.RateCheck;

/// <summary>Hands the engine's focus and pause changes to whoever the rating request has listening.</summary>
public sealed class RateCheckAppFocusHelper
{
    public event Action<bool>? OnAppFocus;
    public event Action<bool>? OnAppPause;

    public void Focus(bool focused) => OnAppFocus?.Invoke(focused);

    public void Pause(bool paused) => OnAppPause?.Invoke(paused);
}
