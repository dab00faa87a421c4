/*
 * Picks at most one consent rule to ask about and hands the resulting answer to ApplyRule. With a
 * known region, ClassicCMPInit first repairs the regions of stored answers, then the resident
 * check loops through CheckRule until the current answer holds, a rule must be asked or a
 * placeholder stands in. A placeholder sends CheckForPopUpOrFinish on to the non-resident rules,
 * which set isNonResident and keep their answer in nonResidentResponse. The path then ends in
 * Finish, or in the pop-up coroutine and AfterPopUpRoutine. Answers are structs, so a changed copy
 * must be stored back.
 */
using System.Collections;
using Quelt.Bingo.CMP.UI;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.CMP;

/// <summary>
/// The game's own consent path: matches the rules against the player's region, checks whether the stored answer
/// still fits, asks in the consent pop-up when it must, and ends by applying exactly one answer. A stored answer
/// is kept while its rule still exists, its region is still one of the rule's and no better rule matches; an
/// answer given for a country while the rule lists regions of that country is temporary.
/// </summary>
public static partial class QueltCMPManager
{
    /// <summary>A rule that matched, and the code by which it matched.</summary>
    public sealed record FilteredRule(CMP_Rule Rule, string RegionApplied);

    /// <summary>
    /// The verdict of CheckRule on a stored answer; both check loops switch on it to choose between
    /// keeping, replacing and asking again.
    /// </summary>
    public enum RuleCheckResult
    {
        /// <summary>
        /// The answer has an empty alias, so there is nothing to check.
        /// </summary>
        RuleNotset = 0,
        OK = 1,
        RuleNoLongerPresent = 2,
        RegionNoLongerPresentInRule = 3,
        /// <summary>
        /// The first rule that matches the answer's region, or the device's fuller one, has another
        /// alias; the check carries that rule along.
        /// </summary>
        BetterRuleFound = 4,
        /// <summary>
        /// The answer still fits but names just the country, while the device now knows the region
        /// inside it.
        /// </summary>
        ResponseRegionIsIncomplete = 5,
        /// <summary>
        /// A real rule's answer of 0 or less, such as the 0 stored by Residents_MarkAsNA, which
        /// can't serve as consent or refusal.
        /// </summary>
        ResponseDoesNotApply = 6,
    }

    /// <summary>
    /// Rule is filled for BetterRuleFound and RegionNoLongerPresentInRule and is null for the other
    /// results.
    /// </summary>
    public sealed record RuleCheck(RuleCheckResult Result, FilteredRule? Rule = null);

    /// <summary>
    /// Kept from ClassicCMPInit so that later steps, the pop-up's callback included, can report
    /// progress; may be null, in which case nothing is reported.
    /// </summary>
    static QueltInitParameters? classicParameters;

    /// <summary>
    /// True when the device's code names a region within a country, as US-CA does and US does not.
    /// </summary>
    static bool DeviceRegionComplete => CMPUtils.DoesCodeHasRegion(RegionIsoCode);

    // ---- matching ----

    /// <summary>The first EU-list country that is the code or contains it, or none.</summary>
    public static string? isEURegion(string? code) =>
        EU_COUNTRIES.FirstOrDefault(entry => CMPUtils.IsRegionContainedInAnotherRegion(code, entry));

