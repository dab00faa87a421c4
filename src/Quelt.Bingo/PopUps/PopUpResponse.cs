namespace Quelt.Bingo.PopUps;

/// <summary>The player's answer to a modal pop-up.</summary>
public enum PopUpResponse
{
    Ok = 0,
    Yes = 1,
    No = 2,
    ClickOutside = 3,
}

/// <summary>Which button panel a modal pop-up shows.</summary>
public enum PopUpType
{
    YesNoPanel = 0,
    OkPanel = 1,
}

/// <summary>What the back key does to an open modal pop-up.</summary>
public enum PopUpBackBehaviour
{
    Disabled = 0,
    Close = 1,
    Ok = 2,
    Yes = 3,
    No = 4,
    ClickOutside = 5,
}
