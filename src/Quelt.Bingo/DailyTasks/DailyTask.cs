using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.DailyTasks;

public enum DailyTaskTypeEnum
{
    PlayCardboards = 0,
    MarkNumbers = 1,
    Bingos = 2,
    PlayBooster = 3,
    PlayDiferentRooms = 4,
    BingosFirsts = 5,
    BingosInOneGame = 6,
    MarksInOneGame = 7,
    GetGifts = 8,
    Meta = 9,
}

public enum DailyTaskStatusEnum
{
    Uncompleted = 0,
    Completed = 1,
    Rewarded = 2,
}

/// <summary>One daily task: a configured template, or the player's copy with its progress.</summary>
public class DailyTask
{
    /// <summary>The task's kind: 0 play cards, 1 daub numbers, 2 bingos, 3 use boosters, 4 play in different rooms, 5 first bingos, 6 bingos in one game, 7 daubs in one game, 8 collect gifts, 9 complete the other tasks.</summary>
    public DailyTaskTypeEnum type;
    /// <summary>The target: how many of the kind complete the task.</summary>
    public int parameter;
    /// <summary>Whether the player has revealed the task; saved with the day's tasks, false in a template.</summary>
    public bool active;
    /// <summary>Where the task stands: 0 not done, 1 done and waiting to be claimed, 2 claimed; saved with the day's tasks.</summary>
    public DailyTaskStatusEnum status;
    /// <summary>How far the player has come towards parameter; saved with the day's tasks, 0 in a template.</summary>
    public int progression;
    /// <summary>The rooms already counted, joined by ',', for a play-in-different-rooms task; saved with the day's tasks, empty in a template.</summary>
    public string otherParameters = "";

    public DailyTask() { }

    public DailyTask(DailyTaskTypeEnum type, int parameter, DailyTaskStatusEnum status = DailyTaskStatusEnum.Uncompleted, int progression = 0)
    {
        this.type = type;
        this.parameter = parameter;
        this.status = status;
        this.progression = progression;
    }

    public DailyTask(DailyTask source)
    {
        active = source.active;
        type = source.type;
        status = source.status;
        progression = source.progression;
        parameter = source.parameter;
        otherParameters = string.IsNullOrEmpty(source.otherParameters) ? "" : source.otherParameters;
    }

    public DailyTaskTypeEnum Type => type;
    public int Parameter => parameter;
    public bool Active { get => active; set => active = value; }
    public DailyTaskStatusEnum Status { get => status; set => status = value; }

    public virtual int CurrentProgression => progression;

    public virtual int MaxProgresion => parameter;

    /// <summary>Applies one finished game; true when the task is done. Kinds that games do not advance answer false.</summary>
    public virtual bool ValidateQuest(GameResultsData data) => false;

    /// <summary>The localization key of the kind's description, which takes the goal as its first argument.</summary>
    public string TextKey => "<TASK_" + type.ToString().ToUpperInvariant() + ">";

    /// <summary>The image-dictionary key of the kind's icon.</summary>
    public string ImageKey => "Task_" + type;

    /// <summary>Adds a game's amount; done once the sum reaches the goal.</summary>
    protected bool AddToGoal(int amount)
    {
        var reached = progression + amount >= parameter;
        progression = Math.Min(parameter, progression + amount);
        return reached;
    }

    /// <summary>A goal met within one game: the progress becomes 1, and a goal of 0 never completes.</summary>
    protected bool MetInOneGame(bool met)
    {
        if (met) progression = 1;
        progression = Math.Min(parameter, progression);
        return progression == 1;
    }
}
