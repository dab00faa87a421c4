using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

/// <summary>Where the flow hands analytics events on; the analytics layer installs its sender.</summary>
public static class GameFlowEvents
{
    public static Action<string> Analytics { get; set; } = _ => { };
}

public sealed class GEvent_GF_NewUser : GEvent<GEvent_GF_NewUser>
{
    public string lang;
    public GEvent_GF_NewUser(string lang) { this.lang = lang; Description = "GE: New User Registered"; }
}

public sealed class GEvent_GF_AfterSplash : GEvent<GEvent_GF_AfterSplash>
{
    public GEvent_GF_AfterSplash() => Description = "GameFlow: Finished Splash";
}

public sealed class GEvent_GF_SceneChange : GEvent<GEvent_GF_SceneChange>
{
    public string sceneName;
    public GEvent_GF_SceneChange(string sceneName) { this.sceneName = sceneName; Description = "GameFlow: Changing Scene"; }
}

public sealed class GEvent_GF_PlayerGoesIntoNewSession : GEvent<GEvent_GF_PlayerGoesIntoNewSession>
{
    public int level_id;
    public GEvent_GF_PlayerGoesIntoNewSession(int levelId) { level_id = levelId; Description = "Player Goes Into New Session"; }
}

public sealed class GEvent_GF_PlayerFinishSession : GEvent<GEvent_GF_PlayerFinishSession>
{
    public IFlowSession session;
    public int CurrentCoins;

    public GEvent_GF_PlayerFinishSession(IFlowSession session, int coins, int gamesPlayed)
    {
        this.session = session;
        CurrentCoins = coins;
        Description = "GF: Player Finished Session, and " + (session.PlayerWon() ? "won" : "lost") + " with level ID " + gamesPlayed;
    }
}

public sealed class GEvent_GF_AppPause : GEvent<GEvent_GF_AppPause>
{
    public bool pause;
    public GEvent_GF_AppPause(bool pause) { this.pause = pause; Description = "GF: App Pause: " + (pause ? "True" : "False"); }
}

public sealed class GEvent_Controller_AbortGameBehaviour : GEvent<GEvent_Controller_AbortGameBehaviour>;

public sealed class GEvent_Resolution_ScreenResolutionChanged : GEvent<GEvent_Resolution_ScreenResolutionChanged>
{
    public GEvent_Resolution_ScreenResolutionChanged() => Description = "ResolutionChecker: Screen Resolution Changed ";
}

public sealed class GEvent_Resolution_OrientationChanged : GEvent<GEvent_Resolution_OrientationChanged>
{
    public Orientation NewOrientation;
    public GEvent_Resolution_OrientationChanged(Orientation o) { NewOrientation = o; Description = "ResolutionChecker: Screen Orientation Changed to " + o; }
}

public sealed class GEvent_Resolution_OrientationChanged_After : GEvent<GEvent_Resolution_OrientationChanged_After>
{
    public Orientation NewOrientation;
    public GEvent_Resolution_OrientationChanged_After(Orientation o) { NewOrientation = o; Description = "ResolutionChecker: (after) Screen Orientation Changed to " + o; }
}
