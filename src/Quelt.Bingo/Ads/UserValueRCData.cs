using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Ads;

/// <summary>The player-value tally's conversion values and exchange ratios: "USER_VALUE".</summary>
public sealed class UserValueRCData : RemoteConfigModel
{
    public const string RC_KEY = "USER_VALUE";

    /// <summary>The player-value levels, rows "level,minimum" separated by ';': a player whose ad and purchase revenue (in US dollars) is above a row's minimum reaches its level; one bad row drops the table.</summary>
    public string cvValues = "";
    /// <summary>Rows "currency code,ratio to the US dollar" separated by ';', for counting purchases in other currencies; one bad row drops the table.</summary>
    public string currencyExchangeRatios = "";

    public override string key => RC_KEY;
}
