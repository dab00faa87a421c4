/*
 * Places the focus window without fade, scaling or pulse, so opening and closing report back
 * within the call.
 */
namespace Quelt.Bingo.Tutorial;

public sealed class TutorialComponent_Focus_Soft : TutorialComponent_Focus
{
    public override bool UseGiggle => false;

    public override bool AnimateAlpha_Start => false;

    public override bool AnimateAlpha_End => false;

    public override bool AnimateScale_Start => false;

    public override bool AnimateScale_End => false;
}
