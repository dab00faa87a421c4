/*
 * Checks how GameCommandLine turns arguments into GameOptions, or into an exit code and some text.
 * The Parse helper runs a driver or play command line against string writers and returns the
 * outcome with both texts. Options is set on success; otherwise it is null, and the exit code is 0
 * for help and 2 for a bad option. No engine state is touched, so the class needs no collection.
 */
using Quelt.Desktop.Options;

namespace Quelt.Desktop.Tests.Options;

public sealed class GameCommandLineTests
{
    /// <summary>
    /// The name "play" is passed for both kinds of command line, so errors start with "play: " even
    /// in the driver's cases.
    /// </summary>
    static (ParseOutcome Outcome, string Out, string Err) Parse(GameCommandLine line, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var outcome = line.Parse(args, "play", output, error);
        return (outcome, output.ToString(), error.ToString());
    }

    [Fact]
    public void Every_option_reaches_the_options()
    {
        // Uses the driver's command line because the play one refuses --seed. The region is given
        // in small letters and comes out as "ES".
        var (outcome, _, err) = Parse(GameCommandLine.ForDriver(),
            "--data", "/tmp/q", "--size", "1600x900", "--server", "127.0.0.1:6379", "--config", "live.json",
            "--region", "es", "--offline", "--scene", "Rooms", "--seed", "42", "--now", "2026-03-01T10:00:00Z", "tour", "pictures");
        Assert.Equal("", err);
        var o = outcome.Options!;
        Assert.Equal(("/tmp/q", new WindowSize(1600, 900), "127.0.0.1:6379", "live.json", "ES", true, "Rooms", 42),
            (o.DataFolder, o.Size, o.Server, o.ConfigFile, o.Region, o.Offline, o.Scene, o.Seed));
        Assert.Equal(new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc), o.Now);
        // DateTime equality ignores the kind, so the kind needs a check of its own.
        Assert.Equal(DateTimeKind.Utc, o.Now!.Value.Kind);
        // The words left after the options become the command, in the order given.
        Assert.Equal(["tour", "pictures"], o.Command);
    }

    /// <summary>
    /// Several nodes are separated by commas, and the text is kept as it was given.
    /// </summary>
    [Fact]
    public void The_server_may_be_any_nodes_of_a_cluster() =>
        Assert.Equal("127.0.0.1:7000,localhost:7001", Parse(GameCommandLine.ForPlay(), "--server", "127.0.0.1:7000,localhost:7001").Outcome.Options!.Server);

    [Theory]
    [InlineData("us-ca", "US-CA")]
    [InlineData("CH-ZH", "CH-ZH")]
    public void A_region_may_name_a_country_and_its_region(string given, string region) =>
        Assert.Equal(region, Parse(GameCommandLine.ForPlay(), "--region", given).Outcome.Options!.Region);

    [Fact]
    public void Nothing_given_means_the_defaults()
    {
        var o = Parse(GameCommandLine.ForPlay()).Outcome.Options!;
        // Compares by value with a fresh GameOptions, so any default that parsing alters shows up
        // here.
        Assert.Equal(new GameOptions(), o);
        Assert.Equal(new WindowSize(1280, 720), o.Size);
    }

    [Theory]
    [InlineData(false, "--size", "12")]
    [InlineData(false, "--size", "axb")]
    [InlineData(false, "--size", "1280x720x3")]
    [InlineData(false, "--server", "localhost")]
    [InlineData(false, "--server", "localhost:99999")]
    [InlineData(false, "--server", "bad host:80")]
    [InlineData(false, "--server", "127.0.0.1:7000,")]
    [InlineData(false, "--server", "127.0.0.1:7000,bad host:7001")]
    [InlineData(false, "--region", "ESP")]
    [InlineData(false, "--region", "1A")]
    [InlineData(false, "--region", "-CA")]
    [InlineData(false, "--region", "US-")]
    [InlineData(false, "--bogus")]
    [InlineData(false, "--seed", "1")]
    [InlineData(false, "--data")]
    [InlineData(true, "--seed", "x")]
    [InlineData(true, "--now", "yesterday")]
    public void A_bad_option_gets_one_line_and_exit_code_2(bool driver, params string[] args)
    {
        var (outcome, _, err) = Parse(driver ? GameCommandLine.ForDriver() : GameCommandLine.ForPlay(), args);
        Assert.Null(outcome.Options);
        Assert.Equal(2, outcome.ExitCode);
        var lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line means the error comes without the list of options.
        Assert.Single(lines);
        Assert.StartsWith("play: ", lines[0]);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        var (outcome, output, _) = Parse(GameCommandLine.ForPlay(), "--help");
        Assert.Null(outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
        foreach (var option in new[] { "--data", "--size", "--server", "--config", "--region", "--offline", "--scene" })
            Assert.Contains(option, output);
        // The help covers just what this command line accepts, and play does not take --seed.
        Assert.DoesNotContain("--seed", output);
    }
}
