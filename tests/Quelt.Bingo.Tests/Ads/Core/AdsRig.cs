using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;
using Quelt.Platform.Ads;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Tests.Ads.Core;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// A fresh engine and ads framework over temporary content and data folders, with the crash log readable and the
/// desktop's house ads as the mediation service. Ad modules are stand-ins that record their calls.
/// </summary>
sealed class AdsRig : IDisposable
{
    public readonly string Root = Directory.CreateTempSubdirectory("quelt-ads-").FullName;
    public readonly List<string> Log = [];
    public readonly LocalAdMediation Sdk = new() { LoadDelay = 0.1 };
    readonly string oldContent = AppPaths.ContentFolder, oldData = AppPaths.DataFolder;
    readonly bool oldReachable = AppInfo.Reachable;

    public AdsRig()
    {
        GameState.ResetForTests();
        // The house ads read the game's texts: they are built from the shipped content before the rig swaps in its
        // own, so that no text table built from the empty folder outlives the rig.
        _ = Localization.local;
        AppPaths.ContentFolder = Path.Combine(Root, "content");
        AppPaths.DataFolder = Path.Combine(Root, "data");
        Directory.CreateDirectory(Path.Combine(AppPaths.ContentFolder, "settings"));
        CrashReports.Reset();
        CloudDependencies.Reset();
        CloudServicesBootstrap.DependenciesValid = true;
        AppInfo.Reachable = true;
        AdMediation.Current = Sdk;
        Scenes.Register("Splash", _ => { });
        Scenes.Load("Splash");
        Quelt.TestKit.Frames.One();
    }

    public IEnumerable<string> Errors => CrashReports.Log!.ReadEntries().Where(e => e.Kind == CrashEntryKind.NonFatal).Select(e => e.Text);

    public IEnumerable<string> Lines => CrashReports.Log!.ReadEntries().Where(e => e.Kind == CrashEntryKind.Log).Select(e => e.Text);

    public void Asset(string path, string json) => File.WriteAllText(SettingsAssets.PathOf(path), json);

    public static AdModulesSettings Modules(params AdModuleLink[] links) => new() { Links = [.. links] };

    public AdManager Manager()
    {
        var element = new Element("Startup");
        Scenes.Persistent.Add(element);
        return element.Add(new AdManager());
    }

    public void Frames(int count = 1, double seconds = 1 / 60.0) => Quelt.TestKit.Frames.Run(count, seconds);

    public void RunSeconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>Runs frames until the condition holds; file reads may finish off the main thread.</summary>
    public void RunUntil(Func<bool> done, int maxFrames = 900)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Quelt.TestKit.Frames.One();
            if (!done()) Thread.Sleep(1);
        }
        Assert.True(done(), "the condition never held");
    }

    public void Dispose()
    {
        GameState.ResetForTests();
        AdMediation.Reset();
        CrashReports.Reset();
        AppInfo.Reachable = oldReachable;
        AppPaths.ContentFolder = oldContent;
        AppPaths.DataFolder = oldData;
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }

    /// <summary>An ad module that answers its configurations and reports as told, logging both.</summary>
    public sealed class Probe(AdsRig rig, string name, AdModuleType type, int order = 10) : AdModule
    {
        public List<AdConfig> Configs = [];
        public bool ReportsLater, Throws;
        public Action? Ready;

        public override AdModuleLink Link => new(name, true, type, order);

        public override void GetAdUnitID(AdModuleInitParametersPreInit parameters)
        {
            rig.Log.Add("ids " + name);
            parameters.Callback(Configs);
        }

        public override void Initialize(AdModuleInitParameters parameters)
        {
            rig.Log.Add($"start {name} @{Time.FrameCount}");
            Ready = () =>
            {
                rig.Log.Add("ready " + name);
                parameters.Callback();
            };
            if (Throws) throw new InvalidOperationException("broken module");
            if (!ReportsLater) Ready();
        }
    }

    public Probe Attach(string name, AdModuleType type, int order = 10)
    {
        var probe = new Probe(this, name, type, order);
        AdModule.AttachToAdInitialization(name, probe);
        return probe;
    }

    public static AdConfig Config(string alias, string id, Ad_Type type = Ad_Type.Interstitial) =>
        new() { Alias = alias, AdUnitID_Android = id, AdType = type };

    public static JsonValue Json(string text) => Quelt.Engine.Data.Json.Parse(text);
}
