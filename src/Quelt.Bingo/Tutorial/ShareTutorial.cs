using System.Numerics;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tutorial;

/// <summary>
/// The share tutorial: dims everything but the share button, with a window over it and four blockers around, points
/// an arrow at it and says why, until the player taps "Got it!" or the dimmed background. The components live beside
/// the panel, so hiding the panel never strands their animations.
/// </summary>
public static class ShareTutorial
{
    public const string Alias = "ShareTutorial";

    /// <summary>Whether the player has finished a tutorial; set with the profile.</summary>
    public static Func<string, bool> IsTutorialCompleted { get; set; } = _ => false;

    /// <summary>Games the player has finished; the tutorial waits for a few.</summary>
    public static Func<int> GamesPlayed { get; set; } = () => 0;

    public const int FirstGamesWithout = 3;

    // The hole in the dim is the kit button's own shape, so nothing behind the button shows; the focus ring stands
    // this much wider and taller, round it.
    const float ButtonCorner = Kit.Corner + 6, FocusMargin = 20, FocusRadius = ButtonCorner + FocusMargin / 2;

    // The bubble and its button stand this far above the target's top edge, clear of the arrow's swing; in a window
    // taller than 16:9 they rise by a share of the extra height, clear of the lobby's centred room grown into it.
    const float CalloutLift = 236, CalloutTallRise = 0.35f;

