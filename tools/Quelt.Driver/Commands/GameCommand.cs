using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rewards;
using Quelt.Bingo.Rewards.Results;
using Quelt.Platform.Ads;

namespace Quelt.Driver;

/// <summary>
/// game ROOM CARDS [boost] [auto]: from the idle lobby, plays the ROOMth room of the carousel with CARDS cards as a
/// good player would, by taps alone: the room's Play, the cards in the bets pop-up (with auto, auto-daub ticked where
/// the pop-up offers it), Play; then every called number daubed on every card unless auto-daub does it (swapping the
/// cards in view when there are more than fit), the bingo button tapped whenever a card holds a line in rooms that
/// have one, with boost the booster button tapped whenever it is offered, and the results gone through back to the
/// lobby. The answer tells when the game started and ended, the rules it was played by, the bingos of each card, the
/// boosters used and the rarities of the gifts won, the balances before, at the start and after, and the pop-ups and
/// offers that came up.
/// </summary>
static class GameCommand
{
    const double StepSeconds = 0.1, GameSeconds = 900, ScreenSeconds = 60;
    // The loading screen's fade-in, after which it stands still for a picture.
    const double LoadingFadeSeconds = 0.4;

    // The voice and the art load on workers, so a wait for the game screen also lets real time pass.
    static readonly TimeSpan RealWait = TimeSpan.FromSeconds(60);

    // The free-daubs offer at the end of a game is declined: a good player takes no video unless asked to.
    static readonly string[] ResultsAnswers = ["Skip", "OK", "Ok", "Continue", "Collect", "Claim", "Close", "Decline"];

    sealed class Tally
    {
        public int Daubs, BingoTaps, Swaps;
        public bool Boost;
        public readonly List<string> Boosters = [];
        public readonly SortedSet<string> Offers = [];
        public readonly List<string> Sheets = [];

        /// <summary>Notes the pop-up on top and the video-paid booster, whichever is offered now.</summary>
        public void LookForOffers()
        {
            if (LobbyCommand.TopPopUp() is { } popup) Offers.Add(popup.Element.Name.Replace("(Clone)", "", StringComparison.Ordinal));
            if (Scenery.Find("HiTierButton") != null) Offers.Add("HiTierBooster");
        }
    }

    public static string? Play(DriverSession s, string argument) => Play(s, argument, null);

    /// <summary>
    /// Plays as above; <paramref name="look"/>, when given, is called at each new screen or pop-up, and
    /// <paramref name="lookAt"/> at the named moments of the game in play (see <see cref="GameMoments"/>).
    /// </summary>
    public static string Play(DriverSession s, string argument, Action? look, Action<string>? lookAt = null)
    {
        var (room, cards, boost, auto) = Arguments(argument);
        LobbyCommand.Lobby(s, "");
        var coinsBefore = Coins();
        var gemsBefore = Gems();
        var lastResults = NewWinPopUp.rewards;
        OpenRoom(s, room, look);
        var autoDaubOffered = PickCards(s, cards, auto);
        var session = WaitForGameScreen(s);
        var started = s.Host.Elapsed;
        var (coinsAtStart, gemsAtStart) = (Coins(), Gems());
        look?.Invoke();
        if (look != null) LookAtPause(s, look);
        var tally = new Tally { Boost = boost };
        void Used(GEvent_BoosterActivated e)
        {
            if (e.Booster != null) tally.Boosters.Add(e.Booster.Type.ToString());
        }
        GEvent_BoosterActivated.RegisterListener(Used);
        try
        {
            var moments = lookAt != null ? new GameMoments(s, cards, boost, lookAt) : null;
            PlayOut(s, session, tally, moments);
            moments?.Finish();
        }
        finally
        {
            GEvent_BoosterActivated.UnregisterListener(Used);
        }
        var ended = s.Host.Elapsed;
        var balls = session.BallCallerList_CurentIndex + 1;
        var bingos = session.PlayerBingos;
        var cardCount = session.Cardboards.Count;
        var cardBingos = session.Cardboards.OrderBy(c => c.CardID).Select(c => c.BingosConsumed).ToList();
        // Whose bingos counted, by user id: other humans' and the player's own (bots without a sprite have none).
        var eventUsers = session.EventCalls.Where(e => !e.IsSpriteBot && e.UserID.Length > 0).Select(e => e.UserID).ToList();
        var rules = session.Parameters.RoomParameters;
        var autoDaub = session.Parameters.BetParameters.autoMark;
        ThroughResults(s, look, tally);
        var results = NewWinPopUp.rewards;
        var lobby = LobbyCommand.Lobby(s, "", look);
        return JsonSerializer.Serialize(new
        {
            room,
            cards = cardCount,
            balls,
            daubs = tally.Daubs,
            bingoTaps = tally.BingoTaps,
            bingos,
            cardBingos,
            eventUsers,
            bingoType = rules?.BingoType.ToString(),
            multiBingo = rules?.MultiBingoAmount,
            autoDaubOffered,
            autoDaub,
            swaps = tally.Swaps,
            boosters = tally.Boosters,
            gifts = ReferenceEquals(results, lastResults) ? [] : GiftRarities(results),
            offers = tally.Offers,
            coinsBefore,
            coinsAtStart,
            coinsAfter = Coins(),
            gemsBefore,
            gemsAtStart,
            gemsAfter = Gems(),
            started = Math.Round(started, 3),
            ended = Math.Round(ended, 3),
            seconds = Math.Round(s.Host.Elapsed, 3),
            lobby = JsonDocument.Parse(lobby!).RootElement,
        });
    }

