using System.Globalization;
using System.Numerics;
using Quelt.Engine.Audio;
using Quelt.Engine.Rendering;
using Quelt.Engine.Text;
using Quelt.Engine.Ui;
using Quelt.Engine.Ui.Layout;
using Quelt.Platform.Share;

namespace Quelt.Platform.Ads;

/// <summary>
/// One house ad on the screen: a scene of the game's art with the ad's card, marked as an ad, with a close button.
/// While it is up the game is suspended under it (<see cref="GameLoop.Exclusive"/>) and silent. A rewarded ad
/// counts its watching time down and pays only once it has run out; closing it sooner pays nothing. An ad closes
/// by its button, by Escape, or by itself a while after it has nothing more to show.
/// Hooks: <see cref="Update"/> runs the fade, the countdown and the closing on real time seen on screen.
/// </summary>
public sealed class HouseAdScreen : Component
{
    public const string ElementName = "HouseAd";
    public const int SortOrder = 31000;

    static readonly Color Ink = Color.Hex("#2B1B5A"), Cream = Color.Hex("#FFF6E3"), Gold = Color.Hex("#FFC21A");
    static readonly TextMaterial InkEdge = new() { Outline = Ink, OutlineWidth = 0.09f, Shadow = Ink.WithAlpha(0.45f), ShadowOffset = new(0, 0.07f) };

    static readonly Vector2 BackdropSize = new(1920, 1080);

    const float FadeSeconds = 0.25f;
    const float RewardedCloseDelay = 1.2f;
    // A frame's real time counts at most this much, so time spent in the background is not watching time.
    const float LongestFrame = 0.25f;

    HouseAdTexts texts = HouseAdTexts.English;
    Action clicked = () => { };
    Action<bool> closed = _ => { };
    double watchSeconds, autoCloseSeconds, lastRealtime, shownFor, nothingLeftFor;
    bool watched, isClosed, wasSilenced;
    CanvasGroup group = null!;
    Element card = null!, art = null!, backdrop = null!;
    Label? countdown;
    SheetText? countdownWords;
    Image? bar;

    /// <summary>The creative's headline.</summary>
    public string Headline { get; private set; } = "";

    /// <summary>A rewarded ad: one that must be watched for a while to pay.</summary>
    public bool IsRewarded => watchSeconds > 0;

    /// <summary>A still picture, not a video: nothing moves and it may close at once.</summary>
    public bool IsStill { get; private set; }

    /// <summary>True once a rewarded ad has been watched long enough to pay.</summary>
    public bool Watched => watched;

    /// <summary>Seconds shown on screen so far.</summary>
    public double ShownFor => shownFor;

    /// <summary>
    /// Puts an ad on the screen and suspends the game under it. <paramref name="watchSeconds"/> above 0 makes it
    /// rewarded. <paramref name="closed"/> gets whether it was watched long enough, once, when it goes.
    /// </summary>
    public static HouseAdScreen Open(HouseAdCreative creative, HouseAdTexts texts, double watchSeconds, double autoCloseSeconds,
        bool still, Action clicked, Action<bool> closed)
    {
        var screen = new HouseAdScreen
        {
            texts = texts,
            clicked = clicked,
            closed = closed,
            watchSeconds = Math.Max(0, watchSeconds),
            autoCloseSeconds = autoCloseSeconds,
            Headline = SheetWords.Of(creative.Headline),
            IsStill = still,
            lastRealtime = Time.Realtime,
        };
        screen.group = new CanvasGroup { Alpha = 0 };
        screen.backdrop = new Element("Backdrop") { Components = { new Image(Sprite.Load(creative.Backdrop)) { Color = Color.White } } }
            .At(new Vector2(0.5f), 0, 0, BackdropSize.X, BackdropSize.Y);
        var root = new Element(ElementName)
        {
            Components = { new Canvas { SortOrder = SortOrder }, screen.group, screen },
            Children =
            {
                screen.backdrop,
                new Element("Shade") { Components = { new GradientFill { From = Ink.WithAlpha(0.15f), To = Ink.WithAlpha(0.7f), Direction = GradientDirection.Vertical } } }.Fill(),
            },
        };
        root.Children.Add(screen.Card(creative));
        root.Children.Add(Badge(texts.Badge));
        if (screen.IsRewarded) root.Children.Add(screen.Countdown());
        else if (!still) root.Children.Add(screen.Playback());
        root.Children.Add(screen.CloseButton());
        Scenes.Persistent.Add(root);
        GameLoop.Exclusive = root;
        screen.wasSilenced = AudioMixer.Silenced;
        AudioMixer.Silenced = true;
        return screen;
    }

