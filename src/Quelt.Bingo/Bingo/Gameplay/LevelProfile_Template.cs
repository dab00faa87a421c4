/*
 * Holds one history entry's result, parameters and times, filled from loose values, a session or
 * another entry. The dates live in the two properties, and the packed long fields are only their
 * saved form: OnBeforeSerialize writes them and OnAfterDeserialize reads them back, so a date
 * changed in between leaves its long field out of date.
 */
using Quelt.Engine.Data;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>One entry of the player's level history.</summary>
public class LevelProfile_Template : ISerializationHooks
{
    public float Beated;
    public bool LevelAborted;
    public LevelParameters Parameters = new();
    public int Level;
    public int Tile;
    public long _sessionStarted_binary;
    public long _sessionFinished_binary;

    public LevelProfile_Template()
    {
        LevelStarted = WallClock.LocalNow;
        LevelFinished = WallClock.LocalNow;
    }

    public LevelProfile_Template(float beated, LevelParameters parameters, int level, int tile) : this()
    {
        Beated = beated;
        // Keeps the caller's own object, while the session and copy constructors below make a new
        // LevelParameters.
        Parameters = parameters;
        Level = level;
        Tile = tile;
    }

    public LevelProfile_Template(LevelSession_Template session)
    {
        Beated = session.PlayerCannotWin ? 0 : session.ResolveBeated();
        LevelStarted = session.LevelStarted;
        LevelFinished = session.LevelFinished;
        // Aborted means started but not finished; a session that is still new does not count as
        // aborted.
        LevelAborted = !session.NewSession && !session.FinishedSession;
        Parameters = new LevelParameters(session.Parameters);
        Level = session.Level;
        Tile = session.Tile;
    }

    public LevelProfile_Template(LevelProfile_Template source)
    {
        Beated = source.Beated;
        LevelStarted = source.LevelStarted;
        LevelFinished = source.LevelFinished;
        LevelAborted = source.LevelAborted;
        Parameters = new LevelParameters(source.Parameters);
        Level = source.Level;
        Tile = source.Tile;
    }

    public DateTime LevelStarted { get; set; }
    public DateTime LevelFinished { get; set; }

    /// <summary>Before saving: the dates go into their packed fields.</summary>
    public void OnBeforeSerialize()
    {
        _sessionStarted_binary = PackedDate.Pack(LevelStarted);
        _sessionFinished_binary = PackedDate.Pack(LevelFinished);
    }

    /// <summary>After loading: the dates come back from their packed fields.</summary>
    public void OnAfterDeserialize()
    {
        LevelStarted = LevelSession_Template.Unpack(_sessionStarted_binary);
        LevelFinished = LevelSession_Template.Unpack(_sessionFinished_binary);
    }
}