    /// <summary>enter ROOM CARDS: from the idle lobby, opens the room with that many cards and stops on the game screen, for a picture.</summary>
    public static string? Enter(DriverSession s, string argument) => Enter(s, argument, null);

    /// <summary>As above; <paramref name="loading"/>, when given, is called once the loading screen has faded in on the way.</summary>
    public static string? Enter(DriverSession s, string argument, Action? loading)
    {
        var (room, cards, _, auto) = Arguments(argument);
        LobbyCommand.Lobby(s, "");
        OpenRoom(s, room, null);
        PickCards(s, cards, auto);
        WaitForGameScreen(s, loading);
        return null;
    }

    /// <summary>bets ROOM: from the idle lobby, opens the room's bets pop-up and stops there, for a picture.</summary>
    public static string? Bets(DriverSession s, string argument)
    {
        if (!int.TryParse(argument, out var room) || room < 1) throw new DriverError("usage: bets ROOM");
        LobbyCommand.Lobby(s, "");
        OpenRoom(s, room, null);
        return null;
    }

    /// <summary>playout: plays out the game that is open as a good player would and stops on its results.</summary>
    public static string? PlayOutToResults(DriverSession s)
    {
        var session = WaitForGameScreen(s);
        PlayOut(s, session, new Tally());
        var end = s.Host.Elapsed + ScreenSeconds;
        while (Scenery.Find("WinPopUp(Clone)") == null)
        {
            if (s.Host.Elapsed > end) throw new DriverError("the results did not show");
            s.Host.Run(StepSeconds);
        }
        s.Host.Run(2);
        return null;
    }

    /// <summary>Plays out the game that is open and goes through its results to the lobby.</summary>
    public static string Finish(DriverSession s)
    {
        var bingos = PlayOutAndLeave(s);
        LobbyCommand.Lobby(s, "");
        return JsonSerializer.Serialize(new { bingos, coinsAfter = Coins(), gemsAfter = Gems(), seconds = Math.Round(s.Host.Elapsed, 3) });
    }

    /// <summary>The open game played out and its results gone through, until the lobby scene is back; the bingos.</summary>
    public static int PlayOutAndLeave(DriverSession s)
    {
        var session = WaitForGameScreen(s);
        var tally = new Tally();
        // A game whose results are up (its session already handed on) has nothing left to play.
        if (!session.NewSession && Scenery.Find("WinPopUp(Clone)") == null) PlayOut(s, session, tally);
        var bingos = session.PlayerBingos;
        ThroughResults(s, null, tally);
        return bingos;
    }

