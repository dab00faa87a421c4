using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Engine.Ui;
using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Gameplay.Caller;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Tests.UI;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Bingo.Gameplay.Views;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>The screen's smaller pieces: guards, counters, indicators, panels, the pause and the voice.</summary>
[Collection("engine")]
public sealed class GameScreenPartsTests : IDisposable
{
    public GameScreenPartsTests() => RulesConfig.Reset();

    public void Dispose()
    {
        RulesConfig.Reset();
        GameController.GC_Satellites_Initalized = false;
        GameState.ResetForTests();
    }

    [Theory]
    [InlineData("user42", "https://pics.example/a.png", true)]
    [InlineData("user42", "", true)]
    [InlineData("user42", "http://pics.example/a.png", false)]
    [InlineData("user42", "http://127.0.0.1:8080/a.png", false)]
    [InlineData("../../settings", "https://pics.example/a.png", false)]
    [InlineData("a/b", "https://pics.example/a.png", false)]
    [InlineData("a\\b", "https://pics.example/a.png", false)]
    [InlineData("/etc/passwd", "https://pics.example/a.png", false)]
    [InlineData("..", "", false)]
    [InlineData("user42", "file:///home/me/secret.png", false)]
    [InlineData("user42", "ftp://pics.example/a.png", false)]
    [InlineData("", "https://pics.example/a.png", false)]
    public void Only_plain_ids_and_web_addresses_reach_the_avatar_cache(string id, string url, bool safe) =>
        Assert.Equal(safe, AvatarRequest.IsSafe(id, url));

    [Fact]
    public void A_peer_bingo_with_a_hostile_id_still_counts_with_the_default_picture()
    {
        var rig = new GameScreenRig(cards: 1);
        rig.Session.BallCallerList_CurentIndex = 5;
        var hostile = new EventPlayerCall("../../../x", "file:///etc/passwd", "Mallory", 4, EventPlayerCallEnum.Bingo, 0);
        rig.View<PlayerEventManager>().ReceiveEvents([hostile]);
        Frames.Run(1);
        Assert.Equal(1, rig.Session.OtherPlayersBingos);
        var feed = rig.View<EventHistorical>();
        Assert.Equal(1, feed.currentAmountOfBingos);
        Assert.Null(feed.historical_Pool!.Items[0].userPhotoImg!.Sprite);
    }

    [Theory]
    [InlineData(1280, 720, 4)]
    [InlineData(1024, 768, 3)]
    public void At_rest_the_feed_shows_its_newest_entries_whole_and_at_full_size(int width, int height, int entries)
    {
        var rig = new GameScreenRig(cards: 2, bingos: 40);
        Screen.SetSize(width, height);
        Frames.Run(2);
        rig.Session.BallCallerList_CurentIndex = 20;
        var names = new[] { "Ada", "Bo", "Cy", "Di", "Ed", "Flo" };
        rig.View<PlayerEventManager>().ReceiveEvents([.. names.Select((n, i) => new EventPlayerCall("peer" + i, "", n, 10 + i, EventPlayerCallEnum.Bingo, 0))]);
        Frames.RunFor(20);
        LayoutPass.Run(force: true);
        var window = rig.Root.FindDeep("Feed")!.Find("Viewport")!.WorldBounds;
        var shown = rig.View<EventHistorical>().historical_Pool!.Items
            .Select(slate => slate.AllPanel!)
            .Where(panel => panel.WorldBounds.Bottom > window.Y && panel.WorldBounds.Y < window.Bottom)
            .ToList();
        Assert.Equal(entries, shown.Count);
        // Beside the cards, or under the left column where the cards take the window's height.
        foreach (var place in rig.Root.FindDeep("FrontPlaces")!.Children.Where(p => p.ActiveSelf).Select(p => p.WorldBounds))
            Assert.True(place.Right <= window.X || window.Right <= place.X, $"feed {window} over the card at {place}");
        Assert.True(window.Bottom <= rig.Root.WorldBounds.Bottom, $"feed {window} below the window");
        foreach (var panel in shown)
        {
            Assert.Equal(Vector2.One, panel.Scale);
            Assert.True(panel.WorldBounds.Y >= window.Y - 0.5f && panel.WorldBounds.Bottom <= window.Bottom + 0.5f, $"{panel.WorldBounds} outside {window}");
        }
    }

