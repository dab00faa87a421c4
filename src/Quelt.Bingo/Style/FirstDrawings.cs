using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rooms;
using Quelt.Engine.Ui.Scroll;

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
    /// Reads and rasterises, on a worker, the lobby's own sky, the current theme's lobby picture and the background of
    /// the room the lobby opens on, at the window's size: the lobby shows one of the first two in its first frame, and
    /// the bets pop-up the last as it opens.
    /// Each took the frame it was first drawn in ten milliseconds and more; made here, those frames find them.
    /// </summary>
    public static Task PrepareArt()
    {
        var screen = new System.Numerics.Vector2(Screen.Width, Screen.Height);
        var art = new List<string> { LobbyLayout.SkyArt };
        if (Themes.ThemeManager.GetTheme() is { } theme && Themes.ThemeBackgroundADDRManager.BackgroundPath(theme.themeID, Themes.ThemeBackgroundADDRManager.LobbyBackgroundKey) is { } lobby)
            art.Add(lobby);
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

    /// <summary>
    /// The lobby as it first shows: a page for every room, filled with the room's own icon and name and placed by
    /// the carousel on the room the lobby opens on, so that the icons are rasterised here at the sizes of the
    /// centred page and its neighbours; and the player's picture as the avatar shows it before any photo. Unseen
    /// pages stand over the centred one as well, so that the rooms next to it and the next but one are rasterised at
    /// the centred size and the neighbours' too: the lobby after a game may move a page or two on.
    /// </summary>
    internal static Element Lobby()
    {
        var root = FlowScenes.LobbyRoot(out _);
        if (root.GetInChildren<RoomsLayoutManager>(includeInactive: true) is { SlatePool_Original: { } slate, Content_RT: { } pages, snapper: { } carousel })
            FillPages(carousel, slate, pages);
        foreach (var avatar in root.GetAllInChildren<PlayerAvatar>(includeInactive: true))
            if (avatar.AvatarIMG is { } picture) picture.Sprite = PlayerAvatar.DefaultUserAvatarSprite;
        return root;
    }

    /// <summary>How many pages to either side of the centred one a room's icon is made ready for at both sizes.</summary>
    internal const int PagesAhead = 2;

    static void FillPages(PagedView carousel, Template slate, Element pages)
    {
        var rooms = RoomsManager.OrderedRoomsList;
        var current = RoomsManager.GetCurrentRoom_OrderedIndex();
        for (var i = 0; i < Math.Max(rooms.Count, 2); i++) Page(slate, pages, rooms, i);
        carousel.GoTo(current, animate: false);
        for (var i = Math.Max(0, current - PagesAhead); i <= Math.Min(rooms.Count - 1, current + PagesAhead); i++)
        {
            if (i == current) continue;
            // The page itself, shown at a neighbour's size wherever it stands.
            var page = pages.Children[i];
            page.Scale = new System.Numerics.Vector2(carousel.Scaled(carousel.PageDistance));
            if (page.Get<CanvasGroup>() is { } group) group.Alpha = 1;
            // And a twin of it over the centred page, at the centred size.
            if (Page(slate, pages, rooms, i) is not { } twin) continue;
            twin.Element.AnchorMin = twin.Element.AnchorMax = new System.Numerics.Vector2(0.5f);
            twin.Element.Position = pages.Children[current].Position;
            twin.Element.Scale = new System.Numerics.Vector2(carousel.Scaled(0));
        }
    }

    static RoomsSlate? Page(Template slate, Element pages, List<Bingo.Match.RoomParameters> rooms, int i)
    {
        var page = slate.Instantiate(pages).Get<RoomsSlate>();
        var rank = Player.Profile.instance?.CurrentRank ?? 1;
        if (page != null && i < rooms.Count) page.Initialize(i, rooms[i], rank < rooms[i].r, (_, _, _) => { }, (_, _, _) => { });
        return page;
    }
}
