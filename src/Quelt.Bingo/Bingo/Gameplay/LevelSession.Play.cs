/*
 * Runs a match from dealing the cards to the finish and keeps its counters. StartSession resets
 * the record and asks for cards; OnCardsDelivered asks again until enough have come, then stores
 * the ball seed, builds the bot plan and places the gifts. During play the balls, marks and claims
 * go to the rule engine. Events take two steps: EventCallRecieved only announces one, and
 * ProcessEvent counts it. The bot plan is cached, and setting it to null makes the next read of
 * BotCalls build it again.
 */
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Gameplay.Rules;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Bingo.Gameplay;

public sealed partial class LevelSession
{
    public enum FinishGameReason
    {
        MaxBingo = 0,
        MaxBall = 1,
    }

    /// <summary>
    /// Ends the repeated requests in OnCardsDelivered when batches keep coming up short; the match
    /// then goes on with the cards it has.
    /// </summary>
    const int MaxDeliveries = 5;

    /// <summary>Grants a reward text to the player (a currency cell's prize).</summary>
    public static Action<string> GrantReward { get; set; } = reward => RewardData.GiveRewardsToPlayer(reward, null);

    BingoBehaviour? myBehav;

    RoomParameters Room => Parameters.RoomParameters ?? throw new InvalidOperationException("The session has no room.");

    /// <summary>The room's rule engine, built on first use.</summary>
    public BingoBehaviour Behaviour => myBehav ??= CreateBehaviour();

    BingoBehaviour CreateBehaviour()
    {
        // The engine gets functions instead of values, so auto-daub bought in mid-match and the
        // finish of the game show up the next time it asks.
        BingoBehaviour engine = Room.BingoType == BingoTypeEnum.BingoHardcore
            ? new HardcoreBingoBehaviour(new BingoBehaviourParameters(Room), () => isGameFinished)
            : new SoftcoreBingoBehaviour(new BingoSoftcoreBehaviourParameters(Room), () => Parameters.BetParameters.autoMark, () => isGameFinished);
        engine.OnExtraMarked += OnExtraMarked;
        return engine;
    }

    void OnExtraMarked(CardBoardNumberExtrasEnum extra, string reward)
    {
        // Gift cells only raise a counter, while a currency cell pays its reward at once; other
        // extras change nothing here.
        switch (extra)
        {
            case CardBoardNumberExtrasEnum.Gift1 or CardBoardNumberExtrasEnum.Gift2 or CardBoardNumberExtrasEnum.Gift3:
                amountOfGiftsTaken++;
                break;
            case CardBoardNumberExtrasEnum.Booster_Currency:
                GrantReward(reward);
                break;
        }
    }

    /// <summary>Starts a new match: cards and this device's ball seed from the generator, the bots' plan, gift cells.</summary>
    public void StartSession(RoomParameters room, BetParameters bet, GameParameters game, MatchData? match, int level,
        int tile, bool lastLevel)
    {
        CurrentMatchData = match;
        BingoLog.Debug("GF: StartSession! LastLevel==" + (lastLevel ? "True" : "False"));
        LevelStarted = WallClock.LocalNow;
        NewSession = false;
        _Parameters = new LevelParameters("Game", room, bet, game);
        Level = level;
        Tile = tile;
        LastLevelOnTile = lastLevel;
        // Listeners run before the new cards are requested: the parameters are already new, but
        // the cards and the ball index are still those from before.
        FireOnStartSession();

        // Stays false until OnCardsDelivered has finished its setup, and CanResume refuses the
        // match until then.
        SessionDataReady = false;
        // Drops the engine built for an earlier room, so that the next use builds one for this
        // room.
        myBehav = null;
        Cardboards.Clear();
        RequestCards();
        ballCallerList_CurrentIndex = 0;
        selectedBooster = -1;
        extraBoosterMultiplier = RewardMultiplerData.GetDefaultMultipliers();
    }

    /// <summary>Raised when a session starts, so the flow can announce it.</summary>
    public static event Action<LevelSession>? SessionStarted;

    void FireOnStartSession() => SessionStarted?.Invoke(this);

    void RequestCards()
    {
        var chance = SoftLandingManager.GetSoftLandingCardboardChance(Room.CardboardBingoChance);
        CardBoardGenerator.GetRoomCardboards(Room, chance, OnCardsDelivered, Math.Min(Parameters.BetParameters.amountOfCards, 4));
    }