    [Fact]
    public void Every_entry_keeps_its_rank_apart_from_its_word_and_clear_of_its_pill_s_round_end_at_either_size()
    {
        var rig = new GameScreenRig(cards: 2, bingos: 40);
        Frames.Run(2);
        rig.Session.BallCallerList_CurentIndex = 30;
        rig.View<PlayerEventManager>().ReceiveEvents([.. Enumerable.Range(0, 12).Select(i => new EventPlayerCall("peer" + i, "", "Bo" + i, 10 + i, EventPlayerCallEnum.Bingo, 0))]);
        Frames.RunFor(20);
        LayoutPass.Run(force: true);
        var feed = rig.View<EventHistorical>();
        Assert.Equal(12, feed.currentAmountOfBingos);
        // The drawn width of a label's text, in world units.
        static float Ink(Element e) => e.Get<Label>()!.Layout.Width * e.WorldBounds.Width / e.LocalRect.Width;
        var sizes = new HashSet<float>();
        for (var i = 0; i < 12; i++)
        {
            var pill = feed.historical_Pool!.Items[i].AllPanel!.WorldBounds;
            var texts = feed.historical_text_Pool!.Items[i];
            var number = texts.BingoNumber!.normalText!.Element;
            var said = texts.eventTypeText!.Element;
            sizes.Add(MathF.Round(pill.Height));
            var numberLeft = number.WorldBounds.Right - Ink(number);
            Assert.True(numberLeft - (said.WorldBounds.X + Ink(said)) > pill.Height * 0.05f, $"entry {i + 1}: '{texts.BingoNumber.text}' meets '{texts.eventTypeText.Text}'");
            // At the line's foot a full round end has curved in by about an eighth of the pill's height.
            Assert.True(number.WorldBounds.Right <= pill.Right - pill.Height * 0.2f, $"entry {i + 1}: its rank ends at {number.WorldBounds.Right} in a pill ending at {pill.Right}");
            Assert.True(number.WorldBounds.X >= pill.X && said.WorldBounds.X >= pill.X + pill.Height, $"entry {i + 1} off its pill");
        }
        // Entries at full size and entries shrunk at the window's edges were both held to it.
        Assert.True(sizes.Count > 1, string.Join(", ", sizes));
    }

    [Theory]
    [InlineData(200, 1f, false, 100)]
    [InlineData(200, -1f, false, -100)]
    [InlineData(200, 3f, true, 100)]
    [InlineData(200, 3f, false, 300)]
    [InlineData(-50, 1f, false, 0)]
    public void The_background_moves_half_its_overhang_for_a_full_pan(float overhang, float amount, bool clamped, float expected)
    {
        var x = BackgroundUtils.LerpBackgroundAnchoredPosition(new Vector2(1000, 500), new Vector2(1000 + overhang, 500), 0, amount, clamped);
        Assert.Equal(expected, x, 3);
    }

    [Fact]
    public void The_panning_background_never_jumps_when_its_phase_wraps()
    {
        var frame = new Element("Frame") { Size = new Vector2(1000, 500) };
        var child = new Element("Child") { Size = new Vector2(1400, 500) };
        frame.Children.Add(child);
        LiveScene.Open(frame);
        var panner = new BackgroundScroller { Parent = frame, Child = child, time = 1 };
        frame.Components.Add(panner);
        Frames.Run(1);
        var last = child.Position.X;
        var wrapped = false;
        for (var i = 0; i < 900; i++)
        {
            var before = panner.c;
            panner.Advance(1 / 60f);
            wrapped |= panner.c < before;
            Assert.True(MathF.Abs(child.Position.X - last) < 5, $"jumped from {last} to {child.Position.X}");
            last = child.Position.X;
        }
        Assert.True(wrapped);
    }

    [Fact]
    public void Indicators_tick_the_taken_bingos_and_show_only_the_room_s_slots()
    {
        var track = new MultiBingoTrack();
        var row = new Element("Track") { Components = { track } };
        var items = new List<MultiBingoTrackItem>();
        var spaces = new List<Element>();
        for (var i = 0; i < 5; i++)
        {
            var item = new MultiBingoTrackItem { CheckGO = new Element("Check"), ActiveGO = new Element("Open"), InactiveGO = new Element("Used") };
            var slot = new Element("Slot" + i) { Components = { item }, Children = { item.CheckGO, item.ActiveGO, item.InactiveGO } };
            row.Children.Add(slot);
            items.Add(item);
            if (i < 4)
            {
                spaces.Add(new Element("Space" + i));
                row.Children.Add(spaces[^1]);
            }
        }
        track.items = [.. items];
        track.spaces = [.. spaces];
        LiveScene.Open(row);
        track.SetMultiBingo(1, 3);
        Assert.Equal([true, true, true, false, false], items.Select(i => i.Element.ActiveSelf));
        Assert.Equal([true, true, false, false], spaces.Select(s => s.ActiveSelf));
        Assert.Equal([true, false, false], items.Take(3).Select(i => i.CheckGO!.ActiveSelf));
        Assert.Equal(["Slot0", "Space0", "Slot1", "Space1", "Slot2", "Space2", "Slot3", "Space3", "Slot4"], row.Children.Select(c => c.Name));

        var text = new Label();
        var label = new MultiBingoLabel { text = Quelt.Bingo.UI.MultiText.Of(text), check = new Element("Check") };
        LiveScene.Open(new Element("Label") { Components = { label, text }, Children = { label.check } });
        label.SetMultiBingo(2, 3);
        Assert.Equal("2/3", text.Text);
        Assert.False(label.check.ActiveSelf);
        label.SetMultiBingo(3, 3);
        Assert.True(label.check.ActiveSelf);
    }

