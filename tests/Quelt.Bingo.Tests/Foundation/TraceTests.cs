/*
 * Follows records and actions from the moment they are made, through the wait for the cloud check,
 * to the crash log. While the check is open they are queued; CloudServicesBootstrap runs the queue
 * when the check passes and drops it when it fails. The rig starts with the check open, and
 * StartBootstrap sets it going, so what a test does before that call is queued. The last test
 * skips the wait and looks at exceptions caught by the engine.
 */
using Quelt.Bingo.Foundation;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Tests.Foundation;

[Collection("engine")]
public sealed class TraceTests : IDisposable
{
    /// <summary>
    /// With the check open from the start, nothing reaches the log until a test starts the
    /// bootstrap or sets the flag itself.
    /// </summary>
    readonly StartupRig rig = new(cloudPassed: false);

    public void Dispose() => rig.Dispose();

    /// <summary>Runs the cloud module's bootstrap on the rig's start-up element, as the controller would.</summary>
    CloudServicesBootstrap StartBootstrap(Action ready)
    {
        var holder = new Element("Startup");
        Scenes.Register("S", s => s.Add(holder));
        Scenes.Load("S");
        // A frame puts the holder into the running scene before the bootstrap is added and
        // initialized.
        rig.Frames(1);
        var bootstrap = holder.Add(new CloudServicesBootstrap());
        bootstrap.Initialize(ready);
        return bootstrap;
    }

    [Fact]
    public void Records_made_before_the_cloud_check_wait_for_it_and_keep_their_own_stacks()
    {
        // Leaves no entry even after the check, so the five calls here give four entries.
        Trace.Log("never written");
        Trace.LogWarningFormat("{0} and {1}", 3, 5);
        Trace.LogError("broken");
        Trace.Report("plain line");
        Trace.RegisterCrashReportCustomKey("is_new_user", "true");
        Assert.False(File.Exists(rig.Crash.Path));

        var ready = false;
        StartBootstrap(() => ready = true);
        // Stops at the frame where the flag turns true, which comes before Ready and lets the
        // order of the two be checked.
        rig.RunUntil(() => CloudServicesBootstrap.DependenciesValid);
        var entries = rig.Crash.ReadEntries();
        Assert.False(ready, "queued records run at the result, before the module reports Ready");
        Assert.Equal([CrashEntryKind.Log, CrashEntryKind.NonFatal, CrashEntryKind.Log, CrashEntryKind.Key], entries.Select(e => e.Kind));
        Assert.StartsWith("Warning: 3 and 5\n", entries[0].Text);
        // The stack is taken when the call is made, not when the queue runs, or this method's name
        // would be missing. A warning carries it inside its text, an error in its separate Stack.
        Assert.Contains(nameof(Records_made_before_the_cloud_check_wait_for_it_and_keep_their_own_stacks), entries[0].Text);
        Assert.Equal("broken", entries[1].Text);
        Assert.Contains(nameof(Records_made_before_the_cloud_check_wait_for_it_and_keep_their_own_stacks), entries[1].Stack);
        // Trace's own frames are left out, so the stack points to the caller.
        Assert.DoesNotContain("Foundation.Trace.", entries[1].Stack);
        Assert.Equal("plain line", entries[2].Text);
        Assert.Equal(("is_new_user", "true"), (entries[3].Key, entries[3].Text));
        Assert.Equal("true", rig.Crash.CustomKeys["is_new_user"]);
        rig.RunUntil(() => ready);
    }

    [Fact]
    public void Cloud_actions_run_in_order_and_at_once_after_the_check()
    {
        var order = new List<string>();
        CloudServicesBootstrap.DoCloudAction(() =>
        {
            order.Add("first");
            // When the outer action runs the check has already passed, so this one runs on the
            // spot, between the two entries of the outer one.
            CloudServicesBootstrap.DoCloudAction(() => order.Add("nested runs inside"));
            order.Add("first ends");
        });
        // A null action is accepted and does not disturb those queued around it.
        CloudServicesBootstrap.DoCloudAction(null);
        CloudServicesBootstrap.DoCloudAction(() => order.Add("second"));
        var ready = false;
        var announced = 0;
        var bootstrap = StartBootstrap(() => ready = true);
        rig.RunUntil(() => ready);
        Assert.Equal(["first", "nested runs inside", "first ends", "second"], order);

        CloudServicesBootstrap.DoCloudAction(() => order.Add("now"));
        // No frame has run since the call, so the action ran inside DoCloudAction itself.
        Assert.Equal("now", order[^1]);
        rig.Frames(3);
        Assert.True(bootstrap.IsAlive(), "without a listener the bootstrap waits");
        // The bootstrap stays alive until somebody listens, then announces once and is gone.
        CloudServicesBootstrap.OnDependenciesValid += () => announced++;
        rig.Frames(3);
        Assert.Equal(1, announced);
        Assert.False(bootstrap.IsAlive());
    }

    [Fact]
    public void A_failed_check_still_reports_ready_and_stops_holding_calls()
    {
        // Must be set before the bootstrap starts, since this is the answer its check will get.
        CloudDependencies.Answer = DependencyStatus.UnavailableMissing;
        var ran = 0;
        CloudServicesBootstrap.DoCloudAction(() => ran++);
        var ready = false;
        StartBootstrap(() => ready = true);
        rig.RunUntil(() => ready);
        // After a failure an action neither runs nor queues: ran and PendingActions are both 0, so
        // the queue cannot grow for the rest of the session.
        CloudServicesBootstrap.DoCloudAction(() => ran++);
        Trace.LogError("lost");
        Assert.Equal(0, ran);
        Assert.Equal(0, CloudServicesBootstrap.PendingActions);
        Assert.False(CloudServicesBootstrap.DependenciesValid);
    }

    sealed class Faulty : Component
    {
        /// <summary>
        /// Throws on every update, which gives the engine a steady supply of exceptions to catch.
        /// </summary>
        protected override void Update() => throw new InvalidOperationException("hook failed");
    }

    [Fact]
    public void Exceptions_the_engine_catches_reach_the_crash_log()
    {
        // Marks the check as passed without a bootstrap, so records are written at once.
        CloudServicesBootstrap.DependenciesValid = true;
        Trace.RouteEngineDiagnostics();
        Scenes.Register("F", s => s.Add(new Element("faulty") { Components = { new Faulty() } }));
        Scenes.Load("F");
        rig.Frames(3);
        // Several frames may each have added an error, so only the first is examined.
        var error = rig.Crash.ReadEntries().First(e => e.Kind == CrashEntryKind.NonFatal);
        Assert.Contains("hook failed", error.Text);
        Assert.Contains(nameof(Faulty), error.Stack);

        // The device module's quit notice ends that: the tear-down's exceptions are not crashes.
        Scenes.Active!.Roots[0].Add(new QueltDeviceUtils());
        GameLoop.SendQuit();
        // Counted after the quit notice, so the comparison covers only the three frames that
        // follow, with the faulty component still in the scene.
        var reported = rig.Crash.ReadEntries().Count(e => e.Kind == CrashEntryKind.NonFatal);
        rig.Frames(3);
        Assert.Equal(reported, rig.Crash.ReadEntries().Count(e => e.Kind == CrashEntryKind.NonFatal));
    }
}
