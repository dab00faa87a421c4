using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.UI;

static class Approx
{
    public static bool Equal(float a, float b) => Math.Abs(a - b) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);
}

/// <summary>A full-screen fade layer; with <see cref="UseFakeInstead"/> the lobby's fake fade stands in.</summary>
public sealed class FadeCanvas : Component
{
    static FadeCanvas? stored;

    public CanvasGroup? myCG;
    public bool UseFakeInstead;
    public GraphicDisabler? disabler;

    public static FadeCanvas? i => SceneSingleton.Resolve(ref stored);

    public FakeFadeCanvas? myFakeCanvas => FakeFadeCanvas_Rooms.i;

    protected override void Awake()
    {
        if (!stored.IsAlive()) stored = this;
        myCG ??= Element.Get<CanvasGroup>();
    }

    public void FadeTo(float from, float to, float timeToFade, Action<float>? After)
    {
        disabler?.SetGraphics(true);
        Start(from, to, timeToFade, After);
    }

    /// <summary>The same fade after a wait; which layer fades is decided now, not when the wait ends.</summary>
    public void WaitAndFadeTo(float from, float to, float timeToFade, float waitTime, Action<float>? After)
    {
        var start = Prepare(from, to, timeToFade, After);
        StartRoutine(WaitFor(waitTime, start));
    }

    void Start(float from, float to, float time, Action<float>? after) => Prepare(from, to, time, after)();

    Action Prepare(float from, float to, float time, Action<float>? after)
    {
        void End(float alpha)
        {
            disabler?.SetGraphics(alpha < 1);
            after?.Invoke(alpha);
        }
        if (myFakeCanvas is { } fake && UseFakeInstead) return () => fake.StartRoutine(fake.fadeTo(from, to, time, End));
        return () => StartRoutine(fadeTo(from, to, time, End));
    }

    public void SetAlpha(float alpha)
    {
        if (myFakeCanvas is { } fake && UseFakeInstead) fake.SetAlpha(alpha);
        else if (myCG != null) myCG.Alpha = alpha;
    }

    IEnumerator fadeTo(float from, float to, float time, Action<float>? after)
    {
        yield return Fading.Plain(myCG, from, to, time);
        after?.Invoke(myCG?.Alpha ?? to);
    }

    public IEnumerator WaitFor(float time, Action? act)
    {
        yield return Wait.Seconds(time);
        act?.Invoke();
    }
}

/// <summary>The fade of one pop-up's content.</summary>
public sealed class FadePopUp : Component
{
    public CanvasGroup? myCG;

    protected override void Awake() => myCG ??= Element.Get<CanvasGroup>();

    public void FadeTo(float from, float to, float timeToFade, float waitTime, Action? After) =>
        StartRoutine(waitFor(waitTime, () => FadeTo(from, to, timeToFade, After)));

    public void FadeTo(float from, float to, float timeToFade, Action? After) => StartRoutine(fadeTo(from, to, timeToFade, After));

    public void WaitFor(float waitTime, Action? act) => StartRoutine(waitFor(waitTime, act));

    public void SetAlpha(float alpha)
    {
        if (myCG != null) myCG.Alpha = alpha;
    }

    IEnumerator fadeTo(float from, float to, float time, Action? after)
    {
        yield return Fading.Plain(myCG, from, to, time);
        after?.Invoke();
    }

    IEnumerator waitFor(float time, Action? act)
    {
        yield return Wait.Seconds(time);
        act?.Invoke();
    }
}

static class Fading
{
    public static IEnumerator Plain(CanvasGroup? group, float from, float to, float time)
    {
        from = Math.Clamp(from, 0, 1);
        to = Math.Clamp(to, 0, 1);
        if (group != null) group.Alpha = from;
        yield return Ramp(from, to, time, a =>
        {
            if (group != null) group.Alpha = a;
        });
        if (group != null) group.Alpha = to;
    }

    /// <summary>Moves a value from one end to the other over game time, a frame at a time; the ends are the caller's.</summary>
    public static IEnumerator Ramp(float from, float to, float time, Action<float> set)
    {
        for (var elapsed = 0f; elapsed < time;)
        {
            elapsed += Time.DeltaTime;
            yield return null;
            set(from + Math.Min(elapsed / time, 1) * (to - from));
        }
    }
}

