/*
 * Replays a finished game's rewards as a chain of phases over the running counters in SumatoryDic.
 * InitializePopUp resets the run and calls NextPhase; each phase shows its part, or nothing when
 * it has none, and calls NextPhase when its waits, flights or panels finish. Waits go through
 * After, so that Skip can stop them together with the flights and then walk the rest of the phases
 * without animation. From the last phase on the buttons leave: ClosePopUp goes to the lobby and
 * PlayAgain to the bets pop-up. The static rewards must be set and already granted before opening.
 */
using System.Collections;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Particles;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Progression;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rewards.Chest;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Themes;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Results;

using Localization = Quelt.Bingo.Localization.Localization;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The screen that closes every game. The rewards were granted before it opens; it replays them in nine phases
/// that add to a row of running totals, and can be skipped to the totals at any moment. At the end "OK" returns to
/// the lobby and play-again reopens the bets pop-up there.
/// </summary>
public sealed class NewWinPopUp : AdvancedPopUp
{
    public const int NEWWINPOPUPHASE_MAX = 9;
    /// <summary>
    /// Index of the last phase: NextPhase starts nothing beyond it, and Skip walks up to and
    /// including it.
    /// </summary>
    public const int NEWWINPOPUPHASE_SKIPTOPHASE = 8;
    public const float COLLECTIBLE_ANIM_TIME = 1.0f;

    /// <summary>
    /// Sets the order of currencies within a summary; each read builds a new list.
    /// </summary>
    public static List<string> SUMATORY_ORDER => [RewardData.EXP_CURR_KEY, RewardData.GEMS_CURR_KEY, RewardData.COINS_CURR_KEY, RewardData.BOOSTER_CURR_KEY];

    /// <summary>
    /// Set before opening; null becomes an empty set in InitializePopUp, and the phases read it
    /// without a check after that.
    /// </summary>
    public static GameRewardsData? rewards;
    public static Action<bool>? DoOnClose;
    public static Action? OnEnterFinished;
    /// <summary>
    /// False while the screen enters, while the chest is open and once it is leaving; the buttons
    /// do nothing then.
    /// </summary>
    public static bool interactable;
    public static bool wasAd;
    public static bool isPlayAgain;

    public required Template_Animation_UIPanel myAnimator;
    public required Win_CenterAnimatic centerAnimatic;
    public Element[] GiftAnimatics = [];
    public Win_PastSummary[] Left_Summaries = [], Left_Summaries_Texts = [], Right_Summaries = [], Right_Summaries_Texts = [];
    /// <summary>
    /// Running counters by currency key. A currency without a counter still shows in its summary
    /// but is not counted up.
    /// </summary>
    public Dictionary<string, NumberAnimator> SumatoryDic = [];
    public required Win_CollectiblesController1 CollectiblesController;
    public required Win_RoomPanel RoomPanelContoller;
    public required Win_TopCurrencies TopCurrencies;
    public required Win_LevelUpPanel LevelUpPanel;
    public required MultiText SkipButtonText;
    public required Element PlayAgainGO;
    public required FakeFadeCanvas_Win winFakeFade;

    /// <summary>The screen's title: praise after a game with a bingo, encouragement after one without.</summary>
    public required Title Title;

    /// <summary>
    /// Told on opening the shape of the summaries (rows, columns) and whether the room panel will come,
    /// so that the layout can stand the title and the summaries in the room they leave.
    /// </summary>
    public required Action<SummaryShape> Arrange;

    /// <summary>How many rows the fuller column shows, how many columns show, and whether the room panel comes.</summary>
    public readonly record struct SummaryShape(int Rows, int Columns, bool RoomPanel);

