using System.Numerics;
using Quelt.Engine.Rendering;
using Quelt.Bingo.PopUps;
using Quelt.Engine.Text;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Style;

/// <summary>
/// The style kit: every layout is built from these pieces, as nested calls that read like the screen.
/// Sizes are layout units of the 1920x1080 canvas. Pieces that can be pressed answer hover and press; pieces that
/// pop up arrive with a short transition. Texts given as localization keys translate (<see cref="Text"/>).
/// <para>
/// One button kind: whatever the player sees as a button (a face with a caption or a sign) is a <see cref="Button"/>,
/// or, where its face is its own art rather than the kit's chunk, an element given <see cref="MakeButton"/>'s
/// component; either way it pulses, clicks and shakes when unavailable. A tappable area that is not a button (a
/// backdrop that closes its pop-up, a whole card or slate) takes a <see cref="PopUps.TapTarget"/>. A plain
/// <see cref="UI.TButton"/> is left only where an area must press as the game's buttons do without looking like one:
/// a row or tile that must not fade while it cannot be used, or a backdrop whose press also closes the open tooltips.
/// </para>
/// </summary>
public static class Kit
{
    public const float ButtonHeight = 104;
    public const float Corner = 28;

    /// <summary>The room a caption keeps from each end of its button, pill or sticker, outline included.</summary>
    public const float CaptionMargin = 24;

    static Kit() => KitText.Register();

    // ---- text ----

    /// <summary>
    /// A label in a kit style. A text written as a localization key (<c>"&lt;PLAY&gt;"</c>) shows its translation
    /// and follows changes of language; any other text is shown as it stands. A label whose text the code writes
    /// (a count, a formatted sentence) is given <c>""</c> here, so that no translation overwrites it.
    /// </summary>
    public static Element Text(string name, string text, TextStyle style, TextAnchor align = TextAnchor.Center, bool wrap = false)
    {
        var label = new Label(text) { Align = align, Wrap = wrap, Balanced = wrap };
        label.Apply(style);
        label.MinSize = MathF.Max(KitText.Smallest, style.MinSize);
        var element = new Element(name) { Components = { label } };
        if (PopUps.Title.IsKey(text)) element.Add(new Title(text));
        return element;
    }

    /// <summary>A big outlined heading.</summary>
    public static Element Title(string text) => Text("Title", text, KitText.Title);

    /// <summary>Running text in ink that wraps to its width.</summary>
    public static Element Body(string text) => Text("Body", text, KitText.Body, TextAnchor.Center, wrap: true);

    // ---- groups ----

    public static Element Row(params Element[] children) => Row(30, children);

    public static Element Row(float spacing, params Element[] children)
    {
        var row = new Element("Row") { Components = { new RowLayout { Spacing = spacing, ChildAlignment = Alignment.Center } } };
        row.Children.Add(children);
        return row;
    }

    /// <summary>
    /// Keeps the buttons' <paramref name="captions"/> at one size, the smallest that fits them all, so that a long
    /// word in one language shrinks its neighbours' captions with it; <paramref name="host"/> carries it.
    /// </summary>
    public static Element SameTextScale(Element host, params Label[] captions)
    {
        var shared = host.Get<SharedTextSize>() ?? host.Add(new SharedTextSize());
        foreach (var caption in captions)
            if (!shared.Labels.Contains(caption)) shared.Labels.Add(caption);
        return host;
    }

    public static Element Column(params Element[] children) => Column(24, children);

    public static Element Column(float spacing, params Element[] children)
    {
        var column = new Element("Column")
        {
            Components = { new ColumnLayout { Spacing = spacing, ChildAlignment = Alignment.Top, ControlChildWidth = true } },
        };
        column.Children.Add(children);
        return column;
    }

    // ---- surfaces ----

    /// <summary>The chunky shape of the kit in a colour: lighter top, gloss, darker lip, soft shadow.</summary>
    public static Shape Chunk(Color color, float radius = Corner, float lip = 8, float gloss = 0.7f) => new()
    {
        Color = color,
        Radius = radius,
        Lip = lip,
        Gloss = gloss,
        ShadowBlur = 14,
        ShadowOffset = 8,
    };

