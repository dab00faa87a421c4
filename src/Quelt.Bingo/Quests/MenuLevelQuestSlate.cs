using Quelt.Bingo.LevelsMenu;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Quests;

/// <summary>
/// The current levels-map quest's marker on the map: it stands after the quest's tile and shows the star count
/// against the target. With no current quest there is nothing to compare against, so it hides.
/// </summary>
public sealed class MenuLevelQuestSlate : Component, IIsATile
{
    public required Label LevelText;
    public required Image TileImage;
    public Sprite? TileCompletedImg, TileUncompletedImg, TileHiddenImg;

    /// <summary>The page the marker stands on, and its tiles.</summary>
    public required TileButtonsPanel_EditorHelper Page;
    public required TileButtonsPanel Tiles;
    public int TileNumber;
    public readonly ListenerList<int> OnTileClicked = new();

    public Element TileObject => Element;
    public Element TileTransform => Element;
    public void Initialize_Editor(int tileNumber, bool Force) { }
    public int myTileNumber => TileNumber;

    protected override void Awake()
    {
        if (LevelsMenuManager_Template.i is { } manager) manager.OnStartLevelsMenu_3_Quests += InitializeTile;
    }

    protected override void OnDestroy()
    {
        if (LevelsMenuManager_Template.i is { } manager) manager.OnStartLevelsMenu_3_Quests -= InitializeTile;
    }

    public void InitializeTile(Quest? currentLevelsQuest, int numberOfCompletedLevels)
    {
        if (LevelsMenuManager_Template.i is { } manager)
        {
            OnTileClicked.Add(manager.QuestClickerListener);
        }
        if (currentLevelsQuest == null || !(Page.StartNumber <= currentLevelsQuest.TileToPlaceAfter && currentLevelsQuest.TileToPlaceAfter < Page.StartNumber + Page.NumberOfTiles))
        {
            Element.SetActive(false);
            return;
        }
        TileNumber = currentLevelsQuest.TileToPlaceAfter;
        PlaceAfterTile();
        var state = new MenuLevelQuestState(TileNumber, TileNumber < currentLevelsQuest.TileToPlaceAfter || currentLevelsQuest.isCompleted ? QuestStateEnum.Completed : QuestStateEnum.Uncompleted);
        InitializeTileState(state, numberOfCompletedLevels, currentLevelsQuest);
    }

    // The marker stands on the path between its tile and the next one (above its tile at the end of a page).
    void PlaceAfterTile()
    {
        var tiles = Tiles.TileList;
        if (tiles.FirstOrDefault(t => t.myTileNumber == TileNumber)?.TileObject is not { } tile) return;
        var next = tiles.FirstOrDefault(t => t.myTileNumber == TileNumber + 1)?.TileObject;
        Element.AnchorMin = Element.AnchorMax = next == null ? tile.AnchorMin : (tile.AnchorMin + next.AnchorMin) / 2;
        Element.Pivot = new System.Numerics.Vector2(0.5f, 0.8f);
        Element.Position = tile.Position + new System.Numerics.Vector2(0, next == null ? -110 : -20);
    }

    public void InitializeTileState(MenuLevelQuestState levelState, int numberOfCompletedLevels, Quest CurrentQuest)
    {
        var t = CurrentQuest.TileToPlaceAfter;
        LevelText.Text = t < TileNumber ? "Locked"
                : TileNumber < t || levelState.State == QuestStateEnum.Completed ? ""
                : CurrentQuest.Conditions is [var first, ..] ? "Stars: \n" + numberOfCompletedLevels + "/" + first.Parameter1
                : "Stars: \n" + numberOfCompletedLevels;
        TileImage.Sprite = levelState.State switch { QuestStateEnum.Completed => TileCompletedImg, QuestStateEnum.Hidden => TileHiddenImg, _ => TileUncompletedImg };
    }

    public void Clicked() { }
}
