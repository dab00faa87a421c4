using System.Collections;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Localization;

/// <summary>One clickable line under a link; pressing it opens the link.</summary>
public sealed class LocUnderline : Component, IPointerClickHandler
{
    public Element? buttonRT;
    public Element? debugClickZone;
    public string link = "";
    public Action<string>? onClick;

    public void Initialize(string link, Action<string>? OnClick, float height)
    {
        this.link = link;
        onClick = OnClick;
        if (buttonRT != null) buttonRT.Size = new Vector2(buttonRT.Size.X, height);
        debugClickZone?.SetActive(false);
    }

    public void click()
    {
        if (link.Length > 0 && onClick != null) onClick(link);
    }

    public void OnPointerClick(PointerEventData e) => click();
}

/// <summary>Lines under every text line of the localized text beside it, rebuilt whenever the text is redrawn.</summary>
public sealed class Underline : Component
{
    public float lineWidth = 1;
    public bool useCustomColor;
    public Color customColor = Color.Black;
    LocalizationText? text;
    bool hasToUpdate;

    protected override void OnEnable()
    {
        text ??= Element.Get<LocalizationText>();
        hasToUpdate = true;
        if (text != null) text.OnTranslated += MarkDue;
    }

    protected override void OnDisable()
    {
        if (text != null) text.OnTranslated -= MarkDue;
    }

    void MarkDue(string _) => hasToUpdate = true;

    protected override void LateUpdate()
    {
        if (!hasToUpdate || text?.Label is not { } label) return;
        hasToUpdate = false;
        Hyperlinks.ClearChildren(Element);
        var layout = label.Layout;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.CharacterCount == 0) continue;
            var colour = useCustomColor ? customColor : label.Color;
            Hyperlinks.AddLine(Element, label, "Underline" + i, line.FirstCharacter, line.FirstCharacter + line.CharacterCount - 1, line, lineWidth, colour, null);
        }
    }
}

/// <summary>
/// A localized text whose translations may hold links written "&lt;url=ADDRESS&gt;text&lt;/url&gt;": the link
/// text shows blue with a line under it, and pressing the line opens the address.
/// </summary>
public sealed partial class LocalizationText_Hyperlink : LocalizationText
{
    // Made when the game is built: a regular expression compiled at run time cost the lobby's first frame its
    // first use, tens of milliseconds.
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    public float lineWidth = 1;
    public string OnClickSound = "";
    public List<(int First, int Last, string Link)> underlined = [];
    public string generatedText = "";