    /// <summary>A violet card frame with a cream inside, as game cards and pop-ups have. It pops in when shown.</summary>
    public static Element Panel(string name, params Element[] children)
    {
        var panel = new Element(name) { Components = { new Appear(), new Shape { Color = Palette.Purple, Radius = 36, Lip = 10, ShadowBlur = 22, ShadowOffset = 12, Shade = 0.12f, OutlineWidth = 4, OutlineColor = Palette.PurpleLight } } };
        var inside = new Element("Inside") { Components = { new Shape { Color = Palette.Cream, Radius = 26, Shade = 0.02f } } };
        inside.Fill(18, 18, 18, 28);
        panel.Children.Add(inside);
        inside.Children.Add(children);
        return panel;
    }

    /// <summary>A dark, rounded tray over the scene, for counters and lists.</summary>
    public static Shape Tray(float radius = -1) => new() { Color = Palette.Night.WithAlpha(0.88f), Radius = radius, Shade = 0.05f };

    /// <summary>The row of B, I, N, G and O tiles along the top of a 630x690 card.</summary>
    public static Element CardHeader()
    {
        var header = new Element("Header") { Components = { new RowLayout { Spacing = 10, ForceExpandWidth = true, ForceExpandHeight = true } } };
        header.Fill(22, 14, 22, 614);
        foreach (var letter in "BINGO")
        {
            var tile = new Element(letter.ToString()) { Components = { Chunk(Palette.Letter(letter), radius: 18, lip: 7, gloss: 0.6f) } };
            var text = Text("Letter", letter.ToString(), new TextStyle(46, FontWeight.Black, Color.White, "Kit_Edge_Ink"));
            text.Fill(0, 0, 0, 7);
            tile.Children.Add(text);
            header.Children.Add(tile);
        }
        return header;
    }

    /// <summary>
    /// The orange ribbon across the top edge of a pop-up's frame, <paramref name="width"/> wide and standing
    /// <paramref name="y"/> below it and <paramref name="height"/> tall, with its title (an element with a label)
    /// fitted inside at no more than <paramref name="maxSize"/>. A longer title widens the ribbon, within the frame
    /// (<see cref="RibbonFit"/>), before it shrinks.
    /// </summary>
    public static Element Ribbon(Element title, float width, float y, float height = 110, float maxSize = 58)
    {
        var label = title.Get<Label>()!;
        label.Material = KitText.EdgeOf(Tone.Special);
        label.BestFit = true;
        label.MaxSize = maxSize;
        var fit = new RibbonFit { Title = label, BaseWidth = width };
        title.Fill(fit.EndRoom, 8, fit.EndRoom, 22);
        var ribbon = new Element("Ribbon") { Components = { Chunk(Palette.O, radius: -1, lip: 10), fit, new StackedTitle() }, Children = { title } };
        return ribbon.At(new Vector2(0.5f, 0), 0, y, width, height, new Vector2(0.5f, 0));
    }

    /// <summary>The face of a pop-up's frame: violet with a darker lip, an outline and a soft shadow.</summary>
    public static Shape FrameFace() => new() { Color = Palette.Purple, Radius = 44, Lip = 12, ShadowBlur = 30, ShadowOffset = 16, OutlineWidth = 5, OutlineColor = Palette.PurpleLight, Shade = 0.12f };

    /// <summary>
    /// The face of a small violet frame laid on a busy screen (the game's side panel, its small cards): the pop-up
    /// frame's colours and outline at a thinner edge, with the chunky shapes' shadow.
    /// </summary>
    public static Shape SmallFrameFace() => new() { Color = Palette.Purple, Radius = 26, Lip = 8, ShadowBlur = 14, ShadowOffset = 8, OutlineWidth = 3, OutlineColor = Palette.PurpleLight, Shade = 0.1f };

    /// <summary>The cream inside of a pop-up's frame, filling it within the violet edge.</summary>
    public static Element FrameInside() =>
        new Element("Inside") { Components = { new Shape { Color = Palette.Cream, Radius = 32, Shade = 0.02f }, new LayoutElement { IgnoreLayout = true } } }.Fill(22, 22, 22, 34);

    /// <summary>
    /// A pop-up's frame, for a pop-up that places its content itself: the violet face with its cream inside and,
    /// when given a title (a kit text: a key translates), the ribbon across its top edge. It pops in when shown and
    /// carries the pop-up's <see cref="PanelAnimator"/>, handed over to the pop-up's
    /// <see cref="Template_Animation_UIPanel"/>, so the pop-up always plays its enter and exit and closes; until the
    /// pop-up first asks it to, the animator leaves the frame as laid out.
    /// </summary>
    public static Element Frame(string? title, out PanelAnimator animator, float ribbonWidth = 640, float ribbonY = -30) =>
        Frame(title, out animator, out _, ribbonWidth, ribbonY);

