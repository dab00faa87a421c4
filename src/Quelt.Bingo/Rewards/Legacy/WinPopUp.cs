/*
 * Shows a finished game's results one panel at a time, in the order held by Order. InitializePopUp
 * merges the static rewards into totalData and starts NextOrder, which hands each step NextOrder
 * itself as its skip action, so an empty step moves straight on and a filled one stays until a
 * continue control calls NextOrder. The room and experience steps share the Progress routine,
 * which compares the snapshots in rewards with the progress held now, so the rewards must be
 * granted before opening. After the last step ClosePopUp runs, and Finish calls DoOnClose and
 * hides the element.
 */
using System.Collections;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Progression;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Rewards.Legacy;

/// <summary>
/// The older results pop-up: up to four panels in a fixed order (room collectibles, gift boxes, the rewards per
/// kind with their total, experience), each animating from the state before the game to the state after it. A
/// panel that has nothing to show passes at once; one that shows waits for its continue control.
/// </summary>
public sealed class WinPopUp : AdvancedPopUp
{
    public const float EXP_ANIM_TIME = 1.0f;
    public const float COLLECTIBLE_ANIM_TIME = 1.0f;

    /// <summary>
    /// Set this before opening; null becomes an empty set in InitializePopUp, and the steps rely on
    /// that when they read it without a check.
    /// </summary>
    public static GameRewardsData? rewards;
    public static Action<bool>? DoOnClose;
    /// <summary>
    /// False until the enter animation ends and again once closing starts; ClosePopUp and RevealAll
    /// do nothing meanwhile.
    /// </summary>
    public static bool interactable;
    public static bool wasAd;

    public required Template_Animation_UIPanel myAnimator;
    public required Template RewardPool_Original, GiftBox_Original;
    public required Element Reward_SpawnRT, GiftBox_SpawnRT;
    public readonly SlatePool<WinRewardSlate> RewardPool;
    public readonly SlatePool<GiftBoxSlate> GiftBoxPool;
    public required WinRewardSlate TotalSlate;
    public required Element rewardsPanelGO, giftPanelGO, experiencePanelGO, roomPanelGO;
    public required MultiText AmountOfGiftsGottenText;
    public required GridLayout gridLayout;
    public required Element gridRT, GetAllButton, ContinueButton;
    public required Element ExpFinishContinueGO, LevelUpRewardsPanelGO, roomButtonContinueGO, roomLevelUpRewardsPanelGO;
    public required Style.ProgressBar ExpProgressBar, roomProgressBar;
    public required WinOneRewardSlate ExpRewardSlate, roomRewardSlate;
    public required WinRewardSlate LevelUpRewardsSlate, roomLevelUpRewardsSlate;
    public required MultiText CurrentLevelText, roomCurrentLevelText;

    public List<Action<Action>> Order = [];
    public int currentOrder;
    public GameRewardData totalData = new();
    /// <summary>
    /// Counts the boxes still closed, not the opened ones: it starts at the number of gifts and
    /// falls to 0.
    /// </summary>
    public int revealed;

    public WinPopUp()
    {
        // The pools get functions, not values, because the template and spawn point are not yet
        // assigned while the constructor runs; they are read at a Take that has no hidden slate to
        // reuse.
        RewardPool = new(() => RewardPool_Original, () => Reward_SpawnRT);
        GiftBoxPool = new(() => GiftBox_Original, () => GiftBox_SpawnRT);
    }

    public WinRewardSlate? GiveMeWinRewardSlate() => RewardPool.Take();

    public GiftBoxSlate? GiveMeGiftBox() => GiftBoxPool.Take();

    public void DestroyAllRewards() => RewardPool.HideAll();

    public void DestroyAllGiftBoxes() => GiftBoxPool.HideAll();

