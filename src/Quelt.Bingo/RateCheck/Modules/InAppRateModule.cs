namespace Quelt.Bingo.RateCheck.Modules;

/// <summary>The store's in-app review: prepares the review manager, then reports ready.</summary>
public sealed class InAppRateModule : RateCheckModule
{
    public override string ModuleName => "InAppRate";

    public override bool IsActive => true;

    public override void Initialize(RateCheckModuleInitParameters parameters)
    {
        InAppRateManager.Initialize(parameters.focusHelper);
        parameters.Callback();
    }
}
