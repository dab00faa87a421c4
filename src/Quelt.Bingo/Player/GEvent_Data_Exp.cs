using Quelt.Bingo.Foundation;
namespace Quelt.Bingo.Player;

/// <summary>The player's experience within the rank and the rank, for the rank bars to follow.</summary>
public sealed class GEvent_Data_Exp : GEvent<GEvent_Data_Exp>
{
    public int exp;
    public int level;
    public bool newLevel;
}
