using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Player;

/// <summary>
/// The current run of the app: when it started, how long it has run by the clock, and how much time has been
/// counted since start-up finished (background time included, as the first tick after a resume adds it).
/// </summary>
public static class AppSessionContext
{
    static DateTime startTime = WallClock.LocalNow;
    static DateTime lastTime;
    static TimeSpan counterTime;
    static bool found;

    public static int AmountOfSessions => found ? Profile.instance?.SessionsAmount ?? 0 : 0;
    public static DateTime StartTime => startTime;
    public static TimeSpan RealSessionTimeSpan => WallClock.LocalNow - startTime;
    public static TimeSpan SessionTimeSpan => counterTime;
    public static double RealSessionSeconds => RealSessionTimeSpan.TotalSeconds;
    public static double SessionSeconds => counterTime.TotalSeconds;

    /// <summary>Called when the game boots, before the first scene.</summary>
    public static void hook()
    {
        found = false;
        counterTime = TimeSpan.Zero;
        Routines.StartGlobal(InitializeAppSesseionContext());
    }

    static IEnumerator InitializeAppSesseionContext()
    {
        startTime = WallClock.LocalNow;
        while (Profile.instance == null) yield return null;
        found = true;
        while (!QueltContext.AllQueltsFinished) yield return null;
        yield return Wait.RealSeconds(1);
        counterTime = TimeSpan.Zero;
        lastTime = WallClock.LocalNow;
        TimeSystem.SubscribeOnTimerUpdate(update);
    }

    static void update(DateTime now)
    {
        counterTime += now - lastTime;
        lastTime = now;
    }
}