    // The title's label is null exactly when the frame has no title.
    static Element Frame(string? title, out PanelAnimator animator, out Label? titleLabel, float ribbonWidth = 640, float ribbonY = -30)
    {
        animator = new PanelAnimator { Travel = new Vector2(0, 40), RestsUntilAsked = true };
        var frame = new Element("Frame") { Components = { new Appear(), FrameFace(), animator } };
        frame.Children.Add(FrameInside());
        titleLabel = null;
        if (title != null)
        {
            var text = Text("Title", title, KitText.Title with { Size = 58 });
            titleLabel = text.Get<Label>()!;
            var ribbon = Ribbon(text, ribbonWidth, ribbonY);
            ribbon.Add(new LayoutElement { IgnoreLayout = true });
            frame.Children.Add(ribbon);
        }
        return frame;
    }

    /// <summary>
    /// The modal questions' frame: the kit's face and cream inside around a column (text, what a look adds, buttons)
    /// that it grows to fit, for a pop-up that lays its own ribbon and writes its title through a slot. It carries
    /// the pop-up's <see cref="PanelAnimator"/>, which the modal's own look drives from its first frame on.
    /// </summary>
    public static Element ModalFrame(out PanelAnimator animator)
    {
        animator = new PanelAnimator();
        var frame = new Element("Frame")
        {
            Components =
            {
                FrameFace(), animator,
                new ColumnLayout { Spacing = 34, Padding = new Edges(64, 112, 64, 68), ChildAlignment = Alignment.Top },
                new ContentSizeFitter { Vertical = FitMode.PreferredSize },
            },
        };
        frame.Children.Add(FrameInside());
        return frame.At(new Vector2(0.5f, 0.5f), 0, 16, 820, 400);
    }

    /// <summary>
    /// A pop-up: a dim backdrop that swallows the pointer, and a centred <see cref="Frame"/> with a ribbon title
    /// over a column of content. The frame grows to fit its content.
    /// </summary>
    public static Element Dialog(string title, params Element[] content) => Dialog(title, out _, content);

    /// <inheritdoc cref="Dialog(string, Element[])"/>
    /// <param name="animator">The frame's animator, for a pop-up that drives it itself.</param>
    public static Element Dialog(string title, out PanelAnimator animator, params Element[] content)
    {
        var dialog = DialogWithParts(title, out var parts, content);
        animator = parts.Animator;
        return dialog;
    }

    /// <inheritdoc cref="Dialog(string, Element[])"/>
    /// <param name="parts">The frame, its title and its animator, for a pop-up that writes the title or adds to the frame.</param>
    public static Element DialogWithParts(string title, out DialogParts parts, params Element[] content)
    {
        var frame = Frame(title, out var animator, out var titleLabel);
        frame.Add(new ColumnLayout { Spacing = 30, Padding = new Edges(72, 120, 72, 80), ChildAlignment = Alignment.Top });
        frame.Add(new ContentSizeFitter { Vertical = FitMode.PreferredSize });
        // However much it holds, a dialog never grows past the reference screen.
        frame.Add(new UI.ContentSizeFitterEx());
        frame.At(new Vector2(0.5f, 0.5f), 0, 20, 1100, 620);
        frame.Children.Add(content);
        var root = Backdrop("Dialog");
        root.Children.Add(frame);
        parts = new DialogParts(frame, titleLabel!, animator);
        return root;
    }

    /// <summary>How opaque the dim behind a pop-up is, unless the pop-up asks for another.</summary>
    public const float DimAlpha = 0.55f;

    /// <summary>
    /// The dim behind a pop-up: the game's <see cref="Palette.Dim"/> at <paramref name="alpha"/> over the whole
    /// screen (<see cref="Flow.Veil(string, Color, Action?)"/>), taking the pointer; a tap on it does
    /// <paramref name="tap"/>.
    /// </summary>
    public static Element Backdrop(string name, float alpha = DimAlpha, Action? tap = null) => Flow.Veil(name, Palette.Dim.WithAlpha(alpha), tap);

    /// <summary>
    /// The pop-up's motion for content that wears faces of its own (panels shown one at a time, a frame whose tabs
    /// stand outside its face): <paramref name="content"/> takes the pop-up's <see cref="PanelAnimator"/>, handed over
    /// to the pop-up's <see cref="Template_Animation_UIPanel"/>, arriving from <paramref name="travel"/> away (40
    /// below by default). It rests hidden until the pop-up shows it.
    /// </summary>
    public static Element InMotion(Element content, out PanelAnimator animator, Vector2? travel = null)
    {
        animator = new PanelAnimator();
        if (travel is { } t) animator.Travel = t;
        content.Add(animator);
        return content;
    }

