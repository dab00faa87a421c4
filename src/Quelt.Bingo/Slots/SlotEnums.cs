/*
 * Configuration numbers are cast to these values, so renumbering changes their meaning.
 */
namespace Quelt.Bingo.Slots;

public enum ComboTypeEnum
{
    AnyCombo = 0,
    Exact = 1,
}

public enum AnyComboMixingEnum
{
    All = 0,
    OnlyRepeat = 1,
    OnlyMix = 2,
}
