namespace Quelt.Driver;

/// <summary>A command that cannot be carried out; the driver answers "error REASON" and stops with exit code 1.</summary>
public sealed class DriverError(string reason) : Exception(reason);

/// <summary>
/// Carries out one command. <paramref name="argument"/> is the rest of the line, trimmed. Returns the answer's
/// JSON, or null for a plain "ok"; throws <see cref="DriverError"/> to fail.
/// </summary>
public delegate string? DriverCommand(DriverSession session, string argument);

/// <summary>The driver's commands by name. Features add theirs, or replace a stand-in, with <see cref="Add"/>.</summary>
public sealed class CommandTable
{
    readonly Dictionary<string, (string Usage, DriverCommand Run)> commands = new(StringComparer.Ordinal);

    public void Add(string name, string usage, DriverCommand run) => commands[name] = (usage, run);

    public bool TryGet(string name, out DriverCommand run)
    {
        var found = commands.TryGetValue(name, out var entry);
        run = entry.Run;
        return found;
    }

    public IEnumerable<string> Usages => commands.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => c.Value.Usage);

    /// <summary>Every command the driver knows today.</summary>
    public static CommandTable Standard()
    {
        var table = new CommandTable();
        TimeCommands.AddTo(table);
        InputCommands.AddTo(table);
        LookCommands.AddTo(table);
        HostCommands.AddTo(table);
        MonkeyCommand.AddTo(table);
        GameCommands.AddTo(table);
        CensusCommand.AddTo(table);
        return table;
    }
}
