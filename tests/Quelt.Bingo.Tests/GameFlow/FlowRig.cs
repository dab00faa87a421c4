using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Tests.GameFlow;

/// <summary>The whole game booted headless over the real content and a temporary data folder.</summary>
sealed class FlowRig : IDisposable
{
    public const double Step = 1 / 60.0;
    public readonly string Data = Directory.CreateTempSubdirectory("quelt-flow-").FullName;
    readonly string oldData = AppPaths.DataFolder, oldContent = AppPaths.ContentFolder;

    public FlowRig()
    {
        AppPaths.ContentFolder = AppPaths.FindContent(AppContext.BaseDirectory);
        Reset();
        AppPaths.DataFolder = Data;
        Screen.SetSize(1280, 720);
    }

    static void Reset()
    {
        GameState.ResetForTests();
        Quelt.Platform.Cloud.CrashReports.Reset();
        Quelt.Platform.Cloud.CloudDependencies.Reset();
        CloudServicesBootstrap.DependenciesValid = false;
        // The experience system keeps the profile it started with: let it forget the booted game's.
        Quelt.Bingo.Player.Profile.instance = null;
        Quelt.Bingo.Player.ExperienceSystem.Initialize();
        Time.TimeScale = 1;
    }

    /// <summary>Closes the game as the window would and starts it again over the same data.</summary>
    public void Restart()
    {
        GameLoop.SendQuit();
        Reset();
        Screen.SetSize(1280, 720);
        Boot();
    }

    public void Boot(GameStart? start = null)
    {
        BingoGame.Boot(start ?? new GameStart());
        Frames.One();
    }

    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Step)
        {
            Frames.One();
            Thread.Sleep(0);
        }
    }

    public void RunUntil(Func<bool> done, double maxSeconds = 20)
    {
        for (var t = 0.0; t < maxSeconds && !done(); t += Step)
        {
            Frames.One();
            if (!done()) Thread.Sleep(1);
        }
        Assert.True(done(), "the condition never held; the scene is " + Scenes.Active?.Name + "; ready: " + string.Join(",", QueltController.QueltsReady) + "; starting: " + string.Join(",", QueltController.QueltsInitializing) + "; log: " + string.Join(" | ", FlowLog.Lines.TakeLast(8)));
    }

    public void Key(Key key) => Taps.Key(key);

    static readonly string[] PopUpAnswers = ["Claim", "Collect", "OK", "Ok", "Continue", "Close", "Skip"];

    /// <summary>
    /// Answers what the lobby opens by itself (the day's gift and roulette, notices of other features) as a player
    /// would, with a tap on the top pop-up's own button (Escape when it has none), until the lobby stays clear: a
    /// pop-up made on demand may open a moment after the first ones were answered.
    /// </summary>
    public void PutAwayLobbyPopUps()
    {
        for (var i = 0; i < 20; i++)
        {
            if (!PopUp_Template.IsAdvancedPopUpActive() && PopUp_Template.loadingPopUps.Count == 0)
            {
                Run(0.5);
                if (!PopUp_Template.IsAdvancedPopUpActive() && PopUp_Template.loadingPopUps.Count == 0) return;
            }
            // Give the opening animation the time to let go of the pop-up's buttons.
            Run(0.6);
            if (TopAnswer() is { } answer) TapElement(answer);
            else Key(Quelt.Engine.Key.Escape);
            Run(0.5);
        }
        Assert.Fail("the lobby's pop-ups kept opening");
    }

    /// <summary>The answering button of the top pop-up that a tap at its centre would reach.</summary>
    static Element? TopAnswer()
    {
        if (Scenes.FindAll<AdvancedPopUp>().LastOrDefault(p => p.Element.IsLive) is not { } top) return null;
        Quelt.Engine.Ui.LayoutPass.Run(force: true);
        foreach (var name in PopUpAnswers)
            foreach (var e in top.Element.GetAllInChildren<Component>().Select(c => c.Element).Distinct())
                if (e.Name == name && e.IsLive && Taps.CanTap(e, needsClick: false))
                    return e;
        return null;
    }

    public void Tap(string name) => TapElement(Find(name) ?? throw new InvalidOperationException("no element " + name));

    /// <summary>A tap through real hit-testing: a covered button fails.</summary>
    public void TapElement(Element e) => Taps.Tap(e);

    /// <summary>
    /// In the bets pop-up the lobby opened: answers the first-game question when it is asked, then presses Play
    /// with the proposed bet.
    /// </summary>
    public void BuyCardsAndPlay()
    {
        RunUntil(() => global::Quelt.Bingo.Bingo.Bets.BetsPopUp.interactable || Find("No") != null);
        if (Find("No") is { } no)
        {
            Run(0.6);
            TapElement(no);
            RunUntil(() => global::Quelt.Bingo.Bingo.Bets.BetsPopUp.interactable && !Quelt.Bingo.PopUps.PopUp_Template.IsStandartPopUpActive());
        }
        TapElement(Find("BetPopUp(Clone)")!.Find("Content/Frame/Side/Play")!);
        RunUntil(() => !Quelt.Bingo.PopUps.PopUp_Template.IsAdvancedPopUpActive(Quelt.Bingo.PopUps.PopUp.BET_POPUP));
    }

    public static Element? Find(string name)
    {
        foreach (var scene in Scenes.AllLoaded())
            foreach (var root in scene.Roots)
                if (Live(root, name) is { } e) return e;
        return null;
    }

    static Element? Live(Element e, string name)
    {
        if (!e.IsLive) return null;
        if (e.Name == name) return e;
        foreach (var child in e.Children)
            if (Live(child, name) is { } found) return found;
        return null;
    }

    public void Dispose()
    {
        Reset();
        AppPaths.DataFolder = oldData;
        AppPaths.ContentFolder = oldContent;
        try { Directory.Delete(Data, true); } catch (IOException) { }
    }
}
