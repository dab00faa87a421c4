namespace Quelt.Bingo.LevelsMenu;

/// <summary>
/// One page of the map: a world canvas with its background, its tiles and the path that joins them. The
/// background has a canvas of its own, so a page turning in covers the page it leaves with its whole picture
/// while its tiles and path stay above that picture.
/// </summary>
public sealed class TileCanvas : Component
{
    public required Element MoneyPositionRT;
    public Element myRT => Element;
    public required Canvas myMainCanvas;
    public required MapLine myMapLine;
    public required Element myBackgroundImage;
    public required Canvas myBackgroundImageCanvas;
    public required TileButtonsPanel_EditorHelper myTileButtonsPanel_EditorHelper;

    public void UpFrontThisCanvas() => SetOrder(52, 50);

    public void PutBackThisCanvas() => SetOrder(6, 4);

    void SetOrder(int page, int background)
    {
        myMainCanvas.SortOrder = page;
        myBackgroundImageCanvas.SortOrder = background;
    }

    public int SortOrder => myMainCanvas.SortOrder;

    public bool HasThisTile(int tileIndex)
    {
        var helper = myTileButtonsPanel_EditorHelper;
        return helper.StartNumber <= tileIndex && tileIndex < helper.StartNumber + helper.NumberOfTiles;
    }
}
