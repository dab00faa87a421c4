/*
 * Drives module start-up end to end on a StartupRig. A test registers modules and, where needed, a
 * settings file, calls Boot, then pumps frames until a condition holds. It then compares the start
 * order in rig.Started with the readiness kept in QueltContext and the text in the crash log.
 * Modules, settings and listeners go in before Boot. A module whose start does nothing stays
 * pending until the test calls its Ready, which is how the tests hold start-up at a chosen point.
 */
using Quelt.Bingo.Foundation;
using static Quelt.Bingo.Foundation.QueltLinker.InitType;

namespace Quelt.Bingo.Tests.Foundation;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which the static start-up
/// state relies on.
/// </summary>
[Collection("engine")]
public sealed class QueltControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so each theory row also gets its own
    /// rig and folders.
    /// </summary>
    readonly StartupRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Modules_start_when_their_dependencies_are_ready_and_the_finish_is_logged()
    {
        // The empty start means Cloud never reports by itself, so Config, and Currency behind it,
        // stay blocked until cloud.Ready().
        var cloud = rig.Add("Cloud", Initialize_SDK, start: _ => { });
        rig.Add("Config", Initialize_SDK, dependencies: ["Cloud"]);
        // NoSuchModule is never registered, and Currency still starts: an unknown name does not
        // block, unlike a module that is present but inactive.
        rig.Add("Currency", required: true, dependencies: ["Config", "NoSuchModule"]);
        // Tools never shows up in rig.Started, yet it counts as ready, which lets Lobby start in
        // the first wave beside Cloud.
        rig.Add("Tools", NoInitialization);
        rig.Add("Lobby", required: true, dependencies: ["Tools"]);
        // Requireds stands for the required modules as a group, so Start comes after both Lobby
        // and Currency.
        rig.Add("Start", Initialize_SDK, dependencies: [QueltNames.Requireds]);
        var allReady = 0f;
        // The listener has to be in place before Boot, because one added after the context is made
        // is not called.
        QueltContext.OnAllQueltsReady += seconds => allReady = seconds;
        var controller = rig.Boot();

        rig.RunUntil(() => rig.Started.Count == 2);
        Assert.Equal(["Cloud", "Lobby"], rig.Started);
        Assert.True(QueltContext.IsQueltReady("Tools"));
        Assert.False(QueltContext.IsQueltReady("Cloud"));
        // Extra frames show that the other modules are really held back by Cloud and not just a
        // frame late.
        rig.Frames(5);
        Assert.Equal(2, rig.Started.Count);

        cloud.Ready();
        rig.RunUntil(() => QueltContext.AllQueltsFinished);
        Assert.Equal(["Cloud", "Lobby", "Config", "Currency", "Start"], rig.Started);
        Assert.True(QueltContext.RequiredQueltsReady);
        // This list follows the order of becoming ready, not of starting: Cloud started before
        // Lobby but reported after it. Tools is ready without being listed here.
        Assert.Equal(["Lobby", "Cloud", "Config", "Currency", "Start"], QueltContext.QueltsReady);
        // Once all is finished the controller is gone, while the element it sat on lives on.
        Assert.False(controller.IsAlive());
        Assert.True(controller.Element.IsAlive(), "the start-up element stays for the managers on it");
        Assert.True(allReady > 0);

        var lines = rig.Lines.ToList();
        Assert.Matches(@"^\[\d\d:\d\d:\d\d\.\d{3}\] QueltProfiler: QueltController \| status: Initializing \|$", lines[0]);
        Assert.Contains(lines, l => l.EndsWith("QueltProfiler: QueltController | status: Load Started | path: QueltControllerSettings"));
        foreach (var name in QueltContext.QueltsReady)
            Assert.Single(lines, l => l.EndsWith($"QueltProfiler: {name} | status: Ready |"));
        Assert.EndsWith("] QueltProfiler: Finished", lines[^1]);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_settings_load_without_a_callback_only_loads_and_is_no_failure_of_its_module()
    {
        var loaded = new List<QueltControllerSettings?>();
        // A null callback still performs the load, but the log then gets only the Load Started
        // line, with no Load Finished and no error.
        rig.Add("Quiet", start: p =>
        {
            p.SettingsAssetLoaderHelper<QueltControllerSettings>("QueltControllerSettings", null);
            p.Callback();
        });
        rig.Add("Loud", start: p => p.SettingsAssetLoaderHelper<QueltControllerSettings>("QueltControllerSettings", asset =>
        {
            loaded.Add(asset);
            p.Callback();
        }));
        rig.Boot();
        rig.RunUntil(() => QueltContext.IsQueltReady("Loud"));
        // Ten more frames give Quiet's load time to end, so a missing Load Finished line cannot be
        // put down to stopping early.
        rig.Frames(10);

        var quiet = rig.Lines.Where(l => l.Contains("QueltProfiler: Quiet | status: Load", StringComparison.Ordinal)).ToList();
        // The marker "status: " is 8 characters long, so the slice starts right after it and drops
        // the time stamp and module name.
        Assert.Equal(["Load Started | path: QueltControllerSettings"], quiet.Select(l => l[(l.IndexOf("status: ", StringComparison.Ordinal) + 8)..]));
        Assert.Single(rig.Lines, l => l.EndsWith("QueltProfiler: Loud | status: Load Finished | path: QueltControllerSettings"));
        Assert.NotNull(Assert.Single(loaded));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Only_one_sdk_module_starts_at_a_time_and_a_failing_one_gives_up_its_turn()
    {
        // SdkA keeps the single SDK turn by not reporting. SdkB and SdkC have no dependencies and
        // are held back by that turn alone.
        var first = rig.Add("SdkA", Initialize_SDK, start: _ => { });
        // The rig notes a module's name before running its start, so SdkB appears in rig.Started
        // although it throws.
        rig.Add("SdkB", Initialize_SDK, start: _ => throw new InvalidOperationException("plug-in missing"));
        rig.Add("SdkC", Initialize_SDK);
        rig.Add("Start", Initialize_SDK, dependencies: [QueltNames.Requireds]);
        rig.Boot();
        rig.RunUntil(() => rig.Started.Count == 1);
        rig.Frames(3);
        Assert.Equal(["SdkA"], rig.Started);

        first.Ready();
        // No module here is required, so Requireds holds nothing back and Start waits only for its
        // turn in the SDK queue.
        rig.RunUntil(() => QueltContext.IsQueltReady("Start"));
        Assert.Equal(["SdkA", "SdkB", "SdkC", "Start"], rig.Started);
        Assert.False(QueltContext.IsQueltReady("SdkB"));
        // A failed module never becomes ready, so the whole start-up does not count as finished
        // even though the later modules ran.
        Assert.False(QueltContext.AllQueltsFinished);
        Assert.Contains(rig.Errors, e => e.StartsWith("The Quelt SdkB has Failed to Initialize: plug-in missing\n"));
    }

    [Fact]
    public void A_listed_record_overrides_the_declaration_and_an_inactive_dependency_is_never_met()
    {
        // Both records contradict the declarations below: Maps is declared active and Sound
        // required with a normal start. The record wins, so Maps is off, and Sound is optional and
        // is not started, yet still satisfies Lobby.
        rig.Settings("""
            {"loadMode":0,"Links":[
              {"initType":0,"order":0,"required":false,"queltName":"Maps","active":false,"_dependencies":[]},
              {"initType":1,"order":0,"required":false,"queltName":"Sound","active":true,"_dependencies":[]}
            ]}
            """);
        rig.Add("Maps");
        rig.Add("Sound", required: true);
        rig.Add("Quests", dependencies: ["Maps"]);
        rig.Add("Lobby", dependencies: ["Sound"]);
        rig.Boot();
        rig.RunUntil(() => QueltContext.IsQueltReady("Lobby"));
        rig.Frames(5);
        // Quests is missing because Maps is known but inactive and so never gets ready; Sound is
        // missing because its record gives it nothing to run.
        Assert.Equal(["Lobby"], rig.Started);
        Assert.True(QueltContext.IsQueltPresent("Maps"));
        Assert.False(QueltContext.IsQueltPresentAndActive("Maps"));
        Assert.False(QueltContext.IsQueltReady("Maps"));
        Assert.Empty(QueltContext.RequiredQuelts);
        Assert.Equal(["Maps", "Sound", "Quests", "Lobby"], QueltContext.TotalList.Select(l => l.QueltName));
    }

    /// <summary>
    /// Modes 1 and 2 give the same sequence here: B has order 1 and goes first, then A and C, which
    /// tie at 5 and keep their listed order.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "B", "A", "C" })]
    [InlineData(2, new[] { "B", "A", "C" })]
    public void Serial_and_staggered_modes_start_by_order_and_never_start_999(int mode, string[] expected)
    {
        // With two dollar signs only double braces are filled in, so the single braces of the JSON
        // stay literal.
        rig.Settings($$"""
            {"loadMode":{{mode}},"Links":[
              {"initType":0,"order":5,"queltName":"A","active":true},
              {"initType":0,"order":1,"queltName":"B","active":true},
              {"initType":0,"order":5,"queltName":"C","active":true},
              {"initType":0,"order":999,"queltName":"Never","active":true}
            ]}
            """);
        foreach (var name in new[] { "A", "B", "C", "Never" }) rig.Add(name);
        rig.Boot();
        rig.RunUntil(() => rig.Started.Count == 3);
        // The further frames would let the order 999 module start if it were merely late. It stays
        // unready, which also keeps AllQueltsFinished false.
        rig.Frames(5);
        Assert.Equal(expected, rig.Started);
        Assert.False(QueltContext.AllQueltsFinished);
    }

    [Fact]
    public void Serial_mode_waits_for_each_ready()
    {
        // Mode 1 with no records: the modules come from their registrations alone and run in that
        // order.
        rig.Settings("""{"loadMode":1,"Links":[]}""");
        var slow = rig.Add("Slow", start: _ => { });
        rig.Add("Next");
        rig.Boot();
        rig.RunUntil(() => rig.Started.Count == 1);
        // Next depends on nothing, so only the serial rule can hold it back while Slow is pending.
        rig.Frames(5);
        Assert.Equal(["Slow"], rig.Started);
        slow.Ready();
        rig.RunUntil(() => QueltContext.AllQueltsFinished);
        Assert.Equal(["Slow", "Next"], rig.Started);
    }

    [Fact]
    public void The_first_registration_of_a_name_wins()
    {
        var first = rig.Add("Twin");
        // If this start ran, it would throw and the module would not become ready, so the wait
        // below would fail as well as the final count.
        rig.Add("Twin", start: _ => throw new InvalidOperationException("the second twin ran"));
        rig.Boot();
        rig.RunUntil(() => QueltContext.AllQueltsFinished);
        Assert.Same(first, QueltContext.GetQueltLinker("Twin")!.Initializer);
        Assert.Single(rig.Started);
    }

    [Fact]
    public void Progress_runs_from_zero_to_one_and_restarts_over_the_modules_left()
    {
        // Late stays pending, so three of the four modules get ready first and progress stops at
        // 3/4.
        var late = rig.Add("Late", start: _ => { });
        rig.Add("A");
        rig.Add("B");
        rig.Add("C");
        var reports = new List<float>();
        QueltContext.OnProgressBar += reports.Add;
        rig.Boot();
        rig.RunUntil(() => QueltContext.QueltsReady.Count == 3);
        // One report of 0 and then one per ready module, 1/4 each. Quarters are exact in a float,
        // so comparing without a tolerance works.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], reports);

        // After the reset the scale covers only what is left. That is Late alone, so the reports
        // go from 0 straight to 1/1.
        QueltContext.ResetProgressBar();
        var calledLate = false;
        QueltContext.OnAllQueltsReady += _ => calledLate = true;
        late.Ready();
        rig.RunUntil(() => QueltContext.AllQueltsFinished);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 0f, 1f], reports);
        Assert.False(calledLate, "listeners that come after the context was made are not called");
    }

    /// <summary>
    /// The two rows differ only in whether the pending Lobby is required, and so in whether the
    /// start has something to wait for once the settings are read.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_awaits_its_required_modules_only_until_the_last_is_ready(bool withRequired)
    {
        var lobby = rig.Add("Lobby", required: withRequired, start: _ => { });
        rig.Add("Rating", start: _ => { });
        rig.Add("Start", Initialize_SDK, dependencies: [QueltNames.Requireds], start: _ => { });
        Assert.False(QueltController.AwaitingRequireds);
        rig.Boot();
        rig.Frames(2);
        // This holds in both rows: until the settings are read, the answer is yes even when no
        // module turns out to be required.
        Assert.True(QueltController.AwaitingRequireds, "the settings are loading: which modules are required is not known yet");

        rig.RunUntil(() => rig.Started.Contains("Rating"));
        Assert.Equal(withRequired, QueltController.AwaitingRequireds);
        // Ready needs the parameters stored when Lobby starts, so it may only be called after the
        // wait for Rating, which was registered later.
        lobby.Ready();
        rig.RunUntil(() => rig.Started.Contains("Start"));
        Assert.False(QueltController.AwaitingRequireds, "optional modules and the start of the game are not waited on");
        // Rating and Start never report, so start-up as a whole is still open although the wait
        // for required modules is over.
        Assert.False(QueltContext.AllQueltsFinished);
    }

    [Fact]
    public void A_slow_start_is_reported_at_30_60_and_90_seconds_then_escalated_once()
    {
        // This status gives a sign of life but not readiness, so Stuck keeps the start-up clock
        // running.
        rig.Add("Stuck", start: p => p.FireQueltCallback(QueltInitStatus.Plugin_Started, null, "waiting"));
        rig.Boot();
        rig.RunUntil(() => rig.Started.Count == 1);
        // 300 frames of a third of a second make 100 simulated seconds, which passes the 30, 60
        // and 90 second marks without real waiting.
        rig.Frames(100 * 3, 1 / 3.0);
        var lines = rig.Lines.Where(l => l.StartsWith("La App")).ToList();
        Assert.Equal(["La App ha tardado mas de 30 segundos en iniciar", "La App ha tardado mas de 60 segundos en iniciar",
            "La App ha tardado mas de 90 segundos en iniciar"], lines);
        // The first two notices are also recorded as non-fatal errors, while the 90 second one
        // appears only among the log lines.
        Assert.Equal(["La App ha tardado mas de 30 segundos en iniciar", "La App ha tardado mas de 60 segundos en iniciar"], rig.Errors);
        Assert.Contains(rig.Lines, l => l.EndsWith("QueltProfiler: Stuck | status: Plugin Started | waiting"));
    }

    [Fact]
    public void After_the_game_starts_a_slow_optional_module_is_reported_once_past_90_seconds()
    {
        var gate = rig.Add("Gate", required: true, start: _ => { });
        rig.Add("Slow", start: _ => { });
        rig.Add(QueltNames.GameFlowStartGame, Initialize_SDK, dependencies: [QueltNames.Requireds]);
        rig.Boot();
        rig.RunUntil(() => rig.Started.Count == 2);
        // 45 simulated seconds pass the 30 second mark but not the 60 second one, so exactly one
        // general notice exists before the game starts.
        rig.Frames(45 * 3, 1 / 3.0);
        gate.Ready();
        rig.RunUntil(() => QueltContext.IsQueltReady(QueltNames.GameFlowStartGame));
        Assert.Equal(["La App ha tardado mas de 30 segundos en iniciar"], rig.Errors);

        // Another 60 seconds bring the total to about 105. Past 90 the one module still pending is
        // named in a single error, and the general 60 and 90 second notices no longer come.
        rig.Frames(60 * 3, 1 / 3.0);
        var slow = "Un Módulo no requerido de nombre Slow no terminó su inicio en 90 secs. Posiblemente sin afección de usuario. Revisa Breadcrumps";
        Assert.Equal(["La App ha tardado mas de 30 segundos en iniciar", slow], rig.Errors);
        Assert.DoesNotContain(rig.Lines, l => l.Contains("60 segundos") || l.Contains("90 segundos"));
    }

    [Fact]
    public void The_start_up_clock_stands_still_while_a_module_waits_for_the_user()
    {
        // The module reports that it waits for the user and nothing more, which stops the clock
        // until User_Finished is sent.
        rig.Add("Consent", start: p => p.FireQueltCallback(QueltInitStatus.Waiting_For_User));
        var controller = rig.Boot();
        rig.RunUntil(() => rig.Started.Count == 1);
        rig.Frames(60 * 3, 1 / 3.0);
        // 60 simulated seconds have gone by, yet less than one was counted.
        Assert.True(controller.TimeToInit < 1);
        ((StartupRig.Module)QueltContext.GetQueltLinker("Consent")!.Initializer!).Parameters!.FireQueltCallback(QueltInitStatus.User_Finished);
        // 31 seconds pass the 30 second mark by themselves, so the notice shows that the clock
        // runs again.
        rig.Frames(31 * 3, 1 / 3.0);
        Assert.Contains("La App ha tardado mas de 30 segundos en iniciar", rig.Lines);
    }

    [Fact]
    public void Missing_settings_are_reported_as_the_controllers_failure()
    {
        // The rig's constructor has already written this file, so it must be removed before Boot
        // for the load to fail.
        File.Delete(SettingsAssets.PathOf("QueltControllerSettings"));
        rig.Add("A");
        rig.Boot();
        rig.RunUntil(() => rig.Errors.Any());
        // Single also demands that the failure is reported just once, under the controller's own
        // name.
        Assert.StartsWith("The Quelt QueltController has Failed to Initialize: No se cargan QueltControllerSettings", rig.Errors.Single());
        Assert.Empty(rig.Started);
    }

    [Fact]
    public async Task In_a_window_settings_read_ahead_on_a_worker_still_answer_on_the_next_frame_and_a_broken_file_is_reported_then()
    {
        // The flag is static, so the old value is kept and put back in the finally block even when
        // an assertion fails.
        var headless = AppInfo.Headless;
        AppInfo.Headless = false;
        try
        {
            File.WriteAllText(SettingsAssets.PathOf("Probe"), """{"loadMode":1,"Links":[]}""");
            File.WriteAllText(SettingsAssets.PathOf("Broken"), "{ not json");
            var good = SettingsAssets.LoadAsync("Probe", typeof(QueltControllerSettings));
            var again = SettingsAssets.LoadAsync("Probe", typeof(QueltControllerSettings));
            var broken = SettingsAssets.LoadAsync("Broken", typeof(QueltControllerSettings));
            // The pause gives a worker time to read the files while no frame runs. The tasks must
            // still be open and the broken file unreported, since both results are delivered by a
            // frame.
            Thread.Sleep(100);
            Assert.False(good.IsCompleted || broken.IsCompleted);
            Assert.Empty(rig.Errors);

            rig.Frames(1);
            // The unreadable file also completes its task normally. Callers see a null result and
            // an error in the log, not an exception.
            Assert.True(good.IsCompletedSuccessfully && again.IsCompletedSuccessfully && broken.IsCompletedSuccessfully);
            var read = Assert.IsType<QueltControllerSettings>(await good);
            Assert.Equal(QueltController.QueltLoadMode.Serial, read.loadMode);
            // Two loads of one name give two objects, so a change to one result does not show in
            // the other.
            Assert.NotSame(read, await again);
            Assert.Null(await broken);
            Assert.StartsWith("Settings asset Broken is unreadable", rig.Errors.Single());
        }
        finally
        {
            AppInfo.Headless = headless;
        }
    }
}
