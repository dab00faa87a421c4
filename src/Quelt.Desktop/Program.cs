using Quelt.Desktop.Hosting;
using Quelt.Engine.Audio;
using Quelt.Desktop.Options;
using Quelt.Desktop.Window;

// ./play: parse the options, take the data folder, open the window and run the game until it is closed.
var parsed = GameCommandLine.ForPlay().Parse(args, "play", Console.Out, Console.Error);
if (parsed.Options is not { } options) return parsed.ExitCode;
try
{
    using var setup = GameSetup.Open(options, headless: false, options.Size.Width, options.Size.Height);
    using var host = WindowHost.Open(setup, AudioMixer.Read);
    setup.Boot();
    host.Run();
    return 0;
}
catch (SetupException e)
{
    Console.Error.WriteLine("play: " + e.Message);
    return e.ExitCode;
}
