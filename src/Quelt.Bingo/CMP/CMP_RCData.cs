using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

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

    [NonSerialized] public CMP_Response? response;

    public bool IsOk => !string.IsNullOrEmpty(alias) && popUpData != null;
    public bool HandledByGoogleCMP => handledByGoogleCMP;
    public bool IsRegionCodePresent(string code) => regionCodes?.Contains(code) ?? false;
    public bool RuleNeedsRegionComplete => regionCodes?.Any(c => c.Contains('-')) ?? false;
}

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
    public int otherButton_closeButton;
    public int otherButton_androidBack;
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
