using Quelt.Bingo.Foundation;
using Quelt.Bingo.Sound;
using System.Collections;
using System.Numerics;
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
        instant_helper.launchParticlesCallback -= Launch;
    }

    void OnBoosterActivated(GEvent_BoosterActivated e)
    {
        if (e.Booster?.Type != BoosterTypeEnum.CurrencyMultiplier) return;
        SoundSystem.i?.PlayClipAlias("boosterMultiplier");
        foreach (var p in new[] { particles_coins, particles_gems, particles_booster, particles_exp }) p?.Element.SetActive(false);
        if (e.Booster is not CurrencyMultiplierBooster m) return;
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
        Instant_animating = false;
        if (Instant_BingoCallback is not { Count: > 0 } calls || Instant_callback_paramters is not { } events || events.Count != calls.Count) return;
        for (var k = 0; k < calls.Count; k++) calls[k](events[k], "InstantBingo");
    }

    static void Replay(Element e)
    {
        e.SetActive(false);
        e.SetActive(true);
    }
}

/// <summary>The white wash both companions fade on their picture.</summary>
public abstract class BoosterAnimationHelper : Component
{
    public required Image myArrow;
    public event Action? animationFinished;

    public void ANIMATOR_ERASE_WHITE_POWER() => StartRoutine(EraseWhite());

    public void ANIMATOR_FINISHED() => animationFinished?.Invoke();

    protected void SetWhite(float power)
    {
        myArrow.SetFloat(Image.WhitePower, power);
        myArrow.SetFloat(Image.ShineLocation, 1);
        myArrow.SetFloat(Image.ShineWidth, 1);
    }

    IEnumerator EraseWhite()
    {
        SetWhite(1);
        yield return null;
        SetWhite(1);
        yield return Wait.Seconds(0.2f);
        SetWhite(1);
        for (var t = 0f; t < 0.2f; t += Time.DeltaTime)
        {
            myArrow.SetFloat(Image.WhitePower, Math.Clamp(1 - t / 0.2f, 0, 1));
            yield return null;
        }
        myArrow.SetFloat(Image.WhitePower, 0);
    }
}

public sealed class Booster_Animation_Mult_Helper : BoosterAnimationHelper
{
    public BoosterBurst? myParticleSystem;

    public void ANIMATOR_LAUNCH_PARTTICLES() => myParticleSystem?.Play();
}

public sealed class Booster_Animation_InstantBingo_Helper : BoosterAnimationHelper
{
    public event Action? launchParticlesCallback;

    public void ANIMATOR_GO_WHIT() => StartRoutine(GoWhite());

    public void ANIMATOR_LAUNCH_PARTICLES() => launchParticlesCallback?.Invoke();

    IEnumerator GoWhite()
    {
        SetWhite(0);
        yield return null;
        SetWhite(0);
        for (var t = 0f; t < 0.2f; t += Time.DeltaTime)
        {
            myArrow.SetFloat(Image.WhitePower, Math.Clamp(t / 0.2f, 0, 1));
            yield return null;
        }
        myArrow.SetFloat(Image.WhitePower, 1);
    }
}

/// <summary>
/// A short clip played whenever its element is shown: it pops the element in, calls its key frames at their
/// times and settles. The booster animations and the finish banner are such clips.
/// </summary>
public sealed class BoosterClip : Component
{
    public float Length = 1.6f;
    public readonly List<(float Time, Action Key)> Keys = [];
    public required Element Body;

    protected override void OnEnable() => StartRoutine(Run());

    IEnumerator Run()
    {
        var body = Body;
        var group = body.Get<CanvasGroup>() ?? body.Add(new CanvasGroup());
        var next = 0;
        var keys = Keys.OrderBy(k => k.Time).ToList();
        for (var t = 0f; t <= Length; t += Time.DeltaTime)
        {
            while (next < keys.Count && keys[next].Time <= t) keys[next++].Key();
            var pop = Style.Ease.OutBack(Math.Clamp(t / 0.3f, 0, 1));
            var fade = t > Length - 0.25f ? Math.Clamp((Length - t) / 0.25f, 0, 1) : Math.Clamp(t / 0.12f, 0, 1);
            body.Scale = new Vector2(0.6f + 0.4f * pop);
            group.Alpha = fade;
            yield return null;
        }
        while (next < keys.Count) keys[next++].Key();
        body.Scale = Vector2.One;
    }
}

/// <summary>A burst of currency pictures from the centre of its element, fading as they spread.</summary>
public sealed class BoosterBurst : Component
{
    public string SpriteKey = "Currency_Coins";
    public int Count = 14;
    public float Reach = 420;

    public void Play()
    {
        Element.SetActive(true);
        StopAllRoutines();
        foreach (var c in Element.Children.ToArray()) c.Destroy();
        for (var k = 0; k < Count; k++)
        {
            var piece = new Element("Piece") { Components = { new Image(BoosterArt.Get(SpriteKey)) { RaycastTarget = false } } };
            piece.At(new Vector2(0.5f, 0.5f), 0, 0, 90, 90);
            Element.Children.Add(piece);
            var angle = k * MathF.Tau / Count + GameRandom.Range(-0.2f, 0.2f);
            StartRoutine(Spread(piece, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Reach * GameRandom.Range(0.6f, 1f)));
        }
    }

    static IEnumerator Spread(Element piece, Vector2 to)
    {
        var image = piece.Get<Image>()!;
        for (var t = 0f; t < 0.9f; t += Time.DeltaTime)
        {
            var k = Style.Ease.OutCubic(t / 0.9f);
            piece.Position = to * k;
            piece.Scale = new Vector2(1.2f - 0.5f * k);
            image.Color = Color.White.WithAlpha(1 - k * k);
            yield return null;
        }
        piece.SetActive(false);
    }
}
