using System.Collections;
using System.Numerics;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Bets;

/// <summary>
/// The slate of one card tier: its gift picture and stars, a selection mark that lifts the slate, and on the
/// tier-3 slate an idle shine. Hooks: <see cref="OnDisable"/> stops every routine.
/// </summary>
public sealed class TierBet : Component
{
    public const int SPECIALANIM_TIER1_LAYER = 2;
    public const int SPECIALANIM_TIER2_LAYER = 3;
    public const int SPECIALANIM_TIER3_LAYER = 4;

    public required Element selectedGO;

    /// <summary>Only the top tier's slate shines.</summary>
    public BetTier3ShineAnimHelper? specialAnimator;
    public RangedFloat Shine_time = new() { minValue = 2.5f, maxValue = 5 };
    public Action<int, float>? TierClicked;
    public int tier;

    public bool selected { get; private set; }

    /// <summary>The state the tier's own layer stays in once chosen.</summary>
    public string StayState => "SpecialAnim_Tier" + tier + "_stay";

    public static int LayerOf(int tier) => tier switch { 1 => SPECIALANIM_TIER1_LAYER, 2 => SPECIALANIM_TIER2_LAYER, _ => SPECIALANIM_TIER3_LAYER };

    /// <summary>The state played on the tier's layer; the selection plays the stay state once.</summary>
    public string? CurrentSpecialState { get; private set; }

    public void Initialize(int tierValue, Action<int, float> clicked)
    {
        tier = tierValue;
        TierClicked = clicked;
        selected = false;
        CurrentSpecialState = null;
        StopAllRoutines();
        if (tier == 3) StartRoutine(IdleLoop());
    }

    public void SetSelected(int selectedTier, bool silent)
    {
        var now = selectedTier == tier;
        selected = now;
        selectedGO.SetActive(now);
        StartRoutine(SlateMotion.Lift(Element, now ? SlateMotion.SelectedScale : 1));
        if (!now) return;
        if (!silent) Sound.SoundSystem.i?.PlayClipAlias("betTier" + tier);
        if (CurrentSpecialState == StayState) return;
        CurrentSpecialState = StayState;
        StartRoutine(SlateMotion.Wiggle(Element));
    }

    public void ButtonClicked() => TierClicked?.Invoke(tier, 0);

    IEnumerator IdleLoop()
    {
        while (true)
        {
            yield return Wait.Until(() => !selected && IsActiveAndEnabled);
            yield return Wait.RealSeconds(GameRandom.Range(Shine_time.minValue, Shine_time.maxValue));
            if (selected || !IsActiveAndEnabled) continue;
            specialAnimator?.ANIMATOR_SHINE_BETTIER();
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        if (Element != null) Element.Scale = Vector2.One;
    }
}