    /// <summary>
    /// Matches one rule against a region code and returns it with the rule's code that matched, or
    /// null. The first fitting code in the rule's own order wins. addWhenMissingRegion also accepts
    /// a match reported as lacking its region; hasToBeEqual refuses one that agrees on the country
    /// alone.
    /// </summary>
    public static FilteredRule? FilterOneRule(CMP_Rule rule, string code, bool addWhenMissingRegion, bool hasToBeEqual)
    {
        if (!rule.IsOk)
        {
            Trace.LogError("CMP: Rule " + rule.alias + " is not OK");
            return null;
        }
        var codes = rule.regionCodes ?? [];
        // A rule that lists the EU code is decided here by the country list alone: its other
        // codes, both flags and the device fallback further down have no say. The applied code
        // becomes the country entry, not the EU code.
        if (codes.Contains(CMPUtils.EU_CODE))
            return isEURegion(code) is { } entry ? new FilteredRule(rule, entry) : null;
        foreach (var ruleCode in codes)
        {
            // An invalid code is logged and passed over, so the rule can still match by its
            // remaining codes.
            if (!CMPUtils.IsCodeOK(ruleCode))
            {
                Trace.LogError("CMP: Rule " + rule.alias + " contains an invalid Region " + ruleCode);
                continue;
            }
            // A code that cannot be compared costs just that one code; the loop goes on with the
            // next.
            try
            {
                var comparison = CMPUtils.CompareRegion(code, ruleCode);
                if (comparison == RegionComparison.Equal
                    || (comparison == RegionComparison.CountryIsEqual && !hasToBeEqual)
                    || (comparison == RegionComparison.CountryIsEqual_MissingRegion && addWhenMissingRegion))
                    return new FilteredRule(rule, ruleCode);
            }
            catch (FormatException e)
            {
                Trace.LogError("CMP: failed comparing regions. User Region=" + code + ". Rule.Alias=" + rule.alias + " Rule.RegionCode=" + ruleCode
                    + "\nMore Info: " + e.Message);
            }
        }
        // A device that knows it is in the EU counts for the GDPR rule unless the look-up placed it elsewhere.
        if (rule.alias == CMP_GDPR_ALIAS && IsEUUserDevice && RegionDataType != RegionDataType.IPAPI) return new FilteredRule(rule, CMPUtils.EU_CODE);
        return null;
    }

    /// <summary>The matching rules in model order; once one names the exact region, only exact matches count.</summary>
    public static List<FilteredRule> FilterRulesByUserRegion(IEnumerable<CMP_Rule?> rules, string code, bool addWhenMissingRegion)
    {
        // Set once a match was made by a code with a region. From then on later rules are tested
        // strictly, and the second pass below tests the earlier matches again.
        var exact = false;
        var matches = new List<FilteredRule>();
        foreach (var rule in rules.OfType<CMP_Rule>().Where(r => !r.HandledByGoogleCMP))
        {
            if (FilterOneRule(rule, code, addWhenMissingRegion, exact) is not { } match) continue;
            matches.Add(match);
            exact |= CMPUtils.DoesCodeHasRegion(match.RegionApplied);
        }
        if (!exact) return matches;
        // Drops country-wide matches collected before the exact one turned up. With rules for US
        // and then US-CA and a player in US-CA, a country-only match of the first rule goes and
        // the second stays. Rules listing the EU code ignore the flag and so survive.
        return [.. matches.Select(m => FilterOneRule(m.Rule, code, addWhenMissingRegion, true)).OfType<FilteredRule>()];
    }

    public static List<CMP_Rule> FilterRulesByUserRegion_NoRegion(IEnumerable<CMP_Rule?> rules, string code, bool addWhenMissingRegion) =>
        [.. FilterRulesByUserRegion(rules, code, addWhenMissingRegion).Select(m => m.Rule)];

