using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Player;

/// <summary>The player's experience within the rank and the rank, for the rank bars to follow.</summary>
public sealed class GEvent_Data_Exp : GEvent<GEvent_Data_Exp>
{
    public int exp;
    public int level;
    public bool newLevel;
}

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

/// <summary>The module "Experience System".</summary>
public sealed class ExpSystemInitializer : QueltInitializer
{
    public const string Name = QueltNames.ExperienceSystem;
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_EXP";
    public static readonly List<string> Dependencies = [QueltNames.GameFlowDataLoad, QueltNames.RemoteConfig];

    public override QueltLinker Link =>
        new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new ExpSystemInitializer());

    public override void Initialize(QueltInitParameters parameters)
    {
        ExperienceSystem.Initialize();
        parameters.Callback?.Invoke();
    }
}