    void OnCardsDelivered(CardBoardDataSession delivery)
    {
        ProcessCalls++;
        var wanted = Parameters.BetParameters.amountOfCards;
        // One batch adds at most 4 cards and never more than are still missing. With 6 wanted and
        // full batches of 4, the first adds 4 and the second min(4, 6 - 4) = 2.
        var take = Math.Min(Math.Min(delivery.Cardboards.Count, wanted - Cardboards.Count), 4);
        for (var i = 0; i < take; i++) Cardboards.Add(delivery.Cardboards[i]);
        if (Cardboards.Count < wanted && ProcessCalls < MaxDeliveries)
        {
            RequestCards();
            return;
        }
        if (ProcessCalls > 1) RenumberCards();

        botGen_playerBingos = delivery.BotGen_PlayerBingos;
        Parameters.GameParameters!.BallCallerSeed = delivery.BallCallerSeed;
        BotEventCalls = null;
        // Reading the property is what builds the plan, so the planned player bingos and the ball
        // seed, both inputs to it, must be stored first.
        _ = BotCalls;
        for (var i = 0; i < Room.GiftsPerCardboard; i++)
            SetExtraOnRandomNumber(Parameters.BetParameters.GiftTierExtra, "");
        SessionDataReady = true;
        BingoLog.Debug("PlayerBingos: " + string.Join(",", delivery.PlayerBingos));
    }

    // Cards from a second delivery start again at id 0; ids must stay unique within the match.
    void RenumberCards()
    {
        for (var i = 0; i < Cardboards.Count; i++)
        {
            // Each cell repeats its card's id, so both must change together. Cards from the third
            // on are background cards.
            var card = Cardboards[i];
            card.cardID = i;
            card.isBackgroundCard = i > 1;
            foreach (var cell in card.table) cell.cardID = i;
        }
    }

    /// <summary>The bots' plan: made again when absent or when the humans have changed since it was made.</summary>
    public Dictionary<int, List<EventPlayerCall>> BotCalls
    {
        get
        {
            var humans = Parameters.GameParameters?.AmountOfHumans ?? 0;
            // A read can therefore rebuild the plan, which also sets AmountOfBots and
            // CurrentHumans. CallNumber relies on this and reads the plan before it tests
            // AmountOfBots.
            if (BotEventCalls is not null && CurrentHumans != humans) BotEventCalls = null;
            if (BotEventCalls is null) generateBots(botGen_playerBingos, out _);
            return BotEventCalls!;
        }
    }

    /// <summary>Makes the bots' plan from the room, the game parameters and the player's planned bingos.</summary>
    public void generateBots(int playerBingos, out int botFinishCall)
    {
        var game = Parameters.GameParameters ?? new GameParameters();
        BotEventCalls = BingoBotBroker.GenerateBotBingoCalls(Room, game, playerBingos, out var bots, out botFinishCall);
        AmountOfBots = bots;
        CurrentHumans = game.AmountOfHumans;
    }

    public void RegenerateBots()
    {
        BotEventCalls = null;
        _ = BotCalls;
    }

    /// <summary>Applies a ball the caller has just counted, then hands over any bot bingos due at it.</summary>
    public void CallNumber(BingoNumber ball)
    {
        Behaviour.CallNumber(ball, Cardboards);
        callCheckstring += ball.Letter;

        var plan = BotCalls;
        // The plan is keyed by the caller's index, which must already include this ball.
        var index = ballCallerList_CurrentIndex;
        if (plan.Count == 0 && AmountOfBots > 0)
            BingoLog.Error($"No Bots Generated!. Botseed: {Parameters.GameParameters?.BotSeed} || CallerSeed: {Parameters.GameParameters?.BallCallerSeed}");
        if (AmountOfBots == 0 || !plan.TryGetValue(index, out var due) || !CardBoardPatterns.isBingoPossible(callCheckstring)) return;
        // Once an event with this index has been counted, whoever it belongs to, the bots due here
        // are not announced.
        if (EventCalls.Any(e => e.BallCall == index)) return;
        foreach (var e in due)
        {
            BingoLog.Debug("Bot Did Bingo!");
            EventCallRecieved(e, false);
        }
    }

    public void MarkNumber(CardBoardNumberData cell, bool isPlayerMark)
    {
        if (Behaviour.MarkNumber(cell, Cardboards, isPlayerMark)) BingoLog.Debug("Player did Bingo! (Marking)");
    }

    public bool BingoCall(CardBoardData card)
    {
        var claimed = Behaviour.BingoCall(card, Cardboards, true);
        if (claimed) BingoLog.Debug("Player did Bingo! (BingoCalling)");
        return claimed;
    }

    public List<int> MarkFreeNumberOnAllCardboards(int amount, bool overrideGameEnd)
    {
        var bingos = Behaviour.MarkFreeNumberOnAllCardBoards(Cardboards, amount, overrideGameEnd);
        foreach (var _ in bingos) BingoLog.Debug("Player did Bingo! (MarkFreeNumber)");
        return bingos;
    }

    public void SetExtraOnRandomNumber(CardBoardNumberExtrasEnum extra, string rewards) =>
        Behaviour.SetExtraOnRandomNumber(extra, Cardboards, rewards);

    public void SetAllExtras(CardBoardNumberExtrasEnum extra, bool force, string rewards) =>
        Behaviour.SetExtraOnAllNumbers(extra, Cardboards, force, rewards);

    /// <summary>Announces an event; the feed counts it through <see cref="ProcessEvent"/> once its delay has passed.</summary>
    public void EventCallRecieved(EventPlayerCall e, bool myEvent) =>
        new GEvent_EventCallRecieved { EventData = e, MyEvent = myEvent, Description = "Bingo: Event Recieved: " + e.EventType }.FireEvent();

