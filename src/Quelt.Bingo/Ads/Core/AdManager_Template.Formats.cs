namespace Quelt.Bingo.Ads;

// Where the format modules hand their settings to the facade. The per-format dictionaries, lookups and global
// events fill these in.
public abstract partial class AdManager_Template
{
    public void SetUp_AppOpen(AdSettings_AppOpen settings) { }

    public void SetUp_Banner(AdSettings_Banner settings) { }

    public void SetUp_Interstitials(AdSettings_Interstitial settings) { }

    public void SetUp_Rewardeds(AdSettings_Rewarded settings) { }
}
