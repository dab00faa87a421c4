/*
 * Checks the module registrations, which QueltModules.AttachAll puts into QueltController. One
 * test copies the shipped settings to where the game reads them, boots through the rig and runs
 * frames until all modules have finished without an error. The other boots nothing and only
 * compares names and dependencies.
 */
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
        // Every shipped settings asset, as the game reads them: a module without its own reports an error.
        var settings = Path.Combine(shipped, "settings");
        foreach (var file in Directory.GetFiles(settings, "*", SearchOption.AllDirectories))
        {
            // PathOf is asked for a dummy name only to learn the settings folder; the relative
            // path keeps subfolders intact.
            var to = Path.Combine(Path.GetDirectoryName(SettingsAssets.PathOf("x"))!, Path.GetRelativePath(settings, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to, true);
        }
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
            // Requireds is accepted as a dependency besides the listed module names; a misspelt
            // name would otherwise be waited for in vain.
            Assert.All(link.Dependencies, d => Assert.True(d == QueltNames.Requireds || QueltNames.All.Contains(d), $"{name} waits for unknown {d}"));
            // Each read of Link builds a new object, which is why the checks above hold one in a
            // local.
            Assert.NotSame(link, initializer.Link);
        }
    }
}
