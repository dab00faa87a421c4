using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Player;

/// <summary>A finished game is being merged into the profile; listeners apply its results.</summary>
public sealed class GEvent_MergeSessionResults : GEvent<GEvent_MergeSessionResults>
{
    public LevelSession? levelSession;
    public Profile? profile;
}
