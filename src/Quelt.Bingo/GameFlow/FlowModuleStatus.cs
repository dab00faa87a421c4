namespace Quelt.Bingo.GameFlow;

/// <summary>What a start-up step of the flow reports to the start-up controller.</summary>
public enum FlowModuleStatus
{
    Load_Started,
    Load_Finished,
    Waiting_For_User,
    User_Finished,
    Ready,
}

/// <summary>How a scene change loads its scene.</summary>
public enum LoadingMode
{
    LoadingScreen = 0,
    Sync = 1,
    ASync = 2,
}