/// <summary>
/// A fake background drawn above a screen's content that copies the real background, so the content dissolves
/// into what looks like the bare background. Asked for 0 to 1 it animates the fake background from 1 to 0.
/// </summary>
public abstract class FakeFadeCanvas : Component
{
    static FakeFadeCanvas? parentInstance;

    public bool isSingleton = true;
    public bool DoDontDestroyOnLoad;
    public Image? RealBackground;
    public Image? FakeBackground;
    public GraphicDisabler? graphicDisabler;

    static FakeFadeCanvas? Parent => parentInstance.IsAlive() ? parentInstance : null;

    public static Sprite? BackgroundSprite => Parent?.RealBackground?.Sprite;

    public static Color RealBGColor => Parent?.RealBackground?.Color ?? Color.White;

    public static Color FakeFGColor => Parent?.FakeBackground?.Color ?? Color.White;

    /// <summary>The gradient on the parent's real background, which fake fades copy.</summary>
    public static UIGradient? FakeGradient => Parent?.RealBackground?.Element.Get<UIGradient>();

    public static void SetInstance(FakeFadeCanvas canvas) => parentInstance = canvas;

    public float alpha
    {
        get => FakeBackground?.Color.A ?? 0;
        set
        {
            if (FakeBackground != null) FakeBackground.Color = FakeBackground.Color.WithAlpha(value);
        }
    }

    protected override void Awake()
    {
        if (!isSingleton) return;
        parentInstance = this;
        ResolveSingleton();
    }

    protected abstract void ResolveSingleton();

    protected void Keep()
    {
        if (DoDontDestroyOnLoad) Element.KeepAcrossLoadsOnce();
    }

    protected override void OnEnable()
    {
        if (DoDontDestroyOnLoad) Element.KeepAcrossLoadsOnce();
        Dress();
    }

    // The real background follows the theme of the room in view, so the copy is taken again at every fade.
    void Dress()
    {
        if (FakeBackground == null) return;
        FakeBackground.Sprite = BackgroundSprite;
        var real = RealBGColor;
        FakeBackground.Color = new Color(real.R, real.G, real.B, FakeBackground.Color.A);
    }

    public void SetAlpha(float value)
    {
        var a = Math.Clamp(1 - value, 0, 1);
        FakeBackground?.Element.SetActive(a > 0);
        alpha = a;
    }

    public void FadeToInstant(float to)
    {
        alpha = to;
        if (Approx.Equal(to, 0))
        {
            SetActiveAllObjs(false);
            FakeBackground?.Element.SetActive(true);
        }
        else if (Approx.Equal(to, 1))
        {
            SetActiveAllObjs(true);
            FakeBackground?.Element.SetActive(false);
        }
    }

    public void FadeTo(float from, float to, float timeToFade, Action<float>? After) => StartRoutine(fadeTo(from, to, timeToFade, After));

    public IEnumerator fadeTo(float _from, float _to, float time, Action<float>? After)
    {
        var (f, g) = Begin(_from, _to);
        yield return Fading.Ramp(f, g, time, a => alpha = a);
        End(g);
        After?.Invoke(g);
    }

    /// <summary>
    /// The same fade as an awaitable task: each step waits a frame's worth of game time, and the task ends once the
    /// fake background holds its end alpha.
    /// </summary>
    public async Task FadeToAsync(float _from, float _to, float time)
    {
        var (f, g) = Begin(_from, _to);
        for (var elapsed = 0f; time > 0 && elapsed < time;)
        {
            var frame = Time.DeltaTime;
            elapsed += frame;
            await GameTask.Delay((int)(frame * 1000));
            if (!this.IsAlive()) return;
            alpha = f + Math.Min(elapsed / time, 1) * (g - f);
        }
        End(g);
    }

