/*
 * Reads the settings from a JSON file once, at construction, and keeps them in memory; setters
 * change only memory until Save writes the file.
 */
using System.Text.Json;

namespace Quelt.Bingo.PopUps;

/// <summary>Settings kept in a file of their own in the data folder, for as long as no profile provides them.</summary>
public sealed class StoredPlayerSettings : IPlayerSettings
{
    sealed class Values
    {
        public float sound = 1, music = 1;
        public bool notifications = true, narrator;
        public string language = "";
    }

    /// <summary>
    /// Values has fields and no properties, which the serializer skips unless told to include them.
    /// </summary>
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
    readonly string path;
    Values v = new();

    public StoredPlayerSettings(string path)
    {
        this.path = path;
        // A missing file, or one holding a JSON null, gives the defaults. Malformed JSON is
        // reported and the defaults stay, while other read errors reach the caller.
        try { if (File.Exists(path)) v = JsonSerializer.Deserialize<Values>(File.ReadAllText(path), Options) ?? new(); }
        catch (JsonException e) { Diagnostics.Report(e, "reading " + path); }
    }

    public float MasterSoundVolume { get => v.sound; set => v.sound = Math.Clamp(value, 0, 1); }
    public float MasterMusicVolume { get => v.music; set => v.music = Math.Clamp(value, 0, 1); }
    public bool UseNotifications { get => v.notifications; set => v.notifications = value; }
    public bool NarratorActive { get => v.narrator; set => v.narrator = value; }
    public string ChosenLanguage { get => v.language; set => v.language = value; }

    public void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written beside the real file and then moved over it, so a write that fails midway leaves
        // the previous settings intact.
        var temp = path + ".new";
        File.WriteAllText(temp, JsonSerializer.Serialize(v, Options));
        File.Move(temp, path, overwrite: true);
    }
}
