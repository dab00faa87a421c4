using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

/// <summary>"GameFlow: Data Load": puts the flow on the start-up object and loads its settings, session and profile.</summary>
public sealed class GameFlowInitializer_ProfileLoad : QueltInitializer
{
    public static readonly string Name = QueltNames.GameFlowDataLoad;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new GameFlowInitializer_ProfileLoad());

    public override QueltLinker Link => new(Name, true, true, "Q_GF", [QueltNames.CurrencySystem], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        var flow = parameters.startupObject.Get<GameFlow>() ?? parameters.startupObject.Add(new GameFlow());
        flow.Initialize(GameBehaviour.LoadDefault(), parameters.Callback);
    }
}
