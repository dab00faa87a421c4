using System.Reflection;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Bingo.Gameplay.Finish;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Themes;

namespace Quelt.Bingo.Tests.Foundation;

[Collection("engine")]
public sealed class GameStateTests : IDisposable
{
    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void Every_reset_of_the_game_is_in_the_one_list()
    {
        var listed = GameState.Resets.Select(r => r.Method).ToHashSet();
        var reached = Reached(listed.Concat(KeptOut));
        var missing = ResetsOf(typeof(GameState).Assembly)
            .Where(m => m.DeclaringType != typeof(GameState) && !reached.Contains(m))
            .Select(m => m.DeclaringType!.FullName + "." + m.Name)
            .ToList();
        Assert.Empty(missing);
        Assert.Equal(GameState.Resets.Length, listed.Count);
        Assert.Empty(EventsStillHeard());
    }

    // Every event class of the game, each given a listener, then the one reset: the classes that still have one.
    static List<string> EventsStillHeard()
    {
        var events = typeof(GameState).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.BaseType is { IsConstructedGenericType: true } b && b.GetGenericTypeDefinition() == typeof(GEvent<>))
            .ToList();
        Assert.NotEmpty(events);
        foreach (var e in events)
        {
            var bus = typeof(GEvent<>).MakeGenericType(e);
            var listener = typeof(GameStateTests).GetMethod(nameof(Ignore), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(e)
                .CreateDelegate(bus.GetNestedType("EventListener")!.MakeGenericType(e));
            bus.GetMethod("RegisterListener")!.Invoke(null, [listener]);
        }
        GameState.ResetForTests();
        return [.. events.Where(e => !(bool)typeof(GEvent<>).MakeGenericType(e).GetProperty("isNull")!.GetValue(null)!).Select(e => e.Name)];
    }

    static void Ignore<T>(T e) { }

    // The theme tables outlive the one call: a test dresses its theme first, then builds a rig that makes the call.
    static readonly MethodBase[] KeptOut =
        [((Action)ThemeManager.Reset).Method, ((Action)ThemeBackgroundADDRManager.Reset).Method, ((Action)ThemeTMPMaterialsManager.Reset).Method];

    // Every static reset, by either of its names, of the game's types and of the generic bases they close (a
    // generic type keeps its statics once per closed type).
    static IEnumerable<MethodInfo> ResetsOf(Assembly game) =>
        game.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.BaseType is { IsConstructedGenericType: true } closed && closed.Assembly == game ? [t, closed] : new[] { t })
            .Distinct()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.Name == "Reset" || (m.Name.StartsWith("Reset", StringComparison.Ordinal) && m.Name.EndsWith("ForTests", StringComparison.Ordinal)))
            .Where(m => m.GetParameters().Length == 0);

    // The listed resets and every game method they call, at any depth: a reset that runs inside another is covered.
    static HashSet<MethodBase> Reached(IEnumerable<MethodBase> roots)
    {
        var seen = new HashSet<MethodBase>(roots);
        var todo = new Queue<MethodBase>(seen);
        while (todo.TryDequeue(out var method))
            foreach (var callee in Callees(method))
                if (callee.Module == method.Module && seen.Add(callee)) todo.Enqueue(callee);
        return seen;
    }

    // The call and virtual-call instructions' targets; an operand that is no method token is skipped.
    static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var generics = method.DeclaringType?.GetGenericArguments();
        for (var i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] is not (0x28 or 0x6F)) continue;
            MethodBase? callee = null;
            try { callee = method.Module.ResolveMethod(BitConverter.ToInt32(il, i + 1), generics, null); }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException) { }
            if (callee != null) yield return callee;
        }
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
