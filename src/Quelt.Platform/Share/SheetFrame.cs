using System.Numerics;
using Quelt.Engine.Text;
using Quelt.Engine.Ui;

namespace Quelt.Platform.Share;

/// <summary>
/// The look of the platform's own sheets (dialog, store, consent form, review, file path, notification), the game's
/// own: a violet frame with a glossy lip, a soft shadow and a cream inside, ink text, and chunky glossy buttons with
/// outlined captions that grow under the pointer and sink while pressed.
/// </summary>
public static class SheetFrame
{
    public static readonly Color Ink = new(0.17f, 0.11f, 0.35f);
    public static readonly Color Cream = new(1f, 0.965f, 0.89f);
    public static readonly Color Lip = new(0.8f, 0.68f, 0.5f);
    public static readonly Color Green = new(0.18f, 0.77f, 0.43f);
    public static readonly Color Gold = new(1f, 0.76f, 0.1f);
    public static readonly Color Violet = Color.Hex("#6B48D8");
    public static readonly Color VioletLight = Color.Hex("#8C6CF2");

    /// <summary>The ribbon's violet, the game's O.</summary>
    public static readonly Color RibbonViolet = Color.Hex("#A25BFF");

    /// <summary>The quiet blue that a button given <see cref="Ink"/> wears: a dark slab would read as disabled.</summary>
    public static readonly Color Quiet = Color.Hex("#2E9BFF");

    /// <summary>The caption size of a sheet's answer buttons, the game's own buttons' at their height.</summary>
    public const float ButtonText = 50;

    /// <summary>A panel of that size at the anchor: its frame, lip and shadow, and a cream face inside.</summary>
    public static Element Panel(string name, Vector2 anchor, float x, float y, float width, float height, Vector2? pivot = null) =>
        new Element(name)
        {
            Components = { new Shape { Color = Violet, Radius = 36, Lip = 10, ShadowBlur = 22, ShadowOffset = 12, Shade = 0.12f, OutlineWidth = 4, OutlineColor = VioletLight } },
            Children = { new Element("Face") { Components = { new Shape { Color = Cream, Radius = 26, Shade = 0.02f } } }.Fill(16, 16, 16, 24) },
        }.At(anchor, x, y, width, height, pivot ?? anchor);

    /// <summary>
    /// The ribbon across a panel's top edge that carries its title, as the game's pop-ups wear theirs: a glossy violet
    /// pill standing a third above the edge, the title (a key of the game's texts, or words as they stand) white on a dark edge, shrunk to fit.
    /// </summary>
    public static Element Ribbon(string text, float width, float height = 100)
    {
        var edge = RibbonViolet.Shade(0.5f);
        var caption = new Label(SheetWords.Of(text), 50)
        {
            Color = Color.White,
            Weight = FontWeight.Black,
            BestFit = true,
            MinSize = 21,
            MaxSize = 50,
            Look = new TextMaterial { Outline = edge, OutlineWidth = 0.1f, Shadow = edge.WithAlpha(0.8f), ShadowOffset = new Vector2(0, 0.08f) },
        };
        var top = new Vector2(0.5f, 0);
        return new Element("Ribbon")
        {
            Components = { new Shape { Color = RibbonViolet, Radius = -1, Lip = 10, Gloss = 0.7f, ShadowBlur = 14, ShadowOffset = 8 } },
            Children = { new Element("Title") { Components = { caption, new SheetText(() => SheetWords.Of(text)) } }.Fill(30, 8, 30, 20) },
        }.At(top, 0, -height / 3, width, height, top);
    }

    /// <summary>A text of a sheet: <paramref name="text"/> may be a key of the game's texts (<see cref="SheetWords"/>), and follows the language.</summary>
    public static Element Text(string name, string text, float size, Color? color = null, bool wrap = true, float minSize = 21) =>
        Text(name, () => SheetWords.Of(text), size, color, wrap, minSize);

    /// <summary>A text that the sheet words itself, asked again whenever the language changes.</summary>
    public static Element Text(string name, Func<string> words, float size, Color? color = null, bool wrap = true, float minSize = 21) =>
        new Element(name) { Components = { new Label(words(), size) { Color = color ?? Ink, Wrap = wrap, BestFit = true, MinSize = minSize, MaxSize = size }, new SheetText(words) } };

    /// <summary>
    /// A pressable button filled with <paramref name="color"/>, its caption (a key of the game's texts, or words as
    /// they stand) in white on a dark edge unless told otherwise.
    /// </summary>
    public static Element Button(string name, string text, Color color, Action onClick, float textSize = 34, Color? textColor = null)
    {
        var body = color == Ink ? Quiet : color;
        var edge = body.Shade(0.55f);
        var caption = new Label(SheetWords.Of(text), textSize)
        {
            Color = textColor ?? Color.White,
            BestFit = true,
            MinSize = 21,
            MaxSize = textSize,
            Look = new TextMaterial { Outline = edge, OutlineWidth = 0.1f, Shadow = edge.WithAlpha(0.8f), ShadowOffset = new Vector2(0, 0.08f) },
        };
        return new Element(name)
        {
            Components =
            {
                new Shape { Color = body, Radius = 30, Lip = 8, Gloss = 0.7f, ShadowBlur = 10, ShadowOffset = 6 },
                new Button(onClick) { HoverScale = 1.05f, PressScale = new Vector2(0.94f) },
            },
            Children = { new Element("Text") { Components = { caption, new SheetText(() => SheetWords.Of(text)) } }.Fill(16, 6, 16, 14) },
        };
    }

    /// <summary>
    /// Opens <paramref name="panel"/> as a modal sheet: a root of its own over a dimmed game, which it keeps from the
    /// pointer, carrying <paramref name="sheet"/>; the panel fades in while it settles from a little smaller.
    /// </summary>
    public static Element Modal(string name, Component sheet, Element panel)
    {
        var group = new CanvasGroup { Alpha = 0 };
        var root = Root(name, 29000, group, sheet, new Opening(group, panel));
        root.Children.Add(new Element("Dim") { Components = { new Fill { Color = new Color(0, 0, 0, 0.55f) } } }.Fill());
        root.Children.Add(panel);
        Scenes.Persistent.Add(root);
        return root;
    }

    static int closedOnFrame = -1;

    /// <summary>
    /// Whether a modal sheet is showing, or closed this frame: a key press of this frame is the sheet's, and the game
    /// under it must not act on it too (Escape that closes a notice must not also arm the lobby's quit).
    /// </summary>
    public static bool HoldsKeys =>
        closedOnFrame == Engine.Time.FrameCount || Scenes.Persistent.Roots.Any(r => r.IsAlive() && r.Get<Opening>() != null);

    /// <summary>A root of its own canvas in the persistent scene, above the game.</summary>
    public static Element Root(string name, int sortOrder, params Component[] components)
    {
        var root = new Element(name) { Components = { new Canvas { SortOrder = sortOrder } } };
        foreach (var c in components) root.Components.Add(c);
        return root;
    }

    // Real time, as the game may be paused under the sheet. Every modal sheet has one, so it also marks them.
    sealed class Opening(CanvasGroup group, Element panel) : Component
    {
        const float Seconds = 0.15f;
        float openFor;

        protected override void OnDestroy() => closedOnFrame = Engine.Time.FrameCount;

        protected override void Update()
        {
            if (openFor >= Seconds) return;
            openFor = Math.Min(Seconds, openFor + Engine.Time.UnscaledDeltaTime);
            var t = openFor / Seconds;
            group.Alpha = t;
            panel.Scale = new Vector2(0.92f + 0.08f * (1 - (1 - t) * (1 - t)));
        }
    }
}
