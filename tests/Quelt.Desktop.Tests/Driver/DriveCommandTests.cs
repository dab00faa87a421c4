/*
 * Runs the driver as a separate process, feeds it a script on standard input and checks what comes
 * back. A command is answered by one line on standard output, so an index into Lines picks out a
 * command, while notices and start errors go to standard error. The exit codes seen here are 0 for
 * a finished script, 1 for a failed command, 2 for bad arguments and 3 for a data folder in use.
 */
namespace Quelt.Desktop.Tests.Driver;

/// <summary>./drive as a process: exit codes, replay, and one game to a data folder.</summary>
public sealed class DriveCommandTests : IDisposable
{
    /// <summary>
    /// An instance field, so each test gets its own folder for shots and game data.
    /// </summary>
    readonly string folder = Processes.TempFolder();

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Puts the small HostCheck scene first; tests that need another scene or the whole game pass
    /// their own arguments instead.
    /// </summary>
    string[] Args(params string[] extra) => ["--scene", "HostCheck", .. extra];

    [Fact]
    public void One_seed_and_one_script_give_the_same_run_twice()
    {
        // Only the shot's path differs between runs, and the answers do not repeat it, so the
        // outputs can be compared whole.
        string Script(string shot) => $"run 0.5\ntap Tap\nmonkey 20\ndrag Knob 40 -30\ntree\nshot {shot}\n";
        var a = Processes.Run(Processes.Driver, Args("--seed", "3"), Script(Path.Combine(folder, "a.png")));
        var b = Processes.Run(Processes.Driver, Args("--seed", "3"), Script(Path.Combine(folder, "b.png")));
        var c = Processes.Run(Processes.Driver, Args("--seed", "4"), Script(Path.Combine(folder, "c.png")));
        Assert.Equal(0, a.ExitCode);
        Assert.Equal(a.Out, b.Out);
        Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "a.png")), File.ReadAllBytes(Path.Combine(folder, "b.png")));
        // Index 2 is the answer to "monkey 20", the third command, where another seed has to lead
        // to other input.
        Assert.NotEqual(a.Lines[2], c.Lines[2]);
        Assert.Equal("ok", a.Lines[^1]);
        // The script's end closes the game as quit does, so the check scene reports on its way out, off the answers.
        Assert.Matches(@"host check: \d+ clicks", a.Err);
    }

    [Theory]
    [InlineData(2, "--size", "huge")]
    [InlineData(2, "--scene", "NoSuchScene")]
    public void A_bad_start_gets_one_line_and_its_exit_code(int exitCode, params string[] args)
    {
        var r = Processes.Run(Processes.Driver, args, "tree\n");
        Assert.Equal(exitCode, r.ExitCode);
        Assert.Single(r.ErrLines);
        Assert.StartsWith("drive: ", r.Err);
        // The script's tree command gets no answer, because the process gives up before it reads
        // any.
        Assert.Equal("", r.Out);
    }

    [Fact]
    public void A_game_scene_opened_on_its_own_plays_a_four_card_testing_match_and_saves_nothing()
    {
        var data = Path.Combine(folder, "data");
        var r = Processes.Run(Processes.Driver, ["--scene", "Game", "--data", data], "run 20\ntree\n");
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("BackgroundCards/MiniCard4", r.Lines[^1]);
        Assert.False(File.Exists(Path.Combine(data, "ProfileFile.dat")));
        Assert.False(File.Exists(Path.Combine(data, "SessionFile.dat")));
    }

    [Fact]
    public void A_language_chosen_before_the_game_starts_its_texts_is_the_lobbys()
    {
        // The language command goes first and the script then waits for the lobby, so the tree
        // shows texts loaded after the choice.
        var r = Processes.Run(Processes.Driver, ["--data", Path.Combine(folder, "data")], "language DE\nuntil Rooms 30\ntree\n");
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("\"Geschenk\"", r.Lines[^1]);
        Assert.DoesNotContain("\"Gift\"", r.Lines[^1]);
    }

    [Fact]
    public void The_first_error_ends_the_script_with_exit_code_1()
    {
        var r = Processes.Run(Processes.Driver, Args(), "tap Tap\ntap Ring\ntap Tap\n");
        Assert.Equal(1, r.ExitCode);
        // Three commands give two lines: the script stops at the failed one and the last tap is
        // not run.
        Assert.Equal(["ok", "error 'Ring' does not answer a tap"], r.Lines);
    }

    [Fact]
    public void Kill_ends_at_once_without_the_quit_notices()
    {
        var r = Processes.Run(Processes.Driver, Args(), "tap Tap\nkill\ntap Tap\n");
        Assert.Equal(0, r.ExitCode);
        Assert.Equal(["ok", "ok"], r.Lines);
        // The HostCheck scene reports its clicks on a normal quit, so the missing report shows
        // that kill skipped it.
        Assert.DoesNotContain("host check", r.Err);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_touches_nothing()
    {
        var data = Path.Combine(folder, "data");
        using var first = Processes.Start(Processes.Driver, Args("--data", data));
        first.StandardInput.WriteLine("run 0.1");
        first.StandardInput.Flush();
        // Waiting for this answer makes sure the first game is up and holds the folder before the
        // files are listed and the second one starts.
        Assert.Equal("ok", first.StandardOutput.ReadLine());
        // Path, write time and length of each file, compared again after the second start to show
        // that it wrote nothing.
        var before = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Select(f => (f, File.GetLastWriteTimeUtc(f), new FileInfo(f).Length)).ToList();

        var second = Processes.Run(Processes.Driver, Args("--data", data), "tap Tap\n");
        Assert.Equal(3, second.ExitCode);
        Assert.Equal($"drive: another Quelt Bingo is already running on {data}", Assert.Single(second.ErrLines));
        Assert.Equal(before, Directory.GetFiles(data, "*", SearchOption.AllDirectories).Select(f => (f, File.GetLastWriteTimeUtc(f), new FileInfo(f).Length)).ToList());

        // The end of the input closes the first game normally, which frees the folder, so the same
        // command then succeeds.
        first.StandardInput.Close();
        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, first.ExitCode);
        Assert.Equal(0, Processes.Run(Processes.Driver, Args("--data", data), "tap Tap\n").ExitCode);
    }
}
