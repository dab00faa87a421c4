namespace Quelt.Bingo.Tutorial;

/// <summary>The button that ends its tutorial; tapping the background may end it too.</summary>
public sealed class TutorialComponent_FinishButton : GigglingTutorialComponent
{
    public required CanvasGroup canvasGroup;
    public required Element Button_RT;
    public bool ClickOnBackFinishes = true;
    /// <summary>The tutorial that opened this step; none before it opens.</summary>
    public Tutorial? myTutorial;

    protected override CanvasGroup? Group => canvasGroup;

    protected override Element? Rect => Button_RT;

    protected override void BeforeOpening(Tutorial parent) => myTutorial = parent;

    public void FinishButton()
    {
        if (myTutorial.IsAlive() && myTutorial!.isActive && !myTutorial.isAnimating) myTutorial.FinishTutorial(null);
    }

    public void BackPanelClicked()
    {
        if (ClickOnBackFinishes) FinishButton();
    }
}
