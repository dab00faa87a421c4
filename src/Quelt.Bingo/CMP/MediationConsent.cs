namespace Quelt.Bingo.CMP;

/// <summary>
/// The consent flags the ad-mediation service starts with, as the consent actions set them: null until an action
/// sets one. The ads framework reads them when it starts the service, which is after consent is settled, and
/// hears later changes through <see cref="Changed"/>.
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
        Foundation.Trace.Report("Consent: mediation user consent " + (consent ? "given" : "refused"));
        Changed?.Invoke();
    }

    public static void SetDoNotSell(bool doNotSell)
    {
        DoNotSell = doNotSell;
        Foundation.Trace.Report("Consent: do-not-sell " + (doNotSell ? "on" : "off"));
        Changed?.Invoke();
    }

    public static void SetDataProcessingOptions(IReadOnlyList<string> options, int country = 0, int state = 0)
    {
        DataProcessingOptions = (options, country, state);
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
