/*
 * Runs a tutorial's components through opening and closing, and keeps a static registry of
 * tutorials by alias. StartTutorial hands OpeningEnded to each component and FinishTutorial hands
 * over ClosingEnded; each counts the calls down and acts on the last one. A finish asked for
 * during an animation is held in SetToFinish until that animation ends. CancelTutorial hides the
 * panel at once, without the closing countdown.
 */
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tutorial;

public delegate void GenericHandler();

public delegate void TutRegisterDelegate(Tutorial tutorial);

/// <summary>
/// A panel over a screen that draws the eye to one element. Starting shows the panel and lets every component
/// open; finishing lets them close, then hides the panel and runs the finish callbacks. Completion is recorded
/// under the alias. Tutorials register by alias while enabled.
/// </summary>
public class Tutorial : TutorialCommon
{
    public enum RegisterTutorialResolutionEnum { TutorialIsNull = 0, TutorialNameRepeated = 1, Sucess = 2 }

    public enum UnRegisterTutorialResolutionEnum { TutorialIsNull = 0, TutorialDidntExitsAlready = 1, Sucess = 2 }

    static Dictionary<string, Tutorial>? registry;
    /// <summary>
    /// Static, so these handlers hear of every tutorial's registration, not of one tutorial's.
    /// </summary>
    static readonly List<TutRegisterDelegate> registered = [], unregistered = [];

    public static Dictionary<string, Tutorial> i => registry ??= [];

    /// <summary>Records a completed alias in the player's profile; unset while no game flow exists.</summary>
    public static Action<string>? CompleteTutorial { get; set; }

    public string Alias = "";
    public bool AutoMarkCompleted = true;
    public required Element MainPanel;
    public List<TutorialComponent> Components = [];
    /// <summary>
    /// One-off callbacks: this list is emptied when the opening ends and the next when the tutorial
    /// finishes, whereas event handlers stay until removed.
    /// </summary>
    public readonly List<Action> _AfterAnimationsCallback = [];
    public readonly List<Action> _WhenTutorialFinishesCallback = [];
    /// <summary>
    /// Set when a finish arrives during an animation; OpeningEnded then starts the closing.
    /// </summary>
    public bool SetToFinish;
    readonly List<GenericHandler> onStart = [], onFinish = [];
    public readonly ButtonEvent StartedTutorialEvent = new(), FinishedTutorialEvent = new();
    /// <summary>
    /// Components whose opening or closing has yet to report back.
    /// </summary>
    int openings, closings;
    bool closing;

    public static event TutRegisterDelegate OnTutorialRegistered { add => AddOnce(registered, value); remove => registered.Remove(value); }

    public static event TutRegisterDelegate OnTutorialUnRegistered { add => AddOnce(unregistered, value); remove => unregistered.Remove(value); }

    public event GenericHandler OnTutorialStart { add => AddOnce(onStart, value); remove => onStart.Remove(value); }

    public event GenericHandler OnFinishTutorial { add => AddOnce(onFinish, value); remove => onFinish.Remove(value); }

    /// <summary>
    /// Backs the events with lists, so a handler added twice is called once and a null one is
    /// ignored.
    /// </summary>
    static void AddOnce<T>(List<T> list, T handler)
    {
        if (handler != null && !list.Contains(handler)) list.Add(handler);
    }

    public virtual string GetAlias() => Alias;

    /// <summary>
    /// Read from the panel itself, so it stays true during the closing animation and turns false
    /// when the panel is hidden.
    /// </summary>
    public bool isActive => MainPanel.ActiveSelf;

    public bool isAnimating => Components.Any(c => c.IsAnimating);

