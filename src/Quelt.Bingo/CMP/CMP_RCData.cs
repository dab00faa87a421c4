using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.CMP;

/// <summary>The consent rules, in priority order, and their default actions: "CMP".</summary>
public sealed class CMP_RCData : RemoteConfigModel
{
    public const string RC_KEY = "CMP";

    /// <summary>The alias of the rule that stands for the European consent: its answer counts as the GDPR one.</summary>
    public string gdprAlias = "GDPR";
    /// <summary>The alias of the rule that stands for the Californian opt-out: its answer counts as the CCPA one.</summary>
    public string ccpaAlias = "CCPA";
    /// <summary>Not read by the game (the Californian region code, "US_CA").</summary>
    public string californiaRegionCode = "US_CA";
    /// <summary>The actions that run when no rule applies to the player.</summary>
    public List<CMP_ActionData>? default_actionList;
    /// <summary>The consent rules, in priority order; the first that matches the player's region in a pass is asked.</summary>
    public CMP_Rule[]? rules;

    public override string key => RC_KEY;

    public string GdprAlias => gdprAlias;
    public string CcpaAlias => ccpaAlias;
    public string CaliforniaRegionCode => californiaRegionCode;
    public CMP_Rule[] Rules => rules ?? [];
    public List<CMP_ActionData> Default_ActionList => default_actionList ??= [];

    public bool ContainsRule(string alias) => !string.IsNullOrEmpty(alias) && Rules.Any(r => r.alias == alias);

    public CMP_Rule? GetRule(string alias) => Rules.FirstOrDefault(r => r.alias == alias);

    public void SetNewRules(CMP_Rule[] newRules) => rules = newRules;
}

/// <summary>
/// One consent rule: the regions it covers, the pop-up that asks, and the actions of each answer. A rule decided
/// by the platform's consent service never takes part in the game's own matching.
/// </summary>
public sealed class CMP_Rule
{
    /// <summary>The rule's name, which its saved answer and its pop-up are known by.</summary>
    public string alias = "";
    /// <summary>Whether the platform's consent form asks for this rule in place of the game's pop-up; such a rule takes no part in the game's own matching.</summary>
    public bool handledByGoogleCMP;
    /// <summary>The kind of consent a platform-handled rule gives once applied: 1 the European consent (the answer then counts as GDPR), other values no special meaning.</summary>
    public int googleCMPType = 1;
    /// <summary>The regions the rule covers: country codes ("ES") or country and region ("US_CA").</summary>
    public string[]? regionCodes;
    /// <summary>What the game's consent pop-up shows for this rule; a rule without it is not usable.</summary>
    public CMP_PopUpParameters? popUpData;
    /// <summary>The actions that run when the player answers with the first button.</summary>
    public List<CMP_ActionData>? button1_actionList;
    /// <summary>The actions that run when the player answers with the second button.</summary>
    public List<CMP_ActionData>? button2_actionList;
    /// <summary>The actions that run when the player answers with the third button.</summary>
    public List<CMP_ActionData>? button3_actionList;
    /// <summary>Which pass matches the rule against the player's region: true the residents' pass, false the non-residents' pass.</summary>
    public bool isForResidents = true;

    /// <summary>The answer last applied to this rule; runtime only.</summary>
    [NonSerialized] public CMP_Response? response;

    /// <summary>Usable: it has an alias and pop-up data.</summary>
    public bool IsOk => !string.IsNullOrEmpty(alias) && popUpData != null;

    public bool HandledByGoogleCMP => handledByGoogleCMP;

    /// <summary>The pop-up data with its alias set to this rule's; none when missing.</summary>
    public CMP_PopUpParameters? PopUpData
    {
        get
        {
            if (popUpData != null) popUpData.alias = alias;
            return popUpData;
        }
    }

    public bool IsRegionCodePresent(string code) => regionCodes?.Contains(code) ?? false;

    public bool RuleNeedsRegionComplete => regionCodes?.Any(c => CMPUtils.GetRegionFromCode(c).Length > 0) ?? false;

    /// <summary>The action list of the button of this rule's runtime answer; none for another rule's answer or another response.</summary>
    public List<CMP_ActionData>? GetActionData()
    {
        if (response is not { } answer || answer.Alias.Length == 0 || answer.Alias != alias) return null;
        return answer.response switch
        {
            1 => button1_actionList,
            2 => button2_actionList,
            3 => button3_actionList,
            _ => null,
        };
    }
}

/// <summary>What the consent pop-up shows for a rule: texts, how many buttons and their looks, and the other ways of closing.</summary>
public sealed class CMP_PopUpParameters
{
    /// <summary>The rule's alias; set from the rule when read, not configured.</summary>
    public string alias = "";
    /// <summary>Buttons the pop-up shows, 1 to 3; the buttons beyond it hide.</summary>
    public int options = 1;
    /// <summary>The title's text key.</summary>
    public string string_title = "";
    /// <summary>The body's text key.</summary>
    public string string_txt = "";
    /// <summary>The body's largest text size in pixels; a longer text shrinks to fit.</summary>
    public int fontSize_txt = 30;
    /// <summary>The first button's text, a text key (translated) or plain text.</summary>
    public string string_button1 = "";
    /// <summary>The second button's text, a text key (translated) or plain text.</summary>
    public string string_button2 = "";
    /// <summary>The third button's text, a text key (translated) or plain text.</summary>
    public string string_button3 = "";
    /// <summary>Which of the button's looks the first button wears, counted from 1.</summary>
    public int style_button1 = 1;
    /// <summary>Which of the button's looks the second button wears, counted from 1.</summary>
    public int style_button2 = 2;
    /// <summary>Which of the button's looks the third button wears, counted from 1.</summary>
    public int style_button3 = 2;

    /// <summary>The answer the close button gives; 0 or less: no close button.</summary>
    public int otherButton_closeButton;

    /// <summary>The answer the back key (Escape) gives; 0 or less: it does not close the pop-up.</summary>
    public int otherButton_androidBack;

    /// <summary>The answer a tap outside the panel gives; 0 or less: such a tap does nothing.</summary>
    public int otherButton_backgroundClick;
}

/// <summary>One consent action and its parameters; equal when the type and the seven parameters are equal.</summary>
public sealed class CMP_ActionData : IEquatable<CMP_ActionData>
{
    /// <summary>What the action does: "addExtra", "mediationConsent", "analytic", "noads", "MaxGDPRConsent" or "MaxCCPAConsent"; any other is ignored.</summary>
    public string actionType = "";
    /// <summary>Whether the action runs again for an answer saved in an earlier run: above 0 always, 0 never, below 0 as its kind decides.</summary>
    public int repeatable = -1;
    /// <summary>The action's parameters, by position (parameter1 to parameter7); their meaning depends on actionType, and an action that needs none ignores them.</summary>
    public string parameter1 = "", parameter2 = "", parameter3 = "", parameter4 = "", parameter5 = "", parameter6 = "", parameter7 = "";

    string[] Parameters => [actionType, parameter1, parameter2, parameter3, parameter4, parameter5, parameter6, parameter7];

    public bool Equals(CMP_ActionData? other) => other != null && Parameters.SequenceEqual(other.Parameters);

    public override bool Equals(object? obj) => Equals(obj as CMP_ActionData);

    public override int GetHashCode() => Parameters.Aggregate(17, (h, p) => h * 31 + (p?.GetHashCode(StringComparison.Ordinal) ?? 0));

    public override string ToString() => "ActionData: " + actionType + "=> " + parameter1 + ", " + parameter2 + ", " + parameter3;
}
