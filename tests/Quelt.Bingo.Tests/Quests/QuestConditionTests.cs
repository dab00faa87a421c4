/*
 * Checks how quest conditions count, reset and complete, and how a quest gathers them and hands
 * out its reward. Made sets up a condition with a target, P builds the parameters a validation
 * receives, and At moves the shared clock for conditions that depend on the day. Time zone and
 * clock offset are static, so the constructor fixes the zone to UTC and Dispose restores both.
 */
using Quelt.Bingo.Quests;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Quests;

[Collection("engine")]
public sealed class QuestConditionTests : IDisposable
{
    readonly TimeZoneInfo oldZone = WallClock.Zone;

    public QuestConditionTests()
    {
        GameState.ResetForTests();
        WallClock.Zone = TimeZoneInfo.Utc;
    }

    public void Dispose()
    {
        WallClock.Zone = oldZone;
        WallClock.Offset = TimeSpan.Zero;
        GameState.ResetForTests();
    }

    /// <summary>
    /// Adds the distance from the clock's present reading to the wanted time, so it also works
    /// after an earlier shift: at 10:00, asking for 12:00 adds two hours to the offset.
    /// </summary>
    static void At(DateTime utc) => WallClock.Offset += DateTime.SpecifyKind(utc, DateTimeKind.Utc) - WallClock.UtcNow;

    static T Made<T>(int target) where T : QuestCondition, new()
    {
        var condition = new T();
        condition.SET_QuestCondition(1, "Q1", typeof(T).Name, null, "", "", target, 0);
        return condition;
    }

    static ValidateParameters P(int games = 0, bool flag = true) => new() { ParameterInt1 = games, ParameterBool1 = flag };

    /// <summary>
    /// The flag acts differently in the two kinds. Without it LEVELS drops its count, so nine games
    /// show 0; TILE still shows its five games but is not met, although five exceeds the target of
    /// three.
    /// </summary>
    [Theory]
    [InlineData("LEVELS", 3, 2, true, false, 2)]
    [InlineData("LEVELS", 3, 3, true, true, 3)]
    [InlineData("LEVELS", 3, 9, false, false, 0)]
    [InlineData("TILE", 3, 5, false, false, 5)]
    [InlineData("TILE", 3, 5, true, true, 5)]
    public void Counting_kinds_follow_the_games_played(string type, int target, int games, bool flag, bool met, int shown)
    {
        QuestCondition condition = type == "LEVELS" ? Made<QuestCondition_Levels>(target) : Made<QuestCondition_Tile>(target);
        Assert.Equal(met, condition.Validate_Condition(P(games, flag)));
        Assert.Equal(shown, condition.GetIntCurrent());
    }

    [Theory]
    [InlineData(typeof(QuestCondition_Levels), 0)]
    [InlineData(typeof(QuestCondition_Hint), 0)]
    [InlineData(typeof(QuestCondition_Play), 0)]
    [InlineData(typeof(QuestCondition_Flash), 0)]
    [InlineData(typeof(QuestCondition_Tile), 2)]
    public void A_reset_starts_the_count_again_but_tile_keeps_the_games_played(Type kind, int afterReset)
    {
        // Does by hand what Made does, because the kind is known here only at run time.
        var condition = (QuestCondition)Activator.CreateInstance(kind)!;
        condition.SET_QuestCondition(1, "Q1", kind.Name, null, "", "", 5, 0);
        condition.Validate_Condition(P(2));
        // Makes sure there is a count to lose, or the reset would prove nothing.
        Assert.True(condition.GetIntCurrent() > 0);
        condition.ResetCondition();
        Assert.Equal(afterReset, condition.GetIntCurrent());
    }

