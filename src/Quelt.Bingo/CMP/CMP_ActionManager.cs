using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.CMP;

/// <summary>Turns configured action data into action objects; an unknown type gives none and is not reported.</summary>
public static class CMP_ActionManager
{
    public static CMP_Action? GetActionObject(CMP_ActionData? data, CMP_Response answer)
    {
        CMP_Action? action = data?.actionType switch
        {
            "addExtra" => new CMP_Action_AddExtras(data),
            "mediationConsent" => new CMP_Action_MediationConsent(),
            "analytic" => new CMP_Action_TrowAnalytic(),
            "noads" => new CMP_Action_NoAds(),
            "MaxGDPRConsent" => new CMP_Action_MaxGDPRConsent(),
            "MaxCCPAConsent" => new CMP_Action_MaxCCPAConsent(),
            _ => null,
        };
        if (action == null) return null;
        action.ActionData = data;
        action.Response = answer;
        return action;
    }

    /// <summary>One action per data, in order; unknown types and repeats of an equal action are left out.</summary>
    public static List<CMP_Action> GetActionObjects(IEnumerable<CMP_ActionData?>? list, CMP_Response answer)
    {
        var actions = new List<CMP_Action>();
        foreach (var data in list ?? []) AddUnique(actions, GetActionObject(data, answer));
        return actions;
    }

    /// <summary>
    /// The actions of every rule whose runtime answer picks an action list, into <paramref name="actions"/> (which
    /// starts empty); answers the aliases of those rules.
    /// </summary>
    public static List<string> GetActionObjects(IEnumerable<CMP_Rule?> rules, out List<CMP_Action> actions)
    {
        actions = [];
        var aliases = new List<string>();
        foreach (var rule in rules.OfType<CMP_Rule>())
        {
            if (rule.GetActionData() is not { } list || rule.response is not { } answer) continue;
            aliases.Add(rule.alias);
            foreach (var data in list) AddUnique(actions, GetActionObject(data, answer));
        }
        return aliases;
    }

    static void AddUnique(List<CMP_Action> actions, CMP_Action? action)
    {
        if (action == null) return;
        if (actions.Contains(action))
        {
            FlowLog.Log("Action already contained");
            return;
        }
        actions.Add(action);
    }
}
