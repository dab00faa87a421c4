using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Foundation;

[Collection("engine")]
public sealed class FoundationModulesTests : IDisposable
{
    readonly StartupRig rig = new(cloudPassed: false);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_foundation_modules_start_from_the_shipped_settings_and_the_log_ends_with_finished()
    {
        var shipped = AppPaths.FindContent(AppContext.BaseDirectory);
        File.Copy(Path.Combine(shipped, "settings", "QueltControllerSettings.json"), SettingsAssets.PathOf("QueltControllerSettings"), true);
        BasicToolsInitializer.AttachToInitialization();
        QueltDeviceUtilsInitializer.AttachToInitialization();
        ScreenShooterInitializer.AttachToInitialization();
        CloudServicesInitializer.AttachToInitialization();
        DebugConsoleInitializer.AttachToInitialization();
        ToastInitializer.AttachToInitialization();
        var controller = rig.Boot();
        rig.RunUntil(() => QueltContext.AllQueltsFinished);

        Assert.Equal(60, Time.TargetFrameRate);
        Assert.NotNull(controller.Element.Get<QueltDeviceUtils>());
        Assert.NotNull(controller.Element.Get<ScreenshotCapture>());
        Assert.True(CloudServicesBootstrap.DependenciesValid);
        Assert.True(QueltContext.RequiredQueltsReady);
        Assert.True(QueltContext.IsQueltReady(QueltNames.Toast), "a module that needs no start is ready at once");
        var lines = rig.Lines.ToList();
        foreach (var name in new[] { QueltNames.DeviceUtils, QueltNames.EditorScreenshooter, QueltNames.CloudServices, QueltNames.DebugConsole })
        {
            Assert.Single(lines, l => l.EndsWith($"QueltProfiler: {name} | status: Initializing |"));
            Assert.Single(lines, l => l.EndsWith($"QueltProfiler: {name} | status: Ready |"));
        }
        Assert.DoesNotContain(lines, l => l.Contains("QueltProfiler: " + QueltNames.Toast));
        Assert.EndsWith("QueltProfiler: Finished", lines[^1]);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Every_registered_module_of_the_game_starts_from_the_shipped_settings_without_an_error()
    {
        var shipped = AppPaths.FindContent(AppContext.BaseDirectory);
        File.Copy(Path.Combine(shipped, "settings", "QueltControllerSettings.json"), SettingsAssets.PathOf("QueltControllerSettings"), true);
        // The player's profile is saved during start-up, with the shipped save keys.
        File.Copy(Path.Combine(shipped, "settings", "BuildSettings.json"), SettingsAssets.PathOf("BuildSettings"), true);
        File.Copy(Path.Combine(shipped, "settings", "FirebaseDBSettings.json"), SettingsAssets.PathOf("FirebaseDBSettings"), true);
        // The themes are required: without their settings the start never finishes.
        File.Copy(Path.Combine(shipped, "settings", "ThemeDic.json"), SettingsAssets.PathOf("ThemeDic"), true);
        QueltModules.AttachAll();
        rig.Boot();
        rig.RunUntil(() => QueltContext.AllQueltsFinished);
        Assert.EndsWith("QueltProfiler: Finished", rig.Lines.Last());
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Every_module_name_is_unique_and_every_registered_module_declares_a_known_name()
    {
        Assert.Equal(QueltNames.All.Count, QueltNames.All.Distinct().Count());
        QueltModules.AttachAll();
        foreach (var (name, initializer) in QueltController.Registrations)
        {
            Assert.Contains(name, QueltNames.All);
            var link = initializer.Link;
            Assert.Equal(name, link.QueltName);
            Assert.All(link.Dependencies, d => Assert.True(d == QueltNames.Requireds || QueltNames.All.Contains(d), $"{name} waits for unknown {d}"));
            Assert.NotSame(link, initializer.Link);
        }
    }
}
