namespace Quelt.Driver;

/// <summary>
/// Commands that play the game itself. They answer "not available yet" until the game's flow, saves and lobby
/// are in; each feature replaces its stand-in here with the real command.
/// </summary>
static class GameCommands
{
    public static void AddTo(CommandTable table)
    {
        table.Add("state", "state", NotYet);
        table.Add("lobby", "lobby", LobbyCommand.Lobby);
        table.Add("game", "game ROOM CARDS", NotYet);
        table.Add("tour", "tour DIR", NotYet);
    }

    static string? NotYet(DriverSession s, string argument) => throw new DriverError("not available yet");
}
