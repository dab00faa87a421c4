using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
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
    public DailyTaskTypeEnum type;
    public int parameter;
    public bool active;
    public DailyTaskStatusEnum status;
    public int progression;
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
}
