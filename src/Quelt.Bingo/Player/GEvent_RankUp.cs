using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Player;

/// <summary>A rank was gained: the (rank, experience) pair before and after.</summary>
public sealed class GEvent_RankUp : GEvent<GEvent_RankUp>
{
    public (int rank, int exp) CurrentSnapshot;
    public (int rank, int exp) LastSnapshot;
}
