/*
 * Supplies the label's group and rectangle to the shared fade and scale animation.
 */
namespace Quelt.Bingo.Tutorial;

public sealed class TutorialComponent_Label : TwoPartTutorialComponent
{
    public required CanvasGroup Label_CG;
    public required Element Label_RT;

    protected override CanvasGroup? Group => Label_CG;

    protected override Element? Rect => Label_RT;
}
