namespace Quelt.Bingo.CMP;

/// <summary>The player's consent answers, saved in the profile, and which of them is current.</summary>
public sealed class CMP_ProfileData
{
    public List<CMP_Response> responses = [];
    public int currentResponseIndex = -1;

    public List<CMP_Response> Responses => responses ??= [];

    public bool IsCurrentResponseSet => currentResponseIndex >= 0;

    /// <summary>The current answer; the empty record when none is current or the index is past the end.</summary>
    public CMP_Response GetCurrentResponse() =>
        currentResponseIndex >= 0 && currentResponseIndex < Responses.Count ? Responses[currentResponseIndex] : CMP_Response.Empty;

    public void ClearCurrentResponse() => currentResponseIndex = -1;

    /// <summary>Replaces the first answer of the same alias in place, else appends; optionally makes it current.</summary>
    public void AddResponseToList(CMP_Response answer, bool isCurrent)
    {
        var at = Responses.FindIndex(r => r.Alias == answer.Alias);
        if (at >= 0) Responses[at] = answer;
        else
        {
            Responses.Add(answer);
            at = Responses.Count - 1;
        }
        if (isCurrent) currentResponseIndex = at;
    }

    public void SetResponseAsCurrent(CMP_Response answer) => AddResponseToList(answer, true);

    /// <summary>Removes every answer of the alias; the current index follows the answer it pointed at.</summary>
    public void DeleteResponseFromList(string alias) => RemoveWhere(r => r.Alias == alias);

    /// <summary>Removes every answer that is not permanent.</summary>
    public void PurgeTemporalResponses() => RemoveWhere(r => !r.isPermanent);

    void RemoveWhere(Func<CMP_Response, bool> drop)
    {
        for (var i = Responses.Count - 1; i >= 0; i--)
        {
            if (!drop(Responses[i])) continue;
            Responses.RemoveAt(i);
            if (i == currentResponseIndex) currentResponseIndex = -1;
            else if (i < currentResponseIndex) currentResponseIndex--;
        }
    }

    public bool IsReponseInList(string alias) => Responses.Any(r => r.Alias == alias);

    /// <summary>The first answer of the alias, or the empty record.</summary>
    public CMP_Response GetResponseFromList(string alias)
    {
        var at = Responses.FindIndex(r => r.Alias == alias);
        return at >= 0 ? Responses[at] : CMP_Response.Empty;
    }

    /// <summary>The usable rules (alias and pop-up data) that have no stored answer yet, in order.</summary>
    public List<CMP_Rule> CheckIfRulesNotPresent(IEnumerable<CMP_Rule?> rules) =>
        [.. rules.OfType<CMP_Rule>().Where(r => r.IsOk && !IsReponseInList(r.alias))];

    /// <summary>The usable rules that have a stored answer, each given its first answer as its runtime answer.</summary>
    public List<CMP_Rule> FillAndFilterRulesWithResponses(IEnumerable<CMP_Rule?> rules)
    {
        var found = new List<CMP_Rule>();
        foreach (var rule in rules.OfType<CMP_Rule>().Where(r => r.IsOk && IsReponseInList(r.alias)))
        {
            rule.response = GetResponseFromList(rule.alias);
            found.Add(rule);
        }
        return found;
    }

    /// <summary>
    /// The first stored answer whose rule (of the given kind, not decided by the platform) covers the region: one of
    /// its codes equals the region or is the region's country, and "EU" covers every country of the EU list.
    /// A malformed code throws <see cref="FormatException"/>.
    /// </summary>
    public bool LookForResponseWithRegionApplied(string region, IEnumerable<CMP_Rule?> rules, bool isResident, out CMP_Response answer)
    {
        var candidates = rules.OfType<CMP_Rule>().ToList();
        foreach (var stored in Responses)
        {
            var rule = candidates.FirstOrDefault(r => r.alias == stored.Alias && r.isForResidents == isResident && !r.HandledByGoogleCMP);
            if (rule?.regionCodes == null) continue;
            if (rule.regionCodes.Any(code => CMPUtils.CodeCoversRegion(code, region)))
            {
                answer = stored;
                return true;
            }
        }
        answer = CMP_Response.Empty;
        return false;
    }
}
