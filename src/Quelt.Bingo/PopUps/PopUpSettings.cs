/*
 * Looks up modal presets and templates by alias and helps to keep those aliases distinct.
 * GetPreset turns a requested alias into a preset, and GetPrefab turns the preset's template alias
 * into the entry to pool. The CheckDoubleNames methods rename entries in place, while
 * CheckPresetName and CheckPrefabName only propose a name and change nothing.
 */
using System.Text.RegularExpressions;

namespace Quelt.Bingo.PopUps;

/// <summary>The modal pop-up templates and presets, with the checks that keep their aliases unique.</summary>
public sealed partial class PopUpSettings
{
    public List<PopUpPrefab>? Prefabs = [];
    public List<PopUpPreset>? Presets = [];

    public PopUpSettings() { }

    /// <summary>Shares the lists of <paramref name="other"/>.</summary>
    public PopUpSettings(PopUpSettings other)
    {
        Prefabs = other.Prefabs;
        Presets = other.Presets;
    }

    /// <summary>The preset of an alias, else the "Default" one, else a fresh default; none without a list.</summary>
    public PopUpPreset? GetPreset(string alias)
    {
        if (Presets == null) return null;
        return Presets.FirstOrDefault(p => p.Alias == alias)
            ?? Presets.FirstOrDefault(p => p.Alias == "Default")
            ?? new PopUpPreset();
    }

    /// <summary>
    /// No fallback here, unlike GetPreset: an unknown alias gives null, and PopUp_Template then
    /// shows nothing.
    /// </summary>
    public PopUpPrefab? GetPrefab(string alias) => Prefabs?.FirstOrDefault(p => p.Alias == alias);

    public List<string> GetAllPrefabAlias() => Prefabs?.Select(p => p.Alias).ToList() ?? [];

    public List<string> GetAllPresetsAlias() => Presets?.Select(p => p.Alias).ToList() ?? [];

    public bool IsDefaultInPresets() => Presets?.Any(p => p.Alias == "Default") ?? false;

    public bool IsDefaultInPrefabs() => Prefabs?.Any(p => p.Alias == "Default") ?? false;

    public void CheckDoubleNames_Prefabs()
    {
        if (Prefabs == null) return;
        foreach (var p in Prefabs.Where(p => !p.IsDefault && p.Alias == "Default")) p.Alias = "CannotBeDefault";
        Renumber(Prefabs, p => p.Alias, (p, a) => p.Alias = a);
    }

    public void CheckDoubleNames_Presets()
    {
        if (Presets == null) return;
        // Keeps the name "Default", which GetPreset falls back to, for entries flagged as default.
        // It runs before Renumber, so that several entries renamed here get numbers too.
        foreach (var p in Presets.Where(p => !p._IsDefault && p.Alias == "Default")) p.Alias = "CannotBeDefault";
        Renumber(Presets, p => p.Alias, (p, a) => p.Alias = a);
    }

    // Three entries called A become A, A1 and A2.
    static void Renumber<T>(List<T> list, Func<T, string> get, Action<T, string> set)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // The alias is read afresh in each round, so a clash made by an earlier rename is
            // caught: A, A, A1 becomes A, A1, A1 and then A, A1, A11.
            var alias = get(list[i]);
            var n = 1;
            for (var j = i + 1; j < list.Count; j++)
                if (get(list[j]) == alias) set(list[j], alias + n++);
        }
    }

    public static string RemoveNumbers(string s) => TrailingDigits().Replace(s, "");

    public string CheckPresetName(int index, string newName)
    {
        if (Presets == null) return newName;
        var clash = Presets.Where((p, i) => index <= 0 || i != index).Any(p => p.Alias == newName);
        if (!clash) return newName;
        // With presets Rate and Rate1, a new Rate becomes Rate2, since two aliases share that
        // stem.
        return newName + Presets.Count(p => RemoveNumbers(p.Alias) == newName);
    }

    public string CheckPrefabName(int index, string newName)
    {
        if (Prefabs == null) return newName;
        // Here stems clash, not full names: beside Box and Box1, a new Box finds two entries of
        // its stem and becomes Box2.
        var stem = RemoveNumbers(newName);
        var count = Prefabs.Where((p, i) => index <= 0 || i != index).Count(p => RemoveNumbers(p.Alias) == stem);
        return count == 0 ? newName : newName + count;
    }

    [GeneratedRegex(@"\d+$")]
    private static partial Regex TrailingDigits();
}
