/*
 * Forwards each setting to the one room object it holds and copies none, so a rule engine reads
 * what that room says at that moment.
 */
using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Bingo.Gameplay.Rules;

/// <summary>The room as the rule engines see it.</summary>
public class BingoBehaviourParameters(RoomParameters room)
{
    public RoomParameters RoomParameters { get; } = room;
    public int MultiBingoAmount => RoomParameters.MultiBingoAmount;
    public bool UsesBingoButton => RoomParameters.UsesBingoButton;
    public bool BingoButtonHasPenalty => RoomParameters.BingoButtonHasPenalty;
    public bool CanAutoMark => RoomParameters.CanAutoMark;
}
