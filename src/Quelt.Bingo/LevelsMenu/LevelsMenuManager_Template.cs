using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Quests;

namespace Quelt.Bingo.LevelsMenu;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The levels map's conductor. When created it builds the tile and level states from the profile's level history;
/// its start fires five ordered steps that the scene's pieces subscribed to when they were created: orientation,
/// tiles, quest markers, the page manager's start, the first page. Hooks: Awake builds, Start fires the steps,
/// OnEnable and OnDisable follow the back key.
/// </summary>
public abstract class LevelsMenuManager_Template : Component
{
    static LevelsMenuManager_Template? stored;

    /// <summary>Levels on each tile of the map.</summary>
    public const int LevelsPerTile = 3;

    /// <summary>The number of tiles on the map; the layout sets it from its pages.</summary>
    public int NumberOfTiles = 16;

    public Dictionary<int, TileState> TileState_Dictionary = [];
    public int currentStars;
    public Dictionary<int, IIsATile> TileButtonSlate_Dictionary = [];
    public int lastTileUnlocked;

    public event Action? OnStartLevelsMenu_1_Orientation;
    public event Action<Dictionary<int, TileState>>? OnStartLevelsMenu_2_TilesStart;
    public event Action<Quest?, int>? OnStartLevelsMenu_3_Quests;
    public event Action? OnStartLevelsMenu_4_ScrollManagerShouldStartNow;
    public event Action? OnStartLevelsMenu_5_InitialPage;

    GameFlow? boundFlow;

    public static LevelsMenuManager_Template? i => SceneSingleton.Resolve<LevelsMenuManager_Template, LevelsMenuManager>(ref stored);
    public static LevelsMenuManager_Template? instance => i;

    public UnlockTileModeEnum UnlockTileMode => GameFlow.gameBehaviour?.UnlockTileMode ?? UnlockTileModeEnum.AllStars;
    public int xStars => GameFlow.gameBehaviour?.xStars ?? 3;
    public UnlockLevelModeEnum UnlockLevelMode => GameFlow.gameBehaviour?.UnlockLevelMode ?? UnlockLevelModeEnum.NextLevel;
    public bool UseQuestSystem => GameFlow.gameBehaviour?.UseMapQuests ?? false;
    public Quest? CurrentLevelsQuest => QuestProfile.Current?.CurrentLevelsQuest;
    public List<LevelProfile> history => (GameFlow.i?.Profile as Player.Profile)?.LevelHistory ?? [];
    public float threshold => GameFlow.i != null ? GameFlow.gameBehaviour?.LevelWonThreshold ?? 1 : 0.5f;
    public int LastTileUnlocked() => lastTileUnlocked;

    protected override void Awake()
    {
        if (!stored.IsAlive()) stored = this;
        GameFlow.i?.FireOnMenuLevelsSceneLoaded();
        GenerateLevelsDictionary();
    }

    protected override void Start()
    {
        OnStartLevelsMenu_1_Orientation?.Invoke();
        OnStartLevelsMenu_2_TilesStart?.Invoke(TileState_Dictionary);
        OnStartLevelsMenu_3_Quests?.Invoke(CurrentLevelsQuest, currentStars);
        OnStartLevelsMenu_4_ScrollManagerShouldStartNow?.Invoke();
        OnStartLevelsMenu_5_InitialPage?.Invoke();
    }

    protected override void OnEnable()
    {
        boundFlow = GameFlow.Existing;
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress += AndroidBack;
    }

    protected override void OnDisable()
    {
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress -= AndroidBack;
        boundFlow = null;
    }

    protected override void OnDestroy()
    {
        if (stored == this) stored = null;
    }

    // The back key closes the level pop-up first; with nothing open it leaves the map.
    void AndroidBack(bool anyPopUp)
    {
        if (anyPopUp) return;
        if (PopUpPanel_MenuLevel_Template.i is { IsOpen: true } level) level.DeactivatePopUp();
        else BackToMenu();
    }

