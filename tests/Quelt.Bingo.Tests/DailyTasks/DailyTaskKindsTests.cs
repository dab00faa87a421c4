/*
 * Checks how each kind of daily task turns a finished game into progress, which class stands for a
 * kind, and that saved tasks regain that class. Tasks are made through GenerateCopy, so
 * ValidateQuest runs on the class chosen for the kind, and its effect is read from both the return
 * value and the task's progression. No engine or player is set up, as the rules need just a task
 * and a game result.
 */
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.Rewards;
using Kind = Quelt.Bingo.DailyTasks.DailyTaskTypeEnum;

namespace Quelt.Bingo.Tests.DailyTasks;

public sealed class DailyTaskKindsTests
{
    /// <summary>
    /// Arguments left out become zero or empty lists, never null, so a row names just the figures
    /// that matter to its rule.
    /// </summary>
    static GameResultsData Game(int cards = 0, int[]? marks = null, int[]? bingos = null, int[]? order = null, int gifts = 0, int boosters = 0, string room = "A") => new()
    {
        boughtCardboards = cards,
        marksInCardboards = [.. marks ?? []],
        bingos = [.. bingos ?? []],
        bingosInOrder = [.. order ?? []],
        markedGifts = gifts,
        amountOfBoosterPlayed = boosters,
        playedRoomID = room,
    };

    static DailyTask Task(Kind kind, int goal, int progress = 0) => DailyTasks_Data.GenerateCopy(new DailyTask(kind, goal, DailyTaskStatusEnum.Uncompleted, progress));

    /// <summary>
    /// Counting kinds add up and stop at the goal: 8 + 4 cards against 10 gives 10. One-game kinds
    /// move from 0 to 1 when a single game reaches the goal, as 2 + 1 bingos do for 3, and a goal
    /// of 0 never completes them although it completes PlayCardboards at once. For BingosFirsts the
    /// goal is compared with the finishing places, so [2, 5] fails a goal of 1. Meta ignores games
    /// altogether.
    /// </summary>
    public static TheoryData<Kind, int, int, GameResultsData, int, bool> Rules => new()
    {
        // kind, goal, progress before, game, progress after, done
        { Kind.PlayCardboards, 10, 8, Game(cards: 4), 10, true },
        { Kind.PlayCardboards, 10, 2, Game(cards: 4), 6, false },
        { Kind.PlayCardboards, 0, 0, Game(), 0, true },
        { Kind.MarkNumbers, 30, 0, Game(marks: [12, 10]), 22, false },
        { Kind.Bingos, 3, 1, Game(bingos: [1, 1]), 3, true },
        { Kind.PlayBooster, 4, 0, Game(boosters: 2), 2, false },
        { Kind.GetGifts, 5, 4, Game(gifts: 3), 5, true },
        { Kind.BingosInOneGame, 3, 0, Game(bingos: [2, 1]), 1, true },
        { Kind.BingosInOneGame, 3, 0, Game(bingos: [2]), 0, false },
        { Kind.BingosInOneGame, 0, 0, Game(bingos: [2]), 0, false },
        { Kind.MarksInOneGame, 20, 0, Game(marks: [20]), 1, true },
        { Kind.MarksInOneGame, 0, 0, Game(marks: [20]), 0, false },
        { Kind.BingosFirsts, 1, 0, Game(order: [2, 5]), 0, false },
        { Kind.BingosFirsts, 1, 0, Game(order: [1]), 1, true },
        { Kind.BingosFirsts, 3, 0, Game(order: [5, 3]), 1, true },
        { Kind.BingosFirsts, 0, 0, Game(order: [1]), 0, false },
        { Kind.Meta, 3, 0, Game(cards: 4, bingos: [3]), 0, false },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_kind_applies_a_game_by_its_rule(Kind kind, int goal, int before, GameResultsData game, int after, bool done)
    {
        var task = Task(kind, goal, before);
        Assert.Equal(done, task.ValidateQuest(game));
        Assert.Equal(after, task.progression);
    }

    [Fact]
    public void Different_rooms_count_each_room_once()
    {
        var task = Task(Kind.PlayDiferentRooms, 2);
        Assert.False(task.ValidateQuest(Game(room: "A")));
        // The repeated room changes nothing because the rooms already counted are kept in
        // otherParameters, joined by commas.
        Assert.False(task.ValidateQuest(Game(room: "A")));
        Assert.Equal((1, "A"), (task.progression, task.otherParameters));
        Assert.True(task.ValidateQuest(Game(room: "B")));
        Assert.Equal((2, "A,B"), (task.progression, task.otherParameters));
    }

    /// <summary>
    /// For the one-game kinds the goal is a threshold, so the progress maximum is 1 whatever the
    /// goal; Meta counts up to its goal of 4. A number outside the enum gets the PlayCardboards
    /// class.
    /// </summary>
    [Theory]
    [InlineData(Kind.BingosFirsts, 7, 1, typeof(DailyTask_BingosFirsts))]
    [InlineData(Kind.MarksInOneGame, 50, 1, typeof(DailyTask_MarksInOneGame))]
    [InlineData(Kind.Meta, 4, 4, typeof(DailyTask_Meta))]
    [InlineData((Kind)42, 4, 4, typeof(DailyTask_PlayCardboards))]
    public void A_copy_takes_the_class_of_its_type(Kind kind, int goal, int max, Type type)
    {
        var copy = Task(kind, goal);
        Assert.IsType(type, copy);
        Assert.Equal(max, copy.MaxProgresion);
    }

    [Fact]
    public void Saved_tasks_read_back_as_their_kinds()
    {
        // The tasks are saved as plain DailyTask objects, so the class asserted below has to come
        // from the stored type while reading.
        var saved = new DailyTasksProgression
        {
            currentTier1Task = new DailyTask(Kind.Meta, 3),
            currentTier2Tasks = [new DailyTask(Kind.BingosFirsts, 9), new DailyTask(Kind.GetGifts, 5, DailyTaskStatusEnum.Uncompleted, 2)],
        };
        var json = Quelt.Engine.Data.FieldJson.Serialize(saved);
        var back = Quelt.Engine.Data.FieldJson.Deserialize<DailyTasksProgression>(json)!;
        Assert.IsType<DailyTask_Meta>(back.currentTier1Task);
        Assert.Equal([typeof(DailyTask_BingosFirsts), typeof(DailyTask_GetGifts)], back.currentTier2Tasks.Select(t => t.GetType()));
        Assert.Equal(2, back.currentTier2Tasks[1].progression);
    }
}