    static (int Room, int Cards, bool Boost, bool Auto) Arguments(string argument)
    {
        var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var flags = parts.Skip(2).ToList();
        if (parts.Length < 2 || !int.TryParse(parts[0], out var room) || !int.TryParse(parts[1], out var cards) || room < 1 || cards < 1
            || flags.Any(f => f is not ("boost" or "auto")) || flags.Distinct().Count() != flags.Count)
            throw new DriverError("usage: game ROOM CARDS [boost] [auto] (ROOM from 1, CARDS from 1)");
        return (room, cards, flags.Contains("boost"), flags.Contains("auto"));
    }

    // The gifts the results screen shows, by rarity: "normal", "rare" or "epic" once a gift.
    static string[] GiftRarities(GameRewardsData? results)
    {
        if (results?.GetRewardsFor(GameRewardTypeEnum.GiftBoxes) is not { } gifts || RemoteConfigManager.MasterRewards is not { } master) return [];
        string[] names = ["normal", "rare", "epic"];
        return [.. gifts.Where(g => g.repetitions != 0).Select(g => names[GameRewardsData.GiftRarity(g, master)])];
    }

    static int Coins() => CurrencyManager.i?.GetCurrency(CurrencyManager.COINS) ?? 0;

    static int Gems() => CurrencyManager.i?.GetCurrency(CurrencyManager.GEMS) ?? 0;

    /// <summary>The room's slate, swiping the carousel towards it as a hand would while it is out of view.</summary>
    static Element? SwipeTo(DriverSession s, int room)
    {
        for (var swipes = 0; swipes < 12; swipes++)
        {
            if (Scenery.Find($"Carousel/Pages/Room{room}") is { } found) return found;
            var shown = Scenery.Visible().Select(e => e.Path).Select(p => System.Text.RegularExpressions.Regex.Match(p, @"Carousel/Pages/Room(\d+)$"))
                .Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
            if (shown.Count == 0 || Scenery.Find("Carousel") is not { } carousel) return null;
            // Swiping left brings later rooms in; right, earlier ones.
            var dx = shown.Min() > room ? 500 : -500;
            InputCommands.DragAlong(s, GripOf(carousel), new Vector2(dx, 0));
            s.Host.Run(1.2);
        }
        return null;
    }

    // Where a hand takes hold of the carousel to swipe it: high on the cards, clear of their Play buttons.
    static Vector2 GripOf(Element e)
    {
        var b = e.WorldBounds;
        return new Vector2(b.Center.X, b.Y + b.Height * 0.3f);
    }

    /// <summary>Brings the room to the middle of the carousel with a tap on its slate, then taps its Play.</summary>
    static void OpenRoom(DriverSession s, int room, Action? look)
    {
        // A tutorial or a sheet holds the carousel still: it is answered first, as a player would.
        while (LobbyCommand.AnswerSheet(s, [])) { }
        var slate = SwipeTo(s, room) ?? throw new DriverError($"room {room} is not in the lobby's carousel");
        if (slate.Find("Lock") is { IsLive: true }) throw new DriverError($"room {room} is locked");
        var play = slate.Find("Buttons/Play");
        for (var tries = 0; tries < 3 && (play == null || !play.IsLive || !Tappable(play)); tries++)
        {
            // A side card: a drag by its distance to the middle brings it there (a tap could land on its neighbour).
            if (Scenery.Find("Carousel") is { } carousel)
                InputCommands.DragAlong(s, GripOf(slate), new Vector2(Scenery.Centre(carousel).X - Scenery.Centre(slate).X, 0));
            s.Host.Run(1.2);
            play = slate.Find("Buttons/Play");
        }
        if (play == null || !play.IsLive) throw new DriverError($"room {room} has no Play button (locked?)");
        // A tutorial or a sheet that came up meanwhile is answered first, as a player would.
        while (LobbyCommand.AnswerSheet(s, [])) { }
        TapOrFail(s, play, $"room {room}'s Play");
        // The first game asks whether the player knows bingo: a good player does.
        if (!s.Host.Run(ScreenSeconds, () => BetsPopUp.interactable || Scenery.Find("YesNoPanel/Yes") != null))
            throw new DriverError("the bets pop-up did not open");
        if (Scenery.Find("YesNoPanel/Yes") is { } yes)
        {
            s.Host.Run(0.6);
            look?.Invoke();
            TapOrFail(s, yes, "Yes");
        }
        if (!s.Host.Run(ScreenSeconds, () => BetsPopUp.interactable && !PopUp_Template.IsStandartPopUpActive()))
            throw new DriverError("the bets pop-up did not become ready");
        s.Host.Run(0.6);
        look?.Invoke();
    }