    /// <summary>Whether a stored answer still fits its rule and the region.</summary>
    public static RuleCheck CheckRule(CMP_Response answer, bool residents)
    {
        // Residents' and non-residents' rules are judged apart, so an answer to one kind counts as
        // having no rule when checked as the other.
        var candidates = RCData.Rules.Where(r => r.isForResidents == residents && !r.HandledByGoogleCMP).ToList();
        var alias = answer.Alias;
        if (alias.Length == 0) return new RuleCheck(RuleCheckResult.RuleNotset);
        // The placeholder is exempt from this test and the next: it carries response 0 and has no
        // rule of its own.
        if (alias != CMP_EMPTY_RULE && answer.response <= 0) return new RuleCheck(RuleCheckResult.ResponseDoesNotApply);
        if (alias != CMP_EMPTY_RULE && candidates.All(r => r.alias != alias)) return new RuleCheck(RuleCheckResult.RuleNoLongerPresent);

        // Better means first in model order among the matches, under a different alias. For the
        // placeholder, whose alias is no rule's, a matching rule found here replaces it.
        if (FilterRulesByUserRegion(candidates, answer.UserRegion, false).FirstOrDefault() is { } better && better.Rule.alias != alias)
            return new RuleCheck(RuleCheckResult.BetterRuleFound, better);
        var device = RegionIsoCode;
        // For example, an answer given for US on a device now in US-CA. The rules are then matched
        // a second time with the full code, since a rule for US-CA may come first there.
        var countryOnlyInDevice = !CMPUtils.DoesCodeHasRegion(answer.UserRegion) && DeviceRegionComplete
            && CMPUtils.IsRegionContainedInAnotherRegion(device, answer.UserRegion);
        if (countryOnlyInDevice && FilterRulesByUserRegion(candidates, device, false).FirstOrDefault() is { } betterHere && betterHere.Rule.alias != alias)
            return new RuleCheck(RuleCheckResult.BetterRuleFound, betterHere);

        var rule = candidates.FirstOrDefault(r => r.alias == alias);
        var applied = answer.RegionApplied;
        // The applied code must still be listed, or be an EU country while the rule lists the EU
        // code. The GDPR rule also accepts the bare EU code, which answers given without a known
        // region carry. A rule without codes, or the placeholder, skips this test.
        if (rule?.regionCodes is { Length: > 0 } codes && !codes.Any(c => c == applied || (c == CMPUtils.EU_CODE && isEURegion(applied) != null))
            && !(rule.alias == CMP_GDPR_ALIAS && applied == CMPUtils.EU_CODE))
            return new RuleCheck(RuleCheckResult.RegionNoLongerPresentInRule, new FilteredRule(rule, applied));
        // Tested last, so an answer is completed with the device's region only after it has passed
        // the other checks.
        if (countryOnlyInDevice) return new RuleCheck(RuleCheckResult.ResponseRegionIsIncomplete);
        return new RuleCheck(RuleCheckResult.OK);
    }

    // ---- the path ----

    public static void ClassicCMPInit(Action callback, QueltInitParameters? parameters)
    {
        InitCallback = callback;
        classicParameters = parameters;
        // Without a region no rule can be matched. Either the offline question opens and its
        // callback applies the answer, or the current answer is applied at once.
        if (RegionDataType == RegionDataType.Unknown)
        {
            if (!OfflineGDPRException()) ApplyRule(CurrentResponse);
            return;
        }
        try
        {
            // Must come before the checks, which read the region fields this step corrects.
            FixGDPR_EUResponse();
            ManageRules(parameters);
        }
        catch (Exception e)
        {
            // No answer could be applied: the summary still exists, so whoever waits for one goes on.
            Trace.LogError("CMP Failed when Managing Rules\n" + e.Message + " " + e.StackTrace);
            // Set before the callback, so that the summary is in place when the waiting code
            // resumes.
            universalResponse = CMP_UniversalResponse.NoAnswer();
            callback();
        }
    }

    /// <summary>Without a known region, an EU device with no answer is asked the GDPR question; answers whether a pop-up opened.</summary>
    public static bool OfflineGDPRException()
    {
        var rule = RCData.GetRule(CMP_GDPR_ALIAS);
        // Asks nothing when the device is not an EU one, a current answer exists, or the GDPR rule
        // is missing or malformed.
        if (!IsEUUserDevice || p.IsCurrentResponseSet || rule is not { IsOk: true }) return false;
        if (p.IsReponseInList(CMP_GDPR_ALIAS))
        {
            var stored = p.GetResponseFromList(CMP_GDPR_ALIAS);
            // An earlier choice is reused without asking. A stored 0 is no choice, so it is
            // deleted below and the question is put.
            if (stored.response != 0)
            {
                p.SetResponseAsCurrent(stored);
                return false;
            }
            p.DeleteResponseFromList(CMP_GDPR_ALIAS);
        }
        ShowPopUpRoutine([new FilteredRule(rule, CMPUtils.EU_CODE)], answers =>
        {
            if (answers.Count > 0)
            {
                var first = answers[0];
                // Rebuilt with the EU code in both region fields, because the pop-up's answer
                // carries the unknown device region. FixGDPR_EUResponse looks for exactly this
                // code when it fills in the real one.
                p.SetResponseAsCurrent(new CMP_Response(first.Alias, first.response, CMPUtils.EU_CODE, CMPUtils.EU_CODE, true, true));
            }
            // Also reached when no answer came back; the current answer is then applied as it
            // stands.
            ApplyRule(CurrentResponse);
        });
        return true;
    }

