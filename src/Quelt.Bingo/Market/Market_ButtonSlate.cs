/*
 * Fills a shop card from an offer and times its entrance and exit. Initialize stores the offer and
 * handler, sets badge, highlight, reward layout and price, then switches the animator's "active"
 * on, at once or after a delay. A tap goes from ButtonClicked to the stored handler, together with
 * the offer and this card. DeactivateSlate drops that handler and switches "active" off the same
 * way. The card can be initialized again, so the layout steps first undo what an earlier offer may
 * have left visible.
 */
using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Market;

using NumberText = Quelt.Bingo.Localization.NumberText;
using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

public enum SlateHighlighted
{
    none = 0,
    MostPopular = 1,
    MegaPack = 2,
}

/// <summary>
/// One offer's button: its rewards (one picture, or one slate per reward), its highlight, a no-ads badge, and its
/// price in money or in a game currency, coloured by whether the player can afford it. It comes in after its
/// delay and forgets its handler as soon as it goes out.
/// </summary>
public sealed class Market_ButtonSlate : Component
{
    public required MarketSlateAnimator myAnimator;
    public required Market_Rewards_SingleReward singleReward;
    public required Market_Rewards_MultiReward multiReward;
    public List<Element> MostPopularGOs = [], MegaPackGOs = [];
    public required Element NormalBgGo, RealMoneyGO, CurrencyExchangeGO, noAdsGO;
    public required Label RealMoneyText, CurrencyExchangeText;
    public required Image CurrencyExchangeImage;
    public Color affordableTextColor = Style.Palette.Ink, unAffordableTextColor = Style.Palette.B;

    public UnProductedIAP? myUIAP;
    public Action<UnProductedIAP, Market_ButtonSlate>? myButtonClicked;

    /// <summary>
    /// The delayed switch of "active", in or out. Initialize and DeactivateSlate both stop it
    /// before setting their own, so that a late entrance cannot bring back a card that was just
    /// sent out.
    /// </summary>
    Routine? pending;

    public SlateHighlighted Highlight { get; private set; }

    public void Initialize(UnProductedIAP UIAP, MarketTypeEnum marketType, float animDelay, bool containsNoAds, Action<UnProductedIAP, Market_ButtonSlate> buttonClicked)
    {
        myUIAP = UIAP;
        myButtonClicked = buttonClicked;
        SetNoAds(containsNoAds);
        // The market decides which highlight a highlighted offer wears: MegaPack in Featured,
        // MostPopular in any other market.
        SetHighlight(!UIAP.HighlightedIAP ? SlateHighlighted.none : marketType == MarketTypeEnum.Featured ? SlateHighlighted.MegaPack : SlateHighlighted.MostPopular);
        switch (UIAP.Rewards.Count)
        {
            // An offer without rewards hides the whole card and returns before the price and the
            // entrance.
            case 0:
                Trace.LogWarning("Market: esta compra no tiene regalos???");
                Element.SetActive(false);
                return;
            case 1:
                SingleLayout(UIAP);
                break;
            default:
                MultiLayout(UIAP);
                break;
        }
        SetPrice(UIAP);
        // The contents are filled by now; a card that is not live only goes without its entrance.
        if (!Element.IsLive) return;
        pending?.Stop();
        if (animDelay <= 0) myAnimator.SetBool("active", true);
        else pending = StartRoutine(After(animDelay, () => myAnimator.SetBool("active", true)));
    }

    public void SetNoAds(bool containsNoAds) => noAdsGO.SetActive(containsNoAds);

    void SetHighlight(SlateHighlighted highlight)
    {
        Highlight = highlight;
        foreach (var go in MegaPackGOs) go.SetActive(false);
        foreach (var go in MostPopularGOs) go.SetActive(false);
        // The normal background stays under the MostPopular pieces; only MegaPack replaces it.
        NormalBgGo.SetActive(true);
        if (highlight == SlateHighlighted.MegaPack)
        {
            NormalBgGo.SetActive(false);
            foreach (var go in MegaPackGOs) go.SetActive(true);
        }
        else if (highlight == SlateHighlighted.MostPopular)
            foreach (var go in MostPopularGOs) go.SetActive(true);
    }