    /// <summary>The pause panel, opened and closed again with the pause button.</summary>
    static void LookAtPause(DriverSession s, Action look)
    {
        if (Scenery.Find("GameTable/Pause") is not { } pause || !Tappable(pause)) return;
        Press(s, pause);
        s.Host.Run(0.6);
        look();
        if (Scenery.Find("Resume") is { } resume && Tappable(resume)) Press(s, resume);
        s.Host.Run(0.6);
    }

    /// <summary>Picks the cards and, with auto, ticks auto-daub; answers whether the pop-up offered auto-daub.</summary>
    static bool PickCards(DriverSession s, int cards, bool auto)
    {
        var slate = Scenery.Find($"BetPopUp(Clone)/Content/Frame/Cards/CardSlate{cards}") ?? throw new DriverError($"the bets pop-up offers no {cards} cards");
        TapOrFail(s, slate, $"{cards} cards");
        s.Host.Run(0.3);
        var autoDaub = Scenery.Find("BetPopUp(Clone)/Content/Frame/Side/AutoDaub");
        var offered = autoDaub is { IsLive: true };
        if (auto && offered && Scenery.Find("BetPopUp(Clone)/Content/Frame/Side/AutoDaub/Box/Check") is not { IsLive: true })
        {
            TapOrFail(s, autoDaub!, "auto-daub");
            s.Host.Run(0.3);
        }
        var play = Scenery.Find("BetPopUp(Clone)/Content/Frame/Side/Play") ?? throw new DriverError("the bets pop-up has no Play");
        TapOrFail(s, play, "the bets pop-up's Play");
        // An interstitial due at Play comes first; then the choices dissolve into the room's picture, a little over
        // half a second.
        s.Host.Run(0.5);
        if (Scenery.Find(HouseAdScreen.ElementName) != null)
            s.Host.Run(ScreenSeconds, () => Scenery.Find(HouseAdScreen.ElementName) == null);
        // Online, the bets pop-up stays open under the connect and wait pop-ups; refused, it takes taps again.
        if (!s.Host.Run(3, () => !PopUp_Template.IsAdvancedPopUpActive(PopUp.BET_POPUP) || !BetsPopUp.interactable))
            throw new DriverError("the bets pop-up stayed open after Play (not enough gems?)");
        return offered;
    }

    static Element? Search() => Scenes.FindAll<GameConnectPopUp>().FirstOrDefault(p => p.Element.IsLive)?.Element;

    // Its frame has popped in and no panel of it still moves.
    static bool Still(Element popUp) =>
        !popUp.GetAllInChildren<Quelt.Bingo.Style.Appear>(true).Any(a => a.IsPlaying) && !popUp.GetAllInChildren<PanelAnimator>(true).Any(a => a.IsPlaying);

    /// <summary>Lets the search for the match show its panel all the way in; false when the search ended first.</summary>
    public static bool SearchSettled(DriverSession s) => s.Host.Run(2, () => Search() is not { } popUp || Still(popUp)) && Search() != null;

