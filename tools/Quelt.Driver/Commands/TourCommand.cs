using System.Text.Json;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Tutorial;
using Quelt.Bingo;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Player;
using Quelt.Bingo.Rooms;

namespace Quelt.Driver;

/// <summary>
/// tour DIR: plays the game from the first launch and writes a picture of every scene and pop-up it meets, named
/// after it: the opening pop-ups, the lobby, each pop-up the lobby's buttons open, the shop's chest, the bets
/// pop-up, the game screen and its pause, each game's moments in play (see <see cref="GameMoments"/>), the
/// end-of-game offer, the results, the tasks that the second rank opens, the room it opens with its own theme and
/// its exit question, the file dialog empty and with a long path typed, the photo cropper (see <see cref="TourPhoto"/>),
/// and the pop-ups that nothing in the game opens, opened by the tour itself. What needs other options is toured by
/// the driver started again with them (see <see cref="TourLegs"/>): the privacy question of a region, the levels
/// map, the wait for an online match, the offers and house ads of a configuration, and the notifications question.
/// A second sight of the same thing is not written again. "--all" and "--check" are those of
/// <see cref="TourPictures"/>, and the legs take them too.
/// </summary>
static class TourCommand
{
    // The lobby's own buttons, each opening a pop-up or a screen of its own.
    static readonly string[] LobbyButtons =
    [
        "Column/DailyGift", "Column/DailyTasks", "Column/Roulette", "Row/Share", "Row/Shop", "Rooms/Avatar",
        "Room1/Buttons/Info", "TopBar/RankBar", "CoinsCounter/Plus", "GemsCounter/Plus", "TopBar/Settings", "TopBar/Quests",
    ];

