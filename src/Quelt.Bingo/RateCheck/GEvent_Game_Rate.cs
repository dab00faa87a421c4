using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.RateCheck;

/// <summary>The player answered the game's own rating pop-up.</summary>
public sealed class GEvent_Game_Rate : GEvent<GEvent_Game_Rate>
{
    public FirstGamePopUpAnswerEnum Choice;

    public GEvent_Game_Rate(FirstGamePopUpAnswerEnum choice)
    {
        Choice = choice;
        Description = "Rate: the player answered " + choice;
    }
}
