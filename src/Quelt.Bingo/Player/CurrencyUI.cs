using System.Collections;
using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Sound;

namespace Quelt.Bingo.Player;

/// <summary>The layout a counter belongs to.</summary>
public enum Orientation
{
    Portrait = 0,
    Landscape = 1,
}

/// <summary>
/// The on-screen number of one currency. Counters register per currency and layout so the currency manager can
/// bring them up to date at once or by counting to the balance with a ticking sound. All counters of a currency
/// share the shown value. Hooks: enabling registers and shows the shared value (or the balance); disabling
/// unregisters; a count runs as a routine and ends with the component.
/// </summary>
public class CurrencyUI : Component
{
    public const int NoManagerValue = 12345;

    static Dictionary<string, List<CurrencyUI>>? _instance_portrait;
    static Dictionary<string, List<CurrencyUI>>? _instance_landscape;
    static readonly Dictionary<string, int> _currentValue = [];

    /// <summary>The layout in force; the desktop is landscape unless the window is taller than wide.</summary>
    public static Func<Orientation?> CurrentOrientation { get; set; } =
        () => Screen.Orientation == ScreenOrientation.Portrait ? Orientation.Portrait : Orientation.Landscape;

    public Orientation thisInstanceOrientation = Orientation.Landscape;
    public string Type = CurrencyManager.COINS;
    public required Label CurrencyCoin;
    public bool isSingleton = true;
    public bool sound = true;
    public bool instantUpdateOnEnable;
    public required Element _AnimationTarget;

    Routine? UpdateAndAnimateCor;
    bool ForceStop;

    /// <summary>The balance after an instant update or at the end of a count.</summary>
    public event Action<int>? OnUpdate;

    public Element AnimationTarget => _AnimationTarget;

    public bool IsCounting => UpdateAndAnimateCor is { IsRunning: true };

    /// <summary>Forgets every counter and shown value: for tests, which share one process.</summary>
    internal static void ResetForTests()
    {
        _instance_portrait = null;
        _instance_landscape = null;
        _currentValue.Clear();
    }

    /// <summary>The value shown for the currency; first the balance, or 12345 while there is no manager.</summary>
    public int Current_Currency
    {
        get
        {
            if (!_currentValue.TryGetValue(Type, out var shown))
                _currentValue[Type] = shown = CurrencyManager_Template.i is { } m ? m.GetCurrency(Type) : NoManagerValue;
            return shown;
        }
        set => _currentValue[Type] = value;
    }

    protected override void OnEnable()
    {
        if (isSingleton) _Register(this, thisInstanceOrientation, Type);
        if (instantUpdateOnEnable) InstantUpdate();
        else UpdateCurrency(Current_Currency);
    }

    protected override void OnDisable()
    {
        if (isSingleton) _UnRegister(this, thisInstanceOrientation, Type);
    }

    static Dictionary<string, List<CurrencyUI>>? Table(Orientation orientation) =>
        orientation == Orientation.Portrait ? _instance_portrait : _instance_landscape;

    public static void _Register(CurrencyUI counter, Orientation orientation, string type)
    {
        var table = orientation == Orientation.Portrait ? _instance_portrait ??= [] : _instance_landscape ??= [];
        if (!table.TryGetValue(type, out var list)) table[type] = list = [];
        if (!list.Contains(counter)) list.Add(counter);
    }

    public static void _UnRegister(CurrencyUI counter, Orientation orientation, string type)
    {
        var table = Table(orientation);
        if (table == null || !table.TryGetValue(type, out var list)) return;
        list.Remove(counter);
        if (list.Count == 0) table.Remove(type);
    }

    public static List<CurrencyUI>? GetInstanceList(Orientation orientation, string type) =>
        Table(orientation) is { } table && table.TryGetValue(type, out var list) ? list : null;

    public static List<CurrencyUI>? GetInstanceList(string type) =>
        CurrentOrientation() is { } o ? GetInstanceList(o, type) : null;

    public static List<CurrencyUI>? GetPortraitList(string type) => GetInstanceList(Orientation.Portrait, type);
    public static List<CurrencyUI>? GetLandscapeList(string type) => GetInstanceList(Orientation.Landscape, type);

    public static CurrencyUI? GetInstance(Orientation orientation, string type) => GetInstanceList(orientation, type)?.LastOrDefault();
    public static CurrencyUI? GetInstance(string type) => CurrentOrientation() is { } o ? GetInstance(o, type) : null;
    public static CurrencyUI? GetPortraitInstance(string type) => GetInstance(Orientation.Portrait, type);
    public static CurrencyUI? GetLandscapeInstance(string type) => GetInstance(Orientation.Landscape, type);

    public static void DoForeach(string type, Action<CurrencyUI> action)
    {
        if (GetInstanceList(type) is not { } list) return;
        foreach (var counter in list.ToList()) action(counter);
    }

    /// <summary>Counts every active counter of both layouts to its balance; the callback runs once, after all.</summary>
    public static void UpdateAndAnimate_AllInstances(float AnimateTime, Action? callback)
    {
        var counters = new List<CurrencyUI>();
        foreach (var table in new[] { _instance_portrait, _instance_landscape })
            if (table != null)
                foreach (var list in table.Values) counters.AddRange(list);
        var started = counters.Where(c => c.Element.IsLive).ToList();
        if (started.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        var finished = 0;
        foreach (var counter in started)
            counter.UpdateAndAnimate(AnimateTime, () =>
            {
                if (++finished == started.Count) callback?.Invoke();
            });
    }

    public void InstantUpdate()
    {
        var value = CurrencyManager_Template.i?.GetCurrency(Type) ?? Current_Currency;
        UpdateCurrency(value);
        OnUpdate?.Invoke(value);
    }

    public void UpdateCurrency(int value)
    {
        ChangeText(value);
        Current_Currency = value;
    }

    public virtual void ChangeText(int value)
    {
        CurrencyCoin.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts from the shown value to the balance; a count in progress is replaced where it stands.</summary>
    public void UpdateAndAnimate(float AnimateTime, Action? callback)
    {
        if (UpdateAndAnimateCor is { IsRunning: true })
        {
            ForceStop = true;
            UpdateAndAnimateCor.Stop();
        }
        UpdateAndAnimateCor = StartRoutine(Count(AnimateTime, callback));
    }

    IEnumerator Count(float animateTime, Action? callback)
    {
        var soundSource = sound ? SoundSystem.i : null;
        ForceStop = false;
        var start = Current_Currency;
        var delta = TargetBalance() - start;
        var elapsed = 0f;
        var lastSound = 0f;
        while (elapsed < animateTime && delta != 0)
        {
            elapsed += Time.DeltaTime;
            if (soundSource != null && elapsed > lastSound + 0.1f)
            {
                soundSource.PlayClipAlias("currencyGain", false, 0, 0, null);
                lastSound = elapsed;
            }
            var value = start + (int)Math.Round(Math.Min(elapsed / animateTime, 1f) * delta, MidpointRounding.ToEven);
            if (value == TargetBalance()) break;
            UpdateCurrency(value);
            yield return null;
            // The balance may change during a count (a purchase): count toward the balance as it is now.
            delta = TargetBalance() - start;
        }
        var target = TargetBalance();
        if (!ForceStop) UpdateCurrency(target);
        UpdateAndAnimateCor = null;
        ForceStop = false;
        OnUpdate?.Invoke(target);
        callback?.Invoke();
    }

    int TargetBalance() => CurrencyManager_Template.i?.GetCurrency(Type) ?? Current_Currency;
}
