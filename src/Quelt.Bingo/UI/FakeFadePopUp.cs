using System.Collections;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.UI;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// A pop-up's own fake background, dressed with the current theme's background, chained with the screen's fake
/// fade so the screen dissolves into the background and the pop-up emerges from it, and back.
/// </summary>
public sealed class FakeFadePopUp : Component
{
    public required Image FakeBackground;

    // The content that fades out and in with the background: the bets pop-up's main fade has it; its middle fade,
    // which only covers and uncovers the screen behind, has none.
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
        get => FakeBackground.Color.A;
        set => FakeBackground.Color = FakeBackground.Color.WithAlpha(value);
    }

    protected override void OnEnable()
    {
        alpha = 0;
        FakeBackground.Element.SetActive(true);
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
        FakeBackground.Element.SetActive(v > 0);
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
        FakeBackground.Element.SetActive(true);
        yield return Fading.Ramp(f, g, time, a => alpha = a);
        alpha = g;
        if (Approx.Equal(g, 0)) FakeBackground.Element.SetActive(false);
        if (Approx.Equal(g, 1)) FakeBackground.RaycastTarget = true;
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
