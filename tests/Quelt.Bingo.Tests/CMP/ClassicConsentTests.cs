/*
 * Checks which consent rule is asked for a device's region, how the answer is stored and what
 * later starts do with it. ConsentRig holds a rule model and a profile: Start runs the consent
 * path for a region, Asking names the rule on show, Answer replies to it and Finished counts
 * completed paths. Restart imitates a new launch that keeps the profile, so a test can tell a
 * remembered answer from a new question. In the responses, 1 is yes, 2 is no and 0 marks a rule
 * that did not apply.
 */
using Quelt.Bingo.CMP;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Tests.CMP;

public sealed class ClassicConsentTests
{
    /// <summary>
    /// Rule A names the whole country and rule B one region of it, so US-CA matches both while
    /// US-CO matches A alone.
    /// </summary>
    static readonly string UsAndCalifornia = ConsentRig.ModelOf(("A", ["US"]), ("B", ["US-CA"]));

    [Theory]
    [InlineData("US-CA", "B")]
    [InlineData("US-CO", "A")]
    public void The_rule_naming_the_exact_region_beats_the_one_naming_its_country(string region, string asked)
    {
        using var rig = new ConsentRig(UsAndCalifornia);
        rig.Start(region);
        Assert.Equal(asked, rig.Asking);
        // The path must stay open while the question is on show; it finishes once the answer is
        // in.
        Assert.Equal(0, rig.Finished);
        rig.Answer(1);
        Assert.Equal(1, rig.Finished);
        Assert.Equal(asked, rig.Current.Alias);
        Assert.Equal(region, rig.Current.UserRegion);
        Assert.True(QueltCMPManager.UniversalResponse!.hasConsent);
        Assert.Contains(asked + "_yes", rig.Events);
        // The other rule is stored as not applicable.
        Assert.Equal(0, rig.Profile.GetResponseFromList(asked == "A" ? "B" : "A").response);
    }

    [Fact]
    public void A_country_only_region_does_not_match_a_region_rule_and_its_answer_is_temporary()
    {
        // The rule lists regions but not their country. A device known just as "US" might be in
        // one of them, so nothing is asked yet.
        using var rig = new ConsentRig(ConsentRig.ModelOf(("B", ["US-CA", "US-CO"])));
        rig.Start("US");
        Assert.Null(rig.Asking);
        Assert.Equal(1, rig.Finished);
        Assert.Equal(QueltCMPManager.CMP_EMPTY_RULE, rig.Current.Alias);
        var marked = rig.Profile.GetResponseFromList("B");
        Assert.Equal(0, marked.response);
        // Not permanent, because the region may become more exact later. The restart with US-CA
        // shows the rule being asked after all.
        Assert.False(marked.isPermanent);
        Assert.False(QueltCMPManager.IsOnDemandPopUpAvalaible());

        rig.Restart();
        rig.Start("US-CA");
        Assert.Equal("B", rig.Asking);
    }

    [Fact]
    public void An_answer_is_kept_across_restarts_and_its_one_time_actions_do_not_run_again()
    {
        using var rig = new ConsentRig(ConsentRig.ModelOf(("GDPR", ["EU"])));
        rig.Start("ES-CT");
        Assert.Equal("GDPR", rig.Asking);
        rig.Answer(2);
        // The answer is stored under the member state, not under the rule's "EU" or the full
        // region ES-CT.
        Assert.Equal("ES", rig.Current.RegionApplied);
        Assert.Contains("GDPR_no", rig.Events);
        Assert.Single(rig.Updates);

        // Two restarts, because the second one reads what a start without a question has saved.
        for (var run = 0; run < 2; run++)
        {
            rig.Restart();
            rig.Start("ES-CT");
            Assert.Null(rig.Asking);
            Assert.Equal(1, rig.Finished);
            Assert.Equal(("GDPR", 2), (rig.Current.Alias, rig.Current.response));
            Assert.False(QueltCMPManager.UniversalResponse!.hasConsent);
            Assert.True(QueltCMPManager.UniversalResponse.isEUUser);
            // The event and the update belong to the moment of answering; repeating them at each
            // start would report one answer many times.
            Assert.DoesNotContain("GDPR_no", rig.Events);
            Assert.Empty(rig.Updates);
            Assert.True(QueltCMPManager.IsOnDemandPopUpAvalaible());
        }
    }

