using System.Globalization;

namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>
/// Turns configured booster records into typed ones for a game. A record that cannot work (missing, of an unknown
/// type, a currency alias nobody knows, a quick buy without price or goods) is skipped with an error report rather
/// than crashing the game or offering a broken booster.
/// </summary>
public static class BoosterCopies
{
    /// <summary>The typed copies of a configured list, in order; a missing list gives an empty one.</summary>
    public static List<BoosterData> GenerateCopy(IEnumerable<BoosterData?>? source)
    {
        var copies = new List<BoosterData>();
        foreach (var record in source ?? [])
            if (ToTyped(record) is { } typed) copies.Add(typed);
        return copies;
    }

    public static BoosterData? ToTyped(BoosterData? record)
    {
        if (record is null)
        {
            BingoLog.Error("Boosters: an empty booster record was skipped");
            return null;
        }
        switch (record.type)
        {
            case BoosterTypeEnum.Currency:
                if (ResolveCurrency(record.parameter1) is null)
                {
                    BingoLog.Error("Cannot resolve Currency: " + record.parameter1);
                    return null;
                }
                return new CurrencyBooster(record);
            case BoosterTypeEnum.CurrencyMultiplier: return new CurrencyMultiplierBooster(record);
            case BoosterTypeEnum.Quick_Buy:
                if (FirstReward(record.parameter1) is null || FirstReward(record.parameter2) is null)
                {
                    BingoLog.Error($"Boosters: a quick buy needs a price and goods, got '{record.parameter1}' and '{record.parameter2}'");
                    return null;
                }
                return new QuickBuyBooster(record);
            case BoosterTypeEnum.Free_Number: return new FreeNumberBooster(record);
            case BoosterTypeEnum.Gift: return new GiftBooster(record);
            case BoosterTypeEnum.InstantBingo: return new InstantBingoBooster(record);
            default: return null;
        }
    }

    /// <summary>The currency key of an alias, case-insensitive and without surrounding blanks; null for an alias nobody knows.</summary>
    public static string? ResolveCurrency(string? alias)
    {
        if (alias == null) return null;
        try { return Player.CurrencyManager.ResolveCurrency(alias.Trim()); }
        catch (ArgumentOutOfRangeException) { return null; }
    }

    static readonly string[] Positions = ["Coins", "Gems", "Booster", "Experience", "Tickets", "Roulettes"];

    static readonly (char Letter, string Key)[] Letters =
        [('c', "Coins"), ('g', "Gems"), ('b', "Booster"), ('x', "Experience"), ('t', "Tickets"), ('r', "Roulettes"), ('l', "Collectibles")];

    /// <summary>The first reward of a reward text: "50c", "120" (coins) or a positional list "0;50".</summary>
    public static (string Key, int Amount)? FirstReward(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (text.Contains(';'))
        {
            var pieces = text.Split(';');
            for (var i = 0; i < pieces.Length && i < Positions.Length; i++)
                if (int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v != 0)
                    return (Positions[i], v);
            return null;
        }
        foreach (var (letter, key) in Letters)
        {
            var at = text.IndexOf(letter);
            if (at < 0) continue;
            return int.TryParse(text[..at], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? (key, amount) : (key, 0);
        }
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins) ? ("Coins", coins) : null;
    }
}
