using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>The start-up module of the mediation layer: it marks the layer present and has nothing to start.</summary>
public sealed class AdMaxInitializer : QueltInitializer
{
    public const string Name = QueltNames.AdsMediation;
    public const string ScriptingSymbol = "Q_ADS_MED";

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new AdMaxInitializer());

    public override QueltLinker Link => new(Name, true, false, ScriptingSymbol, [AdInitializer.Name], AdInitializer.Version, QueltLinker.InitType.NoInitialization);

    public override void Initialize(QueltInitParameters parameters) => parameters.Callback();
}