    [Fact]
    public void Asking_again_from_the_settings_marks_the_earlier_answer_and_keeps_the_new_one_for_the_next_start()
    {
        using var rig = new ConsentRig(ConsentRig.ModelOf(("GDPR", ["EU"])));
        rig.Start("FR");
        Assert.Empty(rig.MarkedAsCurrent);
        rig.Answer(2);
        CMP_Response? given = null;
        // Reopens the question on demand. The callback delivers the new answer, and the earlier 2
        // is marked as the current choice while the pop-up is open.
        QueltCMPManager.OnDemandRuleUpdate(a => given = a);
        Frames.RunFor(1);
        Assert.Equal("GDPR", rig.Asking);
        Assert.Equal([2], rig.MarkedAsCurrent);
        rig.Answer(1);
        Assert.Equal(1, given!.Value.response);
        Assert.Equal("FR", given.Value.RegionApplied);
        Assert.True(QueltCMPManager.UniversalResponse!.hasConsent);

        // After another launch the 1 given on demand has to be found, not the 2 it replaced.
        rig.Restart();
        rig.Start("FR");
        Assert.Null(rig.Asking);
        Assert.Equal(1, rig.Current.response);
    }

    [Fact]
    public void A_region_without_a_rule_asks_nothing_and_offers_no_privacy_entry()
    {
        using var rig = new ConsentRig(UsAndCalifornia);
        rig.Start("JP");
        Assert.Null(rig.Asking);
        Assert.Equal(1, rig.Finished);
        Assert.Equal(QueltCMPManager.CMP_EMPTY_RULE, rig.Current.Alias);
        Assert.False(QueltCMPManager.IsOnDemandPopUpAvalaible());
        CMP_Response? given = null;
        // With no rule to show, the callback comes at once with an empty alias; no frame is turned
        // in between, so a caller is not left waiting.
        QueltCMPManager.OnDemandRuleUpdate(a => given = a);
        Assert.Equal("", given!.Value.Alias);
    }

    [Fact]
    public void A_rule_whose_code_changed_under_its_answer_does_not_hold_start_up()
    {
        using var rig = new ConsentRig(ConsentRig.ModelOf(("A", ["US-CA"])));
        rig.Start("US-CA");
        rig.Answer(1);
        // The stored answer was given for US-CA, a code the rule no longer lists. US still matches
        // the device, so the rule is asked again and the new answer is stored under US.
        rig.Model.Rules[0].regionCodes = ["US"];

        rig.Restart();
        rig.Start("US-CA");
        Assert.Equal("A", rig.Asking);
        rig.Answer(2);
        Assert.Equal(1, rig.Finished);
        Assert.Equal(("A", 2, "US"), (rig.Current.Alias, rig.Current.response, rig.Current.RegionApplied));
    }

    [Fact]
    public void Two_answers_that_point_at_each_others_rule_are_broken_up()
    {
        using var rig = new ConsentRig(UsAndCalifornia);
        // A's answer was applied for US but its user region US-CA belongs to B, and B's user
        // region US-CO belongs to A. Following one to the other would go round in a circle, so for
        // US-NY rule A is asked afresh and the path finishes once.
        rig.Profile.AddResponseToList(new CMP_Response("A", 1, "US", "US-CA", true, false), true);
        rig.Profile.AddResponseToList(new CMP_Response("B", 1, "US-CA", "US-CO", true, false), false);
        rig.Start("US-NY");
        Assert.Equal("A", rig.Asking);
        rig.Answer(1);
        Assert.Equal(1, rig.Finished);
        Assert.Equal(("A", "US-NY"), (rig.Current.Alias, rig.Current.UserRegion));
    }

    [Fact]
    public void Without_a_region_an_EU_device_is_asked_the_GDPR_question_and_the_answer_takes_the_region_later()
    {
        using var rig = new ConsentRig(ConsentRig.ModelOf(("GDPR", ["EU"])));
        rig.EUDevice = true;
        // An empty RegionData means the region is unknown. The device's EU flag then selects the
        // GDPR rule, and "EU" is stored for both regions.
        rig.StartWith(new RegionData());
        Assert.Equal("GDPR", rig.Asking);
        rig.Answer(1);
        Assert.Equal(("EU", "EU"), (rig.Current.RegionApplied, rig.Current.UserRegion));

        rig.Restart();
        rig.EUDevice = true;
        rig.Start("ES");
        Assert.Null(rig.Asking);
        // Once ES is known, both stored regions change from EU to ES while the answer 1 stays, so
        // the user is not asked twice.
        Assert.Equal(("ES", "ES", 1), (rig.Current.RegionApplied, rig.Current.UserRegion, rig.Current.response));
    }