    [Fact]
    public void Rush_counts_wins_within_a_day_and_forgets_older_ones()
    {
        var rush = Made<QuestCondition_Rush>(3);
        At(new DateTime(2026, 5, 1, 10, 0, 0));
        Assert.False(rush.Validate_Condition(P()));
        // A validation without the flag is not a win, so the count stays at 1.
        Assert.False(rush.Validate_Condition(P(flag: false)));
        Assert.Equal(1, rush.GetIntCurrent());
        At(new DateTime(2026, 5, 2, 10, 0, 0));
        Assert.False(rush.Validate_Condition(P()));
        // The new win is counted and the one from the day before dropped, which leaves 1 again
        // rather than 2.
        Assert.Equal(1, rush.GetIntCurrent());
        At(new DateTime(2026, 5, 2, 12, 0, 0));
        rush.Validate_Condition(P());
        // Two hours later the morning's win is still in force, so these two bring the count to the
        // target of 3.
        Assert.True(rush.Validate_Condition(P()));
    }

    [Fact]
    public void Play_counts_one_visit_a_day()
    {
        var play = Made<QuestCondition_Play>(2);
        At(new DateTime(2026, 5, 1, 9, 0, 0));
        Assert.False(play.Validate_Condition(P()));
        // The second visit on the same date returns false and adds nothing; the next day's visit
        // is the second of two.
        Assert.False(play.Validate_Condition(P()));
        Assert.Equal(1, play.GetIntCurrent());
        At(new DateTime(2026, 5, 2, 9, 0, 0));
        Assert.True(play.Validate_Condition(P()));
    }

    [Fact]
    public void Flash_counts_only_validations_that_say_so()
    {
        var flash = Made<QuestCondition_Flash>(2);
        Assert.False(flash.Validate_Condition(P(flag: false)));
        Assert.False(flash.Validate_Condition(P()));
        Assert.True(flash.Validate_Condition(P()));
        Assert.True(flash.isConditionDontValidateOnAddQuest);
    }

    [Fact]
    public void A_priority_condition_is_judged_first_and_a_revalidable_one_can_go_back()
    {
        var quest = new Quest(1, "OPTIONAL", 10, "", "", 0, 0) { UniqueID = "Q1" };
        var sword = new QuestCondition_HasSwordEquipped();
        var share = new QuestCondition_Share();
        sword.SetMyParentQuest(quest);
        share.SetMyParentQuest(quest);
        // The sword condition is listed last on purpose: its priority must come from its kind, not
        // from its place in the list.
        quest._DefineQuestConditions([share, sword]);
        var decompleted = 0;
        sword.OnConditionDeCompleted.Add(_ => decompleted++);

        // Nothing speaks against share but the open sword condition. The same call succeeds once
        // sword has been validated.
        share.Validate(P());
        Assert.False(share.isCompleted);
        sword.Validate(P());
        share.Validate(P());
        Assert.True(share.isCompleted);
        sword.Validate(P(flag: false));
        Assert.False(sword.isCompleted);
        Assert.Equal(1, decompleted);
        // Share is still completed and sword has gone back, and the quest validates in this state.
        Assert.True(quest.ValidateMe());
    }

    [Fact]
    public void A_quest_completes_once_and_is_collected_only_with_a_listener()
    {
        var quest = new Quest(1, "OPTIONAL", 10, "", "", 50, 0);
        quest._DefineQuestConditions([]);
        var completions = 0;
        quest.OnQuestComplete.Add(_ => completions++);
        // Collecting before completion has no effect and must not block the completion that
        // follows.
        quest.Collect();
        // A quest without conditions is complete at its first validation. The second call must not
        // raise the event again.
        quest.ValidateQuest(null);
        quest.ValidateQuest(null);
        Assert.Equal(1, completions);
        quest.Collect();
        // Without a listener nobody would hand out the reward, so the quest stays uncollected and
        // can be collected later.
        Assert.False(quest.isCollected);
        var collected = 0;
        quest.OnQuestCollected.Add(_ => collected++);
        quest.Collect();
        // The second call finds the quest already collected, so the listener runs once.
        quest.Collect();
        Assert.True(quest.isCollected);
        Assert.Equal(1, collected);
    }
}
