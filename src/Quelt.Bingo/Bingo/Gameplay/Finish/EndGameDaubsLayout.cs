using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Gameplay.Finish;

/// <summary>The free-daubs pop-up: a dialog with the daub picture, the offer, a video button and a decline.</summary>
public static class EndGameDaubsLayout
{
    public static Template Template { get; } = new("EndGameDaubsPopUp", Build);

    static Element Build()
    {
        var popup = new EngGameDaubsPopUp();
        var picture = new Element("Picture") { Components = { new Image { PreserveAspect = true, RaycastTarget = false }, new LayoutElement { PreferredHeight = 170, PreferredWidth = 170 } } };
        var description = Kit.Body("");
        description.Components.Add(new LayoutElement { PreferredHeight = 130, PreferredWidth = 860 });
        var watch = Kit.Button("Watch", "<ENDGAME_DAUBS_WATCH>", Tone.Positive, popup.Rewarded_Click, 380);
        var declineText = Kit.Text("Idle", "<ENDGAME_DAUBS_NO>", KitText.Button with { Size = 44, Material = KitText.EdgeOf(Tone.Quiet) });
        var loadingText = Kit.Text("Loading", "<LOADING>", KitText.Button with { Size = 44, Material = KitText.EdgeOf(Tone.Quiet) });
        var decline = Kit.Button("Decline", "", Tone.Quiet, popup.Normal_Click, 380);
        decline.Find("Text")?.SetActive(false);
        // The decline's words are longer in some languages: they shrink to the button, as the kit's captions do.
        foreach (var caption in new[] { declineText, loadingText })
        {
            caption.Get<Label>()!.BestFit = true;
            caption.Get<Label>()!.MaxSize = 44;
        }
        declineText.Fill(24, 6, 24, 16);
        loadingText.Fill(24, 6, 24, 16);
        loadingText.SetActive(false);
        decline.Children.Add([declineText, loadingText]);
        var dialog = Kit.Dialog("<ENDGAME_DAUBS_TITLE>", out var animator, picture, description, Kit.Row(decline, watch));
        animator.Travel = new Vector2(0, 60);
        var root = new Element("EndGameDaubsPopUp") { Components = { new Canvas { SortOrder = 600 }, popup } }.Fill();
        root.Children.Add(dialog);
        popup._animPanel = animator;
        popup._rewardIcon = picture.Get<Image>();
        popup._endgameTextDesc = MultiText.Of(description.Get<Label>()!);
        popup._rwrdYesButtonGO = watch;
        popup._closeNoLoadingTextGO = declineText;
        popup._closeLoadingTextGO = loadingText;
        root.SetActive(false);
        return root;
    }
}
