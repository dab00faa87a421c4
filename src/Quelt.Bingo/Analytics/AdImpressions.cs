namespace Quelt.Bingo.Analytics;

/// <summary>What the social events need of a paid ad impression.</summary>
public sealed record AdImpression(string AdFormat, string NetworkName, string Placement, double Revenue);

/// <summary>
/// The ads framework's paid-impression notice as the social events hear it: the ads framework raises it with
/// each paid impression, listeners get the ad unit's id and the impression.
/// </summary>
public static class AdImpressions
{
    static event Action<string, AdImpression>? Paid;

    public static void Subscribe(Action<string, AdImpression> listener) => Paid += listener;

    public static void Raise(string adUnitId, AdImpression impression) => Paid?.Invoke(adUnitId, impression);

    internal static void ResetForTests() => Paid = null;
}
