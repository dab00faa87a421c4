/*
 * Keeps the roulette badge current by recounting on enable, on changes to the roulette currency,
 * and when the roulette closes or its spin turns free.
 */
using System.Globalization;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Rooms;

/// <summary>The roulette button's badge: roulette tickets, plus one while the free spin waits.</summary>
public sealed class RouletteButtonNot : Component
{
    public required Element NotificationGO;
    public required Label NotAmountText;

    protected override void OnEnable()
    {
        GEvent_Currency.RegisterListener(OnCurrency);
        PlayerActivitiesManager.RouletteClosed += UpdateUI;
        PlayerActivitiesManager.RouletteTurnedFree += UpdateUI;
        UpdateUI();
    }

    protected override void OnDisable()
    {
        GEvent_Currency.UnregisterListener(OnCurrency);
        PlayerActivitiesManager.RouletteClosed -= UpdateUI;
        PlayerActivitiesManager.RouletteTurnedFree -= UpdateUI;
    }

    void OnCurrency(GEvent_Currency e)
    {
        if (e.CurrencyKey == CurrencyManager.ROULETTES) UpdateUI();
    }

    public static int Count(int tickets, bool freeSpin) => tickets + (freeSpin ? 1 : 0);

    public void UpdateUI()
    {
        // A missing currency manager or a negative balance counts as no tickets, so a waiting free
        // spin still shows 1.
        var n = Count(Math.Max(0, CurrencyManager.i?.GetCurrency(CurrencyManager.ROULETTES) ?? 0), PlayerActivitiesManager.RouletteAvailable());
        NotAmountText.Text = n.ToString(CultureInfo.InvariantCulture);
        // With a BadgeLight the element itself stays on and only the light follows the count;
        // otherwise the whole badge is hidden at zero.
        if (NotificationGO.Get<BadgeLight>() is { } light) light.Active = n > 0;
        else NotificationGO.SetActive(n > 0);
    }
}