    /// <summary>
    /// The first tutorial to hold an alias keeps it; a later one with the same alias is refused and
    /// its handlers are not told.
    /// </summary>
    public static RegisterTutorialResolutionEnum _RegisterTutorial(Tutorial? tutorial)
    {
        if (tutorial == null)
        {
            UiLog.Error("Tutorial: Register Failed-> Is null");
            return RegisterTutorialResolutionEnum.TutorialIsNull;
        }
        if (i.ContainsKey(tutorial.GetAlias()))
        {
            UiLog.Warning("Tutorial: Tutorial Already Existing");
            return RegisterTutorialResolutionEnum.TutorialNameRepeated;
        }
        i[tutorial.GetAlias()] = tutorial;
        // The entry is stored by now, so a handler can look the tutorial up. Looping over a copy
        // lets handlers add or remove handlers meanwhile.
        foreach (var h in registered.ToArray()) h(tutorial);
        return RegisterTutorialResolutionEnum.Sucess;
    }

    public static UnRegisterTutorialResolutionEnum _UnregisterTutorial(Tutorial? tutorial)
    {
        if (tutorial == null)
        {
            UiLog.Error("Tutorial: Un-Register Failed-> Is null");
            return UnRegisterTutorialResolutionEnum.TutorialIsNull;
        }
        return _UnregisterTutorial(tutorial.GetAlias());
    }

    public static UnRegisterTutorialResolutionEnum _UnregisterTutorial(string alias)
    {
        if (!i.Remove(alias, out var removed)) return UnRegisterTutorialResolutionEnum.TutorialDidntExitsAlready;
        // The alias is freed either way, but handlers are told only of a tutorial that is still
        // alive.
        if (removed.IsAlive())
            foreach (var h in unregistered.ToArray()) h(removed);
        return UnRegisterTutorialResolutionEnum.Sucess;
    }

    public static Tutorial? GetTutorial(string alias) => i.GetValueOrDefault(alias);

    public static bool IsTutorial(string alias) => i.ContainsKey(alias);

    public static bool IsAnyTutorialActive => i.Values.Any(t => t.isActive);

    public static List<Tutorial> ActiveTutorials => i.Values.Where(t => t.isActive).ToList();

    public static List<Tutorial> AllTutorials => [.. i.Values];

    protected override void Awake()
    {
        // StartTutorial refuses to run while the panel is active, so a panel built visible is
        // hidden first.
        if (MainPanel.ActiveSelf) MainPanel.SetActive(false);
    }

    protected override void OnEnable() => _RegisterTutorial(this);

    // A tutorial refused as a duplicate leaves the alias to the one that holds it.
    protected override void OnDisable()
    {
        if (GetTutorial(GetAlias()) == this) _UnregisterTutorial(GetAlias());
    }

    public virtual void SetTarget_UIElement(Element target)
    {
        // Components that don't implement ITutorialComponentHasTarget are passed over.
        foreach (var c in Components)
            if (c is ITutorialComponentHasTarget t) t.Target = t.Target.With(AnimPositionType.UI_Element, ui: target);
    }

    public virtual void SetTarget_WorldElement(Element target)
    {
        foreach (var c in Components)
            if (c is ITutorialComponentHasTarget t) t.Target = t.Target.With(AnimPositionType.World_Element, world: target);
    }

    /// <summary>
    /// Leaves the quote open; each message closes it.
    /// </summary>
    string Prefix => "Tutorial '" + GetAlias();

    public virtual void StartTutorial(Action? AfterAnimationsCallback = null, Action? WhenTutorialFinishesCallback = null)
    {
        if (isActive)
        {
            UiLog.Warning(Prefix + "': Ha sido llamado. Pero ya estaba activo!.");
            return;
        }
        // Queued only after the check above, so a refused start drops its callbacks.
        if (AfterAnimationsCallback != null) _AfterAnimationsCallback.Add(AfterAnimationsCallback);
        if (WhenTutorialFinishesCallback != null) _WhenTutorialFinishesCallback.Add(WhenTutorialFinishesCallback);
        MainPanel.SetActive(true);
        // Set before any component starts, so one that reports back from inside StartComponent
        // already counts against the full number.
        openings = Components.Count;
        if (Components.Count == 0)
        {
            UiLog.Error(Prefix + "': No hay componentes!. Abortando Tutorial");
            FinishTutorial(AfterAnimationsCallback);
            return;
        }
        UiLog.Log(Prefix + "': Ha sido llamado. Llamando a todos los componentes.");
        foreach (var c in Components.ToArray()) c.StartComponent(this, OpeningEnded);
    }