    public override void InitializePopUp()
    {
        StopAllRoutines();
        rewards ??= new GameRewardsData();
        totalData = rewards.MergeAllRewards_MultipliersBefore();
        Order = [RoomStep, GiftsStep, RewardsStep, ExperienceStep];
        currentOrder = -1;
        // The first panel is set up before the enter animation. This call can't run through to
        // ClosePopUp, since RewardsStep shows its panel without calling skip.
        NextOrder();
        interactable = false;
        myAnimator.StartEnterAnimation(() => interactable = true);
    }

    /// <summary>Runs the next panel; past the last one the pop-up closes. The panels' continue controls call this.</summary>
    public void NextOrder()
    {
        currentOrder++;
        if (currentOrder >= Order.Count)
        {
            ClosePopUp();
            return;
        }
        Order[currentOrder](NextOrder);
    }

    void ShowOnly(Element panel)
    {
        foreach (var p in new[] { rewardsPanelGO, giftPanelGO, experiencePanelGO, roomPanelGO }) p.SetActive(p == panel);
    }

    /// <summary>
    /// Adds up entries that share the currency; a currency that is absent gives 0, which the steps
    /// take as nothing to show.
    /// </summary>
    static int Amount(GameRewardData data, string currency) => data.rewards.Where(r => r.Currency_Key == currency).Sum(r => r.Amount);

    /// <summary>
    /// A single entry with 0 repetitions counts as empty, like null or an empty list.
    /// </summary>
    static bool HasEntries(List<GameRewardData>? list) => list is { Count: > 0 } && !(list.Count == 1 && list[0].repetitions == 0);

    // ---- room collectibles ----

    void RoomStep(Action skip)
    {
        var total = Amount(totalData, RewardData.COLLECTIBLES_CURR_KEY);
        if (total == 0 || BingoManager.CurrentRoom is not { } room)
        {
            skip();
            return;
        }
        ShowOnly(roomPanelGO);
        roomLevelUpRewardsPanelGO.SetActive(false);
        roomButtonContinueGO.SetActive(false);
        var before = rewards!.lastRoomSnapshot;
        var after = ProgressionManager.GetRoomProgression(room.RoomID).Current;
        var perLevel = Math.Max(1, room.CollectiblesPerLevel);
        roomRewardSlate.Initialize(RewardData.GetCollectiblesReward(total, total), 1);
        roomCurrentLevelText.text = "Room Level " + before.level;
        StartRoutine(Progress(before, after, _ => perLevel, room.AmountOfLevels, roomProgressBar, roomRewardSlate, total,
            level => roomCurrentLevelText.text = "Room Level " + level, () =>
            {
                roomButtonContinueGO.SetActive(true);
                var gained = after.level - before.level;
                if (gained <= 0) return;
                // One entry per level gained, merged into a single slate: from level 2 to 4 the
                // room's level reward is counted twice.
                var entries = Enumerable.Range(0, gained).Select(_ => new GameRewardData(GameRewardTypeEnum.RoomUpReward, room.RewardsPerLevel, 1,
                    RewardMultiplerData.GetDefaultMultipliers(), RewardMultiplerData.GetDefaultMultipliers())).ToList();
                roomLevelUpRewardsPanelGO.SetActive(true);
                roomLevelUpRewardsSlate.Initialize(GameRewardData.MergeRewards_MultiplierBefore(entries, GameRewardTypeEnum.RoomUpReward), false);
            }));
    }