    [Fact]
    public void Without_a_region_a_GDPR_rule_without_pop_up_data_counts_as_absent()
    {
        // The rule matches an EU device but has no pop-up to show. The path must still finish and
        // leave a summary, or start-up would wait for an answer that cannot come.
        using var rig = new ConsentRig("{\"rules\":[" + ConsentRig.RuleJson("GDPR", ["EU"], popUp: false) + "]}");
        rig.EUDevice = true;
        rig.StartWith(new RegionData());
        Assert.Null(rig.Asking);
        Assert.Equal(1, rig.Finished);
        Assert.NotNull(QueltCMPManager.UniversalResponse);
    }

    [Fact]
    public void A_malformed_region_ends_the_path_with_an_empty_summary()
    {
        using var rig = new ConsentRig(UsAndCalifornia);
        // The country before the hyphen is missing, so no rule can be matched; the path still
        // finishes once.
        rig.Start("-CA");
        Assert.Null(rig.Asking);
        Assert.Equal(1, rig.Finished);
        var summary = QueltCMPManager.UniversalResponse!;
        Assert.Equal(("", false, false), (summary.alias, summary.hasConsent, summary.isNew));
    }

    [Fact]
    public void Non_resident_rules_answer_only_where_no_resident_rule_does_and_never_become_current()
    {
        // R is a resident rule for FR and V a non-resident rule for IT, so for a device in IT only
        // V applies.
        var model = "{\"rules\":[" + ConsentRig.RuleJson("R", ["FR"]) + "," + ConsentRig.RuleJson("V", ["IT"], residents: false) + "]}";
        using var rig = new ConsentRig(model);
        rig.Start("IT");
        Assert.Equal("V", rig.Asking);
        rig.Answer(1);
        // The answer is kept in the profile and reported by the universal response, yet the
        // current response stays on the empty rule.
        Assert.Equal(QueltCMPManager.CMP_EMPTY_RULE, rig.Current.Alias);
        Assert.Equal(1, rig.Profile.GetResponseFromList("V").response);
        Assert.Equal("V", QueltCMPManager.UniversalResponse!.alias);

        rig.Restart();
        rig.Start("IT");
        Assert.Null(rig.Asking);
        Assert.Equal("V", QueltCMPManager.UniversalResponse!.alias);
    }

    [Theory]
    [InlineData("FR,ES")]
    [InlineData("EU")]
    public void An_older_profiles_single_GDPR_answer_is_carried_over_without_asking(string codes)
    {
        using var rig = new ConsentRig(ConsentRig.ModelOf(("GDPR", codes.Split(','))));
        rig.Region = ConsentRig.Device("ES");
        // The old answer has to be handed over before the consent path starts, so that the path
        // finds it as a stored response: AnswerNo becomes 2, with ES as both regions.
        QueltCMPManager.AdaptFromOld(GDPRAnswerEnum.AnswerNo);
        var statuses = new List<string>();
        QueltCMPManager.InitializeCMP(new global::Quelt.Bingo.Foundation.QueltInitParameters(new Element("Start"), "CMP", (_, s, _, text) => statuses.Add(s + " " + text), null));
        Frames.RunFor(1);
        Assert.Null(rig.Asking);
        Assert.Equal(("GDPR", 2, "ES", "ES"), (rig.Current.Alias, rig.Current.response, rig.Current.RegionApplied, rig.Current.UserRegion));
        Assert.Equal(["Plugin_Started classic", "Plugin_Finished Classic No PopUp", "Ready "], statuses);
        // The answer was carried over, not given now, so the event for a no must not be sent.
        Assert.DoesNotContain("GDPR_no", rig.Events);
    }

    [Fact]
    public void Once_the_full_region_is_known_the_rule_that_names_it_is_asked()
    {
        using var rig = new ConsentRig(ConsentRig.ModelOf(("R1", ["US-CA"]), ("R2", ["DE"]), ("R3", ["US"])));
        rig.Start("US");
        Assert.Equal("R3", rig.Asking);
        rig.Answer(1);
        // For "US", rule R3 is answered. R1 gets a temporary 0, because the device may yet turn
        // out to be in US-CA, while R2's 0 is permanent, since DE cannot match a US device.
        Assert.Equal([("R1", 0, false), ("R2", 0, true), ("R3", 1, true)],
            rig.Profile.Responses.Select(r => (r.Alias, r.response, r.isPermanent)).OrderBy(r => r.Alias));

        rig.Restart();
        rig.Start("US-CA");
        // R1's temporary mark does not block it, and its exact match beats R3, although R3 already
        // holds an answer.
        Assert.Equal("R1", rig.Asking);
        rig.Answer(2);
        Assert.Equal(("R1", 2, "US-CA"), (rig.Current.Alias, rig.Current.response, rig.Current.RegionApplied));
        // The older answer to R3 is kept too, with its user region brought up to the full US-CA.
        Assert.Equal("US-CA", rig.Profile.GetResponseFromList("R3").UserRegion);
    }
}
