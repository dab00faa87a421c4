/*
 * Lets the flow count games, migrate versions and bank session results without depending on a
 * concrete profile class, which IFlowRecords supplies.
 */
namespace Quelt.Bingo.GameFlow;

/// <summary>What the flow needs of the player profile.</summary>
public interface IFlowProfile
{
    bool NewProfile { get; set; }
    int AmountOfGamesPlayed { get; set; }
    int VersionCode { get; set; }
    bool UpdateBD { get; set; }
    bool FirstSave { get; }
    void Save(bool inBackground);
    void MergeSessionResults(IFlowSession session, System.Numerics.Vector2? position);
    void AddToHistory(IFlowSession session);
}
