using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.CMP;

/// <summary>One consent answer, as given for a rule in a region.</summary>
public sealed class CMP_Response
{
    public string alias = "";
    public int response;
    public string regionApplied = "";
    public string userRegion = "";
    public bool isPermanent;

    [NonSerialized] public bool isNew;

    public string ID => CreateID(alias, regionApplied);

    public static string CreateID(string alias, string region) => alias + "|" + region;

    public override string ToString() =>
        "CMP Response for alias: " + alias + " response: " + response + " region: " + userRegion + "/" + regionApplied;
}

/// <summary>The player's consent answers, saved in the profile.</summary>
public sealed class CMP_ProfileData
{
    public List<CMP_Response> responses = [];
    public int currentResponseIndex = -1;

    public List<CMP_Response> Responses => responses ??= [];
}
