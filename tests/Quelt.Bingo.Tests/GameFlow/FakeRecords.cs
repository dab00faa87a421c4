/*
 * Replaces the storage behind the game flow with in-memory objects, so tests can prepare a saved
 * session or profile and read back what the flow did to them. FakeRecords hands out the sessions
 * and one shared profile, and records grants and migration steps. Nothing here touches the disk.
 */
using Quelt.Bingo.GameFlow;
using System.Numerics;

namespace Quelt.Bingo.Tests.GameFlow;

/// <summary>Session and profile stand-ins that count saves and remember what was merged and stored.</summary>
sealed class FakeRecords : IFlowRecords
{
    public FakeSession? Saved;
    public readonly FakeProfile Profile = new();
    public readonly List<int> Steps = [];
    public int Grants;

    public IFlowSession NewSession(bool saveable) => new FakeSession();

    /// <summary>
    /// With Saved left null the flow gets a fresh session, as on a first start; a test that wants a
    /// game to resume must set Saved before the flow loads its data.
    /// </summary>
    public IFlowSession LoadSession(bool saveable) => Saved ?? new FakeSession();

    public IFlowProfile LoadProfile(int versionCode) => Profile;

    /// <summary>
    /// Only counts, leaving NewProfile as it was, so a test that later finds the flag cleared knows
    /// the flow did it.
    /// </summary>
    public void FirstInit(IFlowProfile profile) => Grants++;

    public void AdaptGame(IFlowProfile profile, int version) => Steps.Add(version);

    public static FakeSession Started(bool resumable = true) => new() { NewSession = false, FirstSave = true, Resumable = resumable };
}

sealed class FakeSession : IFlowSession
{
    public bool NewSession { get; set; } = true;
    public bool FinishedSession { get; set; }
    public DateTime LevelFinished { get; set; }
    public bool SessionDataReady { get; set; } = true;
    public string SceneName => "Game";
    public bool FirstSave { get; set; }
    public bool Resumable;
    public int Level { get; set; }
    public int Tile { get; set; }
    public bool LastLevelOnTile { get; set; }
    public bool Resumed;
    public int Saves;

    /// <summary>Forces the game's outcome; by default every started game is won.</summary>
    public bool? Won;

    /// <summary>
    /// A null Won falls back to the session's state: a game from Started() counts as won, an
    /// unstarted one as lost.
    /// </summary>
    public bool PlayerWon() => Won ?? !NewSession;

    public void Save(bool inBackground)
    {
        Saves++;
        FirstSave = true;
    }

    public bool CanResume() => Resumable;

    public void Resume() => Resumed = true;
}

sealed class FakeProfile : IFlowProfile
{
    public bool NewProfile { get; set; } = true;
    public int AmountOfGamesPlayed { get; set; }
    public int VersionCode { get; set; } = 19;
    public bool UpdateBD { get; set; }
    public bool FirstSave { get; set; } = true;
    public int Saves;
    public readonly List<IFlowSession> Merged = [];
    public readonly List<IFlowSession> History = [];

    public void Save(bool inBackground) => Saves++;

    public void MergeSessionResults(IFlowSession session, Vector2? position) => Merged.Add(session);

    public void AddToHistory(IFlowSession session) => History.Add(session);
}