    /// <summary>GDPR answers given without a known region take the real region once it is known.</summary>
    public static void FixGDPR_EUResponse()
    {
        if (RCData.GetRule(CMP_GDPR_ALIAS) is not { HandledByGoogleCMP: false } rule) return;
        for (var i = 0; i < p.Responses.Count; i++)
        {
            var answer = p.Responses[i];
            if (answer.Alias != CMP_GDPR_ALIAS) continue;
            // If the rule does not match the region now known, the answer keeps its EU codes and
            // is left to the later checks.
            if (FilterOneRule(rule, RegionIsoCode, false, false) is not { RegionApplied.Length: > 0 } match) continue;
            if (answer.UserRegion == CMPUtils.EU_CODE) answer.userRegion = RegionIsoCode;
            // When the match came from the device's own EU flag, its applied code is the EU code
            // again and this changes nothing.
            if (answer.RegionApplied == CMPUtils.EU_CODE) answer.regionApplied = match.RegionApplied;
            p.Responses[i] = answer;
        }
    }

    public static void ManageRules(QueltInitParameters? parameters)
    {
        // Regions are completed and temporary answers purged before the check, so that it judges
        // the cleaned-up list. The purge waits for a full region, since a country alone cannot
        // tell which regional rule applies.
        FixIncompleteResponses();
        if (DeviceRegionComplete) p.PurgeTemporalResponses();
        Residents_CheckCurrentRule();
    }

    /// <summary>Answers given for the device's country take its full region once it is known.</summary>
    public static void FixIncompleteResponses()
    {
        if (!DeviceRegionComplete) return;
        var device = RegionIsoCode;
        for (var i = 0; i < p.Responses.Count; i++)
        {
            var answer = p.Responses[i];
            // Skips answers that already name a region and those from elsewhere: on a device in
            // US-CA, an answer for US is completed, one for US-NY or FR is not.
            if (CMPUtils.DoesCodeHasRegion(answer.UserRegion) || !CMPUtils.IsRegionContainedInAnotherRegion(device, answer.UserRegion)) continue;
            answer.userRegion = device;
            p.Responses[i] = answer;
        }
    }

    /// <summary>
    /// Stands for "no resident rule applies". It is marked permanent, and CheckForPopUpOrFinish
    /// takes it as the sign to try the non-resident rules.
    /// </summary>
    static CMP_Response Placeholder(string region) => new(CMP_EMPTY_RULE, 0, region, region, true, true);

