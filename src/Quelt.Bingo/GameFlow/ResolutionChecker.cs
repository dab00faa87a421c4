/*
 * Keeps the allowed rotations and tells listeners when the screen's size or orientation changes.
 * InitializeResChecker must set the static rotation state first, because Fire reads
 * DeviceAutoRotate and defaultOrientation from it. The component then fires once in Awake, unless
 * told not to, and its Watch routine fires again whenever the size changes. Each announcement goes
 * out both as a static event and as a GEvent object.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// Watches the screen size every frame and announces resolution and orientation changes: first the pair for
/// listeners that lay themselves out, then, after every canvas has been laid out again, the "after" pair.
/// </summary>
public sealed class ResolutionChecker : Component
{
    static ResolutionChecker? _instance;

    public static Orientation ScreenOrientation = Orientation.Portrait;
    public static Orientation defaultOrientation;
    public static bool DeviceAutoRotate;
    public static bool initial_autorotateToPortrait, initial_autorotateToPortraitUpsideDown,
        initial_autorotateToLandscapeLeft, initial_autorotateToLandscapeRight;

    /// <summary>The rotations the game allows now.</summary>
    public static bool autorotateToPortrait, autorotateToPortraitUpsideDown, autorotateToLandscapeLeft, autorotateToLandscapeRight;

    // Every hook's default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<bool?> AutoRotationSetting = () => false;
    }

    static Hooks hooks = new();

    /// <summary>The device's auto-rotation setting; null when it cannot be read. A desktop has it off.</summary>
    public static Func<bool?> AutoRotationSetting { get => hooks.AutoRotationSetting; set => hooks.AutoRotationSetting = value; }

    public static event Action<Orientation>? OnOrientationChanged, OnAfterScreenModeChanged;
    public static event Action? OnScreenResolutionChanged;

    public bool AvoidFirstCheck;
    (float W, float H) resCheck;
    /// <summary>
    /// Non-null while a watch is held, which OnEnable uses to avoid starting a second one.
    /// </summary>
    Routine? watch;

    public static ResolutionChecker? i
    {
        get => SceneSingleton.Resolve(ref _instance);
        set => _instance = value;
    }

    public static ResolutionChecker? instance { get => i; set => i = value; }

    internal static void ResetForTests()
    {
        _instance = null;
        ScreenOrientation = Orientation.Portrait;
        OnOrientationChanged = OnAfterScreenModeChanged = null;
        OnScreenResolutionChanged = null;
        hooks = new();
    }

    public static void InitializeResChecker(Orientation default_Orientation)
    {
        // The flags are saved before UnlockScreenRotation runs, since it overwrites them when
        // auto-rotation is off.
        initial_autorotateToPortrait = autorotateToPortrait;
        initial_autorotateToPortraitUpsideDown = autorotateToPortraitUpsideDown;
        initial_autorotateToLandscapeLeft = autorotateToLandscapeLeft;
        initial_autorotateToLandscapeRight = autorotateToLandscapeRight;
        defaultOrientation = default_Orientation;
        DeviceAutoRotate = DeviceAutoRotationIsOn();
        UnlockScreenRotation();
    }

    public static bool DeviceAutoRotationIsOn()
    {
        // An unreadable setting, whether null or an exception, counts as on; the default hook
        // answers false, so it counts as off.
        try { return AutoRotationSetting() ?? true; }
        catch (Exception) { return true; }
    }

    public static void UnlockScreenRotation()
    {
        if (DeviceAutoRotate)
        {
            autorotateToPortrait = initial_autorotateToPortrait;
            autorotateToPortraitUpsideDown = initial_autorotateToPortraitUpsideDown;
            autorotateToLandscapeLeft = initial_autorotateToLandscapeLeft;
            autorotateToLandscapeRight = initial_autorotateToLandscapeRight;
        }
        else AllowOnly(defaultOrientation);
    }

    public static void LockScreenRotation()
    {
        // Strictly taller: a square screen with auto-rotation on skips this branch and gets the
        // landscape pair below.
        if (Screen.Height > Screen.Width && DeviceAutoRotate)
        {
            AllowOnly(defaultOrientation);
            return;
        }
        autorotateToLandscapeLeft = autorotateToLandscapeRight = DeviceAutoRotate;
        autorotateToPortrait = autorotateToPortraitUpsideDown = !DeviceAutoRotate;
    }

    static void AllowOnly(Orientation o)
    {
        autorotateToPortrait = autorotateToPortraitUpsideDown = o == Orientation.Portrait;
        autorotateToLandscapeLeft = autorotateToLandscapeRight = o == Orientation.Landscape;
    }

    protected override void Awake()
    {
        if (!_instance.IsAlive()) _instance = this;
        // The instance is registered first because Fire returns at once for a component that is
        // not the registered one.
        if (!AvoidFirstCheck) Fire();
    }

    protected override void OnEnable() => watch ??= StartRoutine(Watch());

    protected override void OnDisable() => StopChecker();

    public void StopChecker()
    {
        watch?.Stop();
        // Must be null again, or the ??= in OnEnable would not start a new watch.
        watch = null;
    }

    System.Collections.IEnumerator Watch()
    {
        while (true)
        {
            // The current size is the baseline, so this routine fires on a later change; the
            // opening announcement is Awake's.
            resCheck = (Screen.Width, Screen.Height);
            while (Same(Screen.Width, resCheck.W) && Same(Screen.Height, resCheck.H)) yield return null;
            Fire();
        }
    }

    /// <summary>
    /// The tolerance is relative: at 1920 it is about 0.002, so a one-pixel change counts. The tiny
    /// floor makes 0 equal 0, which the strict comparison would otherwise deny.
    /// </summary>
    static bool Same(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    public void Fire()
    {
        if (_instance != this) return;
        OnScreenResolutionChanged?.Invoke();
        new GEvent_Resolution_ScreenResolutionChanged().FireEvent();
        // With auto-rotation off the window's shape is ignored; with it on, a square screen such
        // as 800 by 800 counts as landscape.
        var now = DeviceAutoRotate ? Screen.Width >= Screen.Height ? Orientation.Landscape : Orientation.Portrait : defaultOrientation;
        if (now == ScreenOrientation) return;
        // Stored before the orientation events go out, so listeners that read ScreenOrientation
        // see the new value.
        ScreenOrientation = now;
        new GEvent_Resolution_OrientationChanged(now).FireEvent();
        OnOrientationChanged?.Invoke(now);
        // Runs between the two announcements: listeners of the first can change their layout, and
        // those of the "after" pair find it applied.
        LayoutPass.Run(force: true);
        new GEvent_Resolution_OrientationChanged_After(now).FireEvent();
        OnAfterScreenModeChanged?.Invoke(now);
    }
}
