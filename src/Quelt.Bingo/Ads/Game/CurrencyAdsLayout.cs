/*
 * Builds the element trees of the two video offers and registers them as pop-up templates under
 * their aliases. Register has to run before either offer is opened by alias. Gems and Coins follow
 * the same path: make the buttons, place them in a dialog with a Prize row, create the pop-up
 * component around the finished controls, and let Frame put it all on a canvas. The buttons refer
 * to components that are created after them, so the order of the statements matters.
 */
using System.Numerics;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Bingo.VideoAd;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Ads.Game;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// The video offers as screens. The gems offer: a gem pile with what one video pays, the player's gems counter
/// (it counts up as the video pays), "No" and a green "Yes" with the video mark, which is the allowance's video
/// button itself. The coins offer: the same frame around a reward panel with one video button.
/// </summary>
public static class CurrencyAdsLayout
{
    /// <summary>
    /// Must stay equal to the name in the SPRITE tag that CurrencyAdsPopUp_VideoAd writes on its
    /// Yes button.
    /// </summary>
    public const string VideoSprite = "VideoAd";
    public const string CoinsOfferAlias = "CurrencyAdsPopUp_Coins";

    public static Template GemsTemplate { get; } = new(PopUp.CURRENCYADS_ADV_POPUP, Gems);
    public static Template CoinsTemplate { get; } = new(CoinsOfferAlias, Coins);

    public static void Register()
    {
        // An already registered sprite is kept, so a repeated call does not load the picture
        // again. If the picture cannot be loaded, the templates are registered all the same.
        if (Sprite.Find(VideoSprite) == null && Sprite.Load("art/icons/video_ad.svg") is { } video) Sprite.Register(VideoSprite, video);
        AdvancedPopUpSettings.Game.Register(PopUp.CURRENCYADS_ADV_POPUP, GemsTemplate);
        AdvancedPopUpSettings.Game.Register(CoinsOfferAlias, CoinsTemplate);
    }

    static Element Gems()
    {
        CurrencyAdsPopUp_VideoAd popup = null!; // the buttons' actions run only once the pop-up below exists
        VideoAdButton button = null!; // and Yes's once its video button below exists
        var yes = Kit.Button("Yes", "", Tone.Positive, () => button.ButtonClicked(), out var yesLabel, 380);
        // The caption starts empty because the pop-up writes it on opening, as the translated word
        // followed by a sprite tag; rich text lets that tag show as a picture.
        yesLabel.Rich = true;
        var left = Kit.Badge("5", Tone.Danger, out var leftLabel, 60, 54).At(new Vector2(1, 0), 16, -18, 60, 54, new Vector2(1, 0));
        // Needs the finished Yes button and its badge, and is then added to Yes as a component. A
        // press on Yes therefore goes to ButtonClicked on the same element, and the pop-up follows
        // the result through OnChangedState.
        button = new VideoAdButton
        {
            Origin = "NoGemsBet",
            myButton = yes.Get<KitButton>()!,
            VideoAmountGO = left,
            VideoAmountText = leftLabel,
        };
        yes.Add(button);
        yes.Children.Add(left);
        var no = Kit.Button("No", "<NO>", Tone.Quiet, () => popup.ClosePopUp(), 300);
        // The prize text is worked out when this method runs: the high-tier amount if that tier is
        // offered at that moment, otherwise the normal one.
        var dialog = Kit.DialogWithParts("<VIDEO_NOGEMS_OFFER_TITLE>", out var parts,
            Kit.Body("<VIDEO_NOGEMS_OFFER_TEXT>").With(new LayoutElement { PreferredHeight = 96 }),
            Prize(CurrencyManager.GEMS, "Market_Gems", "+" + (VideoAdButton.HiTierOffered ? VideoAdButton.AmountOfReward_HiTier : VideoAdButton.AmountOfReward).ToString(System.Globalization.CultureInfo.InvariantCulture), out var amount, out _),
            PlayerStateLayouts.Counter(CurrencyManager.GEMS).Centered(300, 68),
            Kit.Row(40, no, yes).With(new LayoutElement { PreferredHeight = 116 }));
        amount.Add(new GemsPerVideo());
        popup = new CurrencyAdsPopUp_VideoAd
        {
            AnimPanel = new Template_Animation_UIPanel { myAnimator = parts.Animator },
            adButton = button,
            yesButton = new MultiText { normalText = yesLabel },
        };
        return Frame(PopUp.CURRENCYADS_ADV_POPUP, dialog, parts.Frame, popup, popup.AnimPanel);
    }

