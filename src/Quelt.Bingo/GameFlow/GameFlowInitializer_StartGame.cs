/*
 * Registers a start-up module that waits on Requireds, then has the flow open its first scene,
 * translating each status the flow reports into one the start-up system knows.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

/// <summary>"GameFlow: Start Game": once every required module is ready, opens the first real scene.</summary>
public sealed class GameFlowInitializer_StartGame : QueltInitializer
{
    public static readonly string Name = QueltNames.GameFlowStartGame;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new GameFlowInitializer_StartGame());

    public override QueltLinker Link => new(Name, true, false, "Q_GF", [QueltNames.Requireds], QueltLinker.InitType.Initialize_SDK);

    public override void Initialize(QueltInitParameters parameters)
    {
        GameFlow.i?.StartGame(status =>
        {
            // Ready ends this module's turn through Callback, while the other statuses only report
            // progress. The last arm takes User_Finished and whatever has no arm of its own.
            if (status == FlowModuleStatus.Ready) parameters.Callback();
            else parameters.FireQueltCallback(status switch
            {
                FlowModuleStatus.Load_Started => QueltInitStatus.Load_Started,
                FlowModuleStatus.Load_Finished => QueltInitStatus.Load_Finished,
                FlowModuleStatus.Waiting_For_User => QueltInitStatus.Waiting_For_User,
                _ => QueltInitStatus.User_Finished,
            });
        });
    }
}
