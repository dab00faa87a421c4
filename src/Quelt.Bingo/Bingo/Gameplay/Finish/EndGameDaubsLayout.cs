using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Bingo.Gameplay.Finish;

/// <summary>The free-daubs pop-up: a dialog with the daub picture, the offer, a video button and a decline.</summary>
public static class EndGameDaubsLayout
{
    public static Template Template { get; } = new("EndGameDaubsPopUp", Build);

    static Element Build()
    {
        EngGameDaubsPopUp popup = null!; // the buttons' actions run only once the pop-up below exists
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var picture = new Element("Picture") { Components = { icon, new LayoutElement { PreferredHeight = 170, PreferredWidth = 170 } } };
        var description = Kit.Body("");
        description.Components.Add(new LayoutElement { PreferredHeight = 130, PreferredWidth = 860 });
        var watch = Kit.Button("Watch", "<ENDGAME_DAUBS_WATCH>", Tone.Positive, () => popup.Rewarded_Click(), out var watchText, 380);
        var declineText = Kit.Text("Idle", "<ENDGAME_DAUBS_NO>", KitText.Button with { Size = watchText.Size, Material = KitText.EdgeOf(Tone.Quiet) });
        var loadingText = Kit.Text("Loading", "<LOADING>", KitText.Button with { Size = watchText.Size, Material = KitText.EdgeOf(Tone.Quiet) });
        var decline = Kit.Button("Decline", "", Tone.Quiet, () => popup.Normal_Click(), out var own, 380);
        own.Element.SetActive(false);
        // The decline's words are longer in some languages: they shrink to the button, as the kit's captions do, and
        // the row's two answers show one size.
        foreach (var caption in new[] { declineText, loadingText })
        {
            caption.Get<Label>()!.BestFit = true;
            caption.Get<Label>()!.MaxSize = watchText.Size;
            caption.Fill(Kit.CaptionMargin, 6, Kit.CaptionMargin, 16);
        }
        loadingText.SetActive(false);
        decline.Children.Add([declineText, loadingText]);
        var answers = Kit.SameTextScale(Kit.Row(decline, watch), watchText, declineText.Get<Label>()!, loadingText.Get<Label>()!);
        var dialog = Kit.Dialog("<ENDGAME_DAUBS_TITLE>", out var animator, picture, description, answers);
        animator.Travel = new Vector2(0, 60);
        popup = new EngGameDaubsPopUp
        {
            _animPanel = animator,
            _rewardIcon = icon,
            _endgameTextDesc = MultiText.Of(description.Get<Label>()!),
            _rwrdYesButtonGO = watch,
            _closeNoLoadingTextGO = declineText,
            _closeLoadingTextGO = loadingText,
        };
        var root = new Element("EndGameDaubsPopUp") { Components = { new Canvas { SortOrder = 600 }, popup } }.Fill();
        root.Children.Add(dialog);
        root.SetActive(false);
        return root;
    }
}