    /// <summary>
    /// After a second, counts the slate down to 0 while the bar fills level by level to the state after the game;
    /// a room that ends on its last level shows a full bar at once.
    /// </summary>
    IEnumerator Progress((int level, int value) before, (int level, int value) after, Func<int, int> perLevel, int lastLevel,
        Style.ProgressBar bar, WinOneRewardSlate slate, int amount, Action<int> showLevel, Action done)
    {
        // With 10 per level, going from (2, 7) to (4, 3), the bar starts at 0.7, fills to 1, runs
        // from 0 to 1 for level 3, then from 0 to 0.3 on level 4.
        bar.Value = before.value / (float)Math.Max(1, perLevel(before.level));
        yield return Wait.Seconds(1);
        // One second for each level passed and one for the last part, so the slate reaches 0 about
        // when the bar stops: levels 2 to 4 give 3 seconds.
        var countdown = StartRoutine(CountDown(slate, amount, after.level - before.level + 1));
        var level = before.level;
        var from = (float)before.value;
        while (level < after.level)
        {
            yield return Fill(bar, from / Math.Max(1, perLevel(level)), 1, COLLECTIBLE_ANIM_TIME);
            level++;
            showLevel(level);
            from = 0;
            bar.Value = 0;
        }
        if (lastLevel >= 0 && level >= lastLevel)
            bar.Value = 1;
        else yield return Fill(bar, from / Math.Max(1, perLevel(level)), after.value / (float)Math.Max(1, perLevel(level)), COLLECTIBLE_ANIM_TIME);
        while (countdown.IsRunning) yield return null;
        // Waits for the countdown as well, which outlasts the bar when the last level is reached
        // and no final fill runs.
        done();
    }