    void OpeningEnded()
    {
        // With six components, the first five calls return here and the sixth, bringing the count
        // to 0, goes on.
        if (--openings > 0) return;
        UiLog.Log(Prefix + (SetToFinish ? "': La animación de todos los componentes ha terminado. FinishTutorial Fue llamado"
            : "': La animación de todos los componentes ha terminado. Esperando.."));
        // Components hear first, then handlers, the event and the one-off callbacks. A held finish
        // comes last, so all of them have run before the closing begins.
        foreach (var c in Components.ToArray()) c.TutorialStartedAfterAnimations();
        foreach (var h in onStart.ToArray()) h();
        StartedTutorialEvent.Invoke();
        RunAndClear(_AfterAnimationsCallback);
        if (SetToFinish) FinishTutorial(null);
    }

    public virtual void FinishTutorial(Action? afterAnimationsCallback = null)
    {
        // Closing can't begin in mid-animation: the request is noted and its callback joins the
        // finish queue.
        if (isAnimating)
        {
            SetToFinish = true;
            if (afterAnimationsCallback != null) _WhenTutorialFinishesCallback.Add(afterAnimationsCallback);
            return;
        }
        SetToFinish = false;
        // Completion is recorded before the closing animation, not after it.
        if (AutoMarkCompleted) MarkTutorialAsCompleted();
        if (afterAnimationsCallback != null) _WhenTutorialFinishesCallback.Add(afterAnimationsCallback);
        // As with openings, the count must be complete before the first EndComponent call.
        closings = Components.Count;
        if (Components.Count == 0)
        {
            UiLog.Log(Prefix + "': Ha sido llamado para terminar. No hay componentes.");
            MainPanel.SetActive(false);
            FireFinished();
            return;
        }
        UiLog.Log(Prefix + "': Ha sido llamado para terminar. Finalizando todos los componentes.");
        closing = true;
        foreach (var c in Components.ToArray()) c.EndComponent(ClosingEnded);
    }

    // A finish asked for during the closing is served by this closing, so nothing stays pending for the next start.
    void ClosingEnded()
    {
        if (--closings > 0) return;
        closing = false;
        SetToFinish = false;
        foreach (var c in Components.ToArray()) c.TutorialFinishedAfterAnimations();
        // Hidden before FireFinished, so finish callbacks see the tutorial as inactive and may
        // start it again.
        MainPanel.SetActive(false);
        UiLog.Log(Prefix + "': La animación de cierre de todos los componentes ha terminado. Tutorial Finalizado.");
        FireFinished();
    }

    public bool IsClosing => closing;

    void FireFinished()
    {
        foreach (var h in onFinish.ToArray()) h();
        FinishedTutorialEvent.Invoke();
        // Runs after the lasting handlers, and includes callbacks queued by StartTutorial as well
        // as by FinishTutorial.
        RunAndClear(_WhenTutorialFinishesCallback);
    }

    /// <summary>
    /// Skips EndComponent and doesn't record completion. With fireEvents false, no finish handler
    /// or callback runs.
    /// </summary>
    public void CancelTutorial(bool fireEvents)
    {
        foreach (var c in Components.ToArray()) c.TutorialFinishedAfterAnimations();
        MainPanel.SetActive(false);
        UiLog.Log(Prefix + "': TUTORIAL CANCELADO. Tutorial Finalizado.");
        if (fireEvents) FireFinished();
    }

    /// <summary>
    /// Does nothing while no recorder is set.
    /// </summary>
    public void MarkTutorialAsCompleted() => CompleteTutorial?.Invoke(Alias);

    static void RunAndClear(List<Action> list)
    {
        if (list.Count == 0) return;
        // Copied and cleared before running, so a callback that queues another leaves it for the
        // next round instead of changing the list under the loop.
        var run = list.ToArray();
        list.Clear();
        foreach (var a in run) a();
    }

    internal static void ResetForTests()
    {
        // Static state outlives a single tutorial, so it is dropped here; the registry is created
        // again on the next use of i.
        registry = null;
        registered.Clear();
        unregistered.Clear();
        CompleteTutorial = null;
    }
}
