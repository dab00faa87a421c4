namespace Quelt.Bingo.GameFlow;

/// <summary>What the flow needs of a game session: the saved record of the game being played.</summary>
public interface IFlowSession
{
    bool NewSession { get; set; }
    bool FinishedSession { get; set; }
    DateTime LevelFinished { get; set; }
    bool SessionDataReady { get; }

    /// <summary>The scene the session plays in; "Game" for bingo.</summary>
    string SceneName { get; }

    /// <summary>Whether the record was ever written to disk.</summary>
    bool FirstSave { get; }

    /// <summary>Where on the levels map the game was played; a game of no map answers 0, 0 and false.</summary>
    int Level => 0;
    int Tile => 0;
    bool LastLevelOnTile => false;

    bool PlayerWon();
    void Save(bool inBackground);

    /// <summary>Whether every condition for picking this game up again holds (cards, match, known room).</summary>
    bool CanResume();

    /// <summary>Hands the session's room, bet and match back to the game and regenerates it.</summary>
    void Resume();
}
