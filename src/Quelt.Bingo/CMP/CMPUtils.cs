namespace Quelt.Bingo.CMP;

/// <summary>How a player's region code relates to a rule's.</summary>
public enum RegionComparison
{
    NotEqual = 0,
    Equal = 1,

    /// <summary>The player's code has a region and the rule's code is that country.</summary>
    CountryIsEqual = 2,

    /// <summary>The player's code is a country only and the rule's code is a region of that country.</summary>
    CountryIsEqual_MissingRegion = 3,
}

/// <summary>
/// Region codes: a country ("ES"), or a country, a hyphen and a region ("US-CA"). A code whose country part is
/// empty ("-CA") is malformed and throws <see cref="FormatException"/>.
/// </summary>
public static class CMPUtils
{
    /// <summary>The pseudo-code of a rule that stands for every country of the EU list.</summary>
    public const string EU_CODE = "EU";

    public static bool DoesCodeHasRegion(string? code)
    {
        if (string.IsNullOrEmpty(code) || !code.Contains('-')) return false;
        var parts = code.Split('-');
        if (parts[0].Length == 0)
            throw new FormatException("region code \"" + code + "\" is invalid: two or more agurments, and the first is empty");
        return parts[1].Length > 0;
    }

    public static RegionComparison CompareRegion(string? region, string? container)
    {
        if (string.IsNullOrEmpty(region) || string.IsNullOrEmpty(container)) return RegionComparison.NotEqual;
        var regionComplete = HasRegion(region, "Region Code from User");
        var containerComplete = HasRegion(container, "Region Code from Rule");
        if (regionComplete == containerComplete) return region == container ? RegionComparison.Equal : RegionComparison.NotEqual;
        if (containerComplete)
            return container.StartsWith(region, StringComparison.Ordinal) ? RegionComparison.CountryIsEqual_MissingRegion : RegionComparison.NotEqual;
        return region.StartsWith(container, StringComparison.Ordinal) ? RegionComparison.CountryIsEqual : RegionComparison.NotEqual;
    }

    static bool HasRegion(string code, string which)
    {
        try { return DoesCodeHasRegion(code); }
        catch (FormatException e) { throw new FormatException(which + " threw error when detecting Region: " + e.Message, e); }
    }

    /// <summary>The region is the container or lies in the container's country.</summary>
    public static bool IsRegionContainedInAnotherRegion(string? region, string? container) =>
        CompareRegion(region, container) is RegionComparison.Equal or RegionComparison.CountryIsEqual;

    /// <summary>A rule's code covers the region: as <see cref="IsRegionContainedInAnotherRegion"/>, and "EU" covers the EU list.</summary>
    public static bool CodeCoversRegion(string? code, string? region) =>
        code == EU_CODE ? region == EU_CODE || QueltCMPManager.isEURegion(region) != null : IsRegionContainedInAnotherRegion(region, code);

    public static string GetCountryFromCode(string code)
    {
        if (string.IsNullOrEmpty(code)) return code;
        var dash = code.IndexOf('-', StringComparison.Ordinal);
        return dash < 0 ? code : code[..dash];
    }

    public static string GetRegionFromCode(string code)
    {
        if (string.IsNullOrEmpty(code)) return code;
        var parts = code.Split('-');
        return parts.Length > 1 ? parts[1] : "";
    }

    public static bool IsCodeOK(string? code) => !string.IsNullOrEmpty(code);
}
