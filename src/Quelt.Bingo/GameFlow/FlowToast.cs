using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

/// <summary>The lobby's toast: a pill that rises at the bottom, stays two and a half seconds, and fades.</summary>
public sealed class FlowToast : Component
{
    Routine? showing;

    public required TextSlot Text;

    public bool Showing => showing is { IsRunning: true };

    public void Show(string text)
    {
        Text.Text = text;
        showing?.Stop();
        Element.SetActive(true);
        showing = Routines.StartGlobal(Run());
    }

    System.Collections.IEnumerator Run()
    {
        var group = Element.Get<CanvasGroup>() ?? Element.Add(new CanvasGroup());
        for (var t = 0f; t < 0.2f; t += Time.UnscaledDeltaTime) { group.Alpha = t / 0.2f; yield return null; }
        group.Alpha = 1;
        yield return Wait.RealSeconds(2.5);
        for (var t = 0f; t < 0.3f; t += Time.UnscaledDeltaTime) { group.Alpha = 1 - t / 0.3f; yield return null; }
        Element.SetActive(false);
    }
}
