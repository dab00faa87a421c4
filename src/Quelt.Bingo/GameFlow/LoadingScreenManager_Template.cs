/*
 * Hides a scene change behind an overlay that survives loads. LoadScene stores the target and
 * callback in statics, Begin moves the callback to the instance and shows the overlay, and
 * Sequence loads and waits, with the subclass filling in the visuals and the extra waits. The
 * active state of SceneThings doubles as the busy flag.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// The loading overlay: covers a scene change, loads the target as the single scene, waits for whatever the new
/// scene needs, then uncovers. One load at a time; a request during a load is dropped.
/// </summary>
public abstract class LoadingScreenManager_Template : Component
{
    public required Element SceneThings;
    public float finishDelay = 1f;
    Action? localCallback;
    public bool loadingFinished;

    static LoadingScreenManager? _instance;

    public static LoadingScreenManager? instance => SceneSingleton.Resolve(ref _instance);
    static Action? _staticCallback;
    public static string? SceneToLoadName;
    public static int sceneToLoad = -1;
    public static bool byIndex;

    static event Action? afterLoadingScreen;

    /// <summary>Fired once when a load finishes; subscribers are dropped after each firing.</summary>
    public static event Action? OnAfterLoadingScreen
    {
        add => afterLoadingScreen += value;
        remove => afterLoadingScreen -= value;
    }

    public static bool isActive => instance.IsAlive() && instance!.SceneThings.ActiveSelf;
    public bool isLoading => SceneThings.ActiveSelf;

    protected abstract Task ShowLoadingVisuals();
    protected abstract Task AfterStart();
    protected abstract void ShowCompletionVisuals();

    protected override void Awake()
    {
        if (Element.Root.Scene != Scenes.Persistent) Scenes.KeepAcrossLoads(Element);
        SceneThings.SetActive(false);
        if (!_instance.IsAlive()) _instance = (LoadingScreenManager)this;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        _staticCallback = null;
        afterLoadingScreen = null;
        SceneToLoadName = null;
        sceneToLoad = -1;
        byIndex = false;
    }

    public static void LoadScene(string loadingScene, string sceneName, Action? callback)
    {
        // With no living overlay, or during a load, the request ends here before touching the
        // statics, so the load under way keeps its target.
        if (!instance.IsAlive() || instance!.isLoading) return;
        byIndex = false;
        SceneToLoadName = sceneName;
        _staticCallback = callback;
        if (string.IsNullOrEmpty(sceneName)) return;
        instance.Begin();
    }

    public static void LoadScene(string loadingScene, int sceneIndex, Action? callback)
    {
        if (!instance.IsAlive() || instance!.isLoading) return;
        byIndex = true;
        sceneToLoad = sceneIndex;
        _staticCallback = callback;
        if (sceneIndex < 0) return;
        instance.Begin();
    }

    void Begin()
    {
        localCallback = _staticCallback;
        _staticCallback = null;
        // The callback hangs on the first scene unloaded from here on, not on the end of Sequence,
        // so it can run while the overlay is still up.
        Scenes.SceneUnloaded += PreviousSceneGone;
        SceneThings.SetActive(true);
        _ = Sequence();
    }

    void PreviousSceneGone(Scene scene)
    {
        // Unsubscribes first, so later unloads do not come back here.
        Scenes.SceneUnloaded -= PreviousSceneGone;
        var cb = localCallback;
        localCallback = null;
        cb?.Invoke();
    }

    async Task Sequence()
    {
        try
        {
            loadingFinished = false;
            FlowLog.Log("LoadingScreen: InitiateLoading");
            await ShowLoadingVisuals();
            var target = byIndex ? Scenes.NameOf(sceneToLoad) : SceneToLoadName;
            if (target != null) await Scenes.LoadAsync(target);
            ShowCompletionVisuals();
            // SetFinished may have ended the load during an await. These checks stop the sequence
            // from firing the listeners twice.
            if (loadingFinished) return;
            await AfterStart();
            if (loadingFinished) return;
            // The default finishDelay of 1 gives 1000 ms, measured in real time.
            await GameTask.Delay((int)(finishDelay * 1000), realtime: true);
            if (loadingFinished) return;
            FireAfterLoading();
            await GameTask.Delay(1, realtime: true);
            SceneThings.SetActive(false);
        }
        catch (Exception e)
        {
            // A failed load is reported and uncovered, but the listeners are not fired; they stay
            // for the next load.
            Diagnostics.Report(e, "loading overlay");
            SceneThings.SetActive(false);
        }
    }

    void FireAfterLoading()
    {
        // The flag goes up and the list is emptied before the call, so a listener may call
        // SetFinished without effect, or subscribe again for the next load.
        loadingFinished = true;
        var subscribers = afterLoadingScreen;
        afterLoadingScreen = null;
        subscribers?.Invoke();
    }

    /// <summary>Ends the load at once: the overlay goes without its hide animation.</summary>
    public void SetFinished()
    {
        if (loadingFinished) return;
        FireAfterLoading();
        SceneThings.SetActive(false);
    }
}
