using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.CMP;

/// <summary>The consent rules, in priority order, and their default actions: "CMP".</summary>
public sealed class CMP_RCData : RemoteConfigModel
{
    public const string RC_KEY = "CMP";

    public string gdprAlias = "GDPR";
    public string ccpaAlias = "CCPA";
    public string californiaRegionCode = "US_CA";
    public List<CMP_ActionData>? default_actionList;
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
    public string alias = "";
    public bool handledByGoogleCMP;
    public int googleCMPType = 1;
    public string[]? regionCodes;
    public CMP_PopUpParameters? popUpData;
    public List<CMP_ActionData>? button1_actionList;
    public List<CMP_ActionData>? button2_actionList;
    public List<CMP_ActionData>? button3_actionList;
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
    public string alias = "";
    public int options = 1;
    public string string_title = "";
    public string string_txt = "";
    public int fontSize_txt = 30;
    public string string_button1 = "";
    public string string_button2 = "";
    public string string_button3 = "";
    public int style_button1 = 1;
    public int style_button2 = 2;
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
    public string actionType = "";
    public int repeatable = -1;
    public string parameter1 = "", parameter2 = "", parameter3 = "", parameter4 = "", parameter5 = "", parameter6 = "", parameter7 = "";

    string[] Parameters => [actionType, parameter1, parameter2, parameter3, parameter4, parameter5, parameter6, parameter7];

    public bool Equals(CMP_ActionData? other) => other != null && Parameters.SequenceEqual(other.Parameters);

    public override bool Equals(object? obj) => Equals(obj as CMP_ActionData);

    public override int GetHashCode() => Parameters.Aggregate(17, (h, p) => h * 31 + (p?.GetHashCode(StringComparison.Ordinal) ?? 0));

    public override string ToString() => "ActionData: " + actionType + "=> " + parameter1 + ", " + parameter2 + ", " + parameter3;
}
