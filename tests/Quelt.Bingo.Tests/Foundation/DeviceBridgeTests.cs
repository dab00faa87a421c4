/*
 * Checks the static wrappers DeviceContext, QueltAndroidUtils and QueltDeviceUtils against a
 * scripted IDeviceServices. The constructor puts the fake into DeviceServices.Current and resets
 * the wrappers, because they keep answers in static state that would leak between tests; Dispose
 * puts the real services back and resets again. A test sets a field of the fake, calls a wrapper,
 * and reads the result or the lines and errors gathered by the rig. The last test instead queues
 * work from a second thread and lets a frame drain it.
 */
using Quelt.Bingo.Foundation;
using Quelt.Platform.Device;
using static Quelt.Bingo.Foundation.QueltAndroidUtils.AndroidCountryCode;

namespace Quelt.Bingo.Tests.Foundation;

[Collection("engine")]
public sealed class DeviceBridgeTests : IDisposable
{
    readonly StartupRig rig = new();
    readonly FakeDevice device = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the services from before
    /// the swap.
    /// </summary>
    readonly IDeviceServices original = DeviceServices.Current;

    public DeviceBridgeTests()
    {
        DeviceServices.Current = device;
        DeviceContext.Reset();
        QueltAndroidUtils.Reset();
        QueltDeviceUtils.Reset();
    }

    public void Dispose()
    {
        DeviceServices.Current = original;
        DeviceContext.Reset();
        QueltAndroidUtils.Reset();
        QueltDeviceUtils.Reset();
        rig.Dispose();
    }

    sealed class FakeDevice : IDeviceServices
    {
        /// <summary>
        /// A delegate rather than a value, so that a test can make the level query throw.
        /// </summary>
        public Func<int> Level = () => 30;
        public string Os = "Android OS 13 / API-33 (TQ3A)";
        public string Country = "sim,ES";
        public string Rating = "OK";
        public int Probes;

        public int GetSDKLevel() => Level();
        public string OperatingSystem => Os;
        public bool IsEU() => true;
        public string GetCountryCode() => Country;
        public void ShowToast(string message) { }
        public void ShowDialog(string d, string p, string n, string u, Action<int> onClick) => onClick(DialogButtons.Neutral);
        public bool CanLaunch(string packageName)
        {
            Probes++;
            // Throwing for other packages forces the caller onto its second store name; the probe
            // is counted first, so failed asks count too.
            return packageName == "com.google.market" ? true : throw new InvalidOperationException("no package manager");
        }
        public string OpenAppRating() => Rating;
    }

    /// <summary>
    /// A throwing query gives 1, and that answer is kept even once the device recovers. A level of
    /// -1 falls back to the number after "API-" in the description, here 33.
    /// </summary>
    [Fact]
    public void The_api_level_is_kept_and_falls_back_to_the_description()
    {
        device.Level = () => throw new InvalidOperationException();
        Assert.Equal(1, DeviceContext.ApiLevel);
        device.Level = () => 30;
        Assert.Equal(1, DeviceContext.ApiLevel);

        DeviceContext.Reset();
        device.Level = () => -1;
        Assert.Equal(33, DeviceContext.ApiLevel);

        DeviceContext.Reset();
        device.Os = "Linux 6.1";
        Assert.Equal(0, DeviceContext.ApiLevel);
        Assert.StartsWith("Warning: Could not parse Api Level. Not in Android\n", rig.Lines.Last());
        // No reset is needed here: the 0 from an unreadable description is not kept, so the next
        // read asks the device again.
        device.Level = () => 34;
        Assert.Equal(34, DeviceContext.ApiLevel);
    }

    /// <summary>
    /// Exactly two comma-separated parts are needed. An unlisted source word still yields its code,
    /// with source unknown, while one or three parts give an empty code and an error.
    /// </summary>
    [Theory]
    [InlineData("sim,ES", "ES", CountryExtractionType.sim)]
    [InlineData("network,FR", "FR", CountryExtractionType.network)]
    [InlineData("wifi,DE", "DE", CountryExtractionType.unknown)]
    [InlineData("ES", "", CountryExtractionType.unknown)]
    [InlineData("sim,ES,1", "", CountryExtractionType.unknown)]
    public void Country_answers_are_read_as_source_and_code(string answer, string code, CountryExtractionType source)
    {
        device.Country = answer;
        var country = QueltAndroidUtils.CountryCode;
        Assert.Equal((code, source), (country.CountryCode, country.ExtractionMethod));
        Assert.Equal(code == "", rig.Errors.Contains("AndroidUtils.Geoloc.GetCountryCode returned bad amount of parameters"));
    }

    [Theory]
    [InlineData("OK", false)]
    [InlineData("OK: opened", false)]
    [InlineData("", true)]
    [InlineData("NO_STORE", true)]
    public void A_rating_answer_that_does_not_start_with_ok_is_an_error(string answer, bool error)
    {
        device.Rating = answer;
        QueltDeviceUtils.LaunchNativeRate();
        Assert.Equal(error, rig.Errors.Contains("Rate was: " + answer));
        Assert.EndsWith(error ? "openAppRating FAIL" : "openAppRating OK", rig.Lines.Last());
    }

    [Fact]
    public void The_store_probe_is_asked_once_and_tries_the_old_store_only_when_the_first_ask_throws()
    {
        Assert.True(QueltAndroidUtils.IsVendingAvailable());
        Assert.True(QueltAndroidUtils.IsVendingAvailable());
        // The first call probes twice, one throw and one success; the second call adds nothing.
        Assert.Equal(2, device.Probes);
        Assert.False(QueltAndroidUtils.IsPlayServicesAvailable());
    }

    [Fact]
    public void Work_from_other_threads_runs_in_order_in_the_next_drain_and_main_thread_work_runs_at_once()
    {
        var holder = new Element("Startup");
        Scenes.Register("S", s => s.Add(holder));
        Scenes.Load("S");
        rig.Frames(1);
        holder.Add(new QueltDeviceUtils()).Initialize();
        var log = new List<string>();
        var worker = new Thread(() =>
        {
            QueltDeviceUtils.EnsureMainThread(() => log.Add("a"));
            QueltDeviceUtils.ThreadDispatcher_Enqueue(() =>
            {
                log.Add("b");
                // Queued during the drain, this still runs in the same frame, behind "c". Unlike
                // EnsureMainThread, the enqueue does not run it at once on the main thread.
                QueltDeviceUtils.ThreadDispatcher_Enqueue(() => log.Add("queued by the main thread"));
            });
            // A throwing entry must not cost the entries behind it: "c" is still expected.
            QueltDeviceUtils.ThreadDispatcher_Enqueue(() => throw new InvalidOperationException("one bad entry"));
            QueltDeviceUtils.EnsureMainThread(() => log.Add("c"));
        });
        worker.Start();
        // After the join all the worker's entries are queued, so an empty log proves that none ran
        // on the worker.
        worker.Join();
        Assert.Empty(log);
        rig.Frames(1);
        Assert.Equal(["a", "b", "c", "queued by the main thread"], log);

        QueltDeviceUtils.EnsureMainThread(() => log.Add("now"));
        QueltDeviceUtils.EnsureMainThread(null);
        Assert.Equal("now", log[^1]);
        Assert.Equal(0, QueltDeviceUtils.Pending);
    }
}
