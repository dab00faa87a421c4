/*
 * Gives player tests a clean engine and undoes it on Dispose. The constructor clears static state
 * and listeners first, then sets the save folder, configuration and profile, and only after that
 * loads the scene and adds the currency manager, so these find their data in place. Run moves the
 * engine on in steps of a sixtieth of a second.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Tests.Player;

/// <summary>
/// A fresh engine with a live scene holding a currency manager, a profile of the game flow, and a configuration
/// record with the given experience thresholds; saves go to a temporary folder.
/// </summary>
sealed class PlayerRig : IDisposable
{
    public const double Step = 1 / 60.0;

    readonly string oldData = AppPaths.DataFolder;
    public readonly string Root = Directory.CreateTempSubdirectory("quelt-player-").FullName;
    public readonly Element Scene = new("Root");
    public Profile Profile = new(19);

    public PlayerRig(params (int minRank, int expToLevel)[] thresholds)
    {
        GameState.ResetForTests();
        GEvent_RankUp.ClearListeners();
        GEvent_Data_Exp.ClearListeners();
        GEvent_Currency.ClearListeners();
        AppPaths.DataFolder = Root;
        var record = new RemoteConfig_Profile
        {
            RC_ExperienceSettings = new Experience_RCSettings
            {
                expProgression = [.. thresholds.Select(t => new RankProgressionItem { minRank = t.minRank, expToLevel = t.expToLevel })],
            },
        };
        RemoteConfigManager_Template.CurrentRecord = record;
        Profile.instance = Profile;
        Scenes.Register("Test", s => s.Add(Scene));
        Scenes.Load("Test");
        Frames.One();
        Quelt.Engine.Ui.PointerSystem.Install();
        Scene.Add(new CurrencyManager());
    }

    public static CurrencyManager Manager => CurrencyManager_Template.i!;

    public void Run(double seconds)
    {
        // The small margin absorbs rounding in the summed steps, which could otherwise add a
        // frame: 0.1 seconds gives 6.
        for (var t = 0.0; t < seconds - 1e-9; t += Step) Frames.One();
    }

    public void Dispose()
    {
        Profile.instance = null;
        GameState.ResetForTests();
        AppPaths.DataFolder = oldData;
        // A file still held open must not fail a test that has already passed.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
