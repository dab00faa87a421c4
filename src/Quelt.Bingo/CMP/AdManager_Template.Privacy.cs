using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.CMP;

namespace Quelt.Bingo.Ads.Core;

// The consent side of the ads framework's start: once the ad units are known and before the mediation service
// starts, the US privacy answer decides the further network's data-use options.
public abstract partial class AdManager_Template
{
    partial void ApplyPrivacyOptions() => CMP_Action_MaxCCPAConsent.CheckMetaLDU();
}
