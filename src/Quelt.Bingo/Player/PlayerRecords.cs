using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.Player;

/// <summary>
/// What the game flow loads and saves: the player profile, and the game session through the session layer. The
/// new-player grant happens inside <see cref="LoadProfile"/>, only for a profile read from no file, so the flow's
/// later grant step has nothing left to do and a restart never grants again.
/// </summary>
public sealed class PlayerRecords : IFlowRecords
{
    /// <summary>The session layer: makes a new session, or loads the saved one, by the persistence setting.</summary>
    public static Func<bool, IFlowSession>? NewSessionOf { get; set; }
    public static Func<bool, IFlowSession>? LoadSessionOf { get; set; }

    /// <summary>Migrations of an older profile, one step at a time.</summary>
    public static Action<Profile, int>? Migrate { get; set; }

    /// <summary>Makes these the flow's records unless some are installed already.</summary>
    public static void Install() => GameFlow_Template.Records ??= new PlayerRecords();

    public IFlowSession NewSession(bool saveable) => NewSessionOf?.Invoke(saveable) ?? new NoSession();

    public IFlowSession LoadSession(bool saveable) => LoadSessionOf?.Invoke(saveable) ?? new NoSession();

    public IFlowProfile LoadProfile(int versionCode) => Profile.instance = Profile.LoadForRun(versionCode);

    public void FirstInit(IFlowProfile profile) { }

    public void AdaptGame(IFlowProfile profile, int version)
    {
        if (profile is not Profile p) return;
        switch (version)
        {
            // Asking for the current user makes an offline guest when the profile has none; a registration is never undone.
            case 3:
                if (!string.IsNullOrEmpty(p.CurrentUser?.UserID)) p.UserRegistered = true;
                break;
            case 8:
                p.boosterWarning_GamesBetween = (RemoteConfig.RemoteConfigManager.GeneralGameplay?.BoosterWarning.GamesBetweenWarning ?? 3) + 1;
                p.Settings._narratorActive = true;
                break;
            case 18: CMP.QueltCMPManager.AdaptFromOld(); break;
            case 19:
                if (p.AnalyticsCount.TryGetValue("Rewarded", out var seen)) p.amountOfRewardedsSeen = seen;
                break;
        }
        Migrate?.Invoke(p, version);
    }

    /// <summary>No saved game: a session that is always new and never written.</summary>
    sealed class NoSession : IFlowSession
    {
        public bool NewSession { get; set; } = true;
        public bool FinishedSession { get; set; }
        public DateTime LevelFinished { get; set; }
        public bool SessionDataReady => true;
        public string SceneName => "Game";
        public bool FirstSave => true;
        public bool PlayerWon() => false;
        public void Save(bool inBackground) { }
        public bool CanResume() => false;
        public void Resume() { }
    }
}