    /// <summary>
    /// Opens an address in the desktop's browser. Texts may come from remote configuration, so only web
    /// addresses are handed over; anything else is only logged.
    /// </summary>
    public static Action<string> OpenAddress { get; set; } = address =>
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https") Platform.Device.UrlOpener.Open(uri.AbsoluteUri);
        else UiLog.Log("open " + address);
    };

    /// <summary>This text's own way to open its links, in place of <see cref="OpenAddress"/>.</summary>
    public Action<string>? Opener;

    Label? watched;

    protected override void OnEnable()
    {
        OnTranslated += Rebuilt;
        // The lines follow the text's layout: a new size, a best fit or a new wrap moves them.
        watched = Label;
        if (watched != null) watched.Relaid += Relaid;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnTranslated -= Rebuilt;
        if (watched != null) watched.Relaid -= Relaid;
        watched = null;
    }

    void Relaid(Label _)
    {
        if (underlined.Count > 0) Rebuilt("");
    }

    Vector2 linesFor;

    // A new rectangle moves the characters even when the text keeps its lines.
    protected override void LateUpdate()
    {
        if (underlined.Count > 0 && Element.LocalRect.Size != linesFor) Rebuilt("");
    }

    public override void Translate(Language language, IReadOnlyList<string> arguments)
    {
        base.Translate(language, arguments);
        ApplyLinks();
    }

    public override void Translate(string key, Language language)
    {
        base.Translate(key, language);
        ApplyLinks();
    }

    void ApplyLinks()
    {
        if (Label == null) return;
        var shown = Label.Text;
        if (!shown.Contains("<url=", StringComparison.Ordinal)) return;
        generatedText = Rebuild(shown, underlined);
        Label.Rich = true;
        Label.Text = generatedText;
        Rebuilt(generatedText);
    }

    /// <summary>Turns each link into blue text and records, in shown characters, the range it covers.</summary>
    public static string Rebuild(string shown, List<(int First, int Last, string Link)> ranges)
    {
        ranges.Clear();
        var pieces = shown.Split("<url=");
        var built = new StringBuilder(pieces[0]);
        for (var p = 1; p < pieces.Length; p++)
        {
            var piece = pieces[p];
            var close = piece.IndexOf('>', StringComparison.Ordinal);
            if (close < 0)
            {
                built.Append(piece);
                continue;
            }
            var address = piece[..close];
            var rest = piece[(close + 1)..].Split("</url>");
            var linkText = rest[0];
            var start = PlainLength(built.ToString());
            built.Append("<color=blue>").Append(linkText).Append("</color>");
            ranges.Add((start, PlainLength(built.ToString()) - 1, address));
            if (rest.Length > 1) built.Append(rest[1]);
        }
        return built.ToString();
    }

    static int PlainLength(string text) => Tags().Replace(text, "").Length;

    Routine? pendingLines;

    void Rebuilt(string _)
    {
        if (!Element.IsLive || pendingLines is { IsRunning: true }) return;
        pendingLines = StartRoutine(LinesAtEndOfFrame());
    }

    IEnumerator LinesAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (Label == null) yield break;
        // The text's rectangle must be laid out first: the lines stand where its characters are drawn.
        LayoutPass.Run();
        linesFor = Element.LocalRect.Size;
        Hyperlinks.ClearChildren(Element);
        var layout = Label.Layout;
        var index = 0;
        foreach (var line in layout.Lines)
        {
            var lineStart = line.FirstCharacter;
            var lineEnd = line.FirstCharacter + line.CharacterCount - 1;
            foreach (var (first, last, link) in underlined)
            {
                var a = Math.Max(first, lineStart);
                var b = Math.Min(last, lineEnd);
                if (a > b) continue;
                Hyperlinks.AddLine(Element, Label, "Underline" + index++, a, b, line, lineWidth, new Color(0, 0, 1), l => Open(l));
            }
        }
    }

    void Open(string address)
    {
        if (address.Length > 0) (Opener ?? OpenAddress)(address);
        if (OnClickSound.Length > 0) Sound.SoundSystem.i?.PlayClipAlias(OnClickSound, false, 0, 0, null);
    }
}

static class Hyperlinks
{
    public static void ClearChildren(Element owner)
    {
        foreach (var child in owner.Children.ToList())
        {
            try { child.Destroy(); }
            catch (InvalidOperationException) { }
        }
    }

    // A thin line at the bottom of the text line, with a press area the height of the line.
    public static void AddLine(Element owner, Label label, string name, int first, int last, Quelt.Engine.Text.TextLine line,
        float lineWidth, Color colour, Action<string>? onClick, string link = "")
    {
        var a = label.CharacterRect(first);
        var b = label.CharacterRect(last);
        var top = a.Y + 0;
        var height = line.Height;
        var thickness = Math.Max(2, height / 10 * lineWidth);
        var press = new Element(name) { Components = { new HitArea() } };
        press.At(Vector2.Zero, a.X, top, b.Right - a.X, height, Vector2.Zero);
        var stroke = new Element("Line") { Components = { new Fill { Color = colour, RaycastTarget = false } } };
        stroke.At(new Vector2(0, 1), 0, -thickness * 0.2f, b.Right - a.X, thickness, new Vector2(0, 1));
        press.Children.Add(stroke);
        if (onClick != null)
        {
            var underline = new LocUnderline { buttonRT = press };
            press.Add(underline);
            underline.Initialize(LinkAt(label, first), onClick, height);
        }
        owner.Children.Add(press);
    }

    static string LinkAt(Label label, int index) =>
        label.Element.Get<LocalizationText_Hyperlink>()?.underlined.FirstOrDefault(r => r.First <= index && index <= r.Last).Link ?? "";
}
