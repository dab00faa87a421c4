/*
 * Supplies the initial values of the configuration classes' fields, such as a bet's cost, which
 * stay when the configuration does not set them.
 */
namespace Quelt.Bingo.Slots;

/// <summary>What an absent key of the slot configuration reads as.</summary>
public static class SlotDataDefaults
{
    public const string PRESET_ALIAS = "presetAlias1";
    public const int PRESET_FAIL = 50;
    public const int CONFIG_REELAMOUNT = 3;
    public const string BET_COST = "2g";
    public const int COMBO_CHANCE = 1;
    public const string COMBO_REWARD = "10g";
    /// <summary>
    /// Applies to an absent key only; an empty text reads as Exact.
    /// </summary>
    public const string COMBO_TYPE = "AnyCombo";
    public const int COMBO_ANYCOMBOREPETITIONS = 1;
    public const string COMBO_ANYCOMBOMIXING = "All";
    public const bool COMBO_DRAWUI = true;
}