    Element Card(HouseAdCreative creative)
    {
        art = new Element("Art") { Components = { new Image(Sprite.Load(creative.Art)) { PreserveAspect = true } } }
            .At(new Vector2(0, 0.5f), 290, 0, 440, 440, new Vector2(0.5f));
        card = new Element("Card")
        {
            Components = { new Shape { Color = Cream, Radius = 44, Lip = 14, LipColor = Color.Hex("#D9C2A0"), Gloss = 0.25f, ShadowBlur = 30, ShadowOffset = 16, OutlineWidth = 6, OutlineColor = creative.Accent } },
            Children =
            {
                new Element("Halo") { Components = { new Shape { Color = creative.Accent.WithAlpha(0.22f), Circle = true } } }
                    .At(new Vector2(0, 0.5f), 290, 0, 500, 500, new Vector2(0.5f)),
                art,
                Words(creative).At(new Vector2(0, 0), TextLeft, 44, TextWidth, 380, Vector2.Zero),
                ActionButton(creative),
            },
        }.At(new Vector2(0.5f), 0, 20, 1240, 620);
        card.Scale = new Vector2(0.9f);
        return card;
    }

    // The column right of the art that holds the headline, the body and, centred under them, the button.
    const float TextLeft = 560, TextWidth = 620, ButtonWidth = 440;

    // A long headline takes a second line at its full size rather than shrinking; the body follows under it.
    static Element Words(HouseAdCreative creative) => new("Words")
    {
        Components = { new ColumnLayout { Spacing = 16, ChildAlignment = Alignment.Center, ControlChildWidth = true, ControlChildHeight = true } },
        Children =
        {
            Text("Headline", creative.Headline, 84, Ink, FontWeight.Black, wrap: true),
            Text("Body", creative.Body, 42, Ink.WithAlpha(0.85f), FontWeight.ExtraBold, wrap: true),
        },
    };

    Element ActionButton(HouseAdCreative creative)
    {
        var label = Text("Text", creative.CallToAction, 56, Color.White, FontWeight.Black);
        label.Get<Label>()!.Look = InkEdge;
        return new Element("Action")
        {
            Components = { new Shape { Color = creative.Accent, Radius = 44, Lip = 10, Gloss = 0.7f, ShadowBlur = 14, ShadowOffset = 8 }, new Button(() => clicked()) { HoverScale = 1.06f, PressScale = new Vector2(0.93f) } },
            Children = { label.Fill(24, 6, 24, 16) },
        }.At(new Vector2(0, 1), TextLeft + (TextWidth - ButtonWidth) / 2, -70, ButtonWidth, 120, new Vector2(0, 1));
    }

    // As wide as its word needs in the player's language ("AD", "WERBUNG"), never narrower than the short one.
    static Element Badge(string text)
    {
        var word = Text("Text", text, 36, Ink, FontWeight.Black);
        word.Get<Label>()!.BestFit = false;
        word.Add(new LayoutElement { MinWidth = 74 });
        return new Element("AdBadge")
        {
            Components =
            {
                new Shape { Color = Gold, Radius = -1, Lip = 6, Gloss = 0.6f, ShadowBlur = 10, ShadowOffset = 6 },
                new RowLayout { Padding = new Edges(28, 4, 28, 10), ControlChildWidth = true, ControlChildHeight = true, ChildAlignment = Alignment.Center },
                new ContentSizeFitter { Horizontal = FitMode.PreferredSize },
            },
            Children = { word },
        }.At(Vector2.Zero, 40, 36, 130, 70, Vector2.Zero);
    }

    Element Countdown()
    {
        var text = Text("Text", Seconds(watchSeconds), 36, Color.White, FontWeight.Black);
        countdown = text.Get<Label>();
        // Counting down the text is written every frame; once earned, the words still follow the language.
        countdownWords = text.Get<SheetText>();
        countdownWords!.Words = () => watched ? SheetWords.Of(texts.RewardEarned) : Seconds(watchSeconds - shownFor);
        bar = new Image { Color = Gold, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0, Radius = 12 };
        return new Element("Countdown")
        {
            Components = { new Shape { Color = Ink.WithAlpha(0.85f), Radius = -1 } },
            Children =
            {
                text.Fill(24, 4, 24, 22),
                new Element("Track") { Components = { new Fill { Color = Color.White.WithAlpha(0.2f), Radius = 6 } } }.At(new Vector2(0.5f, 1), 0, -12, 300, 12, new Vector2(0.5f, 1)),
                new Element("Bar") { Components = { bar } }.At(new Vector2(0.5f, 1), 0, -12, 300, 12, new Vector2(0.5f, 1)),
            },
        }.At(Vector2.Zero, 40, 124, 360, 82, Vector2.Zero);
    }

