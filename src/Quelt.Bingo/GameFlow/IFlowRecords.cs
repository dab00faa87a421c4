namespace Quelt.Bingo.GameFlow;

/// <summary>
/// Makes and loads the flow's records. The session and profile layers install theirs; with none installed the
/// flow runs without saved state (a scene opened on its own).
/// </summary>
public interface IFlowRecords
{
    IFlowSession NewSession(bool saveable);
    IFlowSession LoadSession(bool saveable);
    IFlowProfile LoadProfile(int versionCode);

    /// <summary>A new player's grant.</summary>
    void FirstInit(IFlowProfile profile);

    /// <summary>One step of profile migration, to <paramref name="version"/>.</summary>
    void AdaptGame(IFlowProfile profile, int version);
}
