namespace Quelt.Bingo.Foundation;

/// <summary>
/// The start-up state that every module may read: which modules are present, active and ready, whether the
/// required ones are ready, whether start-up has finished, and the loading bar's progress. Created once by the
/// controller when its settings have loaded; it stays readable after the controller has gone. Before that every
/// question answers false, null or an empty list.
/// </summary>
public sealed class QueltContext
{
    public static QueltContext? i { get; private set; }

    public static event Action<string>? OnQueltReady;
    public static event Action<float>? OnProgressBar;

    /// <summary>Only listeners subscribed before the context is created are called.</summary>
    public static event Action? OnRequiredQueltsReady;

    /// <summary>Only listeners subscribed before the context is created are called; gets the start-up seconds.</summary>
    public static event Action<float>? OnAllQueltsReady;

    public static int MaxProgresBar;
    public static int CurrentProgressBar;

    public List<QueltLinker> totalList;
    public bool requiredQueltsReady;
    public bool allQueltsFinished;
    public List<string> queltsReady;
    public List<string> queltsInitializingNow;
    public List<string> requiredQuelts;
    public List<string> loadingQuelts;

    public QueltContext(List<QueltLinker> list, QueltController controller)
    {
        controller.OnQueltReady += OnQueltReady_Listener;
        // The listeners of this moment are handed over; later subscribers to the static events are not called.
        controller.OnAllQueltsReady += OnAllQueltsReady;
        controller.OnRequiredQueltsReady += OnRequiredQueltsReady;
        totalList = list;
        queltsReady = [];
        queltsInitializingNow = [];
        requiredQuelts = [];
        loadingQuelts = [];
        MaxProgresBar = loadingQuelts.Count;
        OnProgressBar?.Invoke(0f);
        i = this;
    }

    static readonly List<string> none = [];

    public static List<QueltLinker> TotalList => i?.totalList ?? [];
    public static bool RequiredQueltsReady => i?.requiredQueltsReady ?? false;
    public static bool AllQueltsFinished => i?.allQueltsFinished ?? false;
    public static List<string> QueltsReady => i?.queltsReady ?? none;
    public static List<string> QueltsInitializingNow => i?.queltsInitializingNow ?? none;
    public static List<string> RequiredQuelts => i?.requiredQuelts ?? none;
    public static List<string> LoadingQuelts => i?.loadingQuelts ?? none;

    public static bool IsQueltPresent(string name) => GetQueltLinker(name) != null;

    /// <summary>The first record with that name, in list order.</summary>
    public static QueltLinker? GetQueltLinker(string name)
    {
        if (i == null) return null;
        foreach (var link in i.totalList)
            if (string.Equals(link.QueltName, name, StringComparison.Ordinal)) return link;
        return null;
    }

    public static bool IsQueltPresentAndActive(string name) => GetQueltLinker(name) is { Active: true };

    /// <summary>False when absent or inactive; true at once for a module that needs no start.</summary>
    public static bool IsQueltReady(string name)
    {
        var link = GetQueltLinker(name);
        if (link is not { Active: true }) return false;
        if (!link.NeedsInitialization) return true;
        return i!.queltsReady.Contains(name);
    }

    /// <summary>Restarts the bar from 0 over the modules not yet counted.</summary>
    public static void ResetProgressBar()
    {
        MaxProgresBar -= CurrentProgressBar;
        CurrentProgressBar = 0;
        OnProgressBar?.Invoke(0f);
    }

    public void SetMaxProgressBar(int max) => MaxProgresBar = max;

    public void OnQueltReady_Listener(string name)
    {
        OnQueltReady?.Invoke(name);
        CurrentProgressBar++;
        // With no modules to count the quotient is infinite and the clamp shows a full bar.
        OnProgressBar?.Invoke(Math.Clamp((float)CurrentProgressBar / MaxProgresBar, 0f, 1f));
    }

    /// <summary>Forgets the context and every listener; for tests that run start-up more than once.</summary>
    internal static void Reset()
    {
        i = null;
        OnQueltReady = null;
        OnProgressBar = null;
        OnRequiredQueltsReady = null;
        OnAllQueltsReady = null;
        MaxProgresBar = 0;
        CurrentProgressBar = 0;
    }
}