    static LevelSession WaitForGameScreen(DriverSession s, Action? loading = null)
    {
        var clock = Stopwatch.StartNew();
        double? loadingSince = null;
        while (!(Scenes.Active?.Name == "Game" && !LoadingScreenManager_Template.isActive && GameController.i is { IsReady: true }))
        {
            if (clock.Elapsed > RealWait) throw new DriverError("the game screen did not open");
            s.Host.Run(StepSeconds);
            if (loading != null && LoadingScreenManager_Template.isActive)
            {
                loadingSince ??= s.Host.Elapsed;
                if (s.Host.Elapsed - loadingSince >= LoadingFadeSeconds)
                {
                    loading();
                    loading = null;
                }
            }
            Thread.Sleep(2);
        }
        s.Host.Run(0.8);
        return GameFlow.i?.CurrentSession as LevelSession ?? throw new DriverError("the game has no session");
    }

    static void PlayOut(DriverSession s, LevelSession session, Tally tally, GameMoments? moments = null)
    {
        var end = s.Host.Elapsed + GameSeconds;
        var claimed = new Dictionary<CardBoardData, int>();
        while (!session.isGameFinished && Scenes.Active?.Name == "Game")
        {
            if (s.Host.Elapsed > end) throw new DriverError("the game did not finish; " + WhatCoversTheCards());
            tally.LookForOffers();
            // A pause left open (by a hand before this one) is closed first.
            if (Scenery.Find("PausePanel/Frame/Resume") is { } resume && Tappable(resume))
            {
                Press(s, resume);
                s.Host.Run(0.6);
            }
            // So is a question left open over the game, such as whether to leave it: the answer is to stay.
            if (Scenery.Find("YesNoPanel/No") is { } stay && Tappable(stay))
            {
                Press(s, stay);
                s.Host.Run(0.6);
            }
            if (!PopUp_Template.IsAnyPopUpActive())
            {
                moments?.Check(session);
                // Auto-daub daubs by itself: the player only claims and swaps.
                if (!session.Parameters.BetParameters.autoMark) DaubCalled(s, session, tally);
                ClaimBingos(s, session, claimed, tally);
                SwapWhenNeeded(s, session, tally);
                if (tally.Boost) Boost(s);
            }
            s.Host.Run(StepSeconds);
        }
    }

    /// <summary>
    /// The booster on offer, used as soon as the button takes a tap. The video-paid one is turned down with its cross:
    /// while it is on offer the bar offers no other booster.
    /// </summary>
    static void Boost(DriverSession s)
    {
        if (Scenery.Find("HiTierButton/Cancel") is { IsLive: true } cancel && Scenery.TakesClicks(cancel) && Tappable(cancel)) Press(s, cancel);
        if (Scenery.Find("BoosterButton/Ball") is { IsLive: true } ball && Tappable(ball)) Press(s, ball);
    }

    static void DaubCalled(DriverSession s, LevelSession session, Tally tally)
    {
        // The cells are looked for on screen only while a card of the game has a called number to daub.
        if (!session.Cardboards.Any(c => c.Table.Any(n => n is { Called: true, Marked: false, IsFree: false }))) return;
        foreach (var cell in Scenes.FindAll<CardBoardNumber>())
        {
            if (cell.MyData is not { Called: true, Marked: false, IsFree: false } || !cell.Element.IsLive || !Tappable(cell.Element)) continue;
            Press(s, cell.Element);
            tally.Daubs++;
        }
    }

    static void ClaimBingos(DriverSession s, LevelSession session, Dictionary<CardBoardData, int> claimed, Tally tally)
    {
        // The bingo buttons are looked for on screen only while a card of the game holds a line.
        if (!session.Cardboards.Any(c => c.State == CardBoardStateEnum.Active && CardBoardPatterns.CardBoard_CheckBingo(c, requireCalled: true))) return;
        foreach (var place in Scenes.FindAll<CardBoard_Positioner>())
        {
            if (place.myCardBoard?.myData is not { } card || place.hardCoreButtonGO is not { } button) continue;
            if (card.State != CardBoardStateEnum.Active || !button.IsLive) continue;
            if (!CardBoardPatterns.CardBoard_CheckBingo(card, requireCalled: true)) continue;
            // One tap a new line: wait for the claim to land before tapping again.
            if (claimed.TryGetValue(card, out var at) && at == card.BingosConsumed) continue;
            if (!Tappable(button)) continue;
            claimed[card] = card.BingosConsumed;
            Press(s, button);
            tally.BingoTaps++;
        }
    }

