using System.Collections;
using System.Numerics;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Bets;

/// <summary>
/// The slate of one card amount: its mini cards, "xN", a selection mark that lifts the slate, and on the 4-card
/// slate an idle wiggle with a shine that sweeps across it now and then. Hooks: <see cref="OnDisable"/> stops
/// every routine, as disabling the element does.
/// </summary>
public sealed class CardBoardBetAmount : Component
{
    public required Element SelectedGO;
    public List<Element> CardBoardImages = [];
    public required MultiText AmountText;
    public required Element Shine_Normal_GO, Shine_Shining_GO;
    public ShineAnimation Shine_Parameters = new();
    public RangedFloat Shine_time = new() { minValue = 3, maxValue = 6 };
    public Action<int>? CardBoardClicked;
    public int cards;

    public bool selected { get; private set; }

    Routine? idle;

    public void Initialize(int amount, int cost, string costSpriteKey, bool autoDaub, Action<int> clicked)
    {
        cards = amount;
        CardBoardClicked = clicked;
        selected = false;
        AmountText.text = "x" + amount;
        for (var i = 0; i < CardBoardImages.Count; i++) CardBoardImages[i].SetActive(i < amount);
        Shine_Normal_GO.SetActive(true);
        Shine_Shining_GO.SetActive(false);
        idle?.Stop();
        if (amount == 4) idle = StartRoutine(IdleLoop());
    }

    public void SetSelected(int selectedAmount, bool silent)
    {
        var now = selectedAmount == cards;
        var was = selected;
        selected = now;
        SelectedGO.SetActive(now);
        if (!now)
        {
            StartRoutine(SlateMotion.Lift(Element, 1));
            return;
        }
        if (!silent) Sound.SoundSystem.i?.PlayClipAlias("betAmount1");
        StartRoutine(SlateMotion.Lift(Element, SlateMotion.SelectedScale));
        if (!was) StartRoutine(SlateMotion.Wiggle(Element));
    }

    public void ButtonClicked() => CardBoardClicked?.Invoke(cards);

    IEnumerator IdleLoop()
    {
        while (true)
        {
            yield return Wait.Until(() => !selected && IsActiveAndEnabled);
            yield return Wait.RealSeconds(GameRandom.Range(Shine_time.minValue, Shine_time.maxValue));
            if (selected || !IsActiveAndEnabled) continue;
            yield return SlateMotion.Wiggle(Element);
            ANIMATOR_SHINE_CARDBOARD();
        }
    }

    /// <summary>The shining look sweeps across once, then the normal look returns.</summary>
    public void ANIMATOR_SHINE_CARDBOARD()
    {
        Shine_Normal_GO.SetActive(false);
        Shine_Shining_GO.SetActive(true);
        StartRoutine(Shine_Parameters.Sweep(() =>
        {
            Shine_Normal_GO.SetActive(true);
            Shine_Shining_GO.SetActive(false);
        }));
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        idle = null;
        if (Element != null) Element.Scale = Vector2.One;
    }
}
