namespace Quelt.Bingo.DailyTasks;

/// <summary>Tints a task's row by its state; a state without its own colour takes the open state's.</summary>
public sealed class DailyTaskSlate_ColorButtons : Component
{
    public const DailyTaskStatusEnum DEFAULT_STATE = DailyTaskStatusEnum.Uncompleted;

    public required Shape BorderImage;
    public Dictionary<DailyTaskStatusEnum, Color> BorderColor = [];

    public void ChangeColors(DailyTaskStatusEnum state) => ChangeSingleColor(BorderImage, BorderColor, state);

    public static void ChangeSingleColor(Graphic image, Dictionary<DailyTaskStatusEnum, Color> table, DailyTaskStatusEnum state)
    {
        if (table.TryGetValue(state, out var color) || table.TryGetValue(DEFAULT_STATE, out color)) image.Color = color;
    }
}
