/*
 * Exercises the consent code piece by piece: region comparison, the stored answer list, the
 * reading of consent strings, the actions, and the platform service with its fall-back to the
 * game's own pop-up. The simpler tests call the types directly, while the later ones use
 * ConsentRig, which points the static sources of QueltCMPManager at a model, region and profile of
 * its own. The manager's state and ConsentPlatform.Current are static, so tests that change them
 * reset or restore them, and a new test has to do the same.
 */
using Quelt.Bingo.CMP;
using Quelt.Bingo.CMP.UI;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Tests.PopUps;
using Quelt.Engine.Data;
using Quelt.Platform.Consent;

namespace Quelt.Bingo.Tests.CMP;

public sealed class ConsentPiecesTests
{
    /// <summary>
    /// The order of the arguments matters: US-CA against the container US gives CountryIsEqual,
    /// while US against US-CA gives CountryIsEqual_MissingRegion. An empty region and the trailing
    /// dash of "ES-" come out as NotEqual, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("US-CA", "US-CA", RegionComparison.Equal)]
    [InlineData("ES", "ES", RegionComparison.Equal)]
    [InlineData("US-CA", "US", RegionComparison.CountryIsEqual)]
    [InlineData("US", "US-CA", RegionComparison.CountryIsEqual_MissingRegion)]
    [InlineData("US-CA", "US-CO", RegionComparison.NotEqual)]
    [InlineData("", "US", RegionComparison.NotEqual)]
    [InlineData("ES-", "ES", RegionComparison.NotEqual)]
    public void Regions_compare_by_country_and_region(string region, string container, RegionComparison expected) =>
        Assert.Equal(expected, CMPUtils.CompareRegion(region, container));

