/*
 * Runs the room bar's part of the results in two calls. SetAnimation must come first: it stores
 * the target and the rewards, draws the old progression and shows the panel. StartAnimation then
 * fills the bar to that stored target, and Finished starts the ending once the bar reports back.
 * CancelAllAnims abandons the sequence at any point without a report.
 */
using System.Collections;
using Quelt.Bingo.Player;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Rewards.Results;

/// <summary>
/// The room panel: the room's bar fills with the collectibles that flew in, then the panel plays its level-up or
/// plain ending and reports through <see cref="LEVELUP_CALLBACK"/> or <see cref="NO_LEVELUP_CALLBACK"/>.
/// </summary>
public sealed class Win_RoomPanel : Component
{
    public required Element CenterCollectibleTarget;
    public required RoomProgressBar progressBar;
    public required Element panel, levelUpBadge, star;
    public Win_AnimaticReward[] rewardsSlates = [];
    public List<RewardData>? rewardsGiven;
    public Action<List<RewardData>?>? LevelUpCallback, NonLevelUpCallback;
    public (int level, int collectibles) TargetSnapshot;
    bool active;

    protected override void OnEnable() => HideLines();

    void HideLines()
    {
        foreach (var line in rewardsSlates) line.Element.SetActive(false);
    }

    /// <summary>Shows the panel at the old progression; <paramref name="callback"/> runs a second later.</summary>
    public void SetAnimation((int level, int collectibles) current, (int level, int collectibles) target, int perLevel, int levels,
        List<RewardData>? rewards, Action? callback)
    {
        HideLines();
        // Stops a wait or ending left from an earlier run, which would otherwise report in the
        // middle of this one.
        StopAllRoutines();
        TargetSnapshot = target;
        rewardsGiven = rewards;
        levelUpBadge.SetActive(false);
        progressBar.Initialize(current, perLevel, levels);
        SetActive(true);
        StartRoutine(After(1, callback));
    }

    public void StartAnimation(Action<List<RewardData>?> nonLevelUp, Action<List<RewardData>?> levelUp)
    {
        NonLevelUpCallback = nonLevelUp;
        LevelUpCallback = levelUp;
        SoundSystem.i?.PlayClipAlias("rewardsLevelBar");
        progressBar.AnimateTowards(TargetSnapshot, Finished);
    }

    void Finished()
    {
        // Null rewards alone mean that no level was gained: an empty list still plays the level-up
        // ending, just with no lines lit.
        var levelUp = rewardsGiven != null;
        StartRoutine(Ending(levelUp));
    }

    IEnumerator Ending(bool levelUp)
    {
        yield return Wait.Seconds(levelUp ? 0.2f : 1f);
        if (levelUp)
        {
            SoundSystem.i?.PlayClipAlias("rewardsRoomLevelUp");
            levelUpBadge.SetActive(true);
            // Bounded by four, by the rewards and by the slates: six rewards on three slates show
            // the first three. The callback still receives the whole list.
            for (var i = 0; i < Math.Min(Math.Min(4, rewardsGiven!.Count), rewardsSlates.Length); i++)
            {
                rewardsSlates[i].Element.SetActive(true);
                rewardsSlates[i].SetReward(rewardsGiven[i]);
            }
            yield return Motion.Squash(panel, 0.3f);
            yield return Wait.Seconds(0.6f);
            LEVELUP_CALLBACK();
        }
        else NO_LEVELUP_CALLBACK();
    }

    /// <summary>
    /// Both reports pass on the same rewardsGiven, so the plain ending, which is reached only when
    /// it is null, passes null.
    /// </summary>
    public void LEVELUP_CALLBACK() => LevelUpCallback?.Invoke(rewardsGiven);

    public void NO_LEVELUP_CALLBACK() => NonLevelUpCallback?.Invoke(rewardsGiven);

    /// <summary>Drops both reports and everything pending: the wait before the flight, the fill and the ending.</summary>
    public void CancelAllAnims()
    {
        LevelUpCallback = null;
        NonLevelUpCallback = null;
        StopAllRoutines();
        // The bar runs its fill on its own routines, which stopping the panel's does not reach;
        // left running, it would call Finished and start an ending on the hidden panel.
        progressBar.StopAllRoutines();
        SetActive(false);
    }

    public void StarAnim()
    {
        StartRoutine(Motion.Squash(star, 0.25f));
    }

    void SetActive(bool value)
    {
        active = value;
        panel.SetActive(value);
    }

    public bool IsShown => active;

    static IEnumerator After(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }
}
