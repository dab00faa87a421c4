/*
 * Holds page turns back while a pop-up is open or the orientation is locked, and tells where the
 * active page shows its money.
 */
using System.Numerics;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.LevelsMenu;

public sealed class LevelsMenuScrollManager : LevelsMenuScrollManager_Template
{
    public const float PAGE_WORLD_WIDTH = 17.777779f, PAGE_HEIGHT_WIDTH = 10;
    public bool forceNextPage;

    static bool Blocked => PopUpPanel_MenuLevel_Template.i?.IsOpen == true || PopUp_Template.IsAnyPopUpActive();

    public override void GoToNextPage()
    {
        if (Blocked) return;
        // A forced turn passes the lock once: the flag is spent here, even on the last page.
        if (NoOrientationChange && !forceNextPage) return;
        forceNextPage = false;
        base.GoToNextPage();
    }

    public override void GoToPreviousPage()
    {
        if (Blocked || NoOrientationChange) return;
        base.GoToPreviousPage();
    }

    public Vector2 MoneyPosition() => TileCanvases.FirstOrDefault(p => p.Element!.ActiveSelf)?.MoneyPositionRT.WorldPosition ?? Vector2.Zero;
}
