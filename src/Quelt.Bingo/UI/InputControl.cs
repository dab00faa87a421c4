using System.Collections;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.UI;

/// <summary>Switches every graphic under its element on and off at once (hidden content is then not drawn).</summary>
public sealed class GraphicDisabler : Component
{
    static GraphicDisabler? stored;

    public List<Graphic> graphics = [];

    public static GraphicDisabler? instance => SceneSingleton.Resolve(ref stored);

    public static GraphicDisabler? i => instance;

    protected override void Awake()
    {
        if (!stored.IsAlive()) stored = this;
    }

    /// <summary>Every graphic on the active elements under this one, itself included.</summary>
    public void RegenerateList() => graphics = Collect(Element, []);

    static List<Graphic> Collect(Element e, List<Graphic> into)
    {
        if (!e.ActiveSelf) return into;
        foreach (var c in e.Components)
            if (c is Graphic g) into.Add(g);
        foreach (var child in e.Children) Collect(child, into);
        return into;
    }

    public void SetGraphics(bool active)
    {
        RegenerateList();
        for (var k = graphics.Count - 1; k >= 0; k--)
        {
            if (!graphics[k].IsAlive())
            {
                graphics.RemoveAt(k);
                continue;
            }
            graphics[k].Enabled = active;
        }
    }

    public void RegisterGraphics(Element element) => graphics.AddRange(element.GetAll<Graphic>().Where(g => g.Enabled));
}

/// <summary>Blocks and restores all pointer input on every canvas.</summary>
public sealed class PlayerBlockerManager : Component
{
    static PlayerBlockerManager? stored;

    public static PlayerBlockerManager? i => SceneSingleton.Resolve(ref stored);

    public static void DisablePlayer() => PointerSystem.Enabled = false;

    public static void RestorePlayer() => PointerSystem.Enabled = true;
}

/// <summary>
/// Escape with no pop-up open shows a toast; a second Escape within the window quits. The game flow calls
/// <see cref="BackToExit_method"/> from its back-key notice.
/// </summary>
public sealed class BackToExitManager : Component
{
    public bool BackToExit = true;
    public string BackToExit_Localization_Key = "<BACKTOEXIT>";
    public float BackToExit_Time = 3;
    public bool BackToExit_firstClick;

    /// <summary>The back-key notice: (subscribe, unsubscribe) of a handler told whether a pop-up is open.</summary>
    public static (Action<Action<bool>> Subscribe, Action<Action<bool>> Unsubscribe)? BackKey { get; set; }

    /// <summary>Shows a short message; set by the toast feature.</summary>
    public static Action<string> ShowToast { get; set; } = _ => { };

    /// <summary>Quits the game.</summary>
    public static Action Quit { get; set; } = GameLoop.RequestQuit;

    Routine? window;

    protected override void OnEnable()
    {
        if (!BackToExit) return;
        BackToExit_firstClick = false;
        BackKey?.Subscribe(BackToExit_method);
    }

    protected override void OnDisable()
    {
        if (BackToExit) BackKey?.Unsubscribe(BackToExit_method);
    }

    public void BackToExit_method(bool HayPopUp)
    {
        if (HayPopUp) return;
        if (BackToExit_firstClick)
        {
            Quit();
            return;
        }
        BackToExit_firstClick = true;
        window?.Stop();
        window = StartRoutine(ClearAfter());
        ShowToast(Localization.TranslateNoError(BackToExit_Localization_Key));
    }

    IEnumerator ClearAfter()
    {
        yield return Wait.RealSeconds(BackToExit_Time);
        BackToExit_firstClick = false;
    }
}