    /// <summary>
    /// Needs a reward at index 0. The amount and unit come from that reward, but the picture comes
    /// from the offer's own Sprite_Key.
    /// </summary>
    void SingleLayout(UnProductedIAP offer)
    {
        singleReward.Element.SetActive(true);
        multiReward.Element.SetActive(false);
        NumberText.Show(singleReward.AmountText, offer.Rewards[0].Amount);
        singleReward.ShowUnit(offer.Rewards[0].Currency_Key, offer.Rewards[0].Amount);
        singleReward.NormalRewards.Show(offer.Sprite_Key);
        singleReward.ShineRewards.Show(offer.Sprite_Key);
        singleReward.ShineRewards.Element.SetActive(offer.HighlightedIAP);
    }

    void MultiLayout(UnProductedIAP offer)
    {
        multiReward.Element.SetActive(true);
        singleReward.Element.SetActive(false);
        var ordered = InMarketOrder(offer.Rewards);
        foreach (var slate in multiReward.Slates) slate.Element.SetActive(false);
        // The shorter list sets the count: with 4 slates, 3 rewards leave the last slate hidden,
        // and 6 rewards show the first 4 in market order.
        for (var i = 0; i < Math.Min(multiReward.Slates.Count, ordered.Count); i++)
        {
            multiReward.Slates[i].Element.SetActive(true);
            multiReward.Slates[i].Show(ordered[i].Currency_Key);
            if (multiReward.Slates[i].myAmountText is { } amount) NumberText.Show(amount, ordered[i].Amount, "<size=60%>x</size>");
        }
    }

    /// <summary>The rewards by the market's currency order; rewards of other currencies are left out.</summary>
    public static List<RewardData> InMarketOrder(List<RewardData> rewards) =>
        [.. NewMarket.MULTI_REWARD_ORDER.SelectMany(currency => rewards.Where(r => r.Currency_Key == currency))];


    void SetPrice(UnProductedIAP offer)
    {
        var exchange = offer.CurrencyExchange;
        CurrencyExchangeGO.SetActive(exchange);
        RealMoneyGO.SetActive(!exchange);
        if (exchange)
        {
            // An exchange offer must carry at least one cost; the first is the one shown here and
            // tested by Affordable.
            var cost = offer.Cost[0];
            CurrencyExchangeImage.Sprite = ImageDictionary.GetImage("Market_" + cost.Currency_Key);
            NumberText.Show(CurrencyExchangeText, cost.Amount);
            // Reads myUIAP, not the parameter, so Initialize has to store the offer before it
            // calls SetPrice.
            UpdateAffordability();
        }
        else RealMoneyText.Text = offer.Price_string;
    }

    /// <summary>Colours the cost by whether the player can pay it now.</summary>
    public void UpdateAffordability()
    {
        if (myUIAP is not { CurrencyExchange: true } offer) return;
        CurrencyExchangeText.Color = Affordable(offer) ? affordableTextColor : unAffordableTextColor;
    }

    /// <summary>
    /// Without a currency manager the comparison with true fails, so the offer counts as
    /// unaffordable.
    /// </summary>
    public static bool Affordable(UnProductedIAP offer) =>
        offer.Cost.Count > 0 && CurrencyManager_Template.i?.Affordable(offer.Cost[0]) == true;

    public void DeactivateSlate(float delay)
    {
        // Cleared before the wait: the animator lets taps through to the card until "active" goes
        // off, and ButtonClicked ignores them once the handler is null.
        myButtonClicked = null;
        pending?.Stop();
        if (delay <= 0) myAnimator.SetBool("active", false);
        else pending = StartRoutine(After(delay, () => myAnimator.SetBool("active", false)));
    }

    public void ShakeAnim()
    {
        myAnimator.SetTrigger("shake");
        // The card's kit button draws over the card's own motion: without its shake, the click's pulse hid the wobble.
        Element.Get<UI.PressAnimator>()?.Play(UI.PressAnimator.Shake);
    }

    public void ButtonClicked()
    {
        if (myUIAP != null) myButtonClicked?.Invoke(myUIAP, this);
    }

    /// <summary>
    /// Waits in real time, as the animator moves on unscaled time.
    /// </summary>
    static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }
}
