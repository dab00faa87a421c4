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

    /// <summary>Minutes of play in a session, a ','-separated list, at each of which a session-time event is sent.</summary>
    public string sessionTime = "5,10,15,20";
    /// <summary>Session counts, a ','-separated list: the session whose number is in it sends a session-count event.</summary>
    public string sessionAmount = "3,5,7,10";

    List<int>? times, amounts;

    public override string key => RC_KEY;

    public List<int> SessionTime => times ??= Numbers(sessionTime);
    public List<int> SessionAmount => amounts ??= Numbers(sessionAmount);

    /// <summary>
    /// The numbers of a list text, split at ',' (else ';', '|' or '.' when the text holds one of those). A piece
    /// that is no number counts as 0; a negative one stays and ends the reading, the pieces after it being 0.
    /// </summary>
    public static List<int> Numbers(string? text)
    {
        text ??= "";
        var separator = text.Contains(',') ? ',' : text.Contains(';') ? ';' : text.Contains('|') ? '|' : text.Contains('.') ? '.' : ',';
        var pieces = text.Split(separator);
        var numbers = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            numbers[i] = int.TryParse(pieces[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            if (numbers[i] >= 0) continue;
            Trace.LogError("Error while parsing sessionTime in ANALYTICS_SESSION: " + "value at spot " + i.ToString(CultureInfo.InvariantCulture) + " might be non-Integer");
            break;
        }
        return [.. numbers];
    }
}
