using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Engine.Data;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Bingo.Match;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The game about to be played: the current room, bet and match, handed from the lobby through the bets pop-up and
/// the match search to the game; and the bot catalogue with its per-game draw of identities.
/// </summary>
public static class BingoManager
{
    /// <summary>Where the shipped catalogue keeps a bot's picture, by its image name.</summary>
    public const string BotImagesFolder = "art/bots/";

    public static RoomParameters? currentRoom { get; private set; }
    public static BetParameters currentBet { get; private set; }
    public static MatchData? currentMatchData { get; private set; }
    public static BotsData? botsData { get; private set; }

    static List<BotData>? sessionBotData;

    public static RoomParameters? CurrentRoom => currentRoom;
    public static BetParameters CurrentBet => currentBet;
    public static MatchData? CurrentMatchData => currentMatchData;

    /// <summary>Raised with the room id whenever a room becomes current, so the rooms can remember the selection.</summary>
    public static event Action<string>? RoomSelected;

    /// <summary>Takes room, bet and game parameters into the game: the flow starts a new session with them.</summary>
    public static Action<RoomParameters, BetParameters, GameParameters> EnterGame { get; set; } = (room, bet, game) =>
        GameFlow.i?.GoToGame(s => (s as LevelSession)?.StartSession(room, bet, game, currentMatchData, 0, 0, false));

    /// <summary>Makes the room current and registers it for card generation at the player's soft-landing chance.</summary>
    public static void SetRoom(RoomParameters room)
    {
        currentRoom = room;
        if (Player.Profile.instance is { } profile) profile.CurrentSelectedRoom = room.RoomID;
        RoomSelected?.Invoke(room.RoomID);
        CardBoardGenerator.AddRoomToGeneration(room, SoftLandingManager.GetSoftLandingCardboardChance(room.CardboardBingoChance));
        BingoLog.Debug("Current Room is now: " + room.RoomID);
    }

    /// <summary>Makes a catalogue room current by id; an id the catalogue no longer has changes nothing.</summary>
    public static void SetRoom(string roomID)
    {
        if (RemoteConfig.RemoteConfigManager.RoomParameters?.GetRoomParameters(roomID) is { } room) SetRoom(room);
    }

    /// <summary>
    /// The room the lobby opens on: the player's last selected room while the catalogue still has it, else the
    /// first room to unlock.
    /// </summary>
    public static void SelectStartRoom()
    {
        var rooms = RemoteConfig.RemoteConfigManager.RoomParameters?.RoomParameters;
        if (rooms is not { Count: > 0 }) return;
        var saved = Player.Profile.instance?.CurrentSelectedRoom;
        if (!string.IsNullOrEmpty(saved) && rooms.Any(r => r.RoomID == saved)) SetRoom(saved);
        else SetRoom(new RoomParameters(rooms.OrderBy(r => r.RankToUnlock).First()));
    }

    public static void SetBet(BetParameters bet)
    {
        currentBet = bet;
        BingoLog.Debug("Current bet is now: " + bet);
    }

    public static void SetMatchData(MatchData match)
    {
        currentMatchData = match;
        BingoLog.Debug($"Current Match is now: {match.guid} with {match.amountOfHumans} humans");
    }

    public static void SetOfflineMatch()
    {
        BingoUtils.ForceOfflineGame();
        GenerateOfflineMatchData();
    }

    /// <summary>A local match with the local player counted in.</summary>
    public static MatchData GenerateOfflineMatchData()
    {
        var match = MatchData.GenerateNewGame();
        match.amountOfHumans += 1;
        match.amountOfCards += currentBet.AmountOfCards;
        currentMatchData = match;
        BingoLog.Debug($"Current Offline Match is now: {match.guid} with {match.amountOfHumans} humans");
        return match;
    }

