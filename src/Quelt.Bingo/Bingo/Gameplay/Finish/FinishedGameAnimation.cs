using System.Collections;
using System.Numerics;
using Quelt.Bingo.Sound;
using Quelt.Engine.Text;

namespace Quelt.Bingo.Bingo.Gameplay.Finish;

/// <summary>
/// The "finished" banner: the music fades, the banner drops in with its sound and its text shines. A tap skips it.
/// Once it is over the room's track fades back in, so the countdown and the results are not silent.
/// The text's glow follows the material values "_Reflectivity", "_SpecularPower" and "_GlowPower".
/// Hooks: disable stops its routines.
/// </summary>
public sealed class FinishedGameAnimation : Component
{
    public const string IdleState = "FinishAnimation_idle";

    /// <summary>Seconds the room's track takes to come back after the banner.</summary>
    public const float MusicReturn = 2;

    public required Label finishedText;

    /// <summary>The banner's strip; shown while it plays.</summary>
    public required Element Anim;

    /// <summary>The finish sound once the banner has played it; none before, or with no sound system.</summary>
    public SoundSource? currentFinishSound;

    readonly Dictionary<string, float> floats = [];

    public string State { get; private set; } = IdleState;

    public bool IsPlaying => State != IdleState;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void FireAnimation(float delay)
    {
        if (TextMaterials.Find("Finished_TMP_Preset") != null) finishedText.Material = "Finished_TMP_Preset";
        StartRoutine(Play(delay));
    }

    IEnumerator Play(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        SoundSystem.i?.musicSource?.StopPlaying(0.5f, null);
        State = "active";
        currentFinishSound = SoundSystem.i?.PlayClipAlias("gameFinished");
        Anim.SetActive(true);
        var group = Anim.Get<CanvasGroup>() ?? Anim.Add(new CanvasGroup());
        const float inTime = 0.35f, hold = 1.8f, outTime = 0.3f;
        for (var t = 0f; t < inTime; t += Time.DeltaTime)
        {
            var k = Style.Ease.OutBack(t / inTime);
            Anim.Scale = new Vector2(0.5f + 0.5f * k);
            group.Alpha = Math.Clamp(t / 0.15f, 0, 1);
            yield return null;
        }
        Anim.Scale = Vector2.One;
        group.Alpha = 1;
        Shine();
        yield return Wait.Seconds(hold);
        for (var t = 0f; t < outTime; t += Time.DeltaTime)
        {
            group.Alpha = 1 - t / outTime;
            yield return null;
        }
        Idle();
        yield return Themes.BingoMusic.ReturnToGameMusic(MusicReturn);
    }

    /// <summary>The text's three shine animations, started together.</summary>
    public void Shine()
    {
        StartRoutine(MaterialAnimation("_Reflectivity", 5, 13, 0.4f, null, null, 0));
        StartRoutine(MaterialAnimation("_SpecularPower", 2, 0.5f, 0.4f, null, null, 0));
        Set("_GlowPower", 0);
        StartRoutine(MaterialAnimation("_GlowPower", 0, 0.3f, 0.4f, null,
            () => StartRoutine(MaterialAnimation("_GlowPower", 0.3f, 0, 1.8f, null, null, 0.35f)), 0));
    }

    IEnumerator MaterialAnimation(string name, float start, float end, float duration, Func<float, float>? curve, Action? onFinish, float delay)
    {
        if (delay >= 0) yield return Wait.Seconds(delay);
        curve ??= t => t;
        Set(name, start);
        for (var clock = 0f; clock < duration; clock += Time.DeltaTime)
        {
            Set(name, start + (end - start) * curve(clock / duration));
            yield return null;
        }
        Set(name, end);
        onFinish?.Invoke();
    }

    void Set(string name, float value)
    {
        floats[name] = value;
        if (name != "_GlowPower") return;
        // The glow shows as a warm halo behind the letters.
        finishedText.Look = new TextMaterial
        {
            Outline = Style.Palette.Ink, OutlineWidth = 0.14f,
            Shadow = Style.Palette.Gold.WithAlpha(Math.Clamp(value / 0.3f, 0, 1)), ShadowOffset = Vector2.Zero, ShadowBlur = 0.35f,
        };
    }

    public void CancelAnimation()
    {
        if (currentFinishSound is { InUse: true } s) s.StopPlaying();
        StopAllRoutines();
        Idle();
        StartRoutine(Themes.BingoMusic.ReturnToGameMusic(MusicReturn));
    }

    void Idle()
    {
        State = IdleState;
        Anim.SetActive(false);
    }

    protected override void OnDisable() => StopAllRoutines();
}
