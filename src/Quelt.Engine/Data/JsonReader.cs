/*
 * Parses JSON text by recursive descent, in one pass over a span, into a JsonValue tree. Parse
 * starts at Value, which picks a method by the first character; Object and Array call Value again
 * for what they hold. They all share one position, and each leaves it just past what it consumed,
 * so the caller carries on from there. Any error throws, and the half-built tree is dropped.
 */
using System.Globalization;
using System.Text;

namespace Quelt.Engine.Data;

/// <summary>Strict JSON parser into <see cref="JsonValue"/>. Errors name the line and column.</summary>
internal ref struct JsonReader
{
    /// <summary>
    /// Bounds the recursion, since a stack overflow cannot be caught: the 257th open bracket fails.
    /// </summary>
    const int MaximumDepth = 256;

    readonly ReadOnlySpan<char> text;
    /// <summary>
    /// Index of the next unread character; it equals the text length at the end.
    /// </summary>
    int at;
    int depth;

    JsonReader(ReadOnlySpan<char> text)
    {
        this.text = text;
        at = 0;
        depth = 0;
    }

    public static JsonValue Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) throw new FieldJsonException("Empty JSON text.");
        var reader = new JsonReader(json);
        // A leading byte order mark is not white space to SkipSpace, so it is stepped over here.
        if (reader.text.Length > 0 && reader.text[0] == '\uFEFF') reader.at = 1;
        var value = reader.Value();
        reader.SkipSpace();
        if (reader.at < reader.text.Length) throw reader.Fail("unexpected text after the value");
        return value;
    }

    JsonValue Value()
    {
        SkipSpace();
        if (at >= text.Length) throw Fail("unexpected end");
        var c = text[at];
        switch (c)
        {
            case '{': return Object();
            case '[': return Array();
            case '"': return JsonValue.From(String());
            case 't': Word("true"); return JsonValue.From(true);
            case 'f': Word("false"); return JsonValue.From(false);
            case 'n': Word("null"); return JsonValue.Null;
            default:
                if (c == '-' || char.IsAsciiDigit(c)) return Number();
                throw Fail($"unexpected '{c}'");
        }
    }

    JsonValue Object()
    {
        // Only the successful exits lower the depth again; a failure abandons the whole reader.
        Enter();
        at++;
        var result = JsonValue.NewObject();
        SkipSpace();
        if (Peek() == '}') { at++; depth--; return result; }
        while (true)
        {
            SkipSpace();
            // After a comma the loop comes back here, so {"a":1,} fails on the closing brace.
            if (Peek() != '"') throw Fail("expected a key in quotes");
            var key = String();
            SkipSpace();
            Expect(':');
            result.Set(key, Value());
            SkipSpace();
            if (Peek() == ',') { at++; continue; }
            Expect('}');
            depth--;
            return result;
        }
    }

    JsonValue Array()
    {
        Enter();
        at++;
        var result = JsonValue.NewArray();
        SkipSpace();
        if (Peek() == ']') { at++; depth--; return result; }
        while (true)
        {
            // An item must follow each comma: in [1,] Value meets the bracket and throws.
            result.Add(Value());
            SkipSpace();
            if (Peek() == ',') { at++; continue; }
            Expect(']');
            depth--;
            return result;
        }
    }

    string String()
    {
        at++;
        // A string without escapes is copied in one slice, and at++ in the range also steps past
        // the closing quote. Anything else falls through to the builder, which starts with the
        // part already scanned.
        var start = at;
        while (at < text.Length && text[at] != '"' && text[at] != '\\' && text[at] >= ' ') at++;
        if (at < text.Length && text[at] == '"') return new string(text[start..at++]);

        var builder = new StringBuilder().Append(text[start..at]);
        while (true)
        {
            if (at >= text.Length) throw Fail("unterminated string");
            var c = text[at++];
            if (c == '"') return builder.ToString();
            if (c < ' ') throw Fail("control character in a string");
            if (c != '\\') { builder.Append(c); continue; }
            if (at >= text.Length) throw Fail("unterminated string");
            var e = text[at++];
            switch (e)
            {
                case '"': builder.Append('"'); break;
                case '\\': builder.Append('\\'); break;
                case '/': builder.Append('/'); break;
                case 'b': builder.Append('\b'); break;
                case 'f': builder.Append('\f'); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                case 't': builder.Append('\t'); break;
                case 'u':
                    // AllowHexSpecifier alone admits no sign or spaces. Each escape adds one
                    // UTF-16 unit, so a character outside the basic plane takes two escapes in a
                    // row, which join up in the builder.
                    if (at + 4 > text.Length || !int.TryParse(text.Slice(at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                        throw Fail("bad \\u escape");
                    builder.Append((char)code);
                    at += 4;
                    break;
                default: throw Fail($"bad escape '\\{e}'");
            }
        }
    }

    JsonValue Number()
    {
        var start = at;
        if (Peek() == '-') at++;
        if (!char.IsAsciiDigit(Peek())) throw Fail("bad number");
        // A leading zero stands alone: in 01 the number ends after the 0, and the caller then
        // refuses the 1.
        if (Peek() == '0') at++;
        else while (char.IsAsciiDigit(Peek())) at++;
        var integral = true;
        if (Peek() == '.')
        {
            integral = false;
            at++;
            if (!char.IsAsciiDigit(Peek())) throw Fail("bad number");
            while (char.IsAsciiDigit(Peek())) at++;
        }
        if (Peek() is 'e' or 'E')
        {
            integral = false;
            at++;
            if (Peek() is '+' or '-') at++;
            if (!char.IsAsciiDigit(Peek())) throw Fail("bad number");
            while (char.IsAsciiDigit(Peek())) at++;
        }
        var token = text[start..at];
        // Whole numbers that fit a long stay exact. 9223372036854775808 is one too large, so it
        // goes on as its own digits together with the nearest double. A fraction or exponent makes
        // a double even of a whole value, such as 1.0 or 1e2.
        if (integral && long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
            return JsonValue.From(whole);
        var value = double.Parse(token, NumberStyles.Float, CultureInfo.InvariantCulture);
        return integral ? JsonValue.BigInteger(new string(token), value) : JsonValue.From(value);
    }

    void Word(string word)
    {
        // Only the prefix is checked; in truex the x is left for the caller to refuse.
        if (!text[at..].StartsWith(word, StringComparison.Ordinal)) throw Fail("unexpected word");
        at += word.Length;
    }

    void Expect(char c)
    {
        if (Peek() != c) throw Fail(at < text.Length ? $"expected '{c}' but found '{text[at]}'" : $"expected '{c}' but the text ended");
        at++;
    }

    void Enter()
    {
        if (++depth > MaximumDepth) throw Fail("nested too deeply");
    }

    /// <summary>
    /// The '\0' given at the end matches no character the grammar looks for, so callers need no
    /// bounds check of their own.
    /// </summary>
    readonly char Peek() => at < text.Length ? text[at] : '\0';

    void SkipSpace()
    {
        while (at < text.Length && text[at] is ' ' or '\t' or '\n' or '\r') at++;
    }

    readonly FieldJsonException Fail(string what)
    {
        int line = 1, column = 1;
        for (var i = 0; i < at && i < text.Length; i++)
        {
            if (text[i] == '\n') { line++; column = 1; }
            else column++;
        }
        return new FieldJsonException($"Malformed JSON at line {line}, column {column}: {what}.");
    }
}
