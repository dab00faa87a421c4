namespace Quelt.Bingo.PopUps;

/// <summary>
/// Shows and hides a panel through its <see cref="PanelAnimator"/>, given where the pop-up is built (the kit's frames
/// hand theirs over), and runs one-shot callbacks when the enter or exit clip ends. A callback given with
/// <c>instant</c> runs at once and is not kept. Should the animator be gone, the callbacks run at once, so a pop-up
/// still closes.
/// </summary>
public sealed class Template_Animation_UIPanel : Component
{
    bool hooked;
    readonly List<Action> callbackIn = [];
    readonly List<Action> callbackOut = [];
    Routine? waitForActive;

    public float AnimatorSpeed { get; set; } = 1f;

    public event Action? OnAnimationInEnds;
    public event Action? OnAnimationOutEnds;
    public event Action? OnAnimationEnds;

    public required PanelAnimator myAnimator { get; init; }

    public float animspeed
    {
        get => myAnimator.Speed;
        set => myAnimator.Speed = value;
    }

    protected override void OnEnable() => Hook();

    void Hook()
    {
        if (hooked) return;
        hooked = true;
        myAnimator.EnterEnded += Animator_FireInEnds;
        myAnimator.ExitEnded += Animator_FireOutEnds;
    }

    // An animator destroyed with its panel plays no clip: what waits on one runs now rather than never.
    bool Gone()
    {
        if (myAnimator.IsAlive()) return false;
        FlowLog.Error("Template_Animation_UIPanel: ANIMATOR NOT FOUND");
        Run(callbackIn);
        Run(callbackOut);
        return true;
    }

    public void StartEnterAnimation(Action? callback, bool instant = false)
    {
        var a = myAnimator;
        Hook();
        // An instant show has already ended: its callback runs now, once.
        if (callback != null)
        {
            if (instant) callback();
            else callbackIn.Add(callback);
        }
        if (Gone()) return;
        a.Speed = AnimatorSpeed;
        if (!a.Element.IsLive)
        {
            waitForActive?.Stop();
            waitForActive = Routines.StartGlobal(WaitThenShow(a, instant));
            return;
        }
        ShowOrEnd(a, instant);
    }

    System.Collections.IEnumerator WaitThenShow(PanelAnimator a, bool instant)
    {
        while (a.IsAlive() && !a.Element.IsLive) yield return null;
        if (a.IsAlive()) ShowOrEnd(a, instant);
    }

    // A panel hidden without its exit clip (switched off while shown) is still at rest shown when asked to show
    // again: no clip plays, so the waiting callbacks run now rather than never.
    void ShowOrEnd(PanelAnimator a, bool instant)
    {
        Show(a, instant);
        if (!a.IsPlaying && a.Progress >= 1f) Run(callbackIn);
    }

    static void Show(PanelAnimator a, bool instant)
    {
        if (a.HasParameter("instant")) a.SetBool("instant", instant);
        a.SetBool("active", true);
    }

    public void StartExitAnimation(Action? callback, bool instant = false)
    {
        var a = myAnimator;
        Hook();
        if (callback != null)
        {
            if (instant) callback();
            else callbackOut.Add(callback);
        }
        if (Gone()) return;
        a.Speed = AnimatorSpeed;
        if (a.HasParameter("instant")) a.SetBool("instant", instant);
        a.SetBool("active", false);
    }

    public void Animator_FireInEnds()
    {
        Run(callbackIn);
        OnAnimationInEnds?.Invoke();
        OnAnimationEnds?.Invoke();
    }

    public void Animator_FireOutEnds()
    {
        Run(callbackOut);
        OnAnimationOutEnds?.Invoke();
        OnAnimationEnds?.Invoke();
    }

    public void Animator_FireEnds() => OnAnimationEnds?.Invoke();

    static void Run(List<Action> list)
    {
        if (list.Count == 0) return;
        var due = list.ToArray();
        list.Clear();
        foreach (var a in due) a();
    }
}
