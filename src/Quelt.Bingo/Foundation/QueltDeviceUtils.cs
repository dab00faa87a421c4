using System.Collections;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// The main-thread queue, and a thin facade over the device bridge. Services that call back on their own threads
/// hand their work to <see cref="EnsureMainThread"/> or <see cref="ThreadDispatcher_Enqueue(Action)"/>; every frame
/// <see cref="Update"/> runs what was queued, in order, each entry as a routine on this component. The lock is
/// held for the whole drain and is re-entrant, so work the main thread queues during a drain runs in that drain.
/// </summary>
public sealed class QueltDeviceUtils : Component
{
    static QueltDeviceUtils? _i;

    // The latest one to wake is the one that runs the queue.
    public static QueltDeviceUtils? i => SceneSingleton.Resolve(ref _i);

    static readonly Queue<Action?> _executionQueue = new();
    static Thread? mainThread;

    protected override void Awake() => _i = this;

    /// <summary>Records the main thread; called by the module once the component is in place.</summary>
    public void Initialize() => mainThread = Thread.CurrentThread;

    // From the quit notice on, exceptions of the tear-down are not reported as crashes.
    protected override void OnQuit() => Trace.StopEngineExceptions();

    public static void ThreadDispatcher_Enqueue(IEnumerator routine)
    {
        lock (_executionQueue)
            _executionQueue.Enqueue(() =>
            {
                if (i.IsAlive()) i!.StartRoutine(routine);
                else Routines.StartGlobal(routine);
            });
    }

    public static void ThreadDispatcher_Enqueue(Action action) => ThreadDispatcher_Enqueue(ActionWrapper(action));

    /// <summary>A routine whose first step runs the action, then waits one frame.</summary>
    public static IEnumerator ActionWrapper(Action action)
    {
        action();
        yield return null;
    }

    public static bool IsMainThread() => Thread.CurrentThread == mainThread;

    /// <summary>Runs the action now on the main thread; from any other thread, in the next drain.</summary>
    public static void EnsureMainThread(Action? action)
    {
        if (IsMainThread()) action?.Invoke();
        else if (action != null) ThreadDispatcher_Enqueue(action);
    }

    /// <summary>Entries queued so far and not yet run.</summary>
    public static int Pending
    {
        get { lock (_executionQueue) return _executionQueue.Count; }
    }

    protected override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.TryDequeue(out var entry))
            {
                // A failing entry ends alone; the rest of the queue still runs.
                try { entry?.Invoke(); }
                catch (Exception e) { Diagnostics.Report(e, "main-thread queue"); }
            }
        }
    }

    public static bool isEuUser => QueltAndroidUtils.isEuUser;

    public static void ShowNativeToast(string msg) => QueltAndroidUtils.ShowAndroidToast(msg);

    /// <summary>The title and the button styles are not shown; the three names and the callback are.</summary>
    public static void ShowNativeDialog(string title, string desc, string positiveButtonName, string negativeButtonName, string neutralButtonName,
        Action<int>? onClickEvent, int positiveStyle = 0, int negativeStyle = 0, int neutralStyle = 0) =>
        QueltAndroidUtils.ShowAndroidDialog(desc, positiveButtonName, negativeButtonName, neutralButtonName, onClickEvent);

    /// <summary>The API level, asked afresh (unlike <see cref="DeviceContext.ApiLevel"/>).</summary>
    public static int GetOSLevel() => QueltAndroidUtils.GetAndroidSDKLevel();

    public static void LaunchNativeRate() => QueltAndroidUtils.LaunchAndroidRate();

    internal static void Reset()
    {
        lock (_executionQueue) _executionQueue.Clear();
        mainThread = null;
        _i = null;
    }
}
