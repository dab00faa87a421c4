namespace Quelt.Bingo.Foundation;

/// <summary>What a module reports about its start.</summary>
public enum QueltInitStatus
{
    Initializing = 0,
    Load_Started = 1,
    Load_Finished = 2,
    Plugin_Started = 3,
    Plugin_Finished = 4,
    Ready = 5,
    Waiting_For_User = 6,
    User_Finished = 7,
}

public static class QueltInitStatusText
{
    /// <summary>The status as written in profile lines: "Load_Started" reads "Load Started".</summary>
    public static string ToProfileText(this QueltInitStatus status) => status.ToString().Replace('_', ' ');
}
