using Quelt.Desktop.Hosting;
using Quelt.Desktop.Options;
using Quelt.Driver;

// ./drive: the game with no window, on virtual time, driven by a script on standard input.
// Standard output carries the answers alone: whatever the game itself prints goes to the error stream.
var answers = Console.Out;
Console.SetOut(Console.Error);
var parsed = GameCommandLine.ForDriver().Parse(args, "drive", answers, Console.Error);
if (parsed.Options is not { } options) return parsed.ExitCode;
var temporary = options.DataFolder == null ? Path.Combine(Path.GetTempPath(), "quelt-drive-" + Path.GetRandomFileName()) : null;
options = options with { DataFolder = options.DataFolder ?? temporary, Seed = options.Seed ?? 1 };
try
{
    return Drive(options, answers);
}
catch (SetupException e)
{
    Console.Error.WriteLine("drive: " + e.Message);
    return e.ExitCode;
}
finally
{
    if (temporary != null && Directory.Exists(temporary)) Directory.Delete(temporary, true);
}

static int Drive(GameOptions options, TextWriter answers)
{
    using var setup = GameSetup.Open(options, headless: true, options.Size.Width, options.Size.Height);
    using var host = new HeadlessHost(setup.Lifecycle, realTime: options.Server != null);
    using var session = new DriverSession(host, options.Seed!.Value, answers) { Server = options.Server };
    setup.Boot();
    host.Step();
    setup.Lifecycle.Started();
    if (options.Command.Count > 0) return session.Execute(string.Join(' ', options.Command)) ? Finish(session) : 1;
    var exit = session.RunScript(Console.In);
    return exit;
}

static int Finish(DriverSession session)
{
    if (session.End == SessionEnd.None) session.Quit();
    return 0;
}