    /// <summary>Builds the tutorial over a screen, pointing at <paramref name="target"/>.</summary>
    public static Tutorial Build(Element screen, Element target)
    {
        var ink = Palette.Ink;
        var dimColor = Palette.VeilLight.WithAlpha(0.7f);

        var window = new Element("Window");
        window.At(Vector2.Zero, 0, 0, 10, 10, new Vector2(0.5f));
        // Zero offsets: the anchors the mask sets are the blockers' edges. They only take the taps; one dim around
        // the window shades what they cover, shown once the window is in place.
        var blockers = new[] { "Right", "Left", "Top", "Bottom" }
            .Select(n => new Element("Blocker" + n) { Size = Vector2.Zero, Components = { new HitArea() } }).ToArray();
        // The hole is the focus ring's rounded rectangle, so the ring frames the button and nothing square shows.
        var dim = new Element("Dim") { Components = { new TutorialDim { Color = dimColor, Window = window, Margin = 0, Radius = ButtonCorner } }, AnchorMin = new Vector2(-1), AnchorMax = new Vector2(2), Size = Vector2.Zero };
        dim.SetActive(false);
        var mask = new Element("Mask") { Children = { dim, window } };
        mask.Children.Add(blockers);
        mask.Fill();

        // The ring only shows where to press: the press goes through it to the button under it.
        var focusRing = new Element("Focus") { Components = { new CanvasGroup(), new Bingo.Bets.SelectionRing { Radius = FocusRadius, Width = 8 } } };
        focusRing.At(new Vector2(0.5f), 0, 0, 10, 10, new Vector2(0.5f));

        // The words in a small kit frame above the target, its "Got it!" inside the frame under them: nothing of the
        // screen's own buttons lies under either.
        var labelText = Kit.Text("Text", "<SHARE_TUTORIAL>", KitText.Heading with { Size = 34, Color = ink }, wrap: true);
        labelText.Fill(44, 34, 44, 150);
        var label = new Element("Label") { Components = { new CanvasGroup(), Kit.FrameFace() }, Children = { Kit.FrameInside(), labelText } };
        label.At(new Vector2(0.5f), 0, 0, 640, 300, new Vector2(0.5f, 1));

        TutorialComponent_FinishButton finish = null!; // the button's action runs only once the component below exists
        var button = Kit.Button("GotIt", "<GOT_IT>", Tone.Positive, () => finish.FinishButton(), 320, 96);
        button.At(new Vector2(0.5f), 0, -54, 320, 96, new Vector2(0.5f, 1));
        finish = new TutorialComponent_FinishButton { canvasGroup = button.Add(new CanvasGroup()), Button_RT = button };
        var calloutAt = new Element("CalloutAt").At(new Vector2(0.5f, 0), 0, -CalloutLift, 1, 1);
        target.Children.Add(calloutAt);
        var callout = new Element("Callout") { Components = { new FollowAnchor { Anchor = calloutAt, Room = new Vector2(640 / 2 + 24, 300 + 24), TallRise = CalloutTallRise } }, Children = { label, button } };
        callout.At(Vector2.Zero, 0, 0, 1, 1, new Vector2(0.5f));

        var gold = Palette.Gold;
        var head = new Element("Head") { Components = { new Fill { Color = gold, Radius = 8 } }, Rotation = 45 };
        head.At(new Vector2(0.5f, 1), 0, -30, 56, 56, new Vector2(0.5f));
        var stem = new Element("Stem") { Components = { new Fill { Color = gold, Radius = 12 } } };
        stem.At(new Vector2(0.5f, 0), 0, 0, 30, 64, new Vector2(0.5f, 0));
        var arrow = new Element("Arrow") { Components = { new CanvasGroup() }, Children = { stem, head } };
        arrow.At(Vector2.Zero, 0, 0, 100, 100, new Vector2(0.5f, 1));
        var arrowStart = new Element("ArrowFrom");
        var arrowEnd = new Element("ArrowTo");
        arrowStart.At(new Vector2(0.5f, 0), 0, -110, 1, 1);
        arrowEnd.At(new Vector2(0.5f, 0), 0, -40, 1, 1);
        target.Children.Add(arrowStart);
        target.Children.Add(arrowEnd);

        var blockerCatch = new Element("Blocker") { Components = { new UIRayCastReciever() } };
        blockerCatch.Fill();
        var panel = new Element("MainPanel") { Children = { mask, focusRing, callout, arrow, blockerCatch } };
        panel.Fill();

        var block = new TutorialComponentBlock { Blocker = blockerCatch.Get<UIRayCastReciever>()! };
        var maskWindow = new TutorialComponent_RCMask { Mask = window, Blockers = blockers };
        var focus = new TutorialComponent_Focus { Masked = focusRing.Get<CanvasGroup>()!, Mask_RT = focusRing, Offset_Vector = new Vector2(FocusMargin) };
        var text = new TutorialComponent_Label { Label_CG = label.Get<CanvasGroup>()!, Label_RT = label };
        var pointer = new TutorialComponent_Arrow
        {
            Arrow_CG = arrow.Get<CanvasGroup>()!, Arrow_RT = arrow, PingPong = true,
            InitialPos = new TutorialPosition_Animation { UiElement = arrowStart, Curve = Quelt.Bingo.Particles.Curves.EaseInOut },
            FinalPos = new TutorialPosition_Animation { UiElement = arrowEnd, Curve = Quelt.Bingo.Particles.Curves.EaseInOut },
        };
        maskWindow.OnComponentStarted.Add(() => dim.SetActive(true));
        TutorialComponent[] components = [block, maskWindow, focus, text, finish, pointer];
        var holders = components.Select(c =>
        {
            var e = new Element(c.GetType().Name);
            e.Add(c);
            return e;
        });
        var tutorial = new Tutorial { Alias = Alias, MainPanel = panel, Components = [.. components] };
        var root = new Element(Alias) { Components = { new Canvas { SortOrder = 600 } }, Children = { panel } };
        root.Children.Add(holders);
        root.Fill();
        root.Add(tutorial);
        foreach (var b in blockers) b.Add(new TButton { Sound_OnDown = false, Animate_OnDown = false }).OnClick.AddListener(finish.BackPanelClicked);
        screen.Children.Add(root);
        tutorial.SetTarget_UIElement(target);
        return tutorial;
    }

    /// <summary>Shows the tutorial once, after the player's first games.</summary>
    public static bool ShowIfDue(Element screen, Element target)
    {
        if (IsTutorialCompleted(Alias) || GamesPlayed() < FirstGamesWithout || Tutorial.IsTutorial(Alias)) return false;
        Build(screen, target).StartTutorial();
        return true;
    }

    /// <summary>A share asked for while the tutorial shows waits for its closing; otherwise it goes at once.</summary>
    public static void Share(Action share)
    {
        if (Tutorial.GetTutorial(Alias) is { isActive: true } tutorial) tutorial.FinishTutorial(share);
        else share();
    }
}
