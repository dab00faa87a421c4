using System.Collections;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Localization;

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
                Hyperlinks.AddLine(Element, Label, "Underline" + index++, a, b, line, lineWidth, Style.Palette.Link, l => Open(l));
            }
        }
    }

    void Open(string address)
    {
        if (address.Length > 0) (Opener ?? OpenAddress)(address);
        if (OnClickSound.Length > 0) Sound.SoundSystem.i?.PlayClipAlias(OnClickSound, false, 0, 0, null);
    }
}