    /// <summary>
    /// The pieces of the flow's own cream look (the preset pop-ups, the settings, the loading cover, the results'
    /// sheet).
    /// </summary>
    public static class Flow
    {
        /// <summary>
        /// A cream pop-up frame that arrives from <paramref name="travel"/> away (40 below by default) and carries
        /// the pop-up's <see cref="PanelAnimator"/>; <paramref name="outlined"/> rims it in violet over a soft shadow,
        /// for a frame laid over a busy screen.
        /// </summary>
        public static Element Frame(string name, out PanelAnimator animator, Vector2? travel = null, bool outlined = false)
        {
            animator = new PanelAnimator();
            if (travel is { } t) animator.Travel = t;
            Component face = outlined
                ? new Shape { Color = Palette.Cream, Radius = 40, Lip = 12, ShadowBlur = 22, ShadowOffset = 12, OutlineWidth = 6, OutlineColor = Palette.O }
                : new ChunkyShape { Color = Palette.Cream, Radius = 40, Lip = 12, Gloss = false };
            return new Element(name) { Components = { face, animator } };
        }

        /// <summary>
        /// A text of the flow's screens on an element of its own: <paramref name="look"/> (a <see cref="FlowText"/>
        /// label) after <paramref name="parts"/> (its face, its button). A text written as a localization key shows
        /// its translation and follows changes of language; any other text is shown as it stands.
        /// </summary>
        public static Element Text(string name, Label look, string text, params Component[] parts)
        {
            var element = new Element(name);
            foreach (var part in parts) element.Add(part);
            element.Add(look);
            if (PopUps.Title.IsKey(text)) element.Add(new Title(text));
            else look.Text = text;
            return element;
        }

        /// <summary>The violet title panel across a cream frame's top, its caption (<paramref name="text"/>: a key translates) white and outlined.</summary>
        public static Element TitlePanel(string name, float radius, string text) =>
            Text(name, FlowText.White(46), text, new ChunkyShape { Color = Palette.O, Radius = radius });

        /// <summary>The title panel with a caption that the code writes (<paramref name="text"/>).</summary>
        public static Element TitlePanel(string name, float radius, Component text) =>
            new Element(name) { Components = { new ChunkyShape { Color = Palette.O, Radius = radius }, FlowText.White(46), text } };

        /// <summary>The violet veil behind a cream pop-up, <paramref name="alpha"/> opaque; a tap on it does <paramref name="tap"/>.</summary>
        public static Element Veil(string name, float alpha, Action? tap = null) => Veil(name, Palette.Veil.WithAlpha(alpha), tap);

        /// <summary>
        /// The one veil behind every pop-up: <paramref name="tint"/> (a palette colour at the veil's opacity) over the
        /// whole screen, taking the pointer so nothing under it answers; a tap on it does <paramref name="tap"/>.
        /// </summary>
        public static Element Veil(string name, Color tint, Action? tap = null)
        {
            var veil = new Element(name) { Components = { new Fill { Color = tint } } }.Fill();
            if (tap != null) veil.Add(new TapTarget(tap));
            return veil;
        }

        /// <summary>
        /// A whole-screen sheet carrying its screen's <see cref="PanelAnimator"/>: it fades in over 0.35 s, rising
        /// <paramref name="rise"/> into place, and holds still once in; it fades out in <paramref name="closeLength"/>.
        /// </summary>
        public static Element Sheet(string name, out PanelAnimator animator, float rise = 0, float closeLength = 0.2f)
        {
            animator = new PanelAnimator { Travel = new Vector2(0, rise), Settle = false, OpenLength = 0.35f, CloseLength = closeLength };
            return new Element(name) { Components = { animator } }.Fill();
        }
    }

    // ---- controls ----

    /// <summary>
    /// A pressable, chunky button with outlined text. The pressing behaviour comes from <see cref="MakeButton"/>, the
    /// one place that decides which button component the game uses.
    /// </summary>
    public static Element Button(string name, string text, Tone tone, Action onClick, float width = 360, float height = ButtonHeight) =>
        Button(name, text, tone, onClick, out _, width, height);

