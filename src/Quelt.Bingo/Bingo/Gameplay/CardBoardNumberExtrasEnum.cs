namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>What sits on a card cell. Saved as its integer.</summary>
public enum CardBoardNumberExtrasEnum
{
    None = 0,
    /// <summary>The cell's gift or currency has been collected.</summary>
    ExtraExhausted = 1,
    Booster_FreeNumber1 = 2,
    /// <summary>The cell belongs to a claimed pattern, or its instant bingo has been used.</summary>
    Bingo = 3,
    Gift1 = 4,
    Gift2 = 5,
    Gift3 = 6,
    Booster_InstantBingo = 7,
    Booster_Currency = 8,
    /// <summary>Set on every cell not yet called when the match finishes.</summary>
    Game_End = 9,
    Booster_FreeNumber2 = 10,
}

/// <summary>A locked card takes no further bingo claims.</summary>
public enum CardBoardStateEnum
{
    Active = 0,
    Locked = 1,
}