    // Each alias is checked once a pass: one that comes up again is dropped and a new rule is looked for, so
    // two answers that point at each other cannot hold start-up.
    public static void Residents_CheckCurrentRule()
    {
        var device = RegionIsoCode;
        var seen = new HashSet<string>();
        while (true)
        {
            var current = CurrentResponse;
            // Add returns false for an alias already met in this call, which means that the loop
            // has come round in a circle.
            if (current.Alias.Length > 0 && !seen.Add(current.Alias))
            {
                p.DeleteResponseFromList(current.Alias);
                p.ClearCurrentResponse();
                AskNewOrPlaceholder(device);
                return;
            }
            var check = CheckRule(current, true);
            switch (check.Result)
            {
                case RuleCheckResult.RuleNotset:
                    AskNewOrPlaceholder(device);
                    return;
                case RuleCheckResult.RuleNoLongerPresent or RuleCheckResult.RegionNoLongerPresentInRule:
                    // Chooses the more precise code to search with: US with applied US-CA gives
                    // US-CA, US-CA with applied US stays US-CA, and US with nothing applied stays
                    // US.
                    var region = CMPUtils.DoesCodeHasRegion(current.UserRegion) || current.RegionApplied.Length == 0 ? current.UserRegion : current.RegionApplied;
                    p.ClearCurrentResponse();
                    if (p.LookForResponseWithRegionApplied(region, RCData.Rules, true, out var found))
                    {
                        if (found.response > 0 && found.Alias.Length > 0)
                        {
                            p.SetResponseAsCurrent(found);
                            // The replacement is not taken on trust; the next pass checks it like
                            // the first.
                            continue;
                        }
                        // Deleting the unusable answer makes its rule count as unanswered, so
                        // AskNewOrPlaceholder can offer it.
                        p.DeleteResponseFromList(found.Alias);
                    }
                    AskNewOrPlaceholder(region);
                    return;
                case RuleCheckResult.BetterRuleFound:
                    p.ClearCurrentResponse();
                    var better = check.Rule!;
                    if (p.IsReponseInList(better.Rule.alias))
                    {
                        // The stored answer may be a 0 from Residents_MarkAsNA. The next pass then
                        // yields ResponseDoesNotApply, which deletes it and lets the rule be asked
                        // as a new one.
                        p.SetResponseAsCurrent(p.GetResponseFromList(better.Rule.alias));
                        continue;
                    }
                    Residents_MarkAsNA(better);
                    return;
                case RuleCheckResult.ResponseRegionIsIncomplete:
                    // Changes the local copy; SetResponseAsCurrent is what makes the new region
                    // last.
                    current.userRegion = device;
                    p.SetResponseAsCurrent(current);
                    Residents_MarkAsNA(null);
                    return;
                case RuleCheckResult.ResponseDoesNotApply:
                    p.DeleteResponseFromList(current.Alias);
                    AskNewOrPlaceholder(device);
                    return;
                default:
                    Residents_MarkAsNA(null);
                    return;
            }
        }
    }

    /// <summary>
    /// Ends the resident check when no stored answer serves: a matching unanswered rule is asked,
    /// otherwise the placeholder becomes current, which opens the way to the non-resident rules.
    /// </summary>
    static void AskNewOrPlaceholder(string placeholderRegion)
    {
        if (Residents_LookForNewRule() is { } rule)
        {
            Residents_MarkAsNA(rule);
            return;
        }
        p.SetResponseAsCurrent(Placeholder(placeholderRegion));
        Residents_MarkAsNA(null);
    }

    /// <summary>The first resident rule without a stored answer that matches the device's region.</summary>
    public static FilteredRule? Residents_LookForNewRule() =>
        FilterRulesByUserRegion(p.CheckIfRulesNotPresent(RCData.Rules.Where(r => r.isForResidents && !r.HandledByGoogleCMP)), RegionIsoCode, false).FirstOrDefault();

    /// <summary>Every other resident rule without an answer is stored as not applicable (0); then ask or finish.</summary>
    public static void Residents_MarkAsNA(FilteredRule? toAsk)
    {
        var device = RegionIsoCode;
        // The rule about to be asked is left out, so no 0 is stored for it ahead of the player's
        // answer. These records can be temporary: for a rule listing US-CA on a device that knows
        // only US, CreateResponse sets isPermanent to false.
        foreach (var rule in RCData.Rules.Where(r => r.isForResidents && r.IsOk && !p.IsReponseInList(r.alias) && r != toAsk?.Rule))
            p.AddResponseToList(CMP_Response.CreateResponse(rule, 0, "", device, false), false);
        CheckForPopUpOrFinish(toAsk);
    }