    public static void GoToGame()
    {
        if (currentMatchData is null || currentRoom is null)
        {
            BingoLog.Error("GoToGame was called when no Match!");
            return;
        }
        // The panels a player may have opened while waiting do not follow into the game.
        foreach (var alias in new[] { PopUps.PopUp.PLAYERINFO_POPUP, PopUps.PopUp.MARKET_ADV_POPUP, PopUps.PopUp.SETTINGS_ADV_POPUP })
            PopUps.PopUp_Template.CloseAdvancedPopUp(alias);
        EnterGame(currentRoom, currentBet, new GameParameters(currentMatchData));
    }

    /// <summary>
    /// Plays the current room straight away with the room's last bet, offline against bots, as Play does while no
    /// bets pop-up is there to choose one. Nothing is charged: the bet records nothing paid.
    /// </summary>
    public static void PlayQuickGame()
    {
        if (currentRoom is null) SelectStartRoom();
        var room = currentRoom ?? RoomParameters.DebugRoomParameters;
        if (currentRoom is null) SetRoom(room);
        var bets = Player.Profile.instance?.LastUsedBetParameters;
        var bet = bets?.GetLastBetParameters(room.RoomID, out _) ?? LastUsedBets_SerializableDictionary.NewBetParams();
        bet.paidAmount = "";
        SetBet(bet);
        SetOfflineMatch();
        GoToGame();
    }

    /// <summary>Starts loading the bot catalogue (<see cref="BotCatalogueLoader"/>); returns at once.</summary>
    public static void InitializeBotsImages() => BotCatalogueLoader.Start();

    public static void LoadBots(string json)
    {
        botsData = FieldJson.Deserialize<BotsData>(json);
        sessionBotData = null;
    }

    public static void ResetBotsForThisSession()
    {
        if (botsData is null) return;
        sessionBotData = [.. botsData.bots];
    }

    /// <summary>
    /// A bot identity for the game being generated; no catalogue bot is drawn twice until all have been. Without a
    /// catalogue: a placeholder named with a GUID, with the anonymous picture.
    /// </summary>
    public static BotData? GetRandomBotDataForThisSession()
    {
        if (sessionBotData is null) ResetBotsForThisSession();
        if (sessionBotData is null)
        {
            // The placeholder's name must not use up the bot seed's draws: the bots' bingos stay those of the seed.
            var saved = GameRandom.State;
            var name = GameRandom.NewGuid().ToString();
            GameRandom.State = saved;
            return new BotData { username = name, image = name, sprite = ImageDictionary.GetImage("anonimo64") };
        }
        if (sessionBotData.Count == 0) ResetBotsForThisSession();
        if (sessionBotData.Count == 0) return null;
        var index = GameRandom.Range(0, sessionBotData.Count);
        var bot = sessionBotData[index];
        sessionBotData.RemoveAt(index);
        return bot;
    }

    public static BotData? GetBot(string image) => botsData?.bots.Find(b => b.image == image);

    /// <summary>
    /// Refreshes the humans and cards of the current online match from the room's open game; a failed read keeps
    /// the match's own counts.
    /// </summary>
    public static void UpdatePlayersInMatchData()
    {
        if (currentMatchData is not { } match || currentRoom is null)
        {
            BingoLog.Error("UpdatePlayersInMatchData was called when no Match!");
            return;
        }
        Multiplayer.QueltMultiplayer.GetAmountOfPlayersFromCurrentGame(currentRoom.RoomID, (humans, cards) =>
        {
            match.amountOfHumans = humans;
            match.amountOfCards = cards;
            BingoLog.Debug($"Players Updated! Now there are: {humans} Humans and {cards} cards");
        }, e => BingoLog.Error("Error while updating players: " + e.Message));
    }

    /// <summary>Forgets everything, as at the start of a run.</summary>
    internal static void Reset()
    {
        currentRoom = null;
        currentBet = default;
        currentMatchData = null;
        BotCatalogueLoader.Stop();
        botsData = null;
        sessionBotData = null;
    }
}
