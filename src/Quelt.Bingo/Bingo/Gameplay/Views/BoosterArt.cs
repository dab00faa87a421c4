using System.Globalization;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// The game theme's booster, extra and currency pictures, by the keys the boosters ask for ("Booster_Coins",
/// "Extra_Gift2", "Currency_Gems"...). Drawn as small glossy vector pictures in the kit's palette and registered
/// once under their keys; a key the theme lacks yields none. The currencies' own pictures ("Currency_Booster"...)
/// are the icons that the top bar and every other screen show, so that each currency has one icon.
/// </summary>
public static class BoosterArt
{
    static readonly Dictionary<string, string> tones = new()
    {
        ["Coins"] = "#FFC21A", ["Gems"] = "#2E9BFF", ["Booster"] = "#2EC46D", ["Experience"] = "#A25BFF",
    };

    /// <summary>Each currency's icon in the content, the one the image dictionary gives its key.</summary>
    public static readonly IReadOnlyDictionary<string, string> Icons = new Dictionary<string, string>
    {
        ["Coins"] = "art/icons/coin.svg", ["Gems"] = "art/icons/gem.svg", ["Booster"] = "art/icons/booster.svg", ["Experience"] = "art/icons/experience.svg",
    };

    // Once, on whichever thread asks first; another thread asking meanwhile waits for the pictures.
    static readonly Lazy<bool> registration = new(RegisterAll);

    /// <summary>The picture of a key, or none.</summary>
    public static Sprite? Get(string key)
    {
        Register();
        return Sprite.Find(key);
    }

    public static void Register() => _ = registration.Value;

    static bool RegisterAll()
    {
        foreach (var (currency, colour) in tones)
        {
            // The drawn disc stands in only where the content has no icon.
            if (Sprite.Load(Icons[currency]) is { } icon) Sprite.Register("Currency_" + currency, icon);
            else Add("Currency_" + currency, Disc(colour, Symbol(currency)));
            Add("Booster_" + currency, Disc(colour, Symbol(currency), ring: "#FFFFFF"));
            Add("Booster_Mult_" + currency, Disc(colour, Symbol(currency) + Glyph("M64 64 L80 80 M80 64 L64 80"), ring: "#FFE066"));
        }
        Add("Booster_FreeNumber1", Disc("#FF4D6D", Glyph("M42 34 L54 26 L54 76"), ring: "#FFFFFF"));
        Add("Booster_FreeNumber2", Disc("#FF9F1C", Glyph("M36 40 Q36 26 50 26 Q64 26 64 40 Q64 50 52 59 L37 74 L66 74"), ring: "#FFFFFF"));
        Add("Booster_InstantBingo", Disc("#A25BFF", Glyph("M38 26 V76 M38 26 H51 Q63 26 63 38 Q63 50 51 50 H38 M38 50 H53 Q66 50 66 63 Q66 76 53 76 H38"), ring: "#FFE066"));
        Add("Extra_Booster_InstantBingo", Disc("#A25BFF", Glyph("M38 26 V76 M38 26 H51 Q63 26 63 38 Q63 50 51 50 H38 M38 50 H53 Q66 50 66 63 Q66 76 53 76 H38"), ring: "#FFE066"));
        Add("Extra_Gift1", Gift("#FF4D6D"));
        Add("Extra_Gift2", Gift("#2E9BFF"));
        Add("Extra_Gift3", Gift("#FFC21A"));
        return true;
    }

    static void Add(string key, string body) =>
        Sprite.Register(key, Sprite.FromSvg($"<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100' viewBox='0 0 100 100'>{body}</svg>", key));

    static string Disc(string colour, string symbol, string ring = "none") =>
        $"<circle cx='50' cy='53' r='44' fill='#000' opacity='0.22'/>" +
        $"<circle cx='50' cy='50' r='44' fill='{colour}' stroke='{ring}' stroke-width='{(ring == "none" ? 0 : 5)}'/>" +
        "<ellipse cx='42' cy='28' rx='24' ry='12' fill='#fff' opacity='0.35'/>" + symbol;

    static string Symbol(string currency) => currency switch
    {
        "Coins" => Star(50, 52, 24, "#FFF3B0"),
        "Gems" => "<path d='M30 42 L40 28 H60 L70 42 L50 72 Z' fill='#DDF0FF' stroke='#1B5FA8' stroke-width='3'/>",
        // The booster currency's gold star, as on its icon.
        "Booster" => Star(50, 52, 28, "#FFC21A"),
        _ => Star(50, 52, 26, "#FFFFFF"),
    };

    static string Star(float cx, float cy, float r, string fill)
    {
        var points = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? r : r * 0.45f;
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            points.Add(F(cx + radius * MathF.Cos(angle)) + "," + F(cy + radius * MathF.Sin(angle)));
        }
        return $"<polygon points='{string.Join(' ', points)}' fill='{fill}' stroke='#C77800' stroke-width='2'/>";
    }

    /// <summary>A glyph drawn as a thick white stroke with a dark edge, like the kit's outlined text.</summary>
    static string Glyph(string path) =>
        $"<path d='{path}' fill='none' stroke='#2B1B5A' stroke-width='17' stroke-linecap='round' stroke-linejoin='round'/>" +
        $"<path d='{path}' fill='none' stroke='#FFFFFF' stroke-width='9' stroke-linecap='round' stroke-linejoin='round'/>";

    static string Gift(string colour) =>
        "<rect x='16' y='40' width='68' height='50' rx='8' fill='#000' opacity='0.2'/>" +
        $"<rect x='16' y='36' width='68' height='50' rx='8' fill='{colour}'/>" +
        $"<rect x='10' y='24' width='80' height='18' rx='6' fill='{colour}' stroke='#FFFFFF' stroke-width='2'/>" +
        "<rect x='44' y='24' width='12' height='62' fill='#FFC21A'/>" +
        "<path d='M50 24 C36 6 22 16 34 24 Z M50 24 C64 6 78 16 66 24 Z' fill='#FFC21A' stroke='#C77800' stroke-width='2'/>";

    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
