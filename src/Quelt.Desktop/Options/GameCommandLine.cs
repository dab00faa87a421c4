/*
 * Turns command-line arguments into a GameOptions or an exit code. A factory method builds the
 * root command, with extra options and an argument for the driver, and Parse then runs it. The
 * custom parsers check single values and report bad ones through AddError, so Parse sees them
 * together with the library's own errors and stops before Read. Read therefore copies only values
 * that passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;

namespace Quelt.Desktop.Options;

/// <summary>What parsing the command line came to: options to run with, or an exit code (help shown, bad option).</summary>
public sealed record ParseOutcome(GameOptions? Options, int ExitCode);

/// <summary>
/// The options of ./play, shared with ./drive, which adds --seed, --now and an optional whole-run command.
/// A bad option gets one line on the error stream and exit code 2.
/// </summary>
public sealed class GameCommandLine
{
    /// <summary>
    /// Also the exit code when --scene names an unknown scene, which is found only at boot, after
    /// parsing has succeeded.
    /// </summary>
    public const int BadOption = 2;

    readonly Option<string?> data = new("--data") { Description = "Data folder (saves, caches, logs); default: the user's data folder", HelpName = "DIR" };
    /// <summary>
    /// The factory supplies the size when the option is absent; ParseSize handles text that was
    /// given.
    /// </summary>
    readonly Option<WindowSize> size = new("--size") { Description = "Window size in points", HelpName = "WxH", CustomParser = ParseSize, DefaultValueFactory = _ => WindowSize.Default };
    readonly Option<string?> server = new("--server") { Description = "Shared match database for online matches: a Redis server, or any nodes of a Redis Cluster", HelpName = "HOST:PORT[,HOST:PORT...]", CustomParser = ParseServer };
    readonly Option<string?> config = new("--config") { Description = "Live configuration: a JSON object of key to value", HelpName = "FILE" };
    readonly Option<string?> region = new("--region") { Description = "Region code such as ES or US-CA, in place of the system locale's", HelpName = "CODE", CustomParser = ParseRegion };
    readonly Option<bool> offline = new("--offline") { Description = "Play as if the machine had no network" };
    readonly Option<string?> scene = new("--scene") { Description = "Open this scene instead of the normal start", HelpName = "NAME" };
    readonly Option<int?> seed = new("--seed") { Description = "Seed of the game's random generator (default 1)", HelpName = "N", CustomParser = ParseSeed };
    readonly Option<DateTime?> now = new("--now") { Description = "The calendar time the game starts at (UTC unless the text says otherwise)", HelpName = "ISO-TIME", CustomParser = ParseNow };
    readonly Argument<string[]> command = new("command") { Description = "A whole run instead of a script, such as: tour DIR", Arity = ArgumentArity.ZeroOrMore };
    readonly RootCommand root;
    readonly bool driver;

    /// <summary>
    /// The driver's extras join the root only here, so for the player's command --seed, --now and
    /// stray words are parse errors.
    /// </summary>
    GameCommandLine(bool driver, string description)
    {
        this.driver = driver;
        root = new RootCommand(description) { data, size, server, config, region, offline, scene };
        if (!driver) return;
        root.Options.Add(seed);
        root.Options.Add(now);
        root.Arguments.Add(command);
    }

    public static GameCommandLine ForPlay() => new(false, "Quelt Bingo: 75-ball bingo with rooms, boosters and online matches.");

    public static GameCommandLine ForDriver() => new(true,
        "Runs Quelt Bingo with no window on virtual time, driven by a script on standard input: a command a line, an answer a line.");

    /// <summary>Parses, printing help or the first error; <paramref name="name"/> starts the error line.</summary>
    public ParseOutcome Parse(IReadOnlyList<string> args, string name, TextWriter output, TextWriter error)
    {
        // Errors are checked before the action because a failed parse also carries an action,
        // which would print more than one line. The root has no action of its own, so a non-null
        // one here comes from a built-in option such as --help, and its result becomes the exit
        // code. A plain run falls through to Read.
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"{name}: {result.Errors[0].Message} (see --help)");
            return new ParseOutcome(null, BadOption);
        }
        if (result.Action != null)
        {
            var exit = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new ParseOutcome(null, exit);
        }
        return new ParseOutcome(Read(result), 0);
    }

    /// <summary>
    /// Seed, Now and Command are read only for the driver, since only then were they added to the
    /// root; otherwise they stay null or empty.
    /// </summary>
    GameOptions Read(ParseResult r) => new()
    {
        DataFolder = r.GetValue(data),
        Size = r.GetValue(size),
        Server = r.GetValue(server),
        ConfigFile = r.GetValue(config),
        Region = r.GetValue(region),
        Offline = r.GetValue(offline),
        Scene = r.GetValue(scene),
        Seed = driver ? r.GetValue(seed) : null,
        Now = driver ? r.GetValue(now) : null,
        Command = driver ? r.GetValue(command) ?? [] : [],
    };

    static WindowSize ParseSize(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var s)) return s;
        // AddError is what rejects the value: it fills the result's error list, so the default
        // returned next never reaches Read. The other parsers rely on the same rule.
        r.AddError($"--size wants WIDTHxHEIGHT from 200x150 up, such as 1280x720, not '{text}'");
        return default;
    }

    static string? ParseServer(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Every comma-separated piece must be an endpoint, so a trailing comma or empty text
        // fails. The text is passed on whole, not split.
        if (text.Split(',').All(IsEndpoint)) return text;
        r.AddError($"--server wants HOST:PORT, or several joined by commas for a cluster, such as 127.0.0.1:6379, not '{text}'");
        return null;
    }

    static bool IsEndpoint(string text)
    {
        // Splitting at the last colon keeps IPv6 hosts whole: [::1]:6379 gives host [::1] and port
        // 6379. A colon at index 0 means no host and fails. NumberStyles.None refuses signs and
        // spaces in the port.
        var colon = text.LastIndexOf(':');
        return colon > 0 && int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            && port is > 0 and < 65536 && IsHost(text[..colon]);
    }

    /// <summary>
    /// Brackets come off only for the address test; the DNS test sees the text as typed.
    /// </summary>
    static bool IsHost(string host) =>
        IPAddress.TryParse(host.Trim('[', ']'), out _) || Uri.CheckHostName(host) == UriHostNameType.Dns;

    static string? ParseRegion(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var parts = text.Split('-');
        var country = parts[0].Length == 2 && parts[0].All(char.IsAsciiLetter);
        // The part after the dash is optional but must have 1 to 3 letters or digits: us-ca
        // becomes US-CA, while US- and USA fail. Only the shape is checked, not whether the region
        // exists.
        var region = parts.Length == 1 || (parts.Length == 2 && parts[1].Length is >= 1 and <= 3 && parts[1].All(char.IsAsciiLetterOrDigit));
        if (country && region) return text.ToUpperInvariant();
        r.AddError($"--region wants a region code such as ES or US-CA, not '{text}'");
        return null;
    }

    static int? ParseSeed(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Negative seeds pass; spaces, separators and values outside the int range do not.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)) return seed;
        r.AddError($"--seed wants a whole number, not '{text}'");
        return null;
    }

    static DateTime? ParseNow(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Text without an offset is taken as UTC and text with one is converted: 10:00:00+02:00
        // becomes 08:00 UTC.
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var t))
            return DateTime.SpecifyKind(t, DateTimeKind.Utc);
        r.AddError($"--now wants an ISO time, such as 2026-03-01T10:00:00Z, not '{text}'");
        return null;
    }
}
