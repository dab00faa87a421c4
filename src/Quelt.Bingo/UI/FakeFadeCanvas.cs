using System.Collections;
using Quelt.Engine.Rendering;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.UI;

/// <summary>
/// A fake background drawn above a screen's content that copies the real background, so the content dissolves
/// into what looks like the bare background. Asked for 0 to 1 it animates the fake background from 1 to 0.
/// </summary>
public abstract class FakeFadeCanvas : Component
{
    static FakeFadeCanvas? parentInstance;

    public bool isSingleton = true;
    public bool DoDontDestroyOnLoad;
    public required Image RealBackground;
    public required Image FakeBackground;
    public required GraphicDisabler graphicDisabler;

    static FakeFadeCanvas? Parent => parentInstance.IsAlive() ? parentInstance : null;

    public static Sprite? BackgroundSprite => Parent?.RealBackground.Sprite;

    public static Color RealBGColor => Parent?.RealBackground.Color ?? Color.White;

    public static Color FakeFGColor => Parent?.FakeBackground.Color ?? Color.White;

    /// <summary>The gradient on the parent's real background, which fake fades copy.</summary>
    public static UIGradient? FakeGradient => Parent?.RealBackground.Element.Get<UIGradient>();

    public static void SetInstance(FakeFadeCanvas canvas) => parentInstance = canvas;

    public float alpha
    {
        get => FakeBackground.Color.A;
        set => FakeBackground.Color = FakeBackground.Color.WithAlpha(value);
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
        FakeBackground.Sprite = BackgroundSprite;
        var real = RealBGColor;
        FakeBackground.Color = new Color(real.R, real.G, real.B, FakeBackground.Color.A);
    }

    public void SetAlpha(float value)
    {
        var a = Math.Clamp(1 - value, 0, 1);
        FakeBackground.Element.SetActive(a > 0);
        alpha = a;
    }

    public void FadeToInstant(float to)
    {
        alpha = to;
        if (Approx.Equal(to, 0))
        {
            SetActiveAllObjs(false);
            FakeBackground.Element.SetActive(true);
        }
        else if (Approx.Equal(to, 1))
        {
            SetActiveAllObjs(true);
            FakeBackground.Element.SetActive(false);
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
        FakeBackground.Element.SetActive(true);
        if (!Approx.Equal(g, 1)) SetActiveAllObjs(true);
        return (f, g);
    }

    void End(float g)
    {
        if (Approx.Equal(g, 1)) SetActiveAllObjs(false);
        if (Approx.Equal(g, 0))
        {
            FakeBackground.Element.SetActive(false);
            SetActiveAllObjs(true);
        }
        alpha = g;
    }

    public void SetActiveAllObjs(bool active) => graphicDisabler.SetGraphics(active);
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

    static T? Resolve() => SceneSingleton.ResolveLast(ref stored, c => c.isSingleton && c.Element.IsLive);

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
