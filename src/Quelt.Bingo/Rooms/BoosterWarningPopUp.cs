/*
 * Builds the warning dialog and guards its two answers. The _interactable flag is true only
 * between the end of the enter animation and the first accepted press, so a single answer is taken
 * each time it is shown. Both answers play the exit animation and then deactivate the element,
 * which InitializePopUp's enter animation precedes.
 */
using System.Numerics;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Rooms;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>"Out of boosters?": closes, or leads to the shop's booster tab.</summary>
public sealed class BoosterWarningPopUp : AdvancedPopUp
{
    public required Template_Animation_UIPanel _tAnimator;
    bool _interactable;

    public static Template Template { get; } = new(PopUp.BOOSTERWARNING_POPUP, Build);

    public override void InitializePopUp()
    {
        _interactable = false;
        _tAnimator.StartEnterAnimation(() => _interactable = true);
    }

    public override void ClosePopUp()
    {
        if (!_interactable) return;
        // Lowered before the exit animation starts, so a second press on either button during it
        // returns early.
        _interactable = false;
        _tAnimator.StartExitAnimation(() => Element.SetActive(false));
    }

    public void OpenMarket()
    {
        if (!_interactable) return;
        _interactable = false;
        _tAnimator.StartExitAnimation(() =>
        {
            // Runs when the exit animation completes, so the shop is requested only after the
            // dialog has left, and just before this element is deactivated.
            PopUp_Template.ShowAdvancedPopUp(PopUp.MARKET_ADV_POPUP);
            Element.SetActive(false);
        });
    }

    static Element Build()
    {
        BoosterWarningPopUp popup = null!; // the buttons' actions run only once the pop-up below exists
        var close = Kit.Button("Close", "<CLOSE>", Tone.Quiet, () => popup.ClosePopUp(), out var closeText, 300);
        var shop = Kit.Button("Shop", "<BOOSTER_WARNING_SHOP>", Tone.Positive, () => popup.OpenMarket(), out var shopText, 420);
        // Both answers at one text size, whichever word is the longer in the player's language.
        var dialog = Kit.Dialog("<BOOSTER_WARNING_TITLE>", out var animator,
            Kit.Body("<BOOSTER_WARNING_TEXT>"),
            Kit.SameTextScale(Kit.Row(close, shop), closeText, shopText));
        // Assigns the local that both button lambdas captured, so they reach this instance when
        // pressed. The animator comes from the dialog, which is why the dialog is built first.
        popup = new BoosterWarningPopUp { _tAnimator = new Template_Animation_UIPanel { myAnimator = animator } };
        return new Element(PopUp.BOOSTERWARNING_POPUP)
        {
            Components = { new Canvas { SortOrder = 60 }, popup, popup._tAnimator },
            Children = { dialog },
        }.Fill();
    }
}
