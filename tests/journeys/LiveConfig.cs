using System.Text.Json.Nodes;

namespace Quelt.Journeys.Tests;

/// <summary>
/// A live configuration file for --config: the shipped room list with the room under test moved to the front of the
/// lobby, every room open from rank 1, and the room's own values changed where a rule set needs it.
/// </summary>
static class LiveConfig
{
    public static string Content { get; } = FindContent();

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "config"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the game's content folder was not found above " + AppContext.BaseDirectory);
    }

    public static JsonObject Shipped(string key) => JsonNode.Parse(File.ReadAllText(Path.Combine(Content, "config", key + ".json")))!.AsObject();

    /// <summary>The rooms with <paramref name="roomId"/> first; <paramref name="changes"/> overrides members of that room.</summary>
    public static JsonObject RoomFirst(string roomId, params (string Member, JsonNode? Value)[] changes)
    {
        var data = Shipped("ROOMPARAMETERS_DATA_4");
        var rooms = data["roomParameters"]!.AsArray();
        var room = rooms.Single(r => (string?)r!["id"] == roomId)!;
        rooms.Remove(room);
        rooms.Insert(0, room);
        foreach (var r in rooms) r!["r"] = 1;
        foreach (var (member, value) in changes) room[member] = value;
        return new JsonObject { ["ROOMPARAMETERS_DATA_4"] = data };
    }

    /// <summary>Writes the keys to a file in the folder and gives the --config option for it.</summary>
    public static string[] Option(string folder, JsonObject keys)
    {
        var path = Path.Combine(folder, "live-config.json");
        File.WriteAllText(path, keys.ToJsonString());
        return ["--config", path];
    }
}
