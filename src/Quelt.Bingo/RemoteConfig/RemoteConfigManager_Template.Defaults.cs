using System.Globalization;
using System.Text;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RemoteConfig;

// The built-in defaults: the "Default_RC" table, parsed, plus the hard-coded rows.
public abstract partial class RemoteConfigManager_Template
{
    public const string csvfileName = "Default_RC";

    /// <summary>Where the table ships, inside the content folder.</summary>
    public static string CSVLocation => AppPaths.Content("settings/" + csvfileName + ".csv");

    /// <summary>Loads the table off the main thread and calls back on the main loop; null when it is missing.</summary>
    public static void GetDefaults(Action<Dictionary<string, object>?> callback)
    {
        var path = CSVLocation;
        Task.Run(() => File.Exists(path) ? File.ReadAllText(path) : null).ContinueWith(t =>
        {
            var text = t.IsCompletedSuccessfully ? t.Result : null;
            MainLoop.Post(() => callback(text == null ? null : AddHardcodedToDefaults(deserializeDefaults(text))));
        }, TaskScheduler.Default);
    }

    public static Dictionary<string, object>? GetDefaultsSync(bool forceBackup)
    {
        var path = CSVLocation;
        if (!File.Exists(path)) return null;
        try { return AddHardcodedToDefaults(deserializeDefaults(File.ReadAllText(path))); }
        catch (IOException) { return null; }
    }

    /// <summary>The table's rows in order, without the hard-coded ones; a value is an int where its text is one.</summary>
    public static Dictionary<string, object> deserializeDefaults(string text)
    {
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var fields = specialSeparatorForQuotationMarksValues(lines[i]);
            if (fields.Length == 1)
            {
                Trace.LogError("RC: Missing columns on RC Defaults Item");
                result[fields[0]] = "";
                continue;
            }
            result[fields[0]] = int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fields[1];
        }
        return result;
    }

    /// <summary>One line's fields: commas split outside quoted stretches, a doubled quote inside one is a quote.</summary>
    public static string[] specialSeparatorForQuotationMarksValues(string s)
    {
        s = s.Replace("\r", "");
        var fields = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        var counter = 0;
        foreach (var c in s)
        {
            if (quoted && c != '"')
            {
                if (counter == 1) { counter = 0; quoted = false; }
                else if (counter >= 2) { field.Append('"', counter / 2); counter = 0; }
            }
            if (c == ',')
            {
                if (quoted) field.Append(c);
                else { fields.Add(field.ToString()); field.Clear(); }
            }
            else if (c == '"')
            {
                if (quoted) counter++;
                quoted = true;
            }
            else field.Append(c);
        }
        if (quoted && counter >= 2) field.Append('"', counter / 2);
        fields.Add(field.ToString());
        return [.. fields];
    }

    public static Dictionary<string, object> AddHardcodedToDefaults(Dictionary<string, object> d)
    {
        foreach (var (key, value) in RemoteConfigManager.HardcodedDefaults) d.TryAdd(key, value);
        return d;
    }
}
