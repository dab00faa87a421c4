namespace Quelt.Bingo.Bingo.Match;

/// <summary>What the player answered to the first-game pop-up; it chooses the soft-landing list.</summary>
public enum FirstGamePopUpAnswerEnum
{
    NoAnswer = 0,
    Yes = 1,
    No = 2,
    Cancel = 3,
}
