using Quelt.Bingo.Sound;
using Quelt.Engine.Text;

namespace Quelt.Bingo.Bingo.Gameplay.Finish;

/// <summary>Skips the banner when the primary pointer button goes down anywhere.</summary>
public sealed class FinishedGameAnimation_Canceler : Component
{
    public required FinishedGameAnimation finishAnim;

    protected override void Update()
    {
        if (finishAnim.IsPlaying && Input.FrameEvents.Any(e => e is PointerEvent { Action: PointerAction.Down, PointerId: 0 })) finishAnim.CancelAnimation();
    }
}