    /// <summary>
    /// Takes the rule to ask, or null when the resident check settled on the current answer. Null
    /// still leads to a question if that answer is the placeholder and a non-resident rule matches.
    /// </summary>
    public static void CheckForPopUpOrFinish(FilteredRule? toAsk)
    {
        if (toAsk == null)
        {
            if (p.IsCurrentResponseSet && CurrentResponse.Alias != CMP_EMPTY_RULE)
            {
                Finish();
                return;
            }
            if (NonResidents_LookForNewRule() is not { } rule)
            {
                Finish();
                return;
            }
            // From here on Finish and AfterPopUpRoutine use nonResidentResponse instead of the
            // current answer, so this must be set before either runs.
            isNonResident = true;
            if (p.IsReponseInList(rule.Rule.alias))
            {
                nonResidentResponse = p.GetResponseFromList(rule.Rule.alias);
                // Null means that there is nothing to ask, and Finish applies what the check left
                // in nonResidentResponse.
                toAsk = NonResidents_CheckNonResidentResponse();
                if (toAsk == null)
                {
                    Finish();
                    return;
                }
            }
            else toAsk = rule;
        }
        // The plug-in's work is reported as finished before the wait for the player begins;
        // User_Finished follows when the pop-up hands back its answers.
        classicParameters?.FireQueltCallback(QueltInitStatus.Plugin_Finished, null, "Classic PopUp");
        classicParameters?.FireQueltCallback(QueltInitStatus.Waiting_For_User);
        ShowPopUpRoutine([toAsk], answers =>
        {
            classicParameters?.FireQueltCallback(QueltInitStatus.User_Finished);
            AfterPopUpRoutine(answers);
        });
    }

    /// <summary>
    /// The ending without a question: reports it, then applies the answer of whichever group was
    /// settled on.
    /// </summary>
    static void Finish()
    {
        classicParameters?.FireQueltCallback(QueltInitStatus.Plugin_Finished, null, "Classic No PopUp");
        ApplyRule(isNonResident ? nonResidentResponse : CurrentResponse);
    }

    /// <summary>The first non-resident rule that matches the device's region.</summary>
    public static FilteredRule? NonResidents_LookForNewRule() =>
        FilterRulesByUserRegion(RCData.Rules.Where(r => !r.isForResidents && !r.HandledByGoogleCMP), RegionIsoCode, false).FirstOrDefault();

    // The next non-resident rule to ask: one that matches the region and has no stored answer.
    static FilteredRule? NonResidents_NextRule() =>
        FilterRulesByUserRegion(p.CheckIfRulesNotPresent(RCData.Rules.Where(r => !r.isForResidents && !r.HandledByGoogleCMP)), RegionIsoCode, false).FirstOrDefault();

    /// <summary>Checks the stored non-resident answer as the resident one is checked; answers the rule to ask, or none.</summary>
    public static FilteredRule? NonResidents_CheckNonResidentResponse()
    {
        var device = RegionIsoCode;
        var seen = new HashSet<string>();
        while (true)
        {
            var current = nonResidentResponse;
            if (current.Alias.Length > 0 && !seen.Add(current.Alias))
            {
                p.DeleteResponseFromList(current.Alias);
                nonResidentResponse = CMP_Response.Empty;
                return NonResidents_NextRule();
            }
            var check = CheckRule(current, false);
            switch (check.Result)
            {
                case RuleCheckResult.RuleNotset:
                    return NonResidents_NextRule();
                case RuleCheckResult.RuleNoLongerPresent or RuleCheckResult.RegionNoLongerPresentInRule:
                    // The same choice of the more precise code as in the resident check.
                    var region = CMPUtils.DoesCodeHasRegion(current.UserRegion) || current.RegionApplied.Length == 0 ? current.UserRegion : current.RegionApplied;
                    nonResidentResponse = CMP_Response.Empty;
                    if (p.LookForResponseWithRegionApplied(region, RCData.Rules, false, out var found))
                    {
                        if (found.response > 0 && found.Alias.Length > 0)
                        {
                            nonResidentResponse = found;
                            continue;
                        }
                        p.DeleteResponseFromList(found.Alias);
                    }
                    return NonResidents_NextRule();
                case RuleCheckResult.BetterRuleFound:
                    nonResidentResponse = CMP_Response.Empty;
                    var better = check.Rule!;
                    // A better rule without a stored answer is returned to be asked; with one,
                    // that answer is taken over and checked in the next pass.
                    if (!p.IsReponseInList(better.Rule.alias)) return better;
                    nonResidentResponse = p.GetResponseFromList(better.Rule.alias);
                    continue;
                case RuleCheckResult.ResponseRegionIsIncomplete:
                    current.userRegion = device;
                    nonResidentResponse = current;
                    // Stored with false, so it is kept in the list without becoming the current
                    // answer, which belongs to the resident rules.
                    p.AddResponseToList(current, false);
                    return null;
                case RuleCheckResult.ResponseDoesNotApply:
                    p.DeleteResponseFromList(current.Alias);
                    return NonResidents_NextRule();
                default:
                    return null;
            }
        }
    }