    [Fact]
    public void A_code_without_country_is_malformed_and_names_its_side()
    {
        // "-CA" has nothing before its dash, so there is no country to compare. It stands as the
        // container, which the message reports as the code "from Rule".
        var e = Assert.Throws<FormatException>(() => CMPUtils.CompareRegion("US", "-CA"));
        Assert.StartsWith("Region Code from Rule threw error when detecting Region: region code \"-CA\" is invalid", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A user known only as US cannot be placed in US-CA or US-CO, so that answer is temporary. A
    /// full code that matches, a forced answer or an empty list of codes makes it permanent.
    /// </summary>
    [Theory]
    [InlineData(new[] { "US-CA", "US-CO" }, "US", false, false)]
    [InlineData(new[] { "US-CA", "US-CO" }, "US-CA", false, true)]
    [InlineData(new[] { "US-CA", "US-CO" }, "US", true, true)]
    [InlineData(new string[0], "US", false, true)]
    public void An_answer_for_a_country_under_region_rules_is_temporary(string[] codes, string userRegion, bool forced, bool permanent) =>
        Assert.Equal(permanent, CMP_Response.CreateResponse("R", 1, codes, "", userRegion, forced).isPermanent);

    [Fact]
    public void The_answer_list_keeps_its_current_answer_through_changes_and_a_reload()
    {
        var list = new CMP_ProfileData();
        list.AddResponseToList(new CMP_Response("A", 1, "ES", "ES", true, true), false);
        list.AddResponseToList(new CMP_Response("T", 0, "", "US", false, true), false);
        list.AddResponseToList(new CMP_Response("B", 2, "FR", "FR", true, true), true);
        // The second B replaces the first instead of joining it, so the list holds A, T and B:
        // three answers, with the current one at index 2.
        list.AddResponseToList(new CMP_Response("B", 1, "FR", "FR", true, true), true);
        Assert.Equal((3, 2), (list.Responses.Count, list.currentResponseIndex));
        // Deleting A and purging the temporary T moves B from index 2 to 0. The current index has
        // to move along with it, or GetCurrentResponse would point past the end of the list.
        list.DeleteResponseFromList("A");
        list.PurgeTemporalResponses();
        Assert.Equal(("B", 1), (list.GetCurrentResponse().Alias, list.GetCurrentResponse().response));

        var reloaded = FieldJson.Deserialize<CMP_ProfileData>(FieldJson.Serialize(list));
        Assert.Equal(0, reloaded.currentResponseIndex);
        // B was added as new, but the mark does not survive saving and loading. Actions rely on
        // this to tell a fresh answer from a loaded one.
        Assert.False(reloaded.GetCurrentResponse().isNew);
        reloaded.DeleteResponseFromList("B");
        Assert.False(reloaded.IsCurrentResponseSet);
        // When no answer is current, GetCurrentResponse still returns an object, with an empty
        // alias, so a caller must ask IsCurrentResponseSet and not test for null.
        Assert.Equal("", reloaded.GetCurrentResponse().Alias);
    }

    /// <summary>
    /// Each character stands for one purpose, counted from the left, and '1' means granted. In the
    /// second row consent for the first purpose and legitimate interest for the second are enough
    /// for plain ads only. In the third row consent for the first purpose is missing, and
    /// legitimate interest does not make up for it.
    /// </summary>
    [Theory]
    [InlineData("1111111111", "", true, true)]
    [InlineData("1000000000", "0100000000", false, true)]
    [InlineData("0111111111", "1111111111", false, false)]
    public void Consent_strings_decide_personalised_and_plain_ads(string purposes, string purposeLI, bool personalised, bool plain)
    {
        // All 800 vendor positions are granted, so the purposes alone decide the result.
        var data = new QueltUMPData
        {
            IABTCF_PurposeConsents = purposes,
            IABTCF_PurposeLegitimateInterests = purposeLI,
            IABTCF_VendorConsents = new string('1', 800),
            IABTCF_VendorLegitimateInterests = new string('1', 800),
        };
        Assert.Equal((personalised, plain), (data.CanShowPersonalizedAds_Google(), data.CanShowNonPersonalizedAds_Google()));
    }

    /// <summary>
    /// Three characters do not reach the vendor position that the checks read, and that counts as a
    /// refusal. Override 1 allows both kinds of ads in spite of it, while -1 and 2 both end in a
    /// refusal here.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_vendor_text_too_short_refuses_unless_overridden(int consentOverride, bool allowed)
    {
        var data = new QueltUMPData { consentOverride = consentOverride, IABTCF_PurposeConsents = "1111111111", IABTCF_VendorConsents = "111" };
        Assert.Equal(allowed, data.CanShowPersonalizedAds_Google());
        Assert.Equal(allowed, data.CanShowNonPersonalizedAds_Google());
    }

    /// <summary>
    /// With repeatable at -1 the action type decides for itself: "noads" stays idle for a loaded
    /// answer, "MaxGDPRConsent" runs again. The values 1 and 0 overrule the type in either
    /// direction, and a new answer runs "noads" even at -1.
    /// </summary>
    [Theory]
    [InlineData("noads", -1, false, false)]
    [InlineData("noads", -1, true, true)]
    [InlineData("noads", 1, false, true)]
    [InlineData("MaxGDPRConsent", -1, false, true)]
    [InlineData("MaxGDPRConsent", 0, false, false)]
    public void Actions_run_again_for_a_loaded_answer_only_when_repeatable(string type, int repeatable, bool isNew, bool runs)
    {
        QueltCMPManager.ResetForTests();
        var data = new CMP_ActionData { actionType = type, repeatable = repeatable, parameter1 = "0" };
        CMP_ActionManager.GetActionObject(data, new CMP_Response("R", 1, "", "", true, isNew))!.DoAction();
        // Whether an action ran is read from its effect. HasUserConsent is compared with false, so
        // a value that is still null counts as not run.
        Assert.Equal(runs, type == "noads" ? CMP_Action_NoAds.NoAds : MediationConsent.HasUserConsent == false);
        QueltCMPManager.ResetForTests();
    }

    [Fact]
    public void Equal_actions_are_listed_once_and_unknown_types_not_at_all()
    {
        var twice = new CMP_ActionData { actionType = "analytic", parameter1 = "Seen" };
        // The second entry differs from the first only in repeatable and still counts as equal, so
        // that field does not keep two actions apart. The unknown type adds nothing to the list,
        // not even a null.
        var actions = CMP_ActionManager.GetActionObjects([twice, new CMP_ActionData { actionType = "analytic", parameter1 = "Seen", repeatable = 1 }, new CMP_ActionData { actionType = "bogus" }],
            CMP_Response.Empty);
        Assert.Single(actions);
        // The "x" in "2,x" is no ad type, and the action then takes all five types instead of
        // keeping just the 2.
        Assert.Equal([1, 2, 3, 4, 5], ((CMP_Action_AddExtras)CMP_ActionManager.GetActionObject(new CMP_ActionData { actionType = "addExtra", parameter3 = "2,x" }, CMP_Response.Empty)!).validAdTypes);
    }

    [Theory]
    [InlineData("US-CO", 1001)]
    [InlineData("US-CT", 1002)]
    public void A_refusal_restricts_data_use_by_the_region_of_the_answer(string region, int state)
    {
        QueltCMPManager.ResetForTests();
        var profile = new CMP_ProfileData();
        profile.SetResponseAsCurrent(new CMP_Response("CCPA", 2, region, region, true, true));
        QueltCMPManager.ProfileSource = () => profile;
        // The text holds entries parted by a bar, each a name with values in braces. It gives a
        // state only for US-CO, so the 1002 expected for US-CT does not come from here, and the
        // malformed "bad{x}" must not stop the action.
        var refusal = new CMP_ActionData { actionType = "MaxCCPAConsent", parameter1 = "false", parameter2 = "META_LDU:US-CO{LDU,1,1001}|bad{x}" };
        CMP_ActionManager.GetActionObject(refusal, profile.GetCurrentResponse())!.DoAction();
        // No ad manager starts in this test, so the check is called directly before the options
        // are read.
        CMP_Action_MaxCCPAConsent.CheckMetaLDU();
        Assert.True(MediationConsent.DoNotSell);
        Assert.True(Quelt.Platform.Ads.AdMediation.Local!.DoNotSell);
        var (options, country, chosen) = MediationConsent.DataProcessingOptions!.Value;
        Assert.Equal(["LDU"], options);
        Assert.Equal((1, state), (country, chosen));
        QueltCMPManager.ResetForTests();
    }

    /// <summary>A consent service that answers as the test says, or throws.</summary>
    sealed class ScriptedService(Action<IConsentCallback> run) : IConsentPlugin
    {
        public bool Gdpr = true;
        public Action<IConsentCallback>? Settings;
        public void RunConsent(IConsentCallback callback, int underAgeOfConsent, int debugGeography, IReadOnlyList<string> testDeviceIds) => run(callback);
        public bool IsGDPR() => Gdpr;
        public bool IsPrivacySettingsButtonEnabled() => Gdpr;
        public void SettingsPrivacyButton(IConsentCallback callback) => Settings?.Invoke(callback);
        public void ResetConsentInformation() { }
        /// <summary>
        /// Throws on purpose, so a flow that asks for the web view version has to cope with a
        /// service that cannot tell it.
        /// </summary>
        public int GetWebViewMajorVersion() => throw new InvalidOperationException("no web view");
    }

    /// <summary>
    /// Builds a service answer in which vendors and legitimate interests are fully granted, so the
    /// purpose consents passed in are the only thing that varies. The vendor texts are long enough
    /// not to be refused for their length.
    /// </summary>
    static string Strings(string purposes) =>
        "{\"IABTCF_PurposeConsents\":\"" + purposes + "\",\"IABTCF_VendorConsents\":\"" + new string('1', 800) + "\",\"IABTCF_PurposeLegitimateInterests\":\"1111111111\",\"IABTCF_VendorLegitimateInterests\":\"" + new string('1', 800) + "\"}";

    /// <summary>
    /// The three answers break at different points: text that does not parse, valid JSON that
    /// yields no object, and an exception before any callback is made.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("null")]
    [InlineData("throw")]
    public void A_broken_service_answer_reaches_the_error_handler_and_the_rules_of_the_game_decide(string answer)
    {
        var previous = ConsentPlatform.Current;
        var model = "{\"rules\":[" + ConsentRig.RuleJson("P", ["CH"], platform: true) + "," + ConsentRig.RuleJson("GDPR", ["EU"]) + "]}";
        using var rig = new ConsentRig(model);
        try
        {
            ConsentPlatform.Current = new ScriptedService(cb =>
            {
                if (answer == "throw") throw new InvalidOperationException("posted task failed");
                // The success is reported from a thread of its own, so the error handler runs on
                // the main thread only if the consent code carries the call over. The flag stored
                // in errors proves that it did.
                new Thread(() => cb.OnSuccess("done", true, answer)).Start();
            });
            var errors = new List<(int, bool)>();
            GoogleCMP.RunCMPConsent((_, _, _) => { }, (code, _) => errors.Add((code, QueltDeviceUtils.IsMainThread())), _ => { }, () => { }, -1);
            // The sleep gives the other thread time to answer, and the frame lets work posted to
            // the main thread run. The loop ends at the first error or after 50 rounds, so a lost
            // callback fails the assert instead of hanging.
            for (var i = 0; i < 50 && errors.Count == 0; i++) { Thread.Sleep(10); Frames.Run(1); }
            Assert.Equal([(GoogleCMPAndroid.BridgeError, true)], errors);

            // The platform rule P covers only CH, while ES falls under the EU rule. With the
            // service broken, the manager has to fall back to that rule and open the game's own
            // pop-up for it.
            rig.Region = ConsentRig.Device("ES");
            var statuses = new List<string>();
            var parameters = new QueltInitParameters(new Element("Start"), "CMP", (_, s, _, text) => statuses.Add(s + " " + text), null);
            QueltCMPManager.InitializeCMP(parameters);
            for (var i = 0; i < 50 && rig.Asking == null; i++) { Thread.Sleep(10); Frames.Run(1); }
            Assert.Equal("GDPR", rig.Asking);
            Frames.RunFor(1);
            rig.Answer(1);
            // The expected text is exactly 22 characters long, so whatever detail follows it in
            // the status is ignored.
            Assert.Equal("Ready try catch failed", statuses[^1][..22]);
        }
        finally { ConsentPlatform.Current = previous; }
    }

    [Fact]
    public void A_choice_changed_in_the_platform_privacy_form_becomes_the_GDPR_answer()
    {
        var previous = ConsentPlatform.Current;
        var model = "{\"rules\":[" + ConsentRig.RuleJson("P", ["CH"], platform: true) + "," + ConsentRig.RuleJson("GDPR", ["EU"]) + "]}";
        using var rig = new ConsentRig(model);
        try
        {
            // This service calls back within RunConsent itself, on the same thread, so the asserts
            // can follow at once without running frames.
            var service = new ScriptedService(cb => { cb.OnReady(true); cb.OnSuccess("obtained", true, Strings("1111111111")); });
            ConsentPlatform.Current = service;
            rig.EUDevice = true;
            rig.Region = ConsentRig.Device("DE");
            var statuses = new List<string>();
            QueltCMPManager.InitializeCMP(new QueltInitParameters(new Element("Start"), "CMP", (_, s, _, _) => statuses.Add(s.ToString()), null));
            Assert.Equal(("GDPR", 1), (rig.Current.Alias, rig.Current.response));
            Assert.True(QueltCMPManager.IsEUUser());
            Assert.Equal(["Plugin_Started", "Plugin_Finished", "User_Finished", "Ready"], statuses);
            Assert.Equal("UMP_Response_GDPR", Assert.Single(rig.Updates)!.alias);

            // The first answer, with all purposes granted, was stored as response 1. The form now
            // reports them all refused, which must overwrite it with response 2 under the same
            // alias, although legitimate interests are still granted.
            service.Settings = cb => cb.OnSuccess("updated", true, Strings("0000000000"));
            Assert.True(QueltCMPManager.IsOnDemandPopUpAvalaible());
            QueltCMPManager.OnDemandRuleUpdate(null);
            Assert.Equal(("GDPR", 2), (rig.Current.Alias, rig.Current.response));
            Assert.False(QueltCMPManager.UniversalResponse!.hasConsent);
        }
        finally { ConsentPlatform.Current = previous; }
    }

    [Fact]
    public void The_pop_up_shows_the_rules_buttons_and_counts_only_the_first_answer()
    {
        using var rig = new ConsentRig("{\"rules\":[{\"alias\":\"R\",\"regionCodes\":[\"ES\"],\"popUpData\":{\"options\":2,\"otherButton_backgroundClick\":0}}]}");
        rig.Start("ES");
        var popUp = rig.Shown!;
        // The rule sets options to 2, so the third button stays hidden.
        Assert.Equal([true, true, false], popUp.Buttons.Select(b => b.Element.ActiveSelf));
        Assert.False(popUp.closeButton!.ActiveSelf);
        // The veil beside the dialog, where a tap would close a pop-up that allows it.
        Taps.Tap(popUp.Element.Find("Dialog")!, new System.Numerics.Vector2(0.05f, 0.5f));
        Assert.NotNull(rig.Shown);
        // A quick second answer: its tap lands where the first button stands, before the pop-up is gone.
        var first = Taps.Reachable(popUp.Element.FindDeep("Button1")!);
        Taps.Tap(popUp.Element.FindDeep("Button2")!);
        Taps.At(first);
        Frames.RunFor(1);
        // Button 2 was tapped first, so only its answer is reported; the tap on button 1 must not
        // add "answered R 1".
        Assert.Equal(["answered R 2"], rig.Events.Where(e => e.StartsWith("answered", StringComparison.Ordinal)));
    }
}