    (float F, float G) Begin(float from, float to)
    {
        float f = Math.Clamp(to, 0, 1), g = Math.Clamp(from, 0, 1);
        Dress();
        alpha = f;
        FakeBackground?.Element.SetActive(true);
        if (!Approx.Equal(g, 1)) SetActiveAllObjs(true);
        return (f, g);
    }

    void End(float g)
    {
        if (Approx.Equal(g, 1)) SetActiveAllObjs(false);
        if (Approx.Equal(g, 0))
        {
            FakeBackground?.Element.SetActive(false);
            SetActiveAllObjs(true);
        }
        alpha = g;
    }

    public void SetActiveAllObjs(bool active) => graphicDisabler?.SetGraphics(active);
}

/// <summary>
/// A fake fade of one kind, one of which is kept: the live one last added, looked up again once it is gone. A later
/// one destroys its element while the kept one lives.
/// </summary>
public abstract class FakeFadeCanvas<T> : FakeFadeCanvas where T : FakeFadeCanvas<T>
{
    static T? stored;

    public static T? instance { get => Resolve(); set => stored = value; }

    public static T? i { get => Resolve(); set => stored = value; }

    static T? Resolve()
    {
        if (!stored.IsAlive()) stored = Scenes.FindAll<T>().LastOrDefault(c => c.isSingleton && c.Element.IsLive);
        return stored;
    }

    protected override void ResolveSingleton()
    {
        var kept = Resolve();
        if (kept == null) stored = (T)this;
        else if (kept != this)
        {
            Element.Destroy();
            return;
        }
        Keep();
    }
}

public sealed class FakeFadeCanvas_Rooms : FakeFadeCanvas<FakeFadeCanvas_Rooms>;

public sealed class FakeFadeCanvas_Win : FakeFadeCanvas<FakeFadeCanvas_Win>;

/// <summary>
/// A pop-up's own fake background, dressed with the current theme's background, chained with the screen's fake
/// fade so the screen dissolves into the background and the pop-up emerges from it, and back.
/// </summary>
public sealed class FakeFadePopUp : Component
{
    public Image? FakeBackground;
    public CanvasGroup? myCG;
    public string addr_guid = "";
    public Sprite? addr_sprite;
    public string addr_theme = "";

    /// <summary>The current theme's id.</summary>
    public static Func<string> CurrentThemeId { get; set; } = () => Themes.ThemeManager.GetTheme().themeID;

    /// <summary>
    /// Asks for the current theme's background under a user id (a new one when empty); the answer, a user id and a
    /// sprite, comes during the call when the background is available, and never for the default theme.
    /// </summary>
    public static Action<string, Action<string, Sprite>> GetBackground { get; set; } =
        (guid, answer) => Themes.ThemeBackgroundADDRManager.GetBackgroundSync(answer, guid);

    /// <summary>Gives back a theme's background held under a user id.</summary>
    public static Action<string, string> ReleaseBackground { get; set; } = Themes.ThemeBackgroundADDRManager.Release;

    /// <summary>Whether the menu scene is active, and whether the results pop-up is open.</summary>
    public static Func<bool> IsMenuScene { get; set; } = () => GameFlow.Existing?.IsMenuScene ?? Scenes.Active?.Name == GameFlow.MenuScene;

    public static Func<bool> IsWinPopUpActive { get; set; } = () => PopUps.PopUp_Template.IsAdvancedPopUpActive("WinPopUp");

    public float alpha
    {
        get => FakeBackground?.Color.A ?? 0;
        set
        {
            if (FakeBackground != null) FakeBackground.Color = FakeBackground.Color.WithAlpha(value);
        }
    }

    protected override void OnEnable()
    {
        alpha = 0;
        FakeBackground?.Element.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (addr_guid.Length == 0) return;
        ReleaseBackground(CurrentThemeId(), addr_guid);
        addr_guid = "";
    }

    public void SetAlpha(float a)
    {
        var v = Math.Clamp(1 - a, 0, 1);
        alpha = v;
        FakeBackground?.Element.SetActive(v > 0);
    }

    public void FadeTo(float from, float to, float timeToFade, bool fadeAfterCanvas, float waitTime, Action<float>? After)
    {
        if (myCG != null) myCG.Alpha = 0;
        StartRoutine(waitFor(waitTime, () => FadeTo(from, to, timeToFade, fadeAfterCanvas, After)));
    }

