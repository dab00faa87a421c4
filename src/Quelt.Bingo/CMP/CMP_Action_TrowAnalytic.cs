namespace Quelt.Bingo.CMP;

/// <summary>Sends the analytics event named by the first parameter, without parameters.</summary>
public sealed class CMP_Action_TrowAnalytic : CMP_Action
{
    /// <summary>Where the event goes: the game's analytics.</summary>
    public static Action<string> LaunchCustomEvent { get; set; } = name => Analytics.Analytics_Template.LaunchCustomEvent(name);

    public override bool Repeatable => false;

    protected override void doAction()
    {
        if (!string.IsNullOrEmpty(ActionData?.parameter1)) LaunchCustomEvent(ActionData.parameter1);
    }
}
