using System.Numerics;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// Fits a canvas's main content rectangle, and up to four edge bands, to the platform's safe area (pixels, origin
/// bottom left), and fits again when the window or the safe area changes. The first live fitter does the watching.
/// </summary>
public sealed class SafeAreaHelper : Component
{
    static readonly List<SafeAreaHelper> helpers = [];
    static bool screenChangeVarsInitialized;
    static Vector2 lastResolution;
    static Rect lastSafeArea;
    static ScreenOrientation lastOrientation;
    public static bool isLandscape { get; private set; }
    public static event Action? onOrientationChange, onResolutionChange;

    // The platform's answers, each default written once; a reset puts a fresh set back.
    sealed class Sources
    {
        public Func<Rect> SafeArea = () => new Rect(0, 0, Screen.Width, Screen.Height);
        public Func<ScreenOrientation> Orientation = () => Screen.Orientation;
    }

    static Sources sources = new();

    /// <summary>The platform's safe area; a desktop window is safe all over.</summary>
    public static Func<Rect> SafeAreaSource { get => sources.SafeArea; set => sources.SafeArea = value; }

    /// <summary>The device's orientation; on a desktop, the window's shape.</summary>
    public static Func<ScreenOrientation> OrientationSource { get => sources.Orientation; set => sources.Orientation = value; }

    /// <summary>Whether the platform is a phone, which watches orientation and safe area, not window size.</summary>
    public static bool IsPhone { get; set; }

    public bool useScaleOnMainTransform;
    /// <summary>The screen's "SafeArea" child, which the helper fits.</summary>
    public required Element safeAreaTransform;
    Vector2? authoredPosition;

    public static IReadOnlyList<SafeAreaHelper> Helpers => helpers;

    internal static void ResetForTests()
    {
        helpers.Clear();
        screenChangeVarsInitialized = false;
        lastResolution = Vector2.Zero;
        lastSafeArea = default;
        lastOrientation = default;
        sources = new();
        IsPhone = false;
        onOrientationChange = onResolutionChange = null;
    }

    protected override void Awake()
    {
        if (!helpers.Contains(this)) helpers.Add(this);
        if (screenChangeVarsInitialized) return;
        lastResolution = new Vector2(Screen.Width, Screen.Height);
        lastSafeArea = GetSafeArea();
        lastOrientation = OrientationSource();
        screenChangeVarsInitialized = true;
    }

    protected override void Start() => ApplySafeArea();

    protected override void OnDestroy() => helpers.Remove(this);

    public static Rect GetSafeArea() => SafeAreaSource();

    static bool Near(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    public static bool IsSafeArea
    {
        get
        {
            var s = GetSafeArea();
            return !(Near(s.X, 0) && Near(s.Y, 0) && Near(s.Width, 1) && Near(s.Height, 1));
        }
    }

    public static bool IsBottomSafeArea => IsSafeArea && GetSafeArea().Y > 0;
    public static bool IsTopSafeArea => IsSafeArea && GetSafeArea().Y + GetSafeArea().Height < Screen.Height;
    public static bool IsLeftSafeArea => IsSafeArea && GetSafeArea().X > 0;
    public static bool IsRightSafeArea => IsSafeArea && GetSafeArea().X + GetSafeArea().Width < Screen.Width;

    /// <summary>Anchors of the main rectangle and the four bands, as fractions with the origin bottom left.</summary>
    public static (Vector2 Min, Vector2 Max)[] FitAnchors(Rect safe, float W, float H)
    {
        float x = safe.X, y = safe.Y, w = safe.Width, h = safe.Height;
        return
        [
            (new(x / W, y / H), new((x + w) / W, (y + h) / H)),
            (new(x / W, (y + h) / H), new((x + w) / W, 1)),
            (new(x / W, 0), new((x + w) / W, y / H)),
            (new(0, y / H), new(x / W, (y + h) / H)),
            (new((x + w) / W, y / H), new(1, (y + h) / H)),
        ];
    }

    public void ApplySafeArea()
    {
        if (!IsSafeArea) return;
        var safe = GetSafeArea();
        float W = Screen.Width, H = Screen.Height;
        var fits = FitAnchors(safe, W, H);
        if (useScaleOnMainTransform) ScaleMain(safeAreaTransform, safe, H);
        else SetAnchors(safeAreaTransform, fits[0].Min, fits[0].Max);
    }

    // Engine anchors grow downward: flip the vertical fractions.
    static void SetAnchors(Element e, Vector2 min, Vector2 max)
    {
        e.AnchorMin = new Vector2(min.X, 1 - max.Y);
        e.AnchorMax = new Vector2(max.X, 1 - min.Y);
        e.Position = Vector2.Zero;
        e.Size = Vector2.Zero;
    }

    // The offset is measured from where the layout put the rectangle, so fitting again never drifts it.
    void ScaleMain(Element main, Rect safe, float H)
    {
        authoredPosition ??= main.Position;
        var s = safe.Height / Screen.Height;
        main.Scale = new Vector2(s, s);
        var up = s * 0.5f * Screen.Height * ((safe.Y + safe.Height) / H + safe.Y / H - 1);
        main.Position = authoredPosition.Value - new Vector2(0, up);
    }

    protected override void Update()
    {
        if (helpers.Count == 0 || helpers[0] != this) return;
        if (!IsPhone)
        {
            var now = new Vector2(Screen.Width, Screen.Height);
            if (now == lastResolution) return;
            FlowLog.Log($"Resolution changed from {lastResolution} to ({Screen.Width}, {Screen.Height}) at {Time.Realtime:0.00}");
            lastResolution = now;
            isLandscape = Screen.Height < Screen.Width;
            onResolutionChange?.Invoke();
            return;
        }
        var orientation = OrientationSource();
        if (orientation != lastOrientation)
        {
            FlowLog.Log($"Orientation changed from {lastOrientation} to {orientation} at {Time.Realtime:0.00}");
            lastOrientation = orientation;
            lastResolution = new Vector2(Screen.Width, Screen.Height);
            isLandscape = orientation == ScreenOrientation.Landscape;
            onOrientationChange?.Invoke();
        }
        var area = GetSafeArea();
        if (area == lastSafeArea) return;
        FlowLog.Log($"Safe Area changed from {lastSafeArea} to {area} at {Time.Realtime:0.00}");
        lastSafeArea = area;
        foreach (var h in helpers.ToArray()) h.ApplySafeArea();
    }
}
