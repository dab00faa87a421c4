using System.Collections;
using System.Numerics;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.UI;

/// <summary>
/// The one speech bubble of the game, an advanced pop-up under its alias. It opens by a short grow, closes by itself
/// after 5 seconds of game time or at once when any button is pressed; a new tooltip closes the open one first and
/// then opens.
/// </summary>
public sealed class TooltipPopUp : AdvancedPopUp
{
    public const string Alias = "TooltipPopUp";

    public static Template Template { get; } = new(Alias, TooltipLayout.Build);

    public static void Register() => AdvancedPopUpSettings.Game.Register(Alias, Template);

    const float animationTime = 0.18f;

    public static string text = "";
    public static bool isOpened;
    public static bool clickable;
    public static Vector2 screenPos;
    public static Vector2 offset;
    public static event Action? forceCloseAction;
    public static readonly List<Action> closedPopUp = [];
    public static bool animatingExit;

    public required Element targetRT, topGO, bottomGO, topBubbleRT, topBubbleRT_maxWidth, bottomBubbleRT, bottomBubbleRT_maxWidth;
    public required Label textTop, textBottom;
    public required CanvasGroup group;

    // What words the open tooltip, for one whose text follows a change of language; null: its text stays.
    static Func<string>? words;

    /// <summary>Opens the bubble at <paramref name="pos"/> (screen pixels) moved by <paramref name="offset"/>.</summary>
    public static void LaunchTooltip(string? t, Vector2 pos, Vector2 offset) => Launch(t, null, pos, offset);

    /// <summary>A tooltip that <paramref name="wording"/> words, and words again when the language changes while it shows.</summary>
    public static void LaunchTooltip(Func<string> wording, Vector2 pos, Vector2 offset) => Launch(wording(), wording, pos, offset);

    static void Launch(string? t, Func<string>? wording, Vector2 pos, Vector2 offset)
    {
        if (string.IsNullOrEmpty(t)) return;
        if (!isOpened)
        {
            Commit(t, wording, pos, offset);
            return;
        }
        closedPopUp.Clear();
        void Deferred()
        {
            closedPopUp.Remove(Deferred);
            Commit(t, wording, pos, offset);
        }
        closedPopUp.Add(Deferred);
        ForceClose();
    }

    static void Commit(string t, Func<string>? wording, Vector2 pos, Vector2 o)
    {
        TooltipPopUp.offset = o;
        screenPos = pos;
        text = wording?.Invoke() ?? t;
        words = wording;
        PopUp_Template.ShowAdvancedPopUp(Alias);
    }

    public static void ForceClose() => forceCloseAction?.Invoke();

    protected override void OnEnable() => Localization.Localization.OnLanguageChange += Reword;

    protected override void OnDisable() => Localization.Localization.OnLanguageChange -= Reword;

    // The open bubble takes the new words and fits them again where it stands.
    void Reword(Localization.Language _)
    {
        if (!isOpened || words == null) return;
        text = words();
        textTop.Text = text;
        textBottom.Text = text;
        LayoutPass.Run(true);
        if (topGO.ActiveSelf) FixPanel(topBubbleRT, topBubbleRT_maxWidth);
        else FixPanel(bottomBubbleRT, bottomBubbleRT_maxWidth);
    }

    public override void InitializePopUp()
    {
        TButton.AnyTButtonInteracted_Down += forceClose;
        forceCloseAction += forceClose;
        isOpened = true;
        clickable = false;
        textTop.Text = text;
        textBottom.Text = text;
        LayoutPass.Run(true);
        targetRT.SetWorldPosition(screenPos);
        targetRT.Position += offset;
        LayoutPass.Run(true);
        var top = IsTop();
        topGO.SetActive(top);
        bottomGO.SetActive(!top);
        LayoutPass.Run(true);
        if (top) FixPanel(topBubbleRT, topBubbleRT_maxWidth);
        else FixPanel(bottomBubbleRT, bottomBubbleRT_maxWidth);
        StopAllRoutines();
        StartRoutine(Animate(0, 1, () => clickable = true));
        StartRoutine(_autoClose(5));
    }

    // Below the upper half of the screen the bubble hangs under the target; otherwise it stands above it.
    public bool IsTop() => targetRT.Position.Y > Element.LocalRect.Height / 2;

    /// <summary>
    /// Centres the bubble on the target, then moves it back onto the screen by exactly what its widest form would
    /// overflow; its anchored x stays within -width..0, so the tip at the target never leaves the bubble. The bubble's
    /// face stands inside its rectangle, so even a bubble moved to the screen's edge keeps clear of it.
    /// </summary>
    public void FixPanel(Element panel, Element maxWidthPanel)
    {
        var width = panel.LocalRect.Width;
        panel.Position = new Vector2(-width / 2, 0);
        LayoutPass.Run(true);
        var half = maxWidthPanel.LocalRect.Width / 2;
        var x = targetRT.Position.X;
        var screen = Element.LocalRect.Width;
        float overflow;
        if (x - half < 0) overflow = x - half;
        else if (x + half > screen) overflow = x + half - screen;
        else return;
        panel.Position = new Vector2(Math.Clamp(panel.Position.X - overflow, -width, 0), 0);
    }

    void forceClose()
    {
        clickable = true;
        ClosePopUp();
    }

    public override void ClosePopUp()
    {
        if (!clickable) return;
        forceCloseAction -= forceClose;
        TButton.AnyTButtonInteracted_Down -= forceClose;
        clickable = false;
        animatingExit = true;
        StopAllRoutines();
        StartRoutine(Animate(1, 0, () =>
        {
            isOpened = false;
            animatingExit = false;
            Element.SetActive(false);
            var run = closedPopUp.ToArray();
            foreach (var a in run) a();
            closedPopUp.Clear();
        }));
    }

    IEnumerator _autoClose(float time)
    {
        yield return Wait.Seconds(time);
        yield return Wait.Until(() => clickable);
        if (Element.IsLive && !animatingExit) ClosePopUp();
    }

    IEnumerator Animate(float from, float to, Action done)
    {
        var t = 0f;
        while (t < 1)
        {
            t = Math.Min(1, t + Time.DeltaTime / animationTime);
            var k = from + (to - from) * t;
            group.Alpha = k;
            targetRT.Scale = new Vector2(0.6f + 0.4f * k);
            yield return null;
        }
        done();
    }

    internal static void ResetForTests()
    {
        words = null;
        isOpened = clickable = animatingExit = false;
        closedPopUp.Clear();
        forceCloseAction = null;
    }
}
