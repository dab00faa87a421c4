/*
 * Turns configuration text into enum values without regard to case: known words first, then whole
 * numbers, then a fallback. Null, empty or unknown text falls back to Exact for types and All for
 * mixings.
 */
using System.Globalization;

namespace Quelt.Bingo.Slots;

/// <summary>Reads the configuration's words for combo types and mixings; a number stands for its value.</summary>
public static class SlotDataExtensions
{
    public static ComboTypeEnum ToComboTypeEnum(this string? text)
    {
        if (string.IsNullOrEmpty(text)) return ComboTypeEnum.Exact;
        var word = text.ToLowerInvariant();
        if (word is "any" or "anycombo") return ComboTypeEnum.AnyCombo;
        // "0" gives AnyCombo. "exact" is no listed word and reaches Exact through the fallback.
        return TryNumber(word, out var n) ? (ComboTypeEnum)n : ComboTypeEnum.Exact;
    }

    public static AnyComboMixingEnum ToAnyComboMixingEnum(this string? text)
    {
        if (string.IsNullOrEmpty(text)) return AnyComboMixingEnum.All;
        var word = text.ToLowerInvariant();
        if (word is "onlyrepeat" or "nomixing" or "nomix" or "repeat") return AnyComboMixingEnum.OnlyRepeat;
        if (word is "mix" or "norepeat" or "onlymix") return AnyComboMixingEnum.OnlyMix;
        // The number is cast unchecked; one that names no mixing takes the default branch of
        // GetRawCombos, as All does.
        return TryNumber(word, out var n) ? (AnyComboMixingEnum)n : AnyComboMixingEnum.All;
    }

    public static bool IsNullOrEmpty<T>(this IEnumerable<T>? sequence) => sequence == null || !sequence.Any();

    static bool TryNumber(string word, out int n) => int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out n);
}
