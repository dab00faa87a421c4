namespace Quelt.Bingo.RateCheck.Modules;

/// <summary>The game's own "Rate" pop-up: nothing to prepare.</summary>
public sealed class OldRateModule : RateCheckModule
{
    public override string ModuleName => "OldRate";

    public override bool IsActive => true;

    public override void Initialize(RateCheckModuleInitParameters parameters) => parameters.Callback();
}