    static IEnumerator Fill(Style.ProgressBar bar, float from, float to, float seconds)
    {
        // The loop stops short by up to a frame, hence the exact value set after it; with 0
        // seconds it is passed over and the bar jumps to the target.
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            bar.Value = from + (to - from) * (t / seconds);
            yield return null;
        }
        bar.Value = to;
    }

    static IEnumerator CountDown(WinOneRewardSlate slate, int start, float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            // UpdateReward writes just the amount, so the picture stays. From 10 over 2 seconds,
            // at 0.5 seconds 10 * 0.75 = 7.5 shows as 7.
            slate.UpdateReward(new RewardData(RewardData.COLLECTIBLES_CURR_KEY, RewardData.COLLECTIBLES_CURR_KEY, (int)MathF.Floor(start * (1 - t / seconds)), "", false, false));
            yield return null;
        }
        slate.UpdateReward(new RewardData(RewardData.COLLECTIBLES_CURR_KEY, RewardData.COLLECTIBLES_CURR_KEY, 0, "", false, false));
    }

    // ---- gift boxes ----

    void GiftsStep(Action skip)
    {
        var gifts = rewards!.GetRewardsFor(GameRewardTypeEnum.GiftBoxes);
        if (!HasEntries(gifts))
        {
            skip();
            return;
        }
        ShowOnly(giftPanelGO);
        GetAllButton.SetActive(true);
        ContinueButton.SetActive(false);
        // Hides the boxes of an earlier showing so that Take can reuse them.
        DestroyAllGiftBoxes();
        AmountOfGiftsGottenText.text = "You've got " + gifts!.Count + " Gifts";
        LayOutGrid(gifts.Count);
        revealed = gifts.Count;
        foreach (var gift in gifts) GiveMeGiftBox()?.Initialize(gift, Opened);
    }

    /// <summary>Rows and columns for n boxes of 150 units, with equal gaps around them.</summary>
    public static (int rows, int columns) GridFor(int n)
    {
        // 5 boxes give 1 row of 5, 7 give 2 rows of 4 with one place empty, 11 give 3 rows of 4,
        // 16 give 4 rows of 4.
        var rows = n > 15 ? 4 : n > 10 ? 3 : n >= 6 ? 2 : 1;
        return (rows, (int)Math.Ceiling(n / (double)rows));
    }

    void LayOutGrid(int n)
    {
        var (rows, columns) = GridFor(n);
        // The panel was hidden until now, so its grid has no rectangle yet: lay it out before measuring it.
        LayoutPass.Run();
        var size = gridRT.LocalRect.Size;
        var pad = gridLayout.Padding;
        gridLayout.Constraint = Quelt.Engine.Ui.Layout.GridConstraint.FixedColumnCount;
        gridLayout.ConstraintCount = columns;
        gridLayout.CellSize = new(150, 150);
        // The room left beside the boxes is shared among one gap more than there are boxes in a
        // line: a width of 1000 without padding and 3 columns gives (1000 - 450) / 4 = 137.5.
        gridLayout.Spacing = new((size.X - 150 * columns - pad.Left - pad.Right) / (columns + 1), (size.Y - 150 * rows - pad.Top - pad.Bottom) / (rows + 1));
    }

    void Opened(GiftBoxSlate box)
    {
        box.SetRevealed(true);
        revealed--;
        if (revealed > 0) return;
        GetAllButton.SetActive(false);
        ContinueButton.SetActive(true);
    }

    public void RevealAll()
    {
        if (!interactable) return;
        // Calls SetRevealed directly and not Opened, so the counter is set to 0 by hand; slates
        // hidden in the pool belong to no gift of this game.
        foreach (var box in GiftBoxPool.Slates)
            if (box.Element.ActiveSelf && !box.revealed) box.SetRevealed(true);
        revealed = 0;
        GetAllButton.SetActive(false);
        ContinueButton.SetActive(true);
    }

    // ---- rewards and total ----

    void RewardsStep(Action skip)
    {
        ShowOnly(rewardsPanelGO);
        DestroyAllRewards();
        foreach (var type in GameRewardsData.REWARDS_ORDER)
        {
            var list = rewards!.GetRewardsFor(type);
            if (!HasEntries(list)) continue;
            GiveMeWinRewardSlate()?.Initialize(GameRewardData.MergeRewards_MultiplierBefore(list!, type), false);
        }
        // New rows may have been copied in behind the total; this puts it last among its siblings
        // again.
        TotalSlate.Element.SetAsLastSibling();
        TotalSlate.Initialize(totalData, true);
    }

    // ---- experience ----

    void ExperienceStep(Action skip)
    {
        var total = Amount(totalData, RewardData.EXP_CURR_KEY);
        if (total == 0 || Profile.instance is not { } profile)
        {
            skip();
            return;
        }
        ShowOnly(experiencePanelGO);
        ExpFinishContinueGO.SetActive(false);
        LevelUpRewardsPanelGO.SetActive(false);
        var experience = RemoteConfigManager.ExperienceSettings;
        int Needed(int rank) => experience?.ExpToLevel(rank) ?? 1;
        var before = rewards!.lastExpSnapshot;
        var after = profile.Experience;
        ExpRewardSlate.Initialize(RewardData.GetExpRewards(total, total), WinOneRewardSlate.ExtraOf(totalData.originalExtraMults, RewardData.EXP_CURR_KEY));
        CurrentLevelText.text = "Rank " + before.rank;
        StartRoutine(Progress(before, after, Needed, -1, ExpProgressBar, ExpRewardSlate, total, rank => CurrentLevelText.text = "Rank " + rank, () =>
        {
            ExpFinishContinueGO.SetActive(true);
            if (after.rank <= before.rank || experience == null) return;
            var entries = new List<GameRewardData>();
            // Rank before up to, not including, rank after: from 3 to 5 the rewards looked up are
            // those of 3 and 4.
            for (var rank = before.rank; rank < after.rank; rank++)
                entries.Add(new GameRewardData(GameRewardTypeEnum.LevelUpReward, RewardData.Deserialize_Rewards(experience.GetLevelUpRewards(rank)), 1,
                    RewardMultiplerData.GetDefaultMultipliers(), RewardMultiplerData.GetDefaultMultipliers()));
            LevelUpRewardsPanelGO.SetActive(true);
            LevelUpRewardsSlate.Initialize(GameRewardData.MergeRewards_MultiplierBefore(entries, GameRewardTypeEnum.LevelUpReward), false);
        }));
    }

    // ---- closing ----

    public override void ClosePopUp()
    {
        if (!interactable) return;
        interactable = false;
        wasAd = BetServices.AdCheck_SetScene("HOME");
        if (wasAd) Finish();
        else myAnimator.StartExitAnimation(Finish);
    }

    void Finish()
    {
        // The callback is cleared before it is called, so it runs once and one set during the call
        // is kept for the next closing.
        var close = DoOnClose;
        DoOnClose = null;
        close?.Invoke(wasAd);
        Element.SetActive(false);
    }
}
