using Quelt.Engine.Rendering;

namespace Quelt.Bingo.LevelsMenu;

/// <summary>
/// A tile of the map: its look follows its state (locked, open with 0..n levels beaten, all beaten); an open tile
/// pulses, and a tap opens the level pop-up through the map manager. Subscribes to the map's tile step when created.
/// </summary>
public abstract class TileButtonSlate_Template : Component, IIsATile
{
    public required Label LevelText;
    public required Image TileImage;
    public Sprite? TileBeatedImg, TileLockedImg;
    public Sprite?[] TileUnlockedImgs = [];
    public int TileNumber;
    public List<int> ListOfLevels = [];
    public TileState? myState;
    public event Action<int, List<int>>? OnTileClicked;

    public Element TileObject => Element;
    public Element TileTransform => Element;
    public void Initialize_Editor(int tileNumber, bool Force) { }
    public int myTileNumber => TileNumber;

    protected override void Awake()
    {
        if (LevelsMenuManager_Template.i is { } manager) manager.OnStartLevelsMenu_2_TilesStart += InitializeTile;
    }

    protected override void OnDestroy()
    {
        if (LevelsMenuManager_Template.i is { } manager) manager.OnStartLevelsMenu_2_TilesStart -= InitializeTile;
    }

    public void InitializeTile(Dictionary<int, TileState> dictionary)
    {
        if (LevelsMenuManager_Template.i is { } manager)
        {
            manager.RegisterThisTile(TileNumber, this);
            OnTileClicked -= manager.TileClickedListener;
            OnTileClicked += manager.TileClickedListener;
        }
        if (dictionary.TryGetValue(TileNumber, out var state))
        {
            myState = state;
            InitializeTileState(state);
        }
    }

    public abstract void InitializeTileState(TileState tileState);

    public void Clicked() => OnTileClicked?.Invoke(TileNumber, ListOfLevels);
}
