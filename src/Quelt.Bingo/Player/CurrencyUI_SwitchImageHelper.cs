/*
 * Keeps the depleted image in step with a counter by following its updates while enabled and
 * unsubscribing when disabled.
 */
namespace Quelt.Bingo.Player;

/// <summary>Shows an image once the counter's balance is spent.</summary>
public sealed class CurrencyUI_SwitchImageHelper : Component
{
    public required CurrencyUI myCurrencyUI;
    public required Element Image_depletedCurrency;

    protected override void OnEnable()
    {
        // Updates arrive only after a change, so the present balance is applied first; without a
        // manager the counter's own value is used.
        Show(CurrencyManager_Template.i?.GetCurrency(myCurrencyUI.Type) ?? myCurrencyUI.Current_Currency);
        myCurrencyUI.OnUpdate += Show;
    }

    protected override void OnDisable()
    {
        myCurrencyUI.OnUpdate -= Show;
    }

    void Show(int amount)
    {
        Image_depletedCurrency.SetActive(amount <= 0);
    }
}