    /// <summary>
    /// The tile and level states, from the best result of each (tile, level) in the level history. Tile 1 is open;
    /// a later tile opens once the one before it has all its levels beaten (or, by the flow settings, enough of them).
    /// Inside an open tile, levels open by the flow's unlock mode.
    /// </summary>
    public virtual void GenerateLevelsDictionary()
    {
        var best = new Dictionary<(int Tile, int Level), float>();
        foreach (var played in history)
            if (played.Tile > 0 && played.Level > 0)
                best[(played.Tile, played.Level)] = Math.Max(best.GetValueOrDefault((played.Tile, played.Level)), played.Beated);
        var full = new Dictionary<int, TileState>();
        var previousOpen = true;
        currentStars = 0;
        lastTileUnlocked = 0;
        for (var tile = 1; tile <= NumberOfTiles; tile++)
        {
            var beaten = Enumerable.Range(1, LevelsPerTile).Count(l => best.GetValueOrDefault((tile, l)) >= threshold);
            var open = previousOpen;
            var state = new TileState(tile, !open ? TileStateEnum.Locked : beaten == LevelsPerTile ? TileStateEnum.Beated : TileStateEnum.Unlocked);
            for (var level = 1; level <= LevelsPerTile; level++)
            {
                var score = best.GetValueOrDefault((tile, level));
                var levelState = PostGenerateLevelState(new LevelState(level, LevelStateOf(open, level, score, tile, best), score), level, tile, full);
                state.LevelsState_Dictionary[level] = levelState;
            }
            full[tile] = PostGenerateTileState(state, tile, full);
            if (open)
            {
                currentStars += beaten;
                lastTileUnlocked = tile;
            }
            previousOpen = open && (UnlockTileMode == UnlockTileModeEnum.XStars ? beaten >= Math.Min(xStars, LevelsPerTile) : beaten == LevelsPerTile);
        }
        TileState_Dictionary = PostGenerateDictionary(full);
    }

    LevelStateEnum LevelStateOf(bool tileOpen, int level, float score, int tile, Dictionary<(int, int), float> best)
    {
        if (score >= threshold && tileOpen) return LevelStateEnum.Beated;
        if (!tileOpen) return LevelStateEnum.Locked;
        bool Beaten(int l) => best.GetValueOrDefault((tile, l)) >= threshold;
        return UnlockLevelMode switch
        {
            UnlockLevelModeEnum.AllLevels => LevelStateEnum.Unlocked,
            UnlockLevelModeEnum.AfterFirst => level == 1 || Beaten(1) ? LevelStateEnum.Unlocked : LevelStateEnum.Locked,
            _ => level == 1 || Beaten(level - 1) ? LevelStateEnum.Unlocked : LevelStateEnum.Locked,
        };
    }

    public virtual Dictionary<int, TileState> PostGenerateDictionary(Dictionary<int, TileState> fullDictionary) => fullDictionary;
    public virtual TileState PostGenerateTileState(TileState tileState, int myIndex, Dictionary<int, TileState> fullDictionary) => tileState;
    public virtual LevelState PostGenerateLevelState(LevelState levelState, int myIndex, int myParentIndex, Dictionary<int, TileState> fullDictionary) => levelState;

    public virtual LevelStateEnum GetSingleLevelState(int levelIndex, out float beated)
    {
        beated = 0;
        return LevelStateEnum.Unlocked;
    }

    public void RegisterThisTile(int index, IIsATile slate) => TileButtonSlate_Dictionary.TryAdd(index, slate);

    /// <summary>Opens the level pop-up for an open tile. A tile without a state counts as locked.</summary>
    public virtual void TileClickedListener(int Tile, List<int> Levels)
    {
        if (!TileState_Dictionary.TryGetValue(Tile, out var state) || state.State == TileStateEnum.Locked
            || state.State == TileStateEnum.Beated && UnlockLevelMode == UnlockLevelModeEnum.NextLevelForced)
        {
            TileLockedClicked(Tile);
            return;
        }
        PopUpPanel_MenuLevel_Template.i?.ActivatePopUp(Tile, Levels, state.LevelsState_Dictionary, UnlockLevelMode);
    }

    public virtual void QuestClickerListener(int Tile) { }

    public abstract void TileLockedClicked(int Tile);

    public abstract void BackToMenu();
}