    public static string? Run(DriverSession s, string argument)
    {
        var pictures = TourPictures.Open(s, argument.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // The share tutorial comes up after a few games, wherever the tour then stands; it is pictured as it shows.
        s.BeforeAnswer = () => { if (Scenery.Find(ShareTutorial.Alias) != null) pictures.Named(ShareTutorial.Alias); };
        try { return Walk(s, pictures); }
        finally { s.BeforeAnswer = null; }
    }

    static string Walk(DriverSession s, TourPictures pictures)
    {
        if (!LobbyCommand.InLobby()) pictures.Look();
        LobbyCommand.Lobby(s, "", pictures.Look);
        pictures.Look();
        foreach (var button in LobbyButtons) Visit(s, button, () => pictures.LookAs(button), pictures.Look);
        ShopChest(s, pictures);
        GameCommand.Play(s, "1 2", pictures.Look, pictures.Named);
        pictures.Look();
        // A second, fuller game: the end-of-game offer, and the rank that opens the daily tasks.
        GameCommand.Play(s, "1 4 boost", pictures.Look, pictures.Named);
        PlayOnToSecondRoom(s, pictures);
        LobbyCommand.Lobby(s, "", pictures.Look);
        Visit(s, "Column/DailyTasks", () => pictures.LookAs("Column/DailyTasks"), pictures.Look);
        ThemedRoom(s, pictures);
        // What follows comes after the games, so that the games play as they always have under the tour's seed.
        TourPhoto.Crop(s, pictures);
        Unopened(s, pictures);
        var skipped = new List<string>();
        foreach (var leg in TourLegs.All)
        {
            var (written, faults, why) = TourLegs.Run(s, leg, pictures);
            foreach (var name in written) if (!pictures.Written.Contains(name)) pictures.Written.Add(name);
            pictures.Faults.AddRange(faults);
            if (why != null) skipped.Add(leg + ": " + why);
        }
        return pictures.Flags.Contains("--check")
            ? JsonSerializer.Serialize(new { pictures = pictures.Written, skipped, faults = pictures.Faults })
            : JsonSerializer.Serialize(new { pictures = pictures.Written, skipped });
    }

    // Pictures taken in play at other window shapes let game time pass, so the games there may not end as they do
    // at one shape: a few more are played where the two have not opened the second room.
    const int GamesToSecondRoom = 4;

    static void PlayOnToSecondRoom(DriverSession s, TourPictures pictures)
    {
        for (var game = 0; game < GamesToSecondRoom && !SecondRoomOpen(); game++) GameCommand.Play(s, "1 4 boost", pictures.Look, pictures.Named);
    }

    static bool SecondRoomOpen() =>
        RoomsManager.OrderedRoomsList is [_, var second, ..] && (Profile.instance?.CurrentRank ?? 1) >= second.r;

    /// <summary>Opens what a lobby button leads to, looks at it, and answers it back to the idle lobby.</summary>
    static void Visit(DriverSession s, string button, Action look, Action lookOnTheWayBack)
    {
        if (!Tap(s, button)) return;
        s.Host.Run(1.2);
        if (!LobbyCommand.Settled()) LobbyCommand.Settle(s);
        look();
        if (!LobbyCommand.InLobby() || LobbyCommand.TopPopUp() == null) InputCommands.Press(s, Key.Escape);
        LobbyCommand.Lobby(s, "", lookOnTheWayBack);
    }

    /// <summary>The lobby with nothing over it: a tutorial that came up once the lobby was idle is answered as well.</summary>
    public static void IdleLobby(DriverSession s, TourPictures pictures)
    {
        LobbyCommand.Lobby(s, "", pictures.Look);
        while (LobbyCommand.AnswerSheet(s, [])) { }
        LobbyCommand.Lobby(s, "", pictures.Look);
    }

    /// <summary>Taps a visible element that takes the tap where it stands; false when there is none.</summary>
    public static bool Tap(DriverSession s, string name)
    {
        if (Scenery.Find(name) is not { } target || !Scenery.TakesClicks(target) || !Taps.CanTap(target, needsClick: false)) return false;
        InputCommands.TapAt(s, Scenery.Centre(target));
        return true;
    }

    /// <summary>
    /// The room that the second rank opens, in a theme of its own: the loading screen on the way, its game screen, the question the exit button
    /// asks (answered No), and the game played out to the lobby.
    /// </summary>
    static void ThemedRoom(DriverSession s, TourPictures pictures)
    {
        GameCommand.Enter(s, "2 1", () => pictures.Named(GameFlow.LoadingScene));
        s.Host.Run(2);
        pictures.Named("Game-Room2");
        if (Tap(s, "Exit"))
        {
            s.Host.Run(1.2);
            pictures.Look();
            if (Tap(s, "YesNoPanel/No")) s.Host.Run(1);
        }
        GameCommand.Finish(s);
    }

    // Pop-ups that the game registers but nothing in it opens: the sign-in frame, the coins-for-a-video offer, the
    // in-game connection questions of a watcher that stays idle, and the look of a pop-up asked for by an unknown
    // name. The tour opens them itself so that their layouts are seen and checked.
    static readonly string[] UnopenedAdvanced = [Quelt.Bingo.Multiplayer.LoginPopUp.ALIAS, Quelt.Bingo.Ads.Game.CurrencyAdsLayout.CoinsOfferAlias];
    static readonly string[] UnopenedPresets = ["NoConnectoin_Retry", "NoConnection_DC", "Default"];

    /// <summary>Opens each unopened pop-up over the idle lobby, pictures it under its alias, and closes it again.</summary>
    static void Unopened(DriverSession s, TourPictures pictures)
    {
        IdleLobby(s, pictures);
        foreach (var alias in UnopenedAdvanced)
        {
            PopUp_Template.ShowAdvancedPopUp(alias);
            s.Host.Run(1.2);
            pictures.Named(alias);
            PopUp_Template.CloseAdvancedPopUp(alias);
            s.Host.Run(1);
        }
        foreach (var alias in UnopenedPresets)
        {
            PopUp_Template.ShowPopUp(alias, null);
            s.Host.Run(1.2);
            pictures.Named("PopUp-" + alias);
            if (!Tap(s, "YesNoPanel/No")) Tap(s, "Ok");
            s.Host.Run(1);
            LobbyCommand.Lobby(s, "", pictures.Look);
        }
    }

    /// <summary>The shop's first offer bought through the practice store's sheet, which pays it in a chest.</summary>
    static void ShopChest(DriverSession s, TourPictures pictures)
    {
        if (!Tap(s, "Row/Shop")) return;
        s.Host.Run(1.2);
        if (Tap(s, "Offers/Offer0"))
        {
            s.Host.Run(1.2);
            pictures.Named("StoreSheet");
            if (Tap(s, "StoreSheet/Panel/Buy"))
            {
                s.Host.Run(1.6);
                pictures.Look();
            }
        }
        LobbyCommand.Lobby(s, "", pictures.Look);
    }
}