    /// <summary>Counts an event; others' events after the finish are dropped, the local player's still count.</summary>
    public void ProcessEvent(EventPlayerCall e, bool local)
    {
        // With a room maximum of 10 and 10 bingos counted, another player's event is dropped, but
        // a local bingo still counts as the 11th.
        if (isGameFinished && !local) return;
        if (e.EventType == EventPlayerCallEnum.Bingo)
        {
            if (local)
            {
                // Raised before the position is taken, so the position includes this bingo: a
                // first local bingo after 2 by others gets position 3.
                playerBingos++;
                (BingoPositions ??= []).Add(playerBingos + otherPlayersBingos);
                new GEvent_LocalPlayerBingoCalled { PlayerData = e, Description = "Bingo: Local Player Called a Bingo: " + e.Username }.FireEvent();
            }
            else
            {
                otherPlayersBingos++;
                new GEvent_OtherPlayerBingoCalled { PlayerData = e, Description = "Bingo: Other Player Called a Bingo: " + e.Username }.FireEvent();
            }
        }
        // The bingo events above fire before this line, so their listeners see the new counters
        // but not yet this entry; listeners of the processed event see both.
        EventCalls.Add(e);
        new GEvent_EventCallProcessed { EventData = e, MyEvent = local, Description = "Bingo: Event Processed: " + e.EventType }.FireEvent();
    }

    /// <summary>The room's bingos are all counted, or the last ball is about to come.</summary>
    public bool isGameFinished =>
        TotalAmountOfBingos >= (Parameters.RoomParameters?.MaxNumberOfBingos ?? 0) ||
        ballCallerList_CurrentIndex >= RulesConfig.MaxBallCall - 1;

    /// <summary>Fixes the closing time, marks every uncalled cell as the game's end and announces the finish.</summary>
    public void FinishGame(FinishGameReason reason)
    {
        var seconds = Room.SecondsAtFinishGame;
        var minimum = RulesConfig.MinSecondsAtFinishGame;
        // The room's own time holds only for manual play outside hard-core, and never below the
        // minimum. If the minimum were 5, a room time of 10 would stay 10, or become 5 with
        // auto-daub, and a room time of 3 would become 5.
        if (Room.BingoType == BingoTypeEnum.BingoHardcore || Parameters.BetParameters.autoMark || seconds < minimum) seconds = minimum;
        _futureTimeFinishGame = PackedDate.Pack(WallClock.LocalNow.AddSeconds(seconds));
        // Done before the event, so that its listeners find the cells already set.
        SetAllExtras(CardBoardNumberExtrasEnum.Game_End, true, "");
        new GEvent_GameFinished { Reason = reason, Description = "Bingo: Game has Finished" }.FireEvent();
    }

    public void EarlyFinish() =>
        new GEvent_GameEarlyFinishActive { Description = "Bingo: Early Finish is Active!" }.FireEvent();

    /// <summary>Rebuilds what is not saved after a restart: the bot plan, and the bot bingos missed while closed.</summary>
    public void RegenerateSession()
    {
        BotEventCalls = null;
        var plan = BotCalls;
        foreach (var (index, due) in plan.OrderBy(p => p.Key))
        {
            // Bingos due at later balls are left for CallNumber; those at the current ball are
            // caught up here.
            if (index > ballCallerList_CurrentIndex) continue;
            // The line break keeps id and name apart, so that "a" with "bc" and "ab" with "c" stay
            // two users.
            foreach (var user in due.Select(e => e.UserID + "\n" + e.Username).Distinct())
            {
                var ofUser = due.Where(e => e.UserID + "\n" + e.Username == user).ToList();
                var already = EventCalls.Count(e => e.UserID + "\n" + e.Username == user && e.BallCall == index);
                // Adds only what is missing: with 2 bingos due for a user at this ball and 1
                // saved, the loop runs once. The counter is raised directly, without ProcessEvent,
                // so no event is fired and the finish does not block it.
                for (var k = already; k < ofUser.Count; k++)
                {
                    EventCalls.Add(ofUser[0]);
                    otherPlayersBingos++;
                }
            }
        }
        // The caught-up entries were added at the end. The sort is stable, so entries with the
        // same ball keep their order.
        eventCalls = [.. EventCalls.OrderBy(e => e.BallCall)];
    }

    /// <summary>
    /// A card without the ball does not count against it, so a ball found on no card gives true.
    /// </summary>
    public bool IsNumberMarkedInAllCardboards(BingoNumber ball) =>
        !Cardboards.Any(c => c.table.Any(cell => cell.Number == ball && !cell.Marked));

    /// <summary>
    /// Stricter than the method above: a single card without the ball gives false. With no cards at
    /// all, both give true.
    /// </summary>
    public bool IsNumberMarkedAndPresentInAllCardboards(BingoNumber ball) =>
        Cardboards.All(c => c.table.Any(cell => cell.Number == ball && cell.Marked));
}
