using Quelt.Platform.Ads;

namespace Quelt.Bingo.CMP;

/// <summary>
/// The consent flags as the consent actions set them on the ad-mediation service (null until an action sets
/// one), and the further ad network's data-processing options, which no service of this build reads: they are
/// kept here and written to the crash log.
/// </summary>
public static class MediationConsent
{
    /// <summary>The user-consent flag.</summary>
    public static bool? HasUserConsent { get; private set; }

    /// <summary>The do-not-sell flag of US privacy laws.</summary>
    public static bool? DoNotSell { get; private set; }

    /// <summary>The further ad network's data-processing options: option texts, country and state numbers.</summary>
    public static (IReadOnlyList<string> Options, int Country, int State)? DataProcessingOptions { get; private set; }

    public static event Action? Changed;

    public static void SetHasUserConsent(bool consent)
    {
        HasUserConsent = consent;
        AdMediation.Current.SetHasUserConsent(consent);
        Foundation.Trace.Report("Consent: mediation user consent " + (consent ? "given" : "refused"));
        Changed?.Invoke();
    }

    public static void SetDoNotSell(bool doNotSell)
    {
        DoNotSell = doNotSell;
        AdMediation.Current.SetDoNotSell(doNotSell);
        Foundation.Trace.Report("Consent: do-not-sell " + (doNotSell ? "on" : "off"));
        Changed?.Invoke();
    }

    public static void SetDataProcessingOptions(IReadOnlyList<string> options, int country = 0, int state = 0)
    {
        DataProcessingOptions = (options, country, state);
        Foundation.Trace.Report("Consent: data processing options [" + string.Join(",", options) + "] " + country + "/" + state);
        Changed?.Invoke();
    }

    internal static void Reset()
    {
        HasUserConsent = null;
        DoNotSell = null;
        DataProcessingOptions = null;
        Changed = null;
    }
}
