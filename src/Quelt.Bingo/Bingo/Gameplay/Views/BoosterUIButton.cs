using System.Globalization;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Localization;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// A booster button: shows the offered booster with the face of its kind (icon and caption, a multiplier label,
/// or the quick-buy price and goods) and hands the record it shows over when pressed.
/// </summary>
public sealed class BoosterUIButton : Component
{
    public required TButton Button, CancelButton;

    /// <summary>The press button's companion, whose stricter click this button answers.</summary>
    public required TButton_Extended StrictClick;
    public required MultiText ButtonText, MultText;
    // Until a booster is offered the caption says what the button does.
    string captionKey = "<BOOSTER_NOW>";
    public required Image ButtonIconImage;
    public required Element QuickBuy_GO, Non_QuickBuy_GO;
    public required MultiText QB_Cost_Text, QB_Reward_Text;
    public required Image QB_Cost_Image, QB_Reward_Image;
    public required Element IconBoosterRT;
    public string CurrencyKeyLoc = "<BOOSTER_NOW>", CurrencyMultKeyLoc = "<BOOSTER_NOW>", GiftKeyLoc = "<BOOSTER_NOW>", InstantBingoKeyLoc = "<BOOSTER_NOW>";
    public string QuickBuyKeyLoc = "<BOOSTER_QUICKBUY>";
    public string ExtraDaubKeyLoc = "<BOOSTER_DAUB>";

    public event Action<BoosterData?>? OnButtonClick;
    public event Action? OnCancelClick;

    public BoosterData? selectedBooster;

    bool bound;

    protected override void Awake() => Bind();

    /// <summary>
    /// Ties the two buttons' clicks to this button's notifications, once. The press button counts its companion's
    /// stricter click: pressed and let go on the button, with no other button held.
    /// </summary>
    public void Bind()
    {
        if (bound) return;
        bound = true;
        StrictClick.OnClick.AddListener(ButtonClick);
        CancelButton.OnClick_zero.AddListener(CancelClick);
    }

    public void ButtonClick() => OnButtonClick?.Invoke(selectedBooster);

    public void CancelClick() => OnCancelClick?.Invoke();

    public void SetInteractable(bool interactable)
    {
        Button.Interactable = interactable;
        CancelButton.Interactable = interactable;
    }

    /// <summary>Shows a record; a position below 0 only resets the face and remembers the record.</summary>
    public void UpdateButton(int position, BoosterData? record)
    {
        Non_QuickBuy_GO.SetActive(true);
        QuickBuy_GO.SetActive(false);
        selectedBooster = record;
        MultText.gameObject.SetActive(false);
        // No record, no picture: an image without one would draw a blank square.
        ButtonIconImage.Color = ButtonIconImage.Color.WithAlpha(0);
        if (position < 0 || record == null) return;
        switch (record)
        {
            case CurrencyBooster b:
                Show(CurrencyKeyLoc, "Booster_" + b.CurrencyType);
                break;
            case CurrencyMultiplierBooster b:
                Show(CurrencyMultKeyLoc, "Booster_Mult_" + b.CurrencyType);
                MultText.gameObject.SetActive(true);
                MultText.text = "x" + Math.Round(b.Multiplier, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
                break;
            case QuickBuyBooster b:
                ShowCaption(QuickBuyKeyLoc);
                Non_QuickBuy_GO.SetActive(false);
                QuickBuy_GO.SetActive(true);
                QB_Cost_Text.text = b.CostAmount.ToString(CultureInfo.InvariantCulture);
                QB_Reward_Text.text = b.RewardAmount.ToString(CultureInfo.InvariantCulture);
                QB_Cost_Image.Sprite = BoosterArt.Get("Currency_" + b.CurrencyType_Cost);
                QB_Reward_Image.Sprite = BoosterArt.Get("Currency_" + b.CurrencyType_Reward);
                break;
            case FreeNumberBooster b:
                Show(ExtraDaubKeyLoc, "Booster_FreeNumber" + b.Amount.ToString(CultureInfo.InvariantCulture));
                break;
            case GiftBooster:
                Show(GiftKeyLoc, GiftSprite(GC_Satellite.ls?.Parameters.BetParameters.CardboardTier ?? 1));
                break;
            case InstantBingoBooster:
                Show(InstantBingoKeyLoc, "Booster_InstantBingo");
                break;
        }
    }

    public static string GiftSprite(int tier) => tier switch { 2 => "Extra_Gift2", 3 => "Extra_Gift3", _ => "Extra_Gift1" };

    // The caption's key is kept, so the caption follows a change of language.
    void ShowCaption(string key)
    {
        captionKey = key;
        ButtonText.text = Localization.Translate(key);
    }

    // The caption is written on every enabling too, so a language chosen while the button was hidden shows.
    protected override void OnEnable()
    {
        Localization.OnLanguageChange += LanguageChanged;
        ButtonText.text = Localization.TranslateNoError(captionKey);
    }

    protected override void OnDisable() => Localization.OnLanguageChange -= LanguageChanged;

    void LanguageChanged(Language _) => ButtonText.text = Localization.Translate(captionKey);

    void Show(string captionKey, string sprite)
    {
        ShowCaption(captionKey);
        ButtonIconImage.Sprite = BoosterArt.Get(sprite);
        ButtonIconImage.Color = ButtonIconImage.Color.WithAlpha(ButtonIconImage.Sprite != null ? 1 : 0);
    }
}
