namespace Quelt.Bingo.CMP;

/// <summary>
/// One consent answer, as given for a rule in a region. A value: every holder keeps its own copy, so a change is
/// written back where it should last.
/// </summary>
public struct CMP_Response
{
    /// <summary>The rule's alias; <see cref="QueltCMPManager.CMP_EMPTY_RULE"/> for the placeholder, "default" for the default actions.</summary>
    public string alias = "";

    /// <summary>0: not applicable; otherwise the answer chosen in the pop-up (1 means consent).</summary>
    public int response;

    /// <summary>The region code by which the rule matched ("EU" when given without a known region).</summary>
    public string regionApplied = "";

    /// <summary>The player's region code when the answer was given or last fixed.</summary>
    public string userRegion = "";

    /// <summary>False for an answer that is dropped once the player's full region is known.</summary>
    public bool isPermanent;

    /// <summary>Given during this run; never saved, so a loaded answer is not new.</summary>
    [NonSerialized] public bool isNew;

    public CMP_Response() { }

    public CMP_Response(string alias, int response, string regionApplied, string userRegion, bool isPermanent, bool isNew)
    {
        this.alias = alias;
        this.response = response;
        this.regionApplied = regionApplied;
        this.userRegion = userRegion;
        this.isPermanent = isPermanent;
        this.isNew = isNew;
    }

    /// <summary>The record with every field empty, 0 or false.</summary>
    public static CMP_Response Empty => new();

    public readonly string Alias => alias ?? "";
    public readonly string RegionApplied => regionApplied ?? "";
    public readonly string UserRegion => userRegion ?? "";

    public readonly string ID => CreateID(Alias, RegionApplied);

    public static string CreateID(string alias, string region) => alias + "|" + region;

    /// <summary>
    /// A new answer for a rule. It is permanent unless it was given for a country only while the rule lists regions
    /// of that country (and not forced): such an answer is dropped once the full region is known.
    /// </summary>
    public static CMP_Response CreateResponse(CMP_Rule rule, int response, string regionApplied, string userRegion, bool forcePermanent) =>
        CreateResponse(rule.alias, response, rule.regionCodes, regionApplied, userRegion, forcePermanent);

    public static CMP_Response CreateResponse(string alias, int response, string[]? regionCodes, string regionApplied, string userRegion, bool forcePermanent)
    {
        var temporary = !forcePermanent && regionCodes is { Length: > 0 } && !CMPUtils.DoesCodeHasRegion(userRegion)
            && !regionCodes.Contains(userRegion) && regionCodes.Any(c => c.StartsWith(userRegion, StringComparison.Ordinal));
        return new CMP_Response(alias, response, regionApplied, userRegion, !temporary, true);
    }

    public override readonly string ToString() =>
        "CMP Response for alias: " + Alias + " response: " + response + " region: " + UserRegion + "/" + RegionApplied;
}