    // ---- asking ----

    /// <summary>Shows the consent pop-up for each rule in turn and hands over the answers in order.</summary>
    public static void ShowPopUpRoutine(List<FilteredRule> rules, Action<List<CMP_Response>> callback) =>
        Routines.StartGlobal(PopUpRoutine(rules, callback));

    /// <summary>
    /// The rules must hold at least one entry, as the first is read without a check. The wait
    /// rounds the frame time down to whole milliseconds: 0.0167 s becomes 0.016 s, waited twice.
    /// Progress lives in the captured next and answers, so the coroutine itself ends once the first
    /// pop-up is shown.
    /// </summary>
    static IEnumerator PopUpRoutine(List<FilteredRule> rules, Action<List<CMP_Response>> callback)
    {
        // Two frames' worth of waiting, so the splash has finished drawing under the pop-up.
        for (var i = 0; i < 2; i++) yield return Wait.RealSeconds(Math.Floor(Time.UnscaledDeltaTime * 1000) / 1000);
        var answers = new List<CMP_Response>();
        var next = 0;
        void Show()
        {
            var rule = rules[next].Rule;
            // The pop-up's content is handed over through a static call, so it has to be set
            // before the pop-up opens.
            QueltCMP_PopUp.SetParameters(rule.PopUpData);
            PopUp_Template.ShowAdvancedPopUp(CMP_POPUP_NAME);
        }
        // Runs at each closing and drives the sequence: records the answer, then shows the next
        // rule or finishes. An alias not among the rules adds no answer but still moves on, so the
        // answers can be fewer than the rules.
        void Closed(string alias, int response)
        {
            CMP_Popups_Opened.Add(alias);
            if (rules.FirstOrDefault(r => r.Rule.alias == alias) is { } match)
            {
                // The forced flag makes the answer permanent even where only the country is known,
                // because the player gave it in person.
                var answer = CMP_Response.CreateResponse(match.Rule, response, match.RegionApplied, RegionIsoCode, true);
                answers.Add(answer);
                new GEvent_CMP_RuleUpdated { Response = answer, IsGDPR = alias == CMP_GDPR_ALIAS }.FireEvent();
            }
            next++;
            if (next < rules.Count)
            {
                Show();
                return;
            }
            // Unsubscribes before the callback, so that a pop-up opened from there does not reach
            // this finished sequence.
            QueltCMP_PopUp.OnClosed -= Closed;
            callback(answers);
        }
        // Subscribed before the first Show, so that its closing cannot be missed.
        QueltCMP_PopUp.OnClosed += Closed;
        Show();
    }

    /// <summary>Stores the answers (current unless for non-residents) and applies the one in force.</summary>
    public static void AfterPopUpRoutine(List<CMP_Response> answers)
    {
        foreach (var answer in answers)
        {
            p.AddResponseToList(answer, !isNonResident);
            // With several answers the last one stays in force. With none, the loop does nothing
            // and the answer held before is applied.
            if (isNonResident) nonResidentResponse = answer;
        }
        ApplyRule(isNonResident ? nonResidentResponse : CurrentResponse);
    }
}
