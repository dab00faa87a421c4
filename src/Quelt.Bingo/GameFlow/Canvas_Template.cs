using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// The splash canvas: shows start-up progress on its bar and, when the splash ends, fades in the foreground of
/// the lobby or of the game over one second of game time.
/// </summary>
public sealed class Canvas_Template : Component
{
    static Canvas_Template? _instance;

    public required ProgressBar loadingProgressBar;
    public required CanvasGroup foregroudHome;
    public required CanvasGroup foregroudGame;

    public static Canvas_Template? i => SceneSingleton.Resolve(ref _instance);

    protected override void Awake() => _instance = this;

    protected override void OnEnable() => Foundation.QueltContext.OnProgressBar += ShowProgress;

    protected override void OnDisable() => Foundation.QueltContext.OnProgressBar -= ShowProgress;

    void ShowProgress(float p)
    {
        if (p is < 0 or > 1) return;
        if (p == 0) loadingProgressBar.Restart();
        loadingProgressBar.Value = (int)MathF.Ceiling(p * 100);
    }

    /// <summary>
    /// The end of the splash: every required module is ready, and what the first session draws is drawn unseen
    /// during the fade, which lasts its second however long its frames take; so the fade's frames may take longer
    /// over it than the lobby's, which get what is left.
    /// </summary>
    public void FadeSplash(bool isGame, Action callback)
    {
        Style.FirstDrawings.Queue();
        DrawingWarmUp.BudgetMs = FadeWarmUpMs;
        Fade(isGame ? foregroudGame : foregroudHome, () =>
        {
            DrawingWarmUp.BudgetMs = DrawingWarmUp.ShortBudgetMs;
            callback();
        });
    }

    // About thirty frames a second for the fade.
    const double FadeWarmUpMs = 24;

    public void FadeToGame(Action callback) => Fade(foregroudGame, callback);

    public void FadeToHome(Action callback) => Fade(foregroudHome, callback);

    void Fade(CanvasGroup? group, Action callback)
    {
        if (group == null || !IsActiveAndEnabled)
        {
            callback();
            return;
        }
        StartRoutine(FadeIn(group, 1f, callback));
    }

    static System.Collections.IEnumerator FadeIn(CanvasGroup group, float time, Action callback)
    {
        group.Element.SetActive(true);
        group.Alpha = 0;
        for (var t = 0f; t < time; t += Time.DeltaTime)
        {
            group.Alpha = t / time;
            yield return null;
        }
        group.Alpha = 1;
        callback();
    }
}
