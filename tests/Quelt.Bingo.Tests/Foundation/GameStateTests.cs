using System.Reflection;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Bingo.Gameplay.Finish;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Multiplayer;

namespace Quelt.Bingo.Tests.Foundation;

[Collection("engine")]
public sealed class GameStateTests : IDisposable
{
    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void Every_reset_of_the_game_is_in_the_one_list()
    {
        var listed = GameState.Resets.Select(r => r.Method).ToHashSet();
        var missing = typeof(GameState).Assembly.GetTypes()
            // A generic type keeps its statics once per closed type: its tests reset the ones they build.
            .Where(t => t != typeof(GameState) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.Name.StartsWith("Reset", StringComparison.Ordinal) && m.Name.EndsWith("ForTests", StringComparison.Ordinal))
            .Where(m => m.GetParameters().Length == 0)
            .Where(m => !listed.Contains(m))
            .Select(m => m.DeclaringType!.FullName + "." + m.Name)
            .ToList();
        Assert.Empty(missing);
        Assert.Equal(GameState.Resets.Length, listed.Count);
    }

    // Each case leaves a static changed as a test or a run would, then checks that the one call put it back.
    public static TheoryData<string> Cases => [.. Dirtied.Keys];

    static readonly Dictionary<string, (Action Dirty, Func<bool> Fresh)> Dirtied = new()
    {
        ["engine scene"] = (() => { Scenes.Register("Dirty", _ => { }); Scenes.Load("Dirty"); Frames.One(); }, () => Scenes.Active == null),
        ["flow flag"] = (() => GameFlow_Template.NoAndroidBack = true, () => !GameFlow_Template.NoAndroidBack),
        ["flow hook"] = (() => GameFlow_Template.HasInitialDynamicAd = () => true, () => !GameFlow_Template.HasInitialDynamicAd()),
        ["bets hook"] = (() => BetServices.RewardedVideosLeft = () => true, () => !BetServices.RewardedVideosLeft()),
        ["bets rating hook"] = (() => BetServices.RateCheck = _ => { }, AnswersAtOnce),
        ["rules value"] = (() => RulesConfig.WaitTimeGame = 7, () => RulesConfig.WaitTimeGame == 60),
        ["last match"] = (() => MatchmakingManager.LAST_MATCH_GUID = "m-1", () => MatchmakingManager.LAST_MATCH_GUID == ""),
        ["end-game daubs hook"] = (() => EndGameDaubs.GamesPlayed = () => 40, () => EndGameDaubs.GamesPlayed() == 0),
        ["safe area hook"] = (() => SafeAreaHelper.SafeAreaSource = () => new Rect(0, 0, 1, 1), () => SafeAreaHelper.SafeAreaSource() == new Rect(0, 0, Screen.Width, Screen.Height)),
    };

    static bool AnswersAtOnce()
    {
        var answered = false;
        BetServices.RateCheck(() => answered = true);
        return answered;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_call_puts_each_kind_of_state_back(string name)
    {
        var (dirty, fresh) = Dirtied[name];
        GameState.ResetForTests();
        dirty();
        Assert.False(fresh(), "the case did not change anything");
        GameState.ResetForTests();
        Assert.True(fresh());
    }
}
