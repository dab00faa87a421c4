using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Analytics;

/// <summary>When session-time and session-count events are sent: "ANALYTICS_SESSION".</summary>
public sealed class AnalyticsSessionRCSettings : RemoteConfigModel
{
    public const string RC_KEY = "ANALYTICS_SESSION";

    public string sessionTime = "5,10,15,20";
    public string sessionAmount = "3,5,7,10";

    List<int>? times, amounts;

    public override string key => RC_KEY;

    public List<int> SessionTime => times ??= Numbers(sessionTime);
    public List<int> SessionAmount => amounts ??= Numbers(sessionAmount);

    static List<int> Numbers(string text) =>
        [.. text.Split(',').Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : (int?)null).OfType<int>()];
}
