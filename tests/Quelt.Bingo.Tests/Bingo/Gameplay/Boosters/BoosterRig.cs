/*
 * Builds the whole booster and finish setting that the tests in this namespace run against. The
 * constructor resets static game state, points the static wallet hooks at its own dictionary,
 * loads a scene, starts a session and then announces it, so a test receives a table that is
 * already running. Tests reach the views through View and the shortcuts built on it, and drive the
 * game with ChargeBy, FillBar and Tap, which run frames so that the effects show before the next
 * assertion. Because the hooks and registries are static, a newer rig takes them over from an
 * older one. FakeVideos stands in for the rewarded-video service, with answers the test sets
 * through its properties.
 */
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.GameFlow;
using Quelt.Engine.Ui;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Gameplay.Finish;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Particles;
using Quelt.Bingo.Tests.UI;
using Quelt.Engine.Rendering;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Bingo.Gameplay.Boosters;

/// <summary>
/// The game table with the booster and finish layer on a live canvas, a started match, a wallet in memory and
/// the particle system, announced as the game controller would.
/// </summary>
sealed class BoosterRig
{
    /// <summary>
    /// Assigned only near the end of the constructor, so the scene is already loaded and has run a
    /// frame before a session exists.
    /// </summary>
    public readonly LevelSession Session;
    public readonly Element Root;
    public readonly Dictionary<string, int> Wallet = new() { ["Booster"] = 5, ["Coins"] = 1000 };

    public BoosterRig(int cards = 2, BingoTypeEnum type = BingoTypeEnum.BingoSoftcore, Action<LevelSession>? before = null, params BoosterData[] boosters)
    {
        // Static state outlives a test, so it is cleared before anything is built; the satellites
        // flag must be false until Announce raises it.
        GameState.ResetForTests();
        BingoNarrator.LoadClip = _ => null;
        GameController.GC_Satellites_Initalized = false;
        ParticleManager<BoosterParticle, BoosterAnimationParameters, BoosterTargetParameters>.ResetRegistryForTests();
        // The hooks read the dictionary at call time, so a test may change Wallet after
        // construction. A key that is absent counts as zero.
        BoosterWallet.Balance = key => Wallet.GetValueOrDefault(key);
        // Spending is all or nothing: with 5 boosters, a request for 6 returns false and leaves 5,
        // while a request for 2 leaves 3.
        BoosterWallet.Spend = (key, n) =>
        {
            if (Wallet.GetValueOrDefault(key) < n) return false;
            Wallet[key] = Wallet.GetValueOrDefault(key) - n;
            return true;
        };
        BoosterWallet.Earn = (key, n) => Wallet[key] = Wallet.GetValueOrDefault(key) + n;
        PointerSystem.Install();
        Screen.SetSize(1280, 720);
        // Created ahead of the tree because the controller and the Curtain element must share this
        // one instance.
        var curtain = new CanvasGroup();
        var exit = new Element("Exit");
        Root = new Element("Screen")
        {
            Components = { new Canvas(), new GameController { ForegroundCG = curtain } },
            Children = { GameScreen.Build(), BoosterScreen.Build(exit), exit, new Element("Curtain") { Components = { curtain } } },
        }.Fill();
        Scenes.Register("Game", s =>
        {
            s.Add(Root);
            s.Add(ParticleSystemLayout.Find(ParticleSystemLayout.Name)!.Instantiate(null));
        });
        Scenes.Load("Game");
        Frames.Run(1);
        // Seeded after the scene has loaded and run its frame, so random draws made up to here
        // cannot shift those that follow.
        GameRandom.InitState(9);
        var room = Cards.Room(type);
        room.amc = 150;
        var match = new MatchData { amountOfHumans = 1, amountOfCards = cards, botSeed = 3, ballCallerSeed = 4 };
        Session = new LevelSession();
        Session.StartSession(room, new BetParameters(cards, 1, false, 2, ""), new GameParameters(match), match, 0, 0, false);
        // Without any boosters passed, the session gets a single Free_Number booster with
        // parameter "1".
        Session.boosters = new BoosterDataSessionWrapper(boosters.Length > 0 ? boosters : [Booster(BoosterTypeEnum.Free_Number, "1")]);
        // The last chance to alter the session: it has started and has its boosters, but no
        // satellite has been told of it yet.
        before?.Invoke(Session);
        Announce();
    }

    /// <summary>
    /// Fires the event before raising the flag, then runs two frames so that views have reacted
    /// when the caller goes on.
    /// </summary>
    public void Announce()
    {
        new GEvent_GC_InitializeSatellites { Session = Session }.FireEvent();
        GameController.GC_Satellites_Initalized = true;
        Frames.Run(2);
    }

    public static BoosterData Booster(BoosterTypeEnum type, string p1 = "", string p2 = "", int chances = 10, int repetitions = -1) =>
        BoosterCopies.ToTyped(new BoosterData { type = type, chances = chances, parameter1 = p1, parameter2 = p2, repetitions = repetitions })!;

    /// <summary>
    /// Searches hidden elements too, since a view may start inactive, and throws with the type's
    /// name instead of returning null.
    /// </summary>
    public T View<T>() where T : Component => Root.GetInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException(typeof(T).Name);

    public BoosterManager Manager => View<BoosterManager>();

    public BoosterUIButton Normal => Manager.boosterButton!;

    public BoosterUIButton HiTier => Manager.boosterButton_hitier!;

    // Spread over rows, columns and cards, so that no daub of these completes a pattern.
    static readonly (int Card, int Position)[] Spread = [(0, 2), (1, 9), (0, 20), (1, 11), (0, 23), (1, 4), (0, 16), (1, 22)];

    /// <summary>Calls and daubs n cells that complete no pattern, as the player would.</summary>
    public void ChargeBy(int daubs)
    {
        // Skips cells already marked, so repeated calls move on through Spread, and ToList fixes
        // the choice before the first daub. Two cards offer eight cells and one card only four;
        // asking for more quietly daubs fewer.
        foreach (var (card, position) in Spread.Where(s => s.Card < Session.Cardboards.Count && !Session.Cardboards[s.Card].table[s.Position - 1].Marked).Take(daubs).ToList())
        {
            var cell = Session.Cardboards[card].table[position - 1];
            cell.CallNumber(true);
            Session.MarkNumber(cell, true);
        }
        Frames.Run(1);
    }

    /// <summary>A tap through real hit-testing, and a frame more for what it starts.</summary>
    public void Tap(Element e)
    {
        Taps.Tap(e);
        Frames.One();
    }

    /// <summary>
    /// Counts each daub as 20 units of the bar. The division drops any remainder, and the cells
    /// left in Spread cap the result.
    /// </summary>
    public void FillBar() => ChargeBy(BoosterManager.MAX_BOOSTER_AMOUNT / 20);
}

/// <summary>A rewarded-video service the test answers by hand.</summary>
sealed class FakeVideos : SmartRewardedVideo.IRewardedVideos
{
    public bool Initialized { get; set; } = true;
    public bool IsLoaded { get; set; } = true;
    public RewardType SelectedType { get; set; } = RewardType.HiTier;
    public bool Shows { get; set; } = true;
    public List<string> Shown { get; } = [];

    /// <summary>
    /// Records the placement before answering, so a refused show is listed as well. It calls
    /// nothing back; the test must deliver any reward itself.
    /// </summary>
    public bool Show(string placement)
    {
        Shown.Add(placement);
        return Shows;
    }
}
