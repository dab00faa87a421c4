/*
 * Adds motion to the level pop-up: opening runs the base set-up, then fades the panel in and
 * starts a repeating shake of the play button. Closing fades out first and runs the base clean-up
 * only afterwards, so the slates stay visible during the fade.
 */
using Quelt.Bingo.GameFlow;
using System.Collections;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.LevelsMenu;

public sealed class PopUpPanel_MenuLevel : PopUpPanel_MenuLevel_Template
{
    public required Element Panel;
    public required IStateAnimator PlayButtonAnimator;
    Routine? shake;

    public override void ActivatePopUp(int TileNumber, List<int> levels, Dictionary<int, LevelState> states, UnlockLevelModeEnum mode)
    {
        base.ActivatePopUp(TileNumber, levels, states, mode);
        // Cancels a close still fading out, which would otherwise hide the panel just reopened.
        StopAllRoutines();
        StartRoutine(Style.Motion.Fade(Panel, 1, 0.2f));
        shake = StartRoutine(ShakePlay());
    }

    IEnumerator ShakePlay()
    {
        PlayButtonAnimator.Speed = 2;
        yield return Wait.Seconds(2);
        while (true)
        {
            PlayButtonAnimator.Play(LoopAnimator.Shake);
            yield return Wait.Seconds(GameRandom.Range(3f, 5f));
        }
    }

    public override void DeactivatePopUp()
    {
        shake?.Stop();
        StopAllRoutines();
        StartRoutine(Close());
    }

    IEnumerator Close()
    {
        yield return Style.Motion.Fade(Panel, 0, 0.2f);
        base.DeactivatePopUp();
    }

    public override void ClickedALockedButton(int index) { }
}
