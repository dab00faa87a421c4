namespace Quelt.Bingo.Slots;

/// <summary>The markers a combo's icons may carry.</summary>
public static class SlotConstantValues
{
    /// <summary>A wildcard stop: any icon of that reel.</summary>
    public const string ANYCOMBO_ICON = "?";

    /// <summary>Marks an icon a combo cannot win without.</summary>
    public const string REQUIRED_ICON = "!";
}
