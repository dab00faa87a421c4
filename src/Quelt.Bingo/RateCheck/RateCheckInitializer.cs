using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.RateCheck;

/// <summary>The rating request's module: its manager on the start-up object, which starts the sub-modules.</summary>
public sealed class RateCheckInitializer : QueltInitializer
{
    public const string Name = QueltNames.RateCheck;
    public const string version = "1.3.2 bingo-modded";
    public const bool isRequiredQuelt = false;
    public static readonly List<QueltScriptingSymbol> ScriptingSymbols = [new("Q_RAT_CHECK"), new("Q_RAT"), new("Q_RAT_IAR")];
    public static readonly List<string> Dependencies = [QueltNames.PopUps, QueltNames.GameFlowDataLoad, QueltNames.RemoteConfig];

    public static void AttachToInitialization()
    {
        // A new boot is a new run: the review state and the parsed counts start afresh.
        InAppRateManager.Reset();
        RateCheckManager.Reset();
        AttachToQueltInitialization(Name, new RateCheckInitializer());
    }

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, [.. ScriptingSymbols], [.. Dependencies], version, QueltLinker.InitType.Initialize_SDK);

    public override void Initialize(QueltInitParameters parameters)
    {
        var manager = parameters.startupObject.Add(new RateCheckManager());
        manager.InitializeBingo(parameters, null);
        Bingo.Bets.BetServices.RateCheck = answered => RateCheckManager.CheckBingo(_ => answered());
    }
}
