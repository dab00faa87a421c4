/*
 * Plays two banners, each restarted by switching its element off and on. A multiplier activation
 * picks one of four bursts and hands it to the multiplier helper, whose animation hook plays it
 * later. Instant-bingo calls gather callbacks and events in two parallel lists: the first call
 * starts the banner, later ones only queue, and the helper's launch callback then runs the pairs.
 * Each helper's finished event hides its banner.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Gameplay.Events;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// The two full-screen booster animations: a multiplier booster's banner with its currency burst, and the
/// instant-bingo banner whose launch point sends every instant-bingo cell placed meanwhile flying together.
/// Hooks: enable listens to boosters and to the companions; the session start registers it and clears the wait.
/// </summary>
public sealed class Booster_Animator : GC_Satellite
{
    static Booster_Animator? instance;

    public static Booster_Animator? i => SceneSingleton.Resolve(ref instance);

    public required Booster_Animation_Mult_Helper mult_helper;
    public required BoosterBurst particles_coins, particles_gems, particles_booster, particles_exp;
    public required Element MultAnimator;
    public required Booster_Animation_InstantBingo_Helper instant_helper;
    public required Element InstantAnimator;
    public required Element Instant_Bingo_Booster_Start_Position;

    public List<Action<GEvent_CardBoardNumberExtrasChanged, string>>? Instant_BingoCallback;
    public List<GEvent_CardBoardNumberExtrasChanged>? Instant_callback_paramters;
    public bool Instant_animating;

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        instance = this;
        // With the flag still set, the next instant bingo would only be queued and would not start
        // the banner.
        Instant_animating = false;
    }

    protected override void RegisterListeners()
    {
        GEvent_BoosterActivated.RegisterListener(OnBoosterActivated);
        mult_helper.animationFinished += MultFinished;
        instant_helper.animationFinished += InstantFinished;
    }

    protected override void UnRegisterListeners()
    {
        GEvent_BoosterActivated.UnregisterListener(OnBoosterActivated);
        mult_helper.animationFinished -= MultFinished;
        instant_helper.animationFinished -= InstantFinished;
        // Launch is added by InstantBingo_Animation while a batch waits; removing a handler that
        // is not there does nothing in C#.
        instant_helper.launchParticlesCallback -= Launch;
    }

    void OnBoosterActivated(GEvent_BoosterActivated e)
    {
        if (e.Booster?.Type != BoosterTypeEnum.CurrencyMultiplier) return;
        SoundSystem.i?.PlayClipAlias("boosterMultiplier");
        // The four bursts go off first, so that the one chosen below is the only one left active.
        foreach (var p in new[] { particles_coins, particles_gems, particles_booster, particles_exp }) p.Element.SetActive(false);
        if (e.Booster is not CurrencyMultiplierBooster m) return;
        // A currency outside these four gives null, and the method ends with no banner. The same
        // text also names the sprite: "Gems" loads Booster_Mult_Gems.
        var chosen = m.CurrencyType switch
        {
            "Coins" => particles_coins,
            "Experience" => particles_exp,
            "Gems" => particles_gems,
            "Booster" => particles_booster,
            _ => null,
        };
        if (chosen == null) return;
        mult_helper.myParticleSystem = chosen;
        mult_helper.myArrow.Sprite = BoosterArt.Get("Booster_Mult_" + m.CurrencyType);
        chosen.Element.SetActive(true);
        // The banner starts last, because its animation hook plays whatever burst the helper holds
        // by then.
        Replay(MultAnimator);
    }

    void MultFinished() => MultAnimator.SetActive(false);

    void InstantFinished() => InstantAnimator.SetActive(false);

    /// <summary>One call per instant-bingo cell; cells placed before the launch point fly together.</summary>
    public void InstantBingo_Animation(GEvent_CardBoardNumberExtrasChanged e, Action<GEvent_CardBoardNumberExtrasChanged, string> callback)
    {
        SoundSystem.i?.PlayClipAlias("boosterInstantBingo");
        if (!Instant_animating)
        {
            Instant_animating = true;
            Instant_BingoCallback = [callback];
            Instant_callback_paramters = [e];
            // Removing before adding keeps Launch subscribed once, so a batch is not launched
            // twice.
            instant_helper.launchParticlesCallback -= Launch;
            instant_helper.launchParticlesCallback += Launch;
            Replay(InstantAnimator);
            return;
        }
        (Instant_BingoCallback ??= []).Add(callback);
        (Instant_callback_paramters ??= []).Add(e);
    }

    void Launch()
    {
        instant_helper.launchParticlesCallback -= Launch;
        // The flag is cleared before the callbacks run, so one that places another instant bingo
        // starts a new batch with new lists and leaves the lists being looped over untouched.
        Instant_animating = false;
        if (Instant_BingoCallback is not { Count: > 0 } calls || Instant_callback_paramters is not { } events || events.Count != calls.Count) return;
        for (var k = 0; k < calls.Count; k++) calls[k](events[k], "InstantBingo");
    }

    static void Replay(Element e)
    {
        // Switching off first makes the element go through activation again even when it is
        // already showing.
        e.SetActive(false);
        e.SetActive(true);
    }
}