    // What the screen was last arranged for, so that a change of the window's shape arranges it again.
    SummaryShape? arranged;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with OnDisable, so that a disabled screen isn't called on a resize.
        Screen.Resized += OnResized;
    }

    protected override void OnDisable()
    {
        Screen.Resized -= OnResized;
        base.OnDisable();
    }

    void ArrangeFor(SummaryShape shape)
    {
        arranged = shape;
        Arrange(shape);
    }

    void OnResized()
    {
        if (arranged != null && Element.IsLive) StartRoutine(ArrangeAfterLayout());
    }

    IEnumerator ArrangeAfterLayout()
    {
        // Waits a frame and forces a layout pass first, so that Arrange works on the new sizes.
        yield return null;
        LayoutPass.Run(force: true);
        if (arranged is { } a) Arrange(a);
    }
    public float FastAnim_TimeBetweenItems = 0.5f;

    public GameRewardData totalData = new();
    public int phase_index = -1;
    /// <summary>
    /// Kinds whose summary has been shown, so that a skip halfway through doesn't show one twice;
    /// gift boxes go by giftboxesSummariesGiven, one entry per rarity.
    /// </summary>
    public List<GameRewardTypeEnum> summaryGiven = [];
    public List<int> giftboxesSummariesGiven = [];
    public bool canCallNextPhaseFromGiftBoxes;
    /// <summary>Where the collectibles fly from: the bingos slot's picture once that slot has shown; none before.</summary>
    public Element? FastAnim_BingoIMG_position;
    public List<RewardMultiplerData> currenciesWithMultiplier = [];
    public int currenciesIndex;

    SoundSystem? sound;
    bool leaving;
    /// <summary>
    /// Waits started by After and still running, kept so that a skip or a new opening can stop
    /// them.
    /// </summary>
    readonly List<Routine> pending = [];

    float T => FastAnim_TimeBetweenItems;

    static MasterRewardsData Master => RemoteConfigManager.MasterRewards ?? new MasterRewardsData();

    // ---- opening ----

    public override void InitializePopUp()
    {
        sound = SoundSystem.i;
        isPlayAgain = false;
        leaving = false;
        // Waits left from an earlier showing would call NextPhase in this one.
        StopPending();
        rewards ??= new GameRewardsData();
        totalData = rewards.MergeAllRewards_MultipliersBefore();
        // The screen's fake fades copy its own backdrop, not that of the lobby left behind.
        FakeFadeCanvas.SetInstance(winFakeFade);

        // Hiding the slots also frees them, because Fill takes the first one that is not active.
        foreach (var slot in Left_Summaries.Concat(Left_Summaries_Texts).Concat(Right_Summaries).Concat(Right_Summaries_Texts)) slot.Element.SetActive(false);
        // A column without a summary steps aside, so the other one takes the middle.
        foreach (var slot in Left_Summaries.Concat(Right_Summaries)) slot.Element.Parent?.SetActive(false);
        foreach (var counter in SumatoryDic.Values) counter.SetValue_Instant(0);
        var bingo = rewards.GetRewardsFor(GameRewardTypeEnum.BingosCalled)?.FirstOrDefault();
        CollectiblesController.InitCollectibles(bingo?._realCollectiblesObtained ?? 0);
        Title.Show((bingo?.Repetitions ?? 0) > 0 ? "<REWARDS_TITLE>" : "<REWARDS_TITLE_NO_BINGO>");
        // ShapeOfSummaries leaves RoomPanel false; it is decided here by whether the game gave
        // collectibles.
        ArrangeFor(ShapeOfSummaries() with { RoomPanel = Amount(totalData, RewardData.COLLECTIBLES_CURR_KEY) != 0 });
        foreach (var gift in GiftAnimatics) gift.SetActive(false);
        LevelUpPanel.panel.SetActive(false);
        ShowTopBarBeforeTheGame();

        // The run state is fresh before the first phase starts, so that phase's summary counts as given.
        giftboxesSummariesGiven = [];
        summaryGiven = [];
        RoomPanelContoller.CancelAllAnims();
        FastAnim_BingoIMG_position = null;
        SkipButtonText.text = Localization.Translate("<SKIP>");
        PlayAgainGO.SetActive(false);
        interactable = false;
        phase_index = -1;
        // Starts phase 0 before the enter animation, so the first summary is being counted while
        // the screen comes in.
        NextPhase();

        StartRoutine(Enter());
    }

    // An interstitial may show on the way in; the screen then appears at once once the ad has gone.
    IEnumerator Enter()
    {
        var ad = BetServices.AdCheck_SetScene("WIN");
        if (ad)
        {
            while (BetServices.MinimizedForAd()) yield return null;
            yield return Wait.Frames(2);
        }
        myAnimator.StartEnterAnimation(EnterEnded, ad);
    }

    void EnterEnded()
    {
        interactable = true;
        // The banner at the end of the game silenced the music; the results play the room's track again.
        StartRoutine(Themes.BingoMusic.ReturnToGameMusic(1, () => !leaving));
        // Cleared before the call, so it runs once and may register the next one itself.
        var entered = OnEnterFinished;
        OnEnterFinished = null;
        entered?.Invoke();
    }

    // ---- phases ----

    public void NextPhase()
    {
        // Leaving phase 7 brings the end buttons, so they can be used while the last phase still
        // animates the top bar.
        if (phase_index == 7) ShowEndButtons();
        // In phase 8 the call ends here, so the last animation may use NextPhase as its ending
        // like the others.
        if (phase_index + 1 > NEWWINPOPUPHASE_SKIPTOPHASE) return;
        phase_index++;
        Trace.Log("WIN: Phase started: " + (NewWinPopUpPhase)phase_index + "(" + phase_index + ")");
        switch ((NewWinPopUpPhase)phase_index)
        {
            case NewWinPopUpPhase.Cardboards: SummaryPhase(GameRewardTypeEnum.CardboardsBought); break;
            case NewWinPopUpPhase.Numbers: SummaryPhase(GameRewardTypeEnum.NumbersMarked); break;
            case NewWinPopUpPhase.Bingos: SummaryPhase(GameRewardTypeEnum.BingosCalled); break;
            case NewWinPopUpPhase.GiftBoxes: GiftPhase(false); break;
            case NewWinPopUpPhase.Multipliers: MultipliersPhase(); break;
            case NewWinPopUpPhase.Collectibles: CollectiblesPhase(); break;
            case NewWinPopUpPhase.ExpGain: ExpGainPhase(); break;
            case NewWinPopUpPhase.ExpLevelUp: ExpLevelUpPhase(); break;
            case NewWinPopUpPhase.CurrencyGain: TopCurrencies.AnimateCurrencies(NextPhase); break;
        }
    }

    void ShowEndButtons()
    {
        // Play-again appears when its setting is above 0; without settings it stays hidden.
        PlayAgainGO.SetActive((RemoteConfigManager.GeneralGameplay?.PlayAgainButton ?? 0) > 0);
        SkipButtonText.text = "OK";
    }

    /// <summary>The rows of the fuller column: the game's own summaries on the left, one gift rarity a row on the right.</summary>
    SummaryShape ShapeOfSummaries()
    {
        var left = new[] { GameRewardTypeEnum.CardboardsBought, GameRewardTypeEnum.NumbersMarked, GameRewardTypeEnum.BingosCalled }
            .Count(type => HasEntries(rewards!.GetRewardsFor(type)));
        var gifts = rewards!.GetRewardsFor(GameRewardTypeEnum.GiftBoxes);
        var right = gifts != null && (gifts.Count >= 2 || gifts.Count == 1 && gifts[0].repetitions != 0)
            ? gifts.Select(g => GameRewardsData.GiftRarity(g, Master)).Distinct().Count()
            : 0;
        // Cards and bingos with entries and gifts of three rarities give left 2 and right 3, so 3
        // rows and 2 columns.
        return new SummaryShape(Math.Max(left, right), (left > 0 ? 1 : 0) + (right > 0 ? 1 : 0), false);
    }

    static bool HasEntries(List<GameRewardData>? list) => list is { Count: > 0 } && !(list.Count == 1 && list[0].repetitions == 0);

    void SummaryPhase(GameRewardTypeEnum type)
    {
        var list = rewards!.GetRewardsFor(type);
        if (!HasEntries(list))
        {
            NextPhase();
            return;
        }
        var shown = ShowTypeSummary(type, list!);
        foreach (var reward in shown) CountUp(reward);
        After(T, NextPhase);
    }

    List<RewardData> ShowTypeSummary(GameRewardTypeEnum type, List<GameRewardData> list)
    {
        // The list must not be empty: the first entry's repetitions are taken for the whole
        // summary.
        var merged = GameRewardData.MergeRewards_NoExtraMultipliers(list, type, list[0].repetitions);
        var ordered = InSumatoryOrder(merged.rewards);
        SetNewSummary(type, ordered, merged.originalRepetitions, false, 0);
        return ordered;
    }

    /// <summary>
    /// A currency outside SUMATORY_ORDER has index -1 and is given 4, after the rest; OrderBy is
    /// stable, so several such keep their order.
    /// </summary>
    static List<RewardData> InSumatoryOrder(List<RewardData> list) =>
        [.. list.OrderBy(r => SUMATORY_ORDER.IndexOf(r.Currency_Key) is var i and >= 0 ? i : SUMATORY_ORDER.Count)];

    void CountUp(RewardData reward, float? time = null)
    {
        // Adds to the target and not to the number on screen, which may still be moving: with a
        // target of 30, 20 more gives 50 even if 12 shows.
        if (SumatoryDic.TryGetValue(reward.Currency_Key, out var counter)) counter.SetValue(counter.GetCurrentTarget() + reward.Amount, null, time);
    }

    void SetNewSummary(GameRewardTypeEnum type, List<RewardData> list, int repetitions, bool imageOnRight, int giftRarity)
    {
        // Gift boxes pass because they come here once per rarity; Reveal guards those.
        if (type != GameRewardTypeEnum.GiftBoxes && summaryGiven.Contains(type)) return;
        sound?.PlayClipAlias(type == GameRewardTypeEnum.GiftBoxes ? "betTier" + (giftRarity + 1) : "rewardsSumEnter");
        var slot = Fill(imageOnRight ? Right_Summaries : Left_Summaries, type, list, repetitions, imageOnRight, giftRarity);
        Fill(imageOnRight ? Right_Summaries_Texts : Left_Summaries_Texts, type, list, repetitions, imageOnRight, giftRarity);
        // CollectiblesPhase starts its flight here and is passed over when no bingos slot was
        // shown.
        if (type == GameRewardTypeEnum.BingosCalled && slot != null) FastAnim_BingoIMG_position = slot.images_Transform ?? slot.Element;
        summaryGiven.Add(type);
    }

    static Win_PastSummary? Fill(Win_PastSummary[] column, GameRewardTypeEnum type, List<RewardData> list, int repetitions, bool right, int rarity)
    {
        // Slots fill from the first on; with none free the summary is left out, and SetNewSummary
        // does without a slot.
        var slot = column.FirstOrDefault(s => !s.Element.ActiveSelf);
        if (slot == null) return null;
        slot.Element.SetActive(true);
        // Brings back the column that InitializePopUp had hidden.
        slot.Element.Parent?.SetActive(true);
        slot.SetSummary(type, list, repetitions, right, rarity);
        return slot;
    }

    void GiftPhase(bool skip)
    {
        var gifts = rewards!.GetRewardsFor(GameRewardTypeEnum.GiftBoxes);
        var available = gifts != null && (gifts.Count >= 2 || gifts.Count == 1 && gifts[0].repetitions != 0);
        if (!available)
        {
            if (!skip) NextPhase();
            return;
        }
        var master = Master;
        // Indexed by GiftRarity, which therefore has to give 0, 1 or 2.
        var byRarity = new[] { new List<GameRewardData>(), new List<GameRewardData>(), new List<GameRewardData>() };
        for (var i = gifts!.Count - 1; i >= 0; i--) byRarity[GameRewardsData.GiftRarity(gifts[i], master)].Add(gifts[i]);
        canCallNextPhaseFromGiftBoxes = !skip;
        var ending = 0;
        if (byRarity[2].Count > 0) ending = 2;
        if (byRarity[1].Count > 0) ending = 1;
        var afterNormal = byRarity[0].Count > 0 ? T : 0;
        var afterRare = byRarity[1].Count > 0 ? T : 0;
        // With T at 0.5 and gifts of all three rarities the delays are 0, 0.6 and 1.1 seconds;
        // with none of rarity 0 the other two come at 0.1 and 0.6.
        float[] delays = [0, afterNormal + 0.1f, afterNormal + 0.1f + afterRare];
        for (var k = 0; k < 3; k++)
        {
            if (byRarity[k].Count == 0) continue;
            // A copy for the lambdas, which run after the loop has moved k on.
            var rarity = k;
            // Skip has stopped the earlier waits by now, so these are new ones and still run.
            if (skip) After(0, () => Reveal(rarity, byRarity[rarity], true, ending));
            else if (delays[k] <= 0) Reveal(rarity, byRarity[rarity], false, ending);
            else After(delays[k], () => Reveal(rarity, byRarity[rarity], false, ending));
        }
    }

    void Reveal(int rarity, List<GameRewardData> gifts, bool skip, int ending)
    {
        if (giftboxesSummariesGiven.Contains(rarity)) return;
        giftboxesSummariesGiven.Add(rarity);
        var merged = GameRewardData.MergeRewards_NoExtraMultipliers(gifts, GameRewardTypeEnum.GiftBoxes, gifts.Count);
        var ordered = InSumatoryOrder(merged.rewards);
        SetNewSummary(GameRewardTypeEnum.GiftBoxes, ordered, gifts.Count, true, rarity);
        // On a skip ShowTotals sets the counters to the final amounts; counting up here as well
        // would add the gifts a second time.
        if (skip) return;
        foreach (var reward in ordered) CountUp(reward, 0.9f * T);
        if (rarity == ending && canCallNextPhaseFromGiftBoxes) After(T, NextPhase);
    }

    void MultipliersPhase()
    {
        // Multipliers of 1 or less, or without a counter, are left out, so each one left has a
        // number on the row to change.
        currenciesWithMultiplier = [.. totalData.originalExtraMults.Where(m => SumatoryDic.ContainsKey(m.Currency_Key) && m.Multiplier > 1)];
        currenciesIndex = 0;
        NextMultiplier();
    }

    void NextMultiplier()
    {
        if (currenciesIndex >= currenciesWithMultiplier.Count)
        {
            NextPhase();
            return;
        }
        var multiplier = currenciesWithMultiplier[currenciesIndex++];
        if (!SumatoryDic.TryGetValue(multiplier.Currency_Key, out var counter))
        {
            Trace.LogWarning("Sumatory Not Found for Multipliers: " + multiplier.Currency_Key);
            NextPhase();
            return;
        }
        sound?.PlayClipAlias("rewardsMultiplier");
        // Runs when the last piece lands and starts the next multiplier, so they apply one after
        // another. A target of 75 at 1.5 becomes 112.5, floored to 112.
        void Land()
        {
            counter.SetValue((int)MathF.Floor(multiplier.Multiplier * counter.GetCurrentTarget()));
            NextMultiplier();
        }
        Fly("Multiplier", centerAnimatic.Element, counter.Element, 1, ThemeManager.GetTheme().GetElementSpriteByName("Mult_" + multiplier.Currency_Key, ThemeSourceEnum.Rewards), "rewardsMultiplier",
            first: null, last: Land, every: null);
    }

    void CollectiblesPhase()
    {
        var collectibles = Amount(totalData, RewardData.COLLECTIBLES_CURR_KEY);
        if (collectibles == 0)
        {
            NextPhase();
            return;
        }
        if (FastAnim_BingoIMG_position == null)
        {
            Trace.LogWarning("No encuentro Target para el inicio del movimiento de los bingos");
            NextPhase();
            return;
        }
        var room = BingoManager.CurrentRoom;
        var now = room == null ? rewards!.lastRoomSnapshot : ProgressionManager.GetRoomProgression(room.RoomID).Current;
        // The progression already holds this game's collectibles, so the difference from the
        // snapshot is the levels gained.
        var gained = now.level - rewards!.lastRoomSnapshot.level;
        List<RewardData>? levelRewards = null;
        if (gained > 0 && room != null)
        {
            var entries = Enumerable.Range(0, gained).Select(_ => new GameRewardData(GameRewardTypeEnum.RoomUpReward, room.RewardsPerLevel, 1,
                RewardMultiplerData.GetDefaultMultipliers(), RewardMultiplerData.GetDefaultMultipliers())).ToList();
            levelRewards = InSumatoryOrder(GameRewardData.MergeRewards_MultiplierBefore(entries, GameRewardTypeEnum.RoomUpReward).rewards);
        }
        sound?.PlayClipAlias("popUp");
        // The flight is handed over as a callback, and the panel's own animation starts when the
        // first piece lands. Both callbacks given to StartAnimation lead on to NextPhase, so the
        // chain goes on whichever is called.
        RoomPanelContoller.SetAnimation(rewards.lastRoomSnapshot, now, room?.CollectiblesPerLevel ?? 1, room?.AmountOfLevels ?? -1, levelRewards,
            () => Fly("Bingo", FastAnim_BingoIMG_position, RoomPanelContoller.CenterCollectibleTarget, Math.Max(1, collectibles),
                ThemeManager.GetDefaultTheme().GetElementSpriteByName("Bingo_empty", ThemeSourceEnum.Rewards), "boosterFly",
                first: () => RoomPanelContoller.StartAnimation(_ => NextPhase(), RecieveLevelUpRewards),
                last: null,
                every: () => After(0.15f, RoomPanelContoller.StarAnim)));
    }

    void ExpGainPhase()
    {
        var experience = RemoteConfigManager.ExperienceSettings;
        var snapshot = rewards!.currenciesSnapshot;
        // A currency missing from the snapshot, or no snapshot, counts as a balance of 0.
        int Balance(string key) => snapshot != null && snapshot.ContainsKey(key) ? snapshot[key] : 0;
        void Then()
        {
            // Without experience gained or without a profile there is nothing to move, so the
            // chain goes on at once.
            if (Amount(totalData, RewardData.EXP_CURR_KEY) != 0 && Profile.instance is { } profile) TopCurrencies.AnimateExp(profile.Experience, NextPhase);
            else NextPhase();
        }
        TopCurrencies.PrepareTopBar(rewards.lastExpSnapshot, experience?.ExpToLevel(rewards.lastExpSnapshot.rank) ?? 1,
            Balance(RewardData.COINS_CURR_KEY), Balance(RewardData.GEMS_CURR_KEY), Balance(RewardData.BOOSTER_CURR_KEY), Then);
    }

    // The top bar opens on the state before the game, so it never shows empty while the summaries play.
    void ShowTopBarBeforeTheGame()
    {
        var experience = RemoteConfigManager.ExperienceSettings;
        var snapshot = rewards!.currenciesSnapshot;
        int Balance(string key) => snapshot != null && snapshot.ContainsKey(key) ? snapshot[key] : 0;
        TopCurrencies.PrepareTopBar(rewards.lastExpSnapshot, experience?.ExpToLevel(rewards.lastExpSnapshot.rank) ?? 1,
            Balance(RewardData.COINS_CURR_KEY), Balance(RewardData.GEMS_CURR_KEY), Balance(RewardData.BOOSTER_CURR_KEY), null);
    }

    void ExpLevelUpPhase()
    {
        var rank = Profile.instance?.CurrentRank ?? rewards!.lastExpSnapshot.rank;
        var from = rewards!.lastExpSnapshot.rank;
        // Without a profile rank equals from, so this also covers a missing profile.
        if (rank == from || RemoteConfigManager.ExperienceSettings is not { } experience)
        {
            NextPhase();
            return;
        }
        var entries = new List<GameRewardData>();
        // From rank 3 to 5 this adds the rewards looked up for 3 and 4.
        for (var r = from; r < rank; r++)
            entries.Add(new GameRewardData(GameRewardTypeEnum.LevelUpReward, RewardData.Deserialize_Rewards(experience.GetLevelUpRewards(r)), 1,
                RewardMultiplerData.GetDefaultMultipliers(), RewardMultiplerData.GetDefaultMultipliers()));
        var merged = GameRewardData.MergeRewards_MultiplierBefore(entries, GameRewardTypeEnum.LevelUpReward);
        sound?.PlayClipAlias("popUp");
        // The chain waits here; it goes on when the panel calls RecieveLevelUpRewards.
        LevelUpPanel.Initialize(rank, merged.rewards, RecieveLevelUpRewards);
    }

    /// <summary>Shows room or rank rewards in the chest (granted already), then counts them into the totals.</summary>
    void RecieveLevelUpRewards(List<RewardData>? list)
    {
        if (list == null)
        {
            NextPhase();
            return;
        }
        // Blocks the buttons while the chest is open, and puts back the earlier value after the
        // count-up has had 0.8 seconds.
        var was = interactable;
        interactable = false;
        ChestPopUp.SetChest(list, () =>
        {
            foreach (var reward in list) CountUp(reward);
            After(0.8f, () =>
            {
                interactable = was;
                NextPhase();
            });
        }, LaunchPopUp: true, GiveCurrencyToPlayer: false, handleAndroidBack: true, useRewardedValues: false);
    }

    static int Amount(GameRewardData data, string currency) => data.rewards.Where(r => r.Currency_Key == currency).Sum(r => r.Amount);

    // ---- flights and waits ----

    void Fly(string manager, Element? from, Element? to, int pieces, object? sprite, string startSound, Action? first, Action? last, Action? every)
    {
        var flights = ParticleManager<WinParticle, WinAnimationParameters, WinTargetParameters>.GetInstance(manager) as WinParticleManager;
        if (flights == null || !flights.IsActiveAndEnabled || from == null || to == null)
        {
            // Without a flight the pieces are taken to have landed.
            first?.Invoke();
            // The callbacks run before Fly returns, so the phase chain isn't left waiting; every
            // is left out.
            last?.Invoke();
            return;
        }
        // World positions are read next, so slots and panels shown in this frame must be laid out
        // first.
        LayoutPass.Run();
        flights.Animate(new WinTargetParameters(from.GetWorldPosition(), to.GetWorldPosition(), pieces, last, first)
        {
            sprite = sprite,
            startSound = startSound,
            everyParticleCallback = every,
        });
    }

    void After(float seconds, Action action)
    {
        Routine? routine = null;
        routine = StartRoutine(Delay(seconds, () =>
        {
            // The wait is over, so it leaves the list before action runs, which may start new
            // waits.
            if (routine != null) pending.Remove(routine);
            action();
        }));
        // If the routine finished inside StartRoutine, routine was still null above and nothing
        // was removed; the check keeps such a finished one out of the list.
        if (routine.IsRunning) pending.Add(routine);
    }

    static IEnumerator Delay(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    void StopPending()
    {
        // Works on a copy, so that pending may change while its routines are stopped.
        foreach (var routine in pending.ToArray()) routine.Stop();
        pending.Clear();
    }

    static void CancelFlights(string manager) =>
        (ParticleManager<WinParticle, WinAnimationParameters, WinTargetParameters>.GetInstance(manager) as WinParticleManager)?.CancellAllParticles();

    // ---- buttons ----

    public void SkipButtonClicked()
    {
        if (!interactable) return;
        // One button for both: it skips until phase 7 and closes in phase 8, even if the top bar
        // is still moving.
        if (phase_index > 7) ClosePopUp();
        else Skip();
    }

    public void PlayAgainClicked()
    {
        if (!interactable) return;
        if (phase_index > 7) StartRoutine(PlayAgain());
        else Skip();
    }

    /// <summary>
    /// Jumps to the totals. Everything still to come is dropped first: the pending waits, every flight (the
    /// collectibles' too, so the room panel does not restart and open the chest again) and the room panel's wait.
    /// Nothing is granted or withheld: the rewards were granted before the screen opened.
    /// </summary>
    void Skip()
    {
        // A wait or flight left running could still count up on totals that ShowTotals has set.
        StopPending();
        CancelFlights("Win");
        CancelFlights("Multiplier");
        CancelFlights("Bingo");
        CollectiblesController.DestroyAllCollectibles();
        // Begins at the running phase, not the next, because it may have been cut short; the given
        // lists keep its summaries from doubling. From phase 5 the steps run for 5, 6, 7 and 8.
        for (var p = Math.Max(0, phase_index); p <= NEWWINPOPUPHASE_SKIPTOPHASE; p++)
        {
            Trace.Log("WIN: Phase skipped: " + (NewWinPopUpPhase)p + "(" + p + ")");
            SkipStep(p);
            // Here phase_index still equals p, so the end buttons come in the step for phase 7, as
            // they do through NextPhase.
            if (phase_index == 7) ShowEndButtons();
            ShowTotals();
            phase_index = p + 1;
        }
        phase_index = NEWWINPOPUPHASE_SKIPTOPHASE;
        NextPhase();
    }

    void SkipStep(int phase)
    {
        // Multipliers and ExpLevelUp have no step: ShowTotals sets the counters, and the rank-up
        // chest is left out.
        switch ((NewWinPopUpPhase)phase)
        {
            case NewWinPopUpPhase.Cardboards: SkipSummary(GameRewardTypeEnum.CardboardsBought); break;
            case NewWinPopUpPhase.Numbers: SkipSummary(GameRewardTypeEnum.NumbersMarked); break;
            case NewWinPopUpPhase.Bingos: SkipSummary(GameRewardTypeEnum.BingosCalled); break;
            case NewWinPopUpPhase.GiftBoxes: GiftPhase(true); break;
            case NewWinPopUpPhase.Collectibles: RoomPanelContoller.CancelAllAnims(); break;
            case NewWinPopUpPhase.ExpGain:
                if (Profile.instance is { } profile)
                {
                    var experience = RemoteConfigManager.ExperienceSettings;
                    // The profile already holds the experience after the game; ShowBalancesNow
                    // follows because the balances are passed as 0 here.
                    TopCurrencies.PrepareTopBar(profile.Experience, experience?.ExpToLevel(profile.CurrentRank) ?? 1, 0, 0, 0, null);
                    TopCurrencies.ShowBalancesNow();
                }
                break;
            case NewWinPopUpPhase.CurrencyGain: TopCurrencies.ShowBalancesNow(); break;
        }
    }

    void SkipSummary(GameRewardTypeEnum type)
    {
        var list = rewards!.GetRewardsFor(type);
        if (HasEntries(list) && !summaryGiven.Contains(type)) ShowTypeSummary(type, list!);
        centerAnimatic.AbortAnimation();
    }

    void ShowTotals()
    {
        // A currency absent from totalData is set to 0.
        foreach (var (key, counter) in SumatoryDic) counter.SetValue_Instant(Amount(totalData, key));
    }

    // ---- leaving ----

    public override void ClosePopUp()
    {
        if (!interactable || !Element.IsLive) return;
        sound?.StopMusic(0.5f, null);
        interactable = false;
        // Read by the condition that EnterEnded passed to ReturnToGameMusic, while the music is
        // fading out here.
        leaving = true;
        // ToLobby runs as a global routine, since it goes on through the change of scene.
        myAnimator.StartExitAnimation(() => Routines.StartGlobal(ToLobby()));
    }

    IEnumerator ToLobby()
    {
        wasAd = BetServices.AdCheck_SetScene("HOME");
        if (wasAd) while (BetServices.MinimizedForAd()) yield return null;
        yield return Wait.RealSeconds(0.02f);
        var close = DoOnClose;
        // Taken and cleared first, so the callback runs once; it runs before the lobby loads.
        DoOnClose = null;
        close?.Invoke(wasAd);
        yield return LoadLobby();
        Element.SetActive(false);
    }

    static IEnumerator LoadLobby()
    {
        if (Scenes.Active?.Name == GameFlow.MenuScene) yield break;
        if (Scenes.Exists(GameFlow.MenuScene)) Scenes.Load(GameFlow.MenuScene);
        yield return Wait.Until(() => Scenes.Active?.Name == GameFlow.MenuScene);
    }

    IEnumerator PlayAgain()
    {
        // Playing again drops the closing callback; PlayAgain and ToBets don't call it.
        DoOnClose = null;
        isPlayAgain = true;
        interactable = false;
        leaving = true;
        // The screen dissolves into its bare backdrop before the lobby comes.
        winFakeFade.FadeToInstant(1);
        var fade = winFakeFade.FadeToAsync(1, 0, 0.25f);
        yield return Wait.Until(() => fade.IsCompleted);
        // Ends here when a flow exists and it is not a game scene; with none at all the pattern
        // doesn't match and it goes on.
        if (GameFlow_Template.Existing is { isGameScene: false }) yield break;
        new Rooms.GEvent_Controller_PlayAgain { Description = "Play again" }.FireEvent();
        Rooms.PlayerActivitiesManager.SkipDailies = true;
        Routines.StartGlobal(ToBets());
    }

    IEnumerator ToBets()
    {
        yield return LoadLobby();
        // The lobby has to be active first; this screen stays up for 0.3 seconds more, so the bets
        // pop-up is asked for before it goes.
        PopUp_Template.ShowAdvancedPopUp(PopUp.BET_POPUP);
        yield return Wait.Seconds(0.3f);
        winFakeFade.FadeToInstant(1);
        Element.SetActive(false);
    }
}

/// <summary>The phases of the results screen, in order.</summary>
public enum NewWinPopUpPhase
{
    /// <summary>
    /// phase_index is cast to these values, and the code compares it with 7, so they must run from
    /// 0 without a gap and ExpLevelUp must stay 7.
    /// </summary>
    Cardboards = 0,
    Numbers = 1,
    Bingos = 2,
    GiftBoxes = 3,
    Multipliers = 4,
    Collectibles = 5,
    ExpGain = 6,
    ExpLevelUp = 7,
    CurrencyGain = 8,
}
