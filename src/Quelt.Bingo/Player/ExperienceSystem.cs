namespace Quelt.Bingo.Player;

/// <summary>Announces the player's experience and rank to the screens after every change.</summary>
public static class ExperienceSystem
{
    static Profile? profile;

    /// <summary>Handed to the next experience event, then cleared.</summary>
    public static bool newLevel;

    public static void Initialize()
    {
        profile = Profile.instance;
        GEvent_MergeSessionResults.UnregisterListener(MergeResults);
        GEvent_MergeSessionResults.RegisterListener(MergeResults);
    }

    static void MergeResults(GEvent_MergeSessionResults e) { }

    public static void FireUpdateExp()
    {
        var p = Profile.instance ?? profile;
        if (p == null) return;
        new GEvent_Data_Exp { exp = p._currentExp, level = p._currentRank, newLevel = newLevel }.FireEvent();
        newLevel = false;
    }
}
