/*
 * Plugs the pop-up module into the game's start-up chain, naming Localization in its link.
 * Initialize starts PopUp_Template.Initialize without waiting for it and turns its reports into
 * start-up signals: Ready calls parameters.Callback, while the two load reports go to
 * FireQueltCallback.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.PopUps;

/// <summary>"PopUps": builds the pop-up pools and preloads the advanced pop-ups that ask for it.</summary>
public sealed class PopUpInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.PopUps;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new PopUpInitializer());

    public override QueltLinker Link => new(Name, true, true, "Q_POP", [QueltNames.Localization], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters) => _ = PopUp_Template.Initialize(status =>
    {
        if (status == FlowModuleStatus.Ready) parameters.Callback();
        else parameters.FireQueltCallback(status == FlowModuleStatus.Load_Started ? QueltInitStatus.Load_Started : QueltInitStatus.Load_Finished);
    });
}
