using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Ads.Bidding;

/// <summary>The slot id in use: the "ADKEYS" entry's exchange id for the alias when it has one, else the built one.</summary>
static class RemoteSlotIds
{
    public static string Pick(string alias, Func<AdConfig, string> remote, string built)
    {
        var entry = RemoteConfigManager.AdKeySettings?.GetKey(alias);
        var id = entry == null ? null : remote(entry);
        return string.IsNullOrEmpty(id) ? built ?? "" : id;
    }
}