    /// <inheritdoc cref="Button(string, string, Tone, Action, float, float)"/>
    /// <param name="textLabel">The button's label, for a button whose text the code writes.</param>
    public static Element Button(string name, string text, Tone tone, Action onClick, out Label textLabel, float width = 360, float height = ButtonHeight)
    {
        var label = Text("Text", text, KitText.Button with { Size = MathF.Min(66, height * 0.6f) });
        var l = label.Get<Label>()!;
        l.Material = KitText.EdgeOf(tone);
        l.BestFit = true;
        l.MaxSize = l.Size;
        // A small round button keeps most of its face for its sign.
        var side = MathF.Min(CaptionMargin, width * 0.12f);
        label.Fill(side, MathF.Min(6, height * 0.06f), side, MathF.Min(16, height * 0.16f));
        var button = new Element(name)
        {
            Components =
            {
                Chunk(Tones.Body(tone), radius: MathF.Min(Corner + 6, height / 2), lip: 10),
                MakeButton(onClick),
                new LayoutElement { PreferredWidth = width, PreferredHeight = height, MinWidth = width * 0.6f },
            },
            Size = new Vector2(width, height),
        };
        button.Children.Add(label);
        textLabel = l;
        return button;
    }

    /// <summary>The close mark on a pop-up's corner: a red kit button of <paramref name="size"/> with an outlined X.</summary>
    public static Element CloseButton(Action close, float size = 96) => Button("Close", "X", Tone.Danger, close, size, size);

    /// <summary>
    /// Makes the component that presses a kit button: it must answer hover and press and call the action on a
    /// click. The game's own button, which pulses, clicks and shakes when unavailable.
    /// </summary>
    public static Func<Action, Component> MakeButton { get; set; } = onClick => new UI.KitButton(onClick);

    /// <summary>A small pill with a word on it: "NEW", "x2", "BINGO!!".</summary>
    public static Element Badge(string text, Tone tone, float width = 150, float height = 52) => Badge(text, tone, out _, width, height);

    /// <inheritdoc cref="Badge(string, Tone, float, float)"/>
    /// <param name="textLabel">The badge's label, for a badge whose text the code writes.</param>
    public static Element Badge(string text, Tone tone, out Label textLabel, float width = 150, float height = 52)
    {
        var label = Text("Text", text, KitText.Caption with { Size = height * 0.56f, Color = Color.White });
        label.Get<Label>()!.Material = KitText.EdgeOf(tone);
        label.Get<Label>()!.BestFit = true;
        label.Get<Label>()!.MaxSize = height * 0.56f;
        // A word keeps clear of the pill's round ends; a count in a small round badge keeps its room.
        var side = MathF.Max(12, MathF.Min(CaptionMargin, MathF.Min(height * 0.35f, width * 0.14f)));
        label.Fill(side, 2, side, 6);
        var badge = new Element("Badge")
        {
            Components = { Chunk(Tones.Body(tone), radius: -1, lip: 5, gloss: 0.5f), new LayoutElement { PreferredWidth = width, PreferredHeight = height } },
            Size = new Vector2(width, height),
        };
        badge.Children.Add(label);
        textLabel = label.Get<Label>()!;
        return badge;
    }

    /// <summary>A progress bar; set the value through its <see cref="ProgressBar"/>.</summary>
    public static Element Bar(string name, float value, Tone tone = Tone.Positive, float width = 500, float height = 44)
    {
        var fill = new Element("Fill") { Components = { Chunk(Tones.Body(tone), radius: -1, lip: 5, gloss: 0.6f) } };
        var bar = new Element(name)
        {
            Components = { new Shape { Color = Palette.NightDeep, Radius = -1, Shade = 0 }, new ProgressBar(fill) { Value = value }, new LayoutElement { PreferredWidth = width, PreferredHeight = height } },
            Size = new Vector2(width, height),
        };
        bar.Children.Add(fill);
        return bar;
    }

    /// <summary>
    /// A bingo ball: a glossy sphere in its letter's colour with a white face showing the letter and number.
    /// </summary>
    public static Element Ball(char letter, int number, float size = 110) => Ball(letter, number, size, out _, out _);

