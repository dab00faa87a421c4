using System.Collections.Concurrent;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Platform.Ads;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Tests.Ads.Instances;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// A fresh engine with a started mediation stand-in, every ad module ready and the device online. Instances made here
/// hand their callbacks to the rig's own queue, which runs only on <see cref="Drain"/>, so a test sees exactly what
/// happens on the delivering thread and what waits for the main loop.
/// </summary>
sealed class AdsRig : IDisposable
{
    public readonly FakeAdMediation Sdk = new();
    public readonly RecordingReporter Reports = new();
    readonly ConcurrentQueue<Action> queue = new();

    public NoAdsSettings Rule;

    /// <summary>Whether the facade reaches the service with banners.</summary>
    public bool UseBanner { get => Manager.Banners; set => Manager.Banners = value; }

    public AdsRig()
    {
        GameState.ResetForTests();
        Quelt.Bingo.Analytics.Analytics_Template.UnRegisterFromAds();
        AdMediation.Current = Sdk;
        AdManager_Template.maxSdkConfigForThisSession = new SdkConfiguration(true, "ES", false);
        ModulesReady("Interstitial", "Rewardeds", "Banner", "AppOpenAds");
        AppInfo.Reachable = true;
        CrashReports.Reporter = Reports;
        CloudServicesBootstrap.DependenciesValid = true;
        // A build other than the remote "NEW_VERSION", and no consent refusal: the no-ads rule is the rig's alone.
        GameFlow.gameBehaviour = new GameBehaviour { VersionCode = AdManager_Template.NEW_VERSION + 1 };
        Profile_Template.NoAdsByConsent = false;
        StartManager();
    }

    public TestAdManager Manager { get; private set; } = null!;

    /// <summary>Lists the named ad modules as active and finished.</summary>
    public static void ModulesReady(params string[] names)
    {
        var links = names.Select(n => new AdModuleLink(n, true, AdModuleType.AdFormat)).ToList();
        AdModulesManager.ModulesContext = new AdModulesContext(links, false) { InitializedList = [.. links] };
    }

    /// <summary>The facade on a live start-up element, as the "Ads" module places it.</summary>
    public TestAdManager StartManager()
    {
        var holder = new Element("Startup");
        Manager = holder.Add(new TestAdManager());
        Scenes.Register("Splash", s => s.Add(holder));
        Scenes.Load("Splash");
        Frames.One();
        Scenes.KeepAcrossLoads(holder);
        return Manager;
    }

    /// <summary>The game comes back from the background.</summary>
    public static void Resume() => GameLoop.SendPause(false);

    public T Make<T>(string alias, string unit, bool noAdsDependant = true, string placement = "PLACEMENT") where T : Ad_Video, new()
    {
        var ad = new T();
        ad.Initialize(Config(alias, unit, noAdsDependant, placement), () => Rule, Hand);
        Drain();
        return ad;
    }

    public static AdConfig Config(string alias, string unit, bool noAdsDependant = true, string placement = "PLACEMENT") =>
        new() { Alias = alias, AdUnitID_Android = unit, NoAdsDependant = noAdsDependant, Placement = placement };

    public void Hand(Action<string> callback, string stack) => queue.Enqueue(() => callback(stack));

    public int Pending => queue.Count;

    /// <summary>Runs what the instances handed to the main loop, in order.</summary>
    public void Drain()
    {
        while (queue.TryDequeue(out var action)) action();
    }

    /// <summary>Opens a scene of that name with nothing in it.</summary>
    public static void Open(string scene)
    {
        Scenes.Register(scene, _ => { });
        Scenes.Load(scene);
        Frames.One();
    }

    /// <summary>Lets time pass in frames of a sixteenth of a second, a step the clocks add up without drift.</summary>
    public void Run(double seconds)
    {
        const double step = 1 / 16.0;
        for (var t = 0.0; t < seconds - 1e-9; t += step) GameLoop.Frame(step);
    }

    public void Dispose()
    {
        GameState.ResetForTests();
        AppInfo.Reachable = true;
        GameFlow.gameBehaviour = null;
        CrashReports.Reset();
    }
}

/// <summary>The game's facade with its banner answers set by the test.</summary>
sealed class TestAdManager : AdManager
{
    public bool Banners, BannerAllowed = true, NoAdsProfile;

    public override bool No_Ads_Profile => NoAdsProfile;

    public override bool USE_BANNER => Banners;

    public override bool ShouldBeBanner(bool log) => BannerAllowed;
}

sealed class RecordingReporter : ICrashReporter
{
    public readonly List<string> Lines = [];
    public readonly List<string> Errors = [];

    public void Log(string line) => Lines.Add(line);

    public void RecordNonFatal(string message, string stackTrace) => Errors.Add(message);

    public void SetCustomKey(string key, string value) { }

    public void SetUserId(string userId) { }
}
