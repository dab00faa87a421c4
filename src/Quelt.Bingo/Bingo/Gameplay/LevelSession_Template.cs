using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>
/// The generic session of a level game: start and end, new and finished flags, parameters, level, tile, coins and
/// power. The bingo session adds everything that is bingo.
/// </summary>
public abstract class LevelSession_Template : Data<LevelSession>, ISerializationHooks
{
    public const string SESSION_FILE = "SessionFile.dat";

    public bool NewSession = true;
    public bool FinishedSession;
    public LevelParameters _Parameters = new();
    public bool LastLevelOnTile;
    public bool _playerCannotWin;
    public int _coinsGained;
    public int _powerGained;
    public int _level;
    public int _tile;
    public long _sessionStarted_binary;
    public long _sessionFinished_binary;

    protected LevelSession_Template(bool saveable = true) : base(saveable)
    {
        LevelStarted = WallClock.LocalNow;
        LevelFinished = WallClock.LocalNow;
    }

    protected LevelSession_Template(bool newSession, bool finishedSession, LevelParameters parameters,
        DateTime? started, int level, int tile, int coins, int power) : this(true)
    {
        NewSession = newSession;
        FinishedSession = finishedSession;
        _Parameters = new LevelParameters(parameters);
        if (started is { } s) LevelStarted = s;
        _level = level;
        _tile = tile;
        _coinsGained = coins;
        _powerGained = power;
    }

    /// <summary>Copies the generic part of another session; nothing of its bingo state.</summary>
    protected LevelSession_Template(LevelSession_Template source) : base(source)
    {
        _Parameters = new LevelParameters(source._Parameters);
        NewSession = source.NewSession;
        FinishedSession = source.FinishedSession;
        _coinsGained = source._coinsGained;
        _powerGained = source._powerGained;
        LevelStarted = source.LevelStarted;
        LevelFinished = source.LevelFinished;
        _level = source._level;
        _tile = source._tile;
        _playerCannotWin = source._playerCannotWin;
    }

    public override string SAVE_FILE => SESSION_FILE;

    public LevelParameters Parameters => _Parameters;
    public DateTime LevelStarted { get; set; }
    public DateTime LevelFinished { get; set; }
    public bool PlayerCannotWin
    {
        get => _playerCannotWin;
        set => _playerCannotWin = value;
    }

    public event Action<int>? OnCoinsGainedChanged;
    public event Action<int>? OnPowerGainedChanged;
    public event Action<int>? OnLevelChanged;
    public event Action<int>? OnTileChanged;

    public int CoinsGained
    {
        get => _coinsGained;
        set => Change(ref _coinsGained, value, OnCoinsGainedChanged);
    }

    public int PowerGained
    {
        get => _powerGained;
        set => Change(ref _powerGained, value, OnPowerGainedChanged);
    }

    public int Level
    {
        get => _level;
        set => Change(ref _level, value, OnLevelChanged);
    }

    public int Tile
    {
        get => _tile;
        set => Change(ref _tile, value, OnTileChanged);
    }

    static void Change(ref int field, int value, Action<int>? handler)
    {
        if (field == value) return;
        field = value;
        handler?.Invoke(value);
    }

    /// <summary>0 when the player cannot win, else how well the session went.</summary>
    public float Beated => _playerCannotWin ? 0 : ResolveBeated();

    /// <summary>Before saving: the dates go into their packed fields.</summary>
    public virtual void OnBeforeSerialize()
    {
        _sessionStarted_binary = PackedDate.Pack(LevelStarted);
        _sessionFinished_binary = PackedDate.Pack(LevelFinished);
    }

    /// <summary>After loading: the dates come back from their packed fields.</summary>
    public virtual void OnAfterDeserialize()
    {
        LevelStarted = Unpack(_sessionStarted_binary);
        LevelFinished = Unpack(_sessionFinished_binary);
    }

    public virtual void SetParameters(LevelParameters parameters) => _Parameters = new LevelParameters(parameters);

    public virtual void SetParameters(RoomParameters room, BetParameters bet, GameParameters game) =>
        _Parameters = new LevelParameters("Game", room, bet, game);

    public abstract float ResolveBeated();

    /// <summary>A saved date; a number no date packs to reads as the current time.</summary>
    internal static DateTime Unpack(long packed) => PackedDate.TryUnpack(packed, out var date) ? date : WallClock.LocalNow;
}
