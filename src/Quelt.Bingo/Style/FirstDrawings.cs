using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rooms;

namespace Quelt.Bingo.Style;

/// <summary>
/// What a new player's first session draws, queued to be drawn once unseen while the splash fades (see
/// <see cref="DrawingWarmUp"/>), in the order the player meets it: the lobby with two room slates and its gift
/// pop-up, the bets pop-up, the loading overlay, the game screen with four cards and a few balls, a busy match of
/// the style kit, and the pop-ups at a game's end. The trees are built as the scenes and pop-ups build theirs, and
/// never go live. Pop-ups that a first session does not open are left out: their pictures would be made for nothing.
/// </summary>
public static class FirstDrawings
{
    static readonly string[] LobbyPopUps = [PopUp.DAILYGIFT_ADV_POPUP, PopUp.BET_POPUP];

    static readonly string[] EndPopUps = [PopUp.ENDGAMEDAUBS_POPUP, PopUp.WIN_POPUP, PopUp.CHEST_ADV_POPUP, PopUp.ROOMS_PROGRESSION_POPUP];

    /// <summary>
    /// Queues every sample, once the scenes and pop-ups are registered and start-up's own work is done: drawn
    /// earlier, the samples' first draws took frames that start-up was waiting on. The full-screen pictures that no
    /// sample shows, as they are chosen as the lobby starts, are made on a worker meanwhile (see <see cref="PrepareArt"/>).
    /// </summary>
    public static void Queue()
    {
        _ = PrepareArt();
        DrawingWarmUp.Add(Lobby);
        DrawingWarmUp.Add(() => DailyGift.DailyGiftLayout.SlateTemplate.Instantiate());
        QueuePopUps(LobbyPopUps);
        DrawingWarmUp.Add(FlowScenes.LoadingRoot);
        DrawingWarmUp.Add(Game);
        DrawingWarmUp.Add(LookSample.Build);
        QueuePopUps(EndPopUps);
    }

    /// <summary>
    /// Reads and rasterises, on a worker, the lobby's own sky and the background of the room the lobby opens on, at
    /// the window's size: the lobby shows the one in its first frame, and the bets pop-up the other as it opens.
    /// Each took the frame it was first drawn in ten milliseconds and more; made here, those frames find them.
    /// </summary>
    public static Task PrepareArt()
    {
        var screen = new System.Numerics.Vector2(Screen.Width, Screen.Height);
        var art = new List<string> { LobbyLayout.SkyArt };
        if (FirstRoomBackground() is { } room) art.Add(room);
        return Task.Run(() =>
        {
            foreach (var path in art) Engine.Rendering.Sprite.Load(path)?.PrepareFor(screen);
        });
    }

    static string? FirstRoomBackground()
    {
        var rooms = RoomsManager.OrderedRoomsList;
        if (rooms.Count == 0) return null;
        var room = rooms[Math.Min(RoomsManager.GetCurrentRoom_OrderedIndex(), rooms.Count - 1)];
        return Themes.ThemeBackgroundADDRManager.BackgroundPath(room.ThemeID);
    }

    static void QueuePopUps(string[] aliases)
    {
        foreach (var alias in aliases)
            if (AdvancedPopUpSettings.Game.Get(alias) is { } template) DrawingWarmUp.Add(() => template.Instantiate());
    }

    static Element Game()
    {
        var root = FlowScenes.GameRoot();
        if (root.GetInChildren<CardBoardManager>(includeInactive: true)?.cardPool is { } cards)
            for (var i = 0; i < 4; i++) cards.Take();
        if (root.GetInChildren<BallCallerUI>(includeInactive: true)?.ballPool is { } balls)
            for (var i = 0; i < 3; i++) balls.Take();
        return root;
    }

    static Element Lobby()
    {
        var root = FlowScenes.LobbyRoot(out _);
        if (root.GetInChildren<RoomsLayoutManager>(includeInactive: true) is { SlatePool_Original: { } slate, Content_RT: { } pages })
            for (var i = 0; i < 2; i++) slate.Instantiate(pages);
        return root;
    }
}
