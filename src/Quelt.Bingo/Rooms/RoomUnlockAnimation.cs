using System.Collections;
using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// A room's opening: the lock shakes, swells and fades while the page's buttons come up. It calls the page back
/// in the animation's order: buttons visible, then finished, which the lobby waits on.
/// </summary>
public sealed class RoomUnlockAnimation : Component
{
    public required Element Lock;
    public float Length = 1.1f;

    public bool IsPlaying { get; private set; }

    public void Play(RoomsSlate slate)
    {
        IsPlaying = true;
        StartRoutine(Run(slate));
    }

    IEnumerator Run(RoomsSlate slate)
    {
        var group = Lock.Get<CanvasGroup>() ?? Lock.Add(new CanvasGroup());
        var t = 0f;
        var visible = false;
        while (t < Length)
        {
            yield return null;
            t += Time.DeltaTime;
            var k = Math.Clamp(t / Length, 0, 1);
            var shake = k < 0.4f ? MathF.Sin(k * 60) * 8 * (1 - k / 0.4f) : 0;
            Lock.Rotation = shake;
            var s = k < 0.4f ? 1 : 1 + 0.35f * Ease.OutCubic((k - 0.4f) / 0.6f);
            Lock.Scale = new Vector2(s, s);
            group.Alpha = k < 0.4f ? 1 : 1 - (k - 0.4f) / 0.6f;
            if (!visible && k >= 0.6f)
            {
                visible = true;
                slate.UNLOCK_ANIM_SET_BUTTON_VIS();
            }
        }
        if (!visible) slate.UNLOCK_ANIM_SET_BUTTON_VIS();
        Lock.Rotation = 0;
        Lock.Scale = Vector2.One;
        group.Alpha = 1;
        IsPlaying = false;
        slate.UNLOCK_ANIM_FINISHED();
    }
}
