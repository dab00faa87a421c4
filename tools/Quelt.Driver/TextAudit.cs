using System.Numerics;
using System.Text.RegularExpressions;
using Quelt.Bingo.Localization;
using Quelt.Engine.Text;
using Quelt.Engine.Ui;

namespace Quelt.Driver;

/// <summary>
/// The visible texts that a player would find too small or spilling: a glyph run under 14 pixels in the default
/// 1280x720 window (scaled to the window's height at other sizes), a text wider or taller than its element, or a
/// word wrapped between its letters where a readable size would keep it whole; and,
/// in another language than English, a text of words that the view still shows exactly as in English.
/// </summary>
public static partial class TextAudit
{
    public const float SmallestPixels = 14;
    const float DefaultHeight = 720;

    // A pixel of rounding.
    const float Slack = 1f;

    public sealed record Fault(string Path, string Text, string Problem);

    public static List<Fault> Run()
    {
        var faults = new List<Fault>();
        foreach (var e in Scenery.Visible())
            if (e.Get<Label>() is { IsActiveAndEnabled: true, Text.Length: > 0 } label && label.Color.A > 0.05f) Check(e, label, faults);
        return faults;
    }

    static void Check(Element e, Label label, List<Fault> faults)
    {
        var layout = label.Layout;
        if (layout.PlainText.Trim().Length == 0) return;
        var scale = VerticalScale(e.WorldMatrix) * DefaultHeight / Math.Max(1, Screen.Height);
        var pixels = layout.SmallestRunSize * scale;
        var text = layout.PlainText.ReplaceLineEndings(" ");
        if (pixels > 0 && pixels < SmallestPixels - 0.25f) faults.Add(new Fault(e.Path, text, $"{pixels:0.#} px"));
        var rect = e.LocalRect.Size;
        var ink = InkHeight(layout, label.ShownSize);
        if (layout.Width > rect.X + Slack || ink > rect.Y + Slack)
            faults.Add(new Fault(e.Path, text, $"{layout.Width:0}x{ink:0} in {rect.X:0}x{rect.Y:0}"));
        if (layout.BrokeWord && WordsFitWhole(layout, SmallestPixels / Math.Max(scale, 1e-3f)))
            faults.Add(new Fault(e.Path, text, "a word broken between its letters"));
    }

    // Whether every word of the text keeps to one line of the element's width at the smallest readable size: if
    // not, no size the player may be shown keeps it whole, and only a wider element or a shorter word could.
    static bool WordsFitWhole(TextLayout layout, float readable)
    {
        using var whole = TextLayout.Build(layout.Key with { Size = readable });
        return !whole.BrokeWord;
    }

    /// <summary>
    /// The visible texts of the view as it stands, by element path, as the player reads them (no markup, one line),
    /// but for what the player typed into a field, which is the player's in every language.
    /// </summary>
    public static Dictionary<string, string> Shown()
    {
        var shown = new Dictionary<string, string>();
        foreach (var e in Scenery.Visible())
            if (e.Get<Label>() is { IsActiveAndEnabled: true, Text.Length: > 0 } label && label.Color.A > 0.05f && !Typed(e, label))
                shown.TryAdd(e.Path, label.Layout.PlainText.ReplaceLineEndings(" ").Trim());
        return shown;
    }

    static bool Typed(Element e, Label label) => e.Parent?.Get<TextInput>() is { } field && field.TextLabel == label;

    /// <summary>
    /// What shows in <paramref name="language"/> word for word as the same element showed it in English: a text of
    /// words that was not put through the player's language, or does not follow a change of it. Left out are texts
    /// without a word (numbers, "x2"), names that players and bots carry, and texts that the table itself writes
    /// the same in both languages ("OK", "Shop" in German, the game's name), with whatever fills their "#1#".
    /// </summary>
    public static List<Fault> Untranslated(IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> shown, Language language)
    {
        var same = SameAsEnglish(language);
        return [.. shown
            .Where(p => english.TryGetValue(p.Key, out var e) && e == p.Value && Word().IsMatch(p.Value) && !IsName(p.Key)
                && !SameEverywhere.Contains(p.Value) && !same.Any(r => r.IsMatch(p.Value)))
            .Select(p => new Fault(p.Key, p.Value, "shows its English text"))];
    }

    // The game's own call, which every language shouts as it is.
    static readonly HashSet<string> SameEverywhere = ["BINGO", "BINGO!", "BINGO!!"];

    // A name field or a name tag: what players and bots call themselves is theirs, in every language.
    static bool IsName(string path) => path.EndsWith("/Name", StringComparison.Ordinal) || path.Contains("/Name/", StringComparison.Ordinal);

    // The table's texts that a language writes as English does, each as a whole-text pattern in which a marker
    // stands for anything, read regardless of case (a label may show its text in capitals).
    static List<Regex> SameAsEnglish(Language language)
    {
        var patterns = new List<Regex>();
        foreach (var row in Localization.GetDictionary()?.Values ?? Enumerable.Empty<LocalizationRow>())
        {
            if (!row.TryGetValue(Language.English, out var en) || !row.TryGetValue(language, out var other) || en != other) continue;
            var text = Localization.Substitute(en, null).ReplaceLineEndings(" ").Trim();
            var pattern = Marker().Replace(Regex.Escape(text), ".*");
            patterns.Add(new Regex("^" + pattern + "$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline));
        }
        return patterns;
    }

    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex Word();

    // "#1#" as Regex.Escape writes it.
    [GeneratedRegex(@"\\\#\d\\\#|\#\d\#")]
    private static partial Regex Marker();

    // The block's height less the air that a line box keeps above its tallest letters and below its descenders,
    // which no glyph fills: what a player sees of the text.
    static float InkHeight(TextLayout layout, float size) =>
        layout.Lines.Count == 0 ? 0 : layout.Height - MathF.Max(0, layout.Lines[^1].Height - size);

    // How much a unit of the element's own height measures on the screen.
    static float VerticalScale(Matrix3x2 m) => MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
}