    /// <summary>With more cards than places, a card out of view that has a called number waiting is swapped in.</summary>
    static void SwapWhenNeeded(DriverSession s, LevelSession session, Tally tally)
    {
        var waiting = session.Cardboards.Where(c => c.State == CardBoardStateEnum.Active
            && c.Table.Any(n => n is { Called: true, Marked: false, IsFree: false })).ToList();
        if (waiting.Count == 0) return;
        // A card is in view when a tap on one of its cells would reach it.
        var shown = ShownCards();
        if (waiting.All(shown.Contains) || Scenery.Find("Swap") is not { } swap || !Tappable(swap)) return;
        Press(s, swap);
        tally.Swaps++;
        // The cards fly for a little over half a second, and take no taps on the way.
        s.Host.Run(0.6);
        s.Host.Run(3, () => ShownCards().Count > 0);
    }

    static HashSet<CardBoardData?> ShownCards() =>
        Scenes.FindAll<CardBoard>().Where(c => c.Element.IsLive && c.numbers.Any(n => n.Element.IsLive && Tappable(n.Element))).Select(c => c.myData).ToHashSet();

    static string WhatCoversTheCards()
    {
        var cell = Scenes.FindAll<CardBoardNumber>().FirstOrDefault(c => c.Element.IsLive);
        if (cell == null) return "no card is shown";
        var hit = PointerSystem.Enabled ? PointerSystem.Raycast(Scenery.Centre(cell.Element)) : null;
        return $"balls {((GameFlow.i?.CurrentSession as LevelSession)?.BallCallerList_CurentIndex ?? -1) + 1}; a tap on a card reaches {hit?.Path ?? "nothing"}"
            + (PointerSystem.Enabled ? "" : " (input is off)");
    }

    /// <summary>Taps the results' buttons (skip the replay, then OK) until the lobby is back.</summary>
    static void ThroughResults(DriverSession s, Action? look, Tally tally)
    {
        var end = s.Host.Elapsed + ScreenSeconds * 2;
        var clock = Stopwatch.StartNew();
        while (!(Scenes.Active?.Name == GameFlow.MenuScene && !LoadingScreenManager_Template.isActive))
        {
            if (s.Host.Elapsed > end && clock.Elapsed > RealWait) throw new DriverError("the results did not lead back to the lobby; on top: "
                + string.Join(", ", Scenery.Visible().Where(Scenery.TakesClicks).TakeLast(4).Select(e => e.Path)));
            tally.LookForOffers();
            // A desktop sheet (the permission to notify, say) may come up over the results: it is answered first.
            if (LobbyCommand.AnswerSheet(s, tally.Sheets)) continue;
            var button = Scenery.Visible().LastOrDefault(e => ResultsAnswers.Contains(e.Name) && Scenery.TakesClicks(e) && Tappable(e));
            if (button != null && PointerSystem.Enabled)
            {
                s.Host.Run(0.6);
                if (look != null) LobbyCommand.Settle(s);
                look?.Invoke();
                if (button.IsLive && Tappable(button)) Press(s, button);
            }
            s.Host.Run(0.3);
            if (LoadingScreenManager_Template.isActive) Thread.Sleep(2);
        }
    }

    /// <summary>A press at the element's centre would reach it (or something inside it).</summary>
    static bool Tappable(Element e) => Taps.CanTap(e, needsClick: false);

    static void TapOrFail(DriverSession s, Element e, string what)
    {
        if (!Tappable(e))
        {
            var top = PointerSystem.Raycast(Scenery.Centre(e));
            throw new DriverError(top != null ? $"{what} is covered by {top.Path}" : $"{what} takes no tap");
        }
        Press(s, e);
    }

    static void Press(DriverSession s, Element e) => InputCommands.TapAt(s, Scenery.Centre(e));
}
