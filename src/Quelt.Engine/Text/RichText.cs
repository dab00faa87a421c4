/*
 * Turns label markup into an ordered list of runs, which TextLayout.Shape then measures and draws
 * run by run. Parse scans the text once, gathering plain characters in a buffer and cutting a run
 * whenever a recognised tag may change the look. SplitTag, TryColor, TrySize and SpriteName read
 * each tag, and a null or false from the value readers makes Parse keep the tag as text. The
 * markup state lives in locals of Parse, so calls share only the read-only use of the colour
 * table.
 */
using System.Globalization;

namespace Quelt.Engine.Text;

/// <summary>One stretch of text with one look, as the markup left it.</summary>
public readonly record struct TextRun(string Text, RunStyle Style);

/// <summary>What the markup says about a run; nulls mean "as the label says".</summary>
public readonly record struct RunStyle(Color? Color = null, float? SizeScale = null, float? Size = null, bool Bold = false,
    string? Material = null, string? Sprite = null)
{
    /// <summary>
    /// An absolute size wins over a scale: with a base of 40, 60% gives 24, while a plain 30 gives
    /// 30 whatever the base.
    /// </summary>
    public float FontSize(float baseSize) => Size ?? baseSize * (SizeScale ?? 1f);
}

/// <summary>
/// Reads the markup of labels: <c>&lt;color=#hex&gt;</c> or a colour name, <c>&lt;size=60%&gt;</c> or pixels,
/// <c>&lt;b&gt;</c>, <c>&lt;material="name"&gt;</c> (which may stay open to the end) and <c>&lt;sprite name=X&gt;</c>.
/// Tag names ignore case. A tag it does not know stays as written, so stray angle brackets still show.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex("#FF0000"),
        ["green"] = Color.Hex("#00FF00"),
        ["blue"] = Color.Hex("#0000FF"),
        ["yellow"] = Color.Hex("#FFFF00"),
        ["orange"] = Color.Hex("#FFA500"),
        ["purple"] = Color.Hex("#A020F0"),
        ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"),
        ["lightblue"] = Color.Hex("#ADD8E6"),
        ["cyan"] = Color.Hex("#00FFFF"),
        ["magenta"] = Color.Hex("#FF00FF"),
    };

    /// <summary>Splits marked-up text into runs. Without <paramref name="rich"/> the text is one plain run.</summary>
    public static List<TextRun> Parse(string text, bool rich = true)
    {
        var runs = new List<TextRun>();
        // Empty text also leaves here, as one empty run; text made only of known tags, such as
        // "<b></b>", gives no runs at all.
        if (!rich || text.IndexOf('<') < 0) { runs.Add(new TextRun(text, default)); return runs; }
        var colors = new Stack<Color>();
        var sizes = new Stack<(float? Scale, float? Size)>();
        var bold = 0;
        string? material = null;
        var buffer = new System.Text.StringBuilder();
        // Only the innermost colour and size count, so 50% inside 50% is still 0.5 of the label's
        // size, not 0.25.
        RunStyle Current() => new(colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek().Scale : null,
            sizes.Count > 0 ? sizes.Peek().Size : null, bold > 0, material);
        void Flush()
        {
            // Flush stamps the buffered text with the current state, so it has to run before a tag
            // changes that state; otherwise the text before the tag would take the new look.
            if (buffer.Length == 0) return;
            runs.Add(new TextRun(buffer.ToString(), Current()));
            buffer.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            // A '<' starts a tag only when a letter or '/' follows and a '>' comes later, so "3 <
            // 5" stays plain text.
            var close = c == '<' && i + 1 < text.Length && (char.IsLetter(text[i + 1]) || text[i + 1] == '/') ? text.IndexOf('>', i + 1) : -1;
            if (close < 0) { buffer.Append(c); i++; continue; }
            var tag = text.Substring(i + 1, close - i - 1).Trim();
            var (name, value) = SplitTag(tag);
            var known = true;
            switch (name)
            {
                case "color":
                    if (TryColor(value, out var col)) { Flush(); colors.Push(col); } else known = false;
                    break;
                // A closing tag with nothing open is dropped from the text and changes no state,
                // though it still ends the run.
                case "/color": Flush(); if (colors.Count > 0) colors.Pop(); break;
                case "size":
                    if (TrySize(value, out var scale, out var abs)) { Flush(); sizes.Push((scale, abs)); } else known = false;
                    break;
                case "/size": Flush(); if (sizes.Count > 0) sizes.Pop(); break;
                // A count rather than a flag, so an inner "</b>" leaves the outer bold on.
                case "b": Flush(); bold++; break;
                case "/b": Flush(); bold = Math.Max(0, bold - 1); break;
                // Materials do not nest: a new one replaces the last, and a single "</material>"
                // returns to the label's own.
                case "material": Flush(); material = value; break;
                case "/material": Flush(); material = null; break;
                case "sprite":
                    var sprite = SpriteName(tag, value);
                    if (sprite == null) { known = false; break; }
                    Flush();
                    // The placeholder gives the sprite exactly one character, which TextLayout
                    // matches with one item.
                    runs.Add(new TextRun("\uFFFC", Current() with { Sprite = sprite }));
                    break;
                default: known = false; break;
            }
            // For an unknown tag only the '<' is emitted and scanning resumes right after it, so
            // in "<foo <b>x" the inner "<b>" still works.
            if (known) i = close + 1;
            else { buffer.Append(c); i++; }
        }
        Flush();
        return runs;
    }

    /// <summary>The text as shown, markup removed (an inline sprite counts as one character).</summary>
    public static string Strip(string text)
    {
        var runs = Parse(text);
        return runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
    }

    static (string Name, string? Value) SplitTag(string tag)
    {
        var eq = tag.IndexOf('=');
        var space = tag.IndexOf(' ');
        var cut = eq < 0 ? space : space < 0 ? eq : Math.Min(eq, space);
        if (cut < 0) return (tag.ToLowerInvariant(), null);
        var name = tag[..cut].ToLowerInvariant();
        // An '=' after the first space belongs to an attribute: "sprite name=X" gives a null value
        // here and is left to SpriteName, while "color=red" gives "red".
        var value = eq >= 0 && (space < 0 || eq < space) ? Unquote(tag[(eq + 1)..]) : null;
        return (name, value);
    }

    static string Unquote(string v)
    {
        v = v.Trim();
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'')) v = v[1..].TrimEnd('"', '\'');
        else if (v.StartsWith('"')) v = v[1..];
        return v;
    }

    static string? SpriteName(string tag, string? value)
    {
        var at = tag.IndexOf("name", StringComparison.OrdinalIgnoreCase);
        if (at >= 0)
        {
            var eq = tag.IndexOf('=', at);
            // Only the first word after the '=' is taken, so further attributes do not end up in
            // the name.
            if (eq > 0) return Unquote(tag[(eq + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "");
        }
        return string.IsNullOrEmpty(value) ? null : value;
    }

    static bool TryColor(string? value, out Color color)
    {
        color = Color.White;
        if (string.IsNullOrEmpty(value)) return false;
        if (value.StartsWith('#'))
        {
            var h = value[1..];
            // Short forms double each digit: "f80" becomes "ff8800".
            if (h.Length is 3 or 4) h = string.Concat(h.Select(ch => new string(ch, 2)));
            return Color.TryHex(h, out color);
        }
        return names.TryGetValue(value, out color);
    }

    static bool TrySize(string? value, out float? scale, out float? size)
    {
        scale = null;
        size = null;
        if (string.IsNullOrEmpty(value)) return false;
        var v = value.Trim();
        if (v.EndsWith('%'))
        {
            // The invariant culture makes "62.5%" read as 0.625 whatever the machine's decimal
            // separator.
            if (!float.TryParse(v[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var pct)) return false;
            scale = pct / 100f;
            return true;
        }
        if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var px)) return false;
        size = px;
        return true;
    }
}