    [Fact]
    public void The_side_panel_walks_its_panels_and_wraps_both_ways()
    {
        var rig = new GameScreenRig(cards: 1);
        var side = rig.View<SidePanel>();
        Assert.Equal(3, side.SidePanels.Count);
        Assert.Equal([true, false, false], side.SidePanels.Select(p => p.ActiveSelf));
        // A tap during an arrow's pulse is the same press, so each waits for the pulse to end.
        void Press(string arrow)
        {
            Taps.Tap(side.Element.FindDeep(arrow)!);
            Frames.RunFor(0.5);
        }
        Press("Next");
        Press("Next");
        Assert.Equal([false, false, true], side.SidePanels.Select(p => p.ActiveSelf));
        Press("Next");
        Assert.Equal([true, false, false], side.SidePanels.Select(p => p.ActiveSelf));
        Press("Previous");
        Assert.Equal([false, false, true], side.SidePanels.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void Bingos_left_never_goes_below_zero_and_stays_zero_after_the_finish()
    {
        var rig = new GameScreenRig(cards: 1, bingos: 3);
        for (var i = 0; i < 5; i++) rig.Session.ProcessEvent(new EventPlayerCall("", "", "Bot" + i, 0, EventPlayerCallEnum.Bingo, 0), false);
        Assert.Equal("0", rig.TopCounter.bingoCountText!.text);
        rig.Session.FinishGame(LevelSession.FinishGameReason.MaxBingo);
        rig.TopCounter.Element.SetActive(false);
        rig.TopCounter.Element.SetActive(true);
        Assert.Equal("0", rig.TopCounter.bingoCountText.text);
    }

    [Fact]
    public void Pausing_holds_the_caller_and_opening_an_open_panel_changes_nothing()
    {
        var rig = new GameScreenRig(cards: 1);
        var pause = rig.View<PausePanel>();
        var opened = 0;
        Action<bool> count = on => opened += on ? 1 : 0;
        PausePanel.OnPause += count;
        try
        {
            Taps.Tap("Pause");
            // The open panel covers the pause button, so a second opening is only the handler's own guard.
            pause.PauseButton();
            Assert.True(PausePanel.IsPaused);
            Assert.True(pause.MainPausePanel!.ActiveSelf);
            Assert.Equal(1, opened);
            Frames.RunFor(12);
            Assert.Equal(0, rig.Session.BallCallerList_CurentIndex);
            Taps.Tap("Resume");
            Assert.False(PausePanel.IsPaused);
            Frames.RunFor(1 + 4.1);
            Assert.Equal(1, rig.Session.BallCallerList_CurentIndex);
        }
        finally
        {
            PausePanel.OnPause -= count;
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 75)]
    [InlineData(2, 80)]
    public void The_voice_preloads_its_clips_once_a_run_and_the_match_waits_for_them(int mode, int clips)
    {
        var loads = 0;
        var waiting = new List<string>();
        var rig = new GameScreenRig(cards: 1, before: _ =>
        {
            BingoNarrator.NarratorMode = () => mode;
            BingoNarrator.LoadClip = key => { Interlocked.Increment(ref loads); return new SoundClip(key, 1f); };
        });
        _ = rig;
        Assert.True(SpinUntil(() => BingoNarrator.LoadedAliases.Count == clips));
        Assert.Equal(clips, loads);

        new GEvent_GC_InitializeSatellitesPreload { Session = rig.Session, WaitForMe = waiting.Add, ImDone = n => waiting.Remove(n) }.FireEvent();
        Assert.Empty(waiting);
        Assert.Equal(clips, loads);
    }

    static bool SpinUntil(Func<bool> done)
    {
        for (var i = 0; i < 300 && !done(); i++)
        {
            Thread.Yield();
            Frames.Run(1);
        }
        return done();
    }

    [Fact]
    public void Remote_bingos_wait_for_this_device_to_reach_their_ball_and_echoes_are_not_counted_twice()
    {
        var rig = new GameScreenRig(cards: 1, bingos: 20);
        var events = rig.View<PlayerEventManager>();
        var caller = rig.View<BallCallerManager>();
        for (var i = 0; i < 10; i++) caller.MakeACall();
        var known = rig.Session.OtherPlayersBingos;
        var late = new EventPlayerCall("p2", "", "Ana", 12, EventPlayerCallEnum.Bingo, 0);
        events.ReceiveEvents([late]);
        Frames.Run(2);
        caller.MakeACall();
        Frames.Run(2);
        Assert.Equal(known, rig.Session.OtherPlayersBingos);
        caller.MakeACall();
        Frames.Run(2);
        Assert.Equal(known + 1, rig.Session.OtherPlayersBingos);

        events.ReceiveEvents([late]);
        Frames.Run(2);
        Assert.Equal(known + 1, rig.Session.OtherPlayersBingos);
    }

    [Fact]
    public void Bingos_no_honest_peer_could_make_never_count_and_the_honest_ones_around_them_do()
    {
        var rig = new GameScreenRig(cards: 1, bingos: 40, multiBingo: 2);
        var events = rig.View<PlayerEventManager>();
        rig.Session.BallCallerList_CurentIndex = 20;
        EventPlayerCall Peer(string id, int ball, string name = "Mal") => new(id, "", name, ball, EventPlayerCallEnum.Bingo, 0);
        var impossible = new List<EventPlayerCall> { Peer("mal", -5), Peer("mal", 0), Peer("mal", 2) };
        impossible.AddRange(Enumerable.Range(0, 15).Select(_ => Peer("mal2", 1)));
        // With one free cell a pattern needs four balls, so index 3 is the earliest bingo; four cards of two
        // bingos each are the most one player can make.
        var greedy = Enumerable.Range(0, 10).Select(_ => Peer("greedy", 10)).ToList();
        var honest = new[] { Peer("ana", 3, "Ana"), Peer("bea", 12, "Bea") };
        events.ReceiveEvents([.. impossible, honest[0], .. greedy, honest[1]]);
        events.ReceiveEvents([.. impossible, .. greedy]);
        Frames.Run(2);
        Assert.Equal(2 + 8, rig.Session.OtherPlayersBingos);
        Assert.Equal(["Ana", "Bea"], rig.Session.CurrentMatchData!.events.Where(e => e.UserID != "greedy").Select(e => e.Username));
    }

    [Fact]
    public void A_peer_list_with_unreadable_entries_hands_over_the_readable_ones_with_long_texts_cut()
    {
        var rig = new GameScreenRig(cards: 1, bingos: 20);
        var events = rig.View<PlayerEventManager>();
        rig.Session.BallCallerList_CurentIndex = 20;
        var list = Quelt.Engine.Data.Json.Parse($$$"""
            {
              "a": {"userID":"ana","username":"{{{new string('n', 2000)}}}","ballCall":5,"photoURL":"{{{new string('p', 3000)}}}"},
              "h": {"userID":"hal","username":"{{{new string('n', 1 << 20)}}}","ballCall":5},
              "b": [1, 2],
              "c": "text",
              "d": {"userID":"bea","username":"Bea","ballCall":{"x":1}},
              "e": {"userID":"{{{new string('i', 500)}}}","ballCall":6},
              "f": {"userID":"cid","username":"Cid","ballCall":7},
              "g": {"userID":"dan","ballCall":8}
            }
            """);
        // The store could not read a part of "g" (its name was a key of another kind): the whole event is left out.
        events.OnValueChanged(new Quelt.Platform.Database.DataSnapshot("production/x/events", list, ["production/x/events/g/username"]));
        Frames.Run(2);
        Assert.Equal(2, rig.Session.OtherPlayersBingos);
        var kept = rig.Session.CurrentMatchData!.events;
        Assert.Equal(["ana", "cid"], kept.Select(e => e.UserID));
        Assert.Equal(Quelt.Bingo.Rooms.PlayerInfoPopup.NameLimit, kept[0].Username.Length);
        Assert.Equal("", kept[0].PhotoURL);
    }

    // Boosters as "type:amount:repetitions:chances", comma-separated; type 3 daubs free numbers, 5 adds an
    // instant-bingo cell. With no booster the four corners make the earliest pattern: ball index 3.
    [Theory]
    [InlineData("", "", false, false, 3)]
    [InlineData("", "", false, true, 3)]
    [InlineData("0:50:1:30,4:1:1:10", "", false, true, 3)]
    [InlineData("5:1:1:5", "", false, true, 0)]
    [InlineData("5:1:0:5,5:1:1:0,5:0:1:5", "", false, false, 3)]
    [InlineData("", "5:1:1:50", false, false, 3)]
    [InlineData("", "5:1:1:50", true, false, 0)]
    [InlineData("3:1:1:25", "", false, true, 2)]
    [InlineData("3:1:1:25", "3:1:1:50", true, false, 1)]
    [InlineData("3:2:2:25", "", false, false, 0)]
    [InlineData("3:1:-1:25", "", false, false, 0)]
    public void The_earliest_honest_bingo_counts_what_the_offered_boosters_can_daub(string normal, string hiTier, bool hiTierOn, bool freeCenter, int expected)
    {
        static List<BoosterData> Parse(string text) =>
        [
            .. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(b => b.Split(':')).Select(f => new BoosterData
            {
                type = (BoosterTypeEnum)int.Parse(f[0]), parameter1 = f[1], repetitions = int.Parse(f[2]), chances = int.Parse(f[3]),
            }),
        ];
        var config = new BoostersRC { boosters = Parse(normal), boosters_hitier = Parse(hiTier), hiTierBoosterActive = hiTierOn };
        Assert.Equal(expected, PlayerEventManager.EarliestHonestBingo(freeCenter ? [13] : null, config));
    }

    [Fact]
    public void With_an_instant_bingo_booster_on_offer_a_bingo_at_the_first_ball_counts_and_the_limits_stay()
    {
        BoosterManager.Config = () => new BoostersRC
        {
            boosters = [new BoosterData { type = BoosterTypeEnum.InstantBingo, parameter1 = "1", repetitions = 1, chances = 5 }],
        };
        try
        {
            var rig = new GameScreenRig(cards: 1, bingos: 40);
            var events = rig.View<PlayerEventManager>();
            rig.Session.BallCallerList_CurentIndex = 20;
            EventPlayerCall Peer(string id, int ball) => new(id, "", id, ball, EventPlayerCallEnum.Bingo, 0);
            events.ReceiveEvents([Peer("ana", 0), Peer("bea", 1), Peer("mal", -1), .. Enumerable.Range(0, 10).Select(_ => Peer("flood", 1))]);
            Frames.Run(2);
            Assert.Equal(2 + PlayerEventManager.MaxCardsPerPlayer, rig.Session.OtherPlayersBingos);
        }
        finally { BoosterManager.Config = () => RemoteConfigManager.Boosters; }
    }

    [Fact]
    public void A_double_bingo_makes_two_events_at_the_same_ball()
    {
        var rig = new GameScreenRig(cards: 1, multiBingo: 2);
        var card = rig.Session.Cardboards[0];
        rig.Session.BallCallerList_CurentIndex = 7;
        new GEvent_CardBoardPlayerBingoCalled { CardID = card.CardID, Patterns = [CardBoardPatterns.VERTICAL1, CardBoardPatterns.VERTICAL2], Data = card }.FireEvent();
        var made = rig.Session.CurrentMatchData!.events;
        Assert.Equal(2, made.Count);
        Assert.All(made, e => Assert.Equal(6, e.BallCall));
        Assert.NotEqual(made[0].innerID, made[1].innerID);
        Assert.Equal(2, rig.Session.PlayerBingos);
    }

    [Fact]
    public void The_room_page_shows_no_badges_and_its_level_in_the_players_language()
    {
        Localization.InitializeFromText(new LocalizationPrefs(), "Key,EN,ES\n<ROOMINFO_LEVEL>,LEVEL #1#/#2#,NIVEL #1#/#2#", null, Language.English, false, _ => { });
        try
        {
            var rig = new GameScreenRig(cards: 1, type: BingoTypeEnum.BingoHardcore, multiBingo: 2,
                before: s => s.Parameters.RoomParameters!.badges = "Easy,Boosters");
            var info = rig.View<RoomInfoPanel>();
            info.Element.SetActive(true);
            Frames.Run(1);
            Assert.Matches("^LEVEL [0-9]+/[0-9]+$", info.LevelText!.Text);
            Assert.DoesNotContain(rig.Root.FindDeep("Badges")!.Children, c => c.ActiveSelf);
            Localization.ChangeLanguage(Language.Spanish);
            Assert.Matches("^NIVEL [0-9]+/[0-9]+$", info.LevelText.Text);
        }
        finally
        {
            Localization.ResetForTests();
        }
    }
}