    // A video's progress along the bottom of the screen, as long as the ad runs before closing by itself.
    Element Playback()
    {
        bar = new Image { Color = Gold, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0, Radius = 6 };
        return new Element("Playback")
        {
            Components = { new Fill { Color = Color.White.WithAlpha(0.25f), Radius = 6 } },
            Children = { new Element("Bar") { Components = { bar } }.Fill() },
        }.At(new Vector2(0.5f, 1), 0, -28, 1240, 12, new Vector2(0.5f, 1));
    }

    Element CloseButton()
    {
        var cross = Text("Text", "\u00D7", 72, Ink, FontWeight.Black);
        return new Element("Close")
        {
            Components = { new Shape { Color = Cream, Circle = true, Lip = 6, LipColor = Color.Hex("#D9C2A0"), Gloss = 0.5f, ShadowBlur = 12, ShadowOffset = 6 }, new Button(Close) { HoverScale = 1.06f, PressScale = new Vector2(0.93f) } },
            Children = { cross.Fill(0, -8, 0, 0) },
        }.At(new Vector2(1, 0), -40, 36, 96, 96, new Vector2(1, 0));
    }

    // A text of the ad: the creative's and the frame's words may be keys of the game's texts, and follow the language.
    static Element Text(string name, string text, float size, Color color, FontWeight weight, bool wrap = false) => new(name)
    {
        Components =
        {
            new Label(SheetWords.Of(text), size) { Color = color, Weight = weight, Align = TextAnchor.Center, Wrap = wrap, Balanced = wrap, BestFit = true, MinSize = 22, MaxSize = size },
            new SheetText(() => SheetWords.Of(text)),
        },
    };

    string Seconds(double left) => SheetWords.Of(texts.RewardIn, Math.Max(0, (int)Math.Ceiling(left)).ToString(CultureInfo.InvariantCulture));

    /// <summary>Takes the ad off the screen and lets the game run again; only the first call counts.</summary>
    public void Close()
    {
        if (isClosed) return;
        Element.Destroy();
        Finish();
    }

    // Taken off the screen by other means (the whole game torn down): the show still ends, hidden.
    protected override void OnDestroy() => Finish();

    void Finish()
    {
        if (isClosed) return;
        isClosed = true;
        if (GameLoop.Exclusive == Element) GameLoop.Exclusive = null;
        AudioMixer.Silenced = wasSilenced;
        closed(watched);
    }

    protected override void Update()
    {
        var now = Time.Realtime;
        var dt = (float)Math.Min(now - lastRealtime, LongestFrame);
        lastRealtime = now;
        shownFor += dt;
        if (Input.GetKeyDown(Key.Escape))
        {
            Close();
            return;
        }
        Animate();
        if (IsRewarded && !watched)
        {
            var left = watchSeconds - shownFor;
            if (left <= 0)
            {
                watched = true;
                countdown!.Text = SheetWords.Of(texts.RewardEarned);
            }
            else countdown!.Text = Seconds(left);
            bar!.FillAmount = (float)Math.Clamp(shownFor / watchSeconds, 0, 1);
            return;
        }
        nothingLeftFor += dt;
        var closeAfter = IsRewarded ? RewardedCloseDelay : autoCloseSeconds;
        if (bar != null && !IsRewarded && closeAfter > 0) bar.FillAmount = (float)Math.Clamp(nothingLeftFor / closeAfter, 0, 1);
        if (closeAfter > 0 && nothingLeftFor >= closeAfter) Close();
    }

    void Animate()
    {
        // The scene covers any shape of window, keeping its own.
        var root = Element.Get<Canvas>()!.RootSize;
        backdrop.Size = BackdropSize * MathF.Max(root.X / BackdropSize.X, root.Y / BackdropSize.Y);
        var t = (float)Math.Min(1, shownFor / FadeSeconds);
        group.Alpha = t;
        card.Scale = new Vector2(0.9f + 0.1f * (1 - (1 - t) * (1 - t)));
        if (IsStill) return;
        art.Position = new Vector2(art.Position.X, MathF.Sin((float)shownFor * 2.4f) * 12);
        art.Rotation = MathF.Sin((float)shownFor * 1.7f) * 3;
    }
}