    public void FadeTo(float from, float to, float timeToFade, bool fadeAfterCanvas, Action<float>? After)
    {
        SetBG();
        if (!fadeAfterCanvas || !SendFakeCanvasOrder(to, from, timeToFade, _ => StartRoutine(fadeTo(from, to, timeToFade, After))))
            StartRoutine(fadeTo(from, to, timeToFade, After));
    }

    public void FadeInWithCanvas(float timeToFade, Action<float>? After)
    {
        SetBG();
        SetAlpha(0);
        if (myCG != null) myCG.Alpha = 0;
        FadeTo(0, 1, timeToFade, true, After);
    }

    public void FadeOutWithCanvas(float timeToFade, Action<float>? After)
    {
        SetBG();
        SetAlpha(1);
        if (myCG != null) myCG.Alpha = 1;
        FadeTo(1, 0, timeToFade, false, _ =>
        {
            SetAlpha(0);
            if (myCG != null) myCG.Alpha = 0;
            if (!SendFakeCanvasOrder(0, 1, timeToFade, After)) After?.Invoke(0);
        });
    }

    public void WaitFor(float waitTime, Action? act) => StartRoutine(waitFor(waitTime, act));

    public bool SendFakeCanvasOrder(float from, float to, float time, Action<float>? After)
    {
        FakeFadeCanvas? canvas = IsMenuScene() ? FakeFadeCanvas_Rooms.i : IsWinPopUpActive() ? FakeFadeCanvas_Win.i : null;
        if (canvas == null) return false;
        canvas.StartRoutine(canvas.fadeTo(from, to, time, After));
        return true;
    }

    IEnumerator fadeTo(float _from, float _to, float time, Action<float>? After)
    {
        float f = Math.Clamp(_to, 0, 1), g = Math.Clamp(_from, 0, 1);
        alpha = f;
        if (myCG != null) myCG.Alpha = 1;
        FakeBackground?.Element.SetActive(true);
        yield return Fading.Ramp(f, g, time, a => alpha = a);
        alpha = g;
        if (Approx.Equal(g, 0)) FakeBackground?.Element.SetActive(false);
        if (Approx.Equal(g, 1) && FakeBackground != null) FakeBackground.RaycastTarget = true;
        After?.Invoke(alpha);
    }

    IEnumerator waitFor(float time, Action? act)
    {
        yield return Wait.Seconds(time);
        act?.Invoke();
    }

    // After a theme change the first dressing drops the old background and the next takes the new one.
    void SetBG()
    {
        if (FakeBackground == null) return;
        var theme = CurrentThemeId();
        if (addr_sprite != null && addr_theme.Length > 0 && addr_guid.Length > 0 && addr_theme != theme)
        {
            ReleaseBackground(addr_theme, addr_guid);
            addr_sprite = null;
        }
        else
        {
            addr_theme = theme;
            GetBackground(addr_guid, (guid, sprite) =>
            {
                addr_guid = guid;
                addr_sprite = sprite;
            });
        }
        FakeBackground.Sprite = addr_sprite;
        var gradient = FakeBackground.Element.Get<UIGradient>();
        if (FakeFadeCanvas.FakeGradient is { } source)
        {
            if (gradient == null) gradient = FakeBackground.Element.Add(new UIGradient());
            gradient.Enabled = true;
            gradient.m_angle = source.m_angle;
            gradient.m_color1 = source.m_color1;
            gradient.m_color2 = source.m_color2;
            gradient.m_ignoreRatio = source.m_ignoreRatio;
            gradient.m_offset = source.m_offset;
        }
        else if (gradient != null) gradient.Enabled = false;
        var fg = FakeFadeCanvas.FakeFGColor;
        FakeBackground.Color = new Color(fg.R, fg.G, fg.B, FakeBackground.Color.A);
    }
}

/// <summary>Marks the canvas that fake foregrounds draw on; it has no behaviour.</summary>
public sealed class FakeFGCanvas : Component
{
}