    static Element Coins()
    {
        RewardPanel panel = null!; // the buttons' actions run only once the panel below exists
        var watch = Kit.Button("Watch", "<VIDEO_WATCH>", Tone.Positive, () => panel.RewardButtonClicked(), 400);
        var skip = Kit.Button("Skip", "<NO>", Tone.Quiet, () => panel.NormalClicked(), 300);
        var spinner = Kit.Text("Loading", "<VIDEO_LOADING>", KitText.Caption with { Size = 30 });
        spinner.Add(new LayoutElement { PreferredHeight = 40 });
        spinner.SetActive(false);
        // The title is left empty because CurrencyAdsPopUp chooses it from TYPE on each opening.
        // The prize text 10 equals CurrencyAdsPopUp.CURRENCY_ADS_AMOUNT, the sum really paid, so
        // the two must change together.
        var title = Kit.DialogWithParts("", out var parts,
            Kit.Body("<VIDEO_COINS_OFFER_TEXT>").With(new LayoutElement { PreferredHeight = 96 }),
            Prize(CurrencyManager.COINS, "Coins_Reward", "10", out var amount, out var picture),
            spinner,
            Kit.Row(40, skip, watch).With(new LayoutElement { PreferredHeight = 116 }));
        panel = new RewardPanel
        {
            RewardedButton = watch.Get<KitButton>(),
            NormalButton = skip.Get<KitButton>(),
            UI_To_greyout = [watch.Get<Shape>()],
            UILoadingGO = spinner,
            RewardAmountText = amount.Get<Label>(),
            CurrencyImage_Rewarded = picture,
        };
        var popup = new CurrencyAdsPopUp
        {
            AnimPanel = new Template_Animation_UIPanel { myAnimator = parts.Animator },
            rewardPanel = panel,
            TitleText = parts.Title,
        };
        var root = Frame(CoinsOfferAlias, title, parts.Frame, popup, popup.AnimPanel);
        // The panel sits on the root beside the pop-up, which also holds it as rewardPanel and
        // starts it with Initialize on each opening.
        root.Add(panel);
        return root;
    }

    /// <summary>A dim cover that swallows the pointer while a video loads, saying so; hidden until then.</summary>
    public static Element LoadingBlocker()
    {
        var text = Kit.Text("Text", "<VIDEO_LOADING>", KitText.OnDark with { Size = 44 });
        var blocker = Kit.Backdrop("VideoLoading", 0.5f);
        blocker.Children.Add(new Element("Tray") { Components = { Kit.Tray(40) }, Children = { text.Fill(20, 10, 20, 16) } }.At(new Vector2(0.5f, 0.5f), 0, 0, 560, 110));
        // Handed back inactive and without a parent: the caller adds it to a screen and switches
        // it on while a video loads.
        blocker.SetActive(false);
        return blocker;
    }

    /// <summary>A big picture of the prize with its amount beside it.</summary>
    static Element Prize(string currency, string pictureKey, string amountText, out Element amount, out Image picture)
    {
        amount = Kit.Text("Amount", amountText, KitText.Title with { Size = 72 });
        amount.Get<Label>()!.Material = KitText.EdgeOf(Tone.Positive);
        // Tries the specific picture first and falls back to the currency's own, so Market_Gems
        // gives way to the gems image. It takes no pointer input, being decoration.
        picture = new Image(ImageDictionary.GetImage(pictureKey) ?? ImageDictionary.GetImage(currency)) { PreserveAspect = true, RaycastTarget = false };
        return new Element("Prize")
        {
            Components = { new LayoutElement { PreferredHeight = 150 } },
            Children =
            {
                new Element("Picture") { Components = { picture } }
                    .At(new Vector2(0.5f, 0.5f), -90, 0, 150, 150),
                amount.At(new Vector2(0.5f, 0.5f), 90, 0, 220, 100),
            },
        };
    }

    static Element Frame(string alias, Element dialog, Element frame, AdvancedPopUp popup, Template_Animation_UIPanel ui)
    {
        // Sizes the inner panel, not the whole dialog. The gems rows ask for 96 + 150 + 68 + 116 =
        // 430 of the 640 units of height, the coins rows for 402 with the loading line showing;
        // the rest is left for title and spacing.
        frame.Size = new Vector2(1000, 640);
        // The pop-up and the animation panel it drives are mounted on the same root, so switching
        // off the pop-up's element hides the entire offer.
        return new Element(alias)
        {
            Components = { new Canvas { SortOrder = 70 }, new CanvasGroup(), popup, ui },
            Children = { dialog },
        }.Fill();
    }

    static Element Centered(this Element e, float width, float height)
    {
        // The holder carries the height for the column's layout while the element inside keeps its
        // fixed size. The gems counter thus reserves a row 68 high and stays 300 wide.
        var holder = new Element(e.Name + "Row") { Components = { new LayoutElement { PreferredHeight = height } } };
        holder.Children.Add(e.At(new Vector2(0.5f, 0.5f), 0, 0, width, height));
        return holder;
    }

    /// <summary>
    /// Returns the element it was given, so a layout component can be attached inside a dialog's
    /// argument list.
    /// </summary>
    static Element With(this Element e, Component c)
    {
        e.Add(c);
        return e;
    }
}