    /// <inheritdoc cref="Ball(char, int, float)"/>
    /// <param name="letterText">The face's letter, for a ball whose call the code writes.</param>
    /// <param name="numberText">The face's number, likewise.</param>
    public static Element Ball(char letter, int number, float size, out Label letterText, out Label numberText)
    {
        var color = Palette.Letter(letter);
        var face = new Element("Face") { Components = { new Shape { Circle = true, Color = Color.White, Shade = 0.04f, ShadowBlur = 4, ShadowOffset = 0, ShadowColor = color.Shade(0.5f).WithAlpha(0.6f) } } };
        face.Fill(size * 0.16f, size * 0.16f, size * 0.16f, size * 0.16f);
        // Readable on a small ball even while it bounces a little smaller.
        var letterLabel = Text("Letter", letter.ToString(), new TextStyle(MathF.Max(23f, size * 0.19f), FontWeight.Black, color));
        letterLabel.Fill(0, size * 0.02f, 0, size * 0.44f);
        var numberLabel = Text("Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), new TextStyle(size * 0.34f, FontWeight.Black, Palette.Ink));
        numberLabel.Fill(0, size * 0.14f, 0, 0);
        face.Children.Add([letterLabel, numberLabel]);
        letterText = letterLabel.Get<Label>()!;
        numberText = numberLabel.Get<Label>()!;
        var ball = new Element("Ball")
        {
            Components = { new Shape { Circle = true, Sphere = true, Color = color, ShadowBlur = 10, ShadowOffset = 5 } },
            Size = new Vector2(size, size),
        };
        ball.Children.Add(face);
        return ball;
    }

    /// <summary>A daubed number on a card: a glossy ball in the column's colour with the number outlined in white.</summary>
    public static Element Daub(char letter, int number, float size = 88) => Daub(letter, number, size, out _, out _);

    /// <summary>A daub, handing back its ball and its number so a card cell can recolour and renumber it.</summary>
    public static Element Daub(char letter, int number, float size, out Shape ball, out Label numberText)
    {
        var color = Palette.Letter(letter);
        var text = Text("Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), new TextStyle(size * 0.5f, FontWeight.Black, Color.White, "Kit_Edge_" + ToneOf(letter)));
        text.Fill();
        numberText = text.Get<Label>()!;
        ball = new Shape { Circle = true, Sphere = true, Color = color, ShadowBlur = 6, ShadowOffset = 3 };
        var daub = new Element("Daub") { Components = { ball }, Size = new Vector2(size, size) };
        daub.Children.Add(text);
        return daub;
    }

    static Tone ToneOf(char letter) => char.ToUpperInvariant(letter) switch
    {
        'B' => Tone.Danger,
        'I' => Tone.Primary,
        'N' => Tone.Positive,
        'G' => Tone.Quiet,
        _ => Tone.Special,
    };

    /// <summary>Art from the content folder (an SVG under content/art, say), fitted without stretching.</summary>
    public static Element Icon(string name, string contentPath, float width, float height) => new(name)
    {
        Components = { new Image(Sprite.Load(contentPath)) { PreserveAspect = true, RaycastTarget = false } },
        Size = new Vector2(width, height),
    };

    /// <summary>A five-pointed gold star, as on the free cell and on coins.</summary>
    public static Element Star(float size)
    {
        return new Element("Star")
        {
            Components = { new Polygon(Polygon.Star(5, 0.5f)) { Color = Palette.StarLight, Bottom = Palette.StarDeep, OutlineWidth = size * 0.03f, OutlineColor = Palette.Amber, Shadow = Palette.Dim.WithAlpha(0.25f) } },
            Size = new Vector2(size, size),
        };
    }

    /// <summary>A counter pill: a gold coin with a star, and a number in white.</summary>
    public static Element Counter(string name, string value, float width = 260, float height = 68) => Counter(name, value, out _, width, height);

    /// <summary>A counter pill that hands back its coin and number, for a screen that dresses them.</summary>
    public static Element Counter(string name, string value, out CounterParts parts, float width = 260, float height = 68)
    {
        var face = new Shape { Circle = true, Sphere = true, Color = Palette.Gold, ShadowBlur = 6, ShadowOffset = 3 };
        var coin = new Element("Coin") { Components = { face } };
        coin.At(new Vector2(0, 0.5f), -height * 0.15f, 0, height * 1.15f, height * 1.15f, new Vector2(0, 0.5f));
        var star = Star(height * 0.7f);
        star.At(new Vector2(0.5f, 0.5f), 0, 0, height * 0.7f, height * 0.7f);
        coin.Children.Add(star);
        var label = Text("Value", value, KitText.OnDark with { Size = height * 0.56f });
        label.Fill(height * 1.05f, 0, 16, 4);
        var counter = new Element(name) { Components = { Tray(), new LayoutElement { PreferredWidth = width, PreferredHeight = height } }, Size = new Vector2(width, height) };
        counter.Children.Add([coin, label]);
        parts = new CounterParts(coin, face, star, label, label.Get<Label>()!);
        return counter;
    }
}
