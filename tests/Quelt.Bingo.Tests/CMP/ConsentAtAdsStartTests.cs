/*
 * Checks that a stored US privacy answer has already become mediation data-use options when the ad
 * service reports that it is initialised. The test plants an answer and runs its action through
 * the consent manager's profile source, then starts the ad manager on a rig and compares what a
 * callback captured at that moment.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Bingo.CMP;
using Quelt.Bingo.Tests.Ads.Core;

namespace Quelt.Bingo.Tests.CMP;

public sealed class ConsentAtAdsStartTests
{
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData("true", 0, 0)]
    [InlineData("false", 1, 1001)]
    public void The_ads_start_sets_the_data_use_options_of_the_US_privacy_answer_before_the_service_starts(string? consent, int country, int state)
    {
        using var rig = new AdsRig();
        rig.Asset("AdModules", """{"Links":[{"moduleName":"Format","active":true,"type":2}]}""");
        rig.Attach("Format", AdModuleType.AdFormat).Configs = [AdsRig.Config("A", "unit-a")];
        var profile = new CMP_ProfileData();
        profile.SetResponseAsCurrent(new CMP_Response("CCPA", consent == "false" ? 2 : 1, "US-CO", "US-CO", true, true));
        QueltCMPManager.ProfileSource = () => profile;
        if (consent != null)
            CMP_ActionManager.GetActionObject(new CMP_ActionData { actionType = "MaxCCPAConsent", parameter1 = consent }, profile.GetCurrentResponse())!.DoAction();

        (IReadOnlyList<string>, int, int)? atStart = null;
        // The options are read inside the event, because reading them after the frames below would
        // not tell whether they were set before or after the service started.
        rig.Sdk.Initialized += _ => atStart ??= MediationConsent.DataProcessingOptions;
        rig.Manager().Initialize(new AdSettings(), AdModulesManager.Settings, () => { });
        rig.Frames(3);

        Assert.True(AdManager_Template.Initialized);
        Assert.NotNull(atStart);
        var (options, givenCountry, givenState) = atStart.Value;
        // With null no action runs at all, yet an empty list with 0, 0 is still expected, the same
        // as for "true".
        Assert.Equal(consent == "false" ? ["LDU"] : Array.Empty<string>(), options);
        Assert.Equal((country, state), (givenCountry, givenState));
    }
}
