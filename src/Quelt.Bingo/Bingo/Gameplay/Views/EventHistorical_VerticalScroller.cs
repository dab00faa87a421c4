/*
 * Moves the feed toward normalized position 0, its newest end, a step per frame in the Follow
 * routine. A press clears scrollerActive, which holds Follow; a release starts ResumeWhenSettled,
 * which sets it again and restarts the speed from zero.
 */
using System.Collections;
using Quelt.Engine.Ui.Scroll;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Keeps the newest feed entries in view, scrolling down gently, unless the player holds or flings the feed; after
/// a release it waits for the feed to settle for a second before it takes over again.
/// </summary>
public sealed class EventHistorical_VerticalScroller : GC_Satellite_DisabledPanel
{
    public required ScrollView scrollRect;
    public required Element contentRT;
    public float scrollSpeed = 1;
    public float stepMult = 1;
    public bool scrollerActive = true;

    Routine? loop, release;

    protected override void Init() => loop = StartRoutine(Follow());

    protected override void OnEnable()
    {
        base.OnEnable();
        scrollRect.PointerDown += OnDown;
        scrollRect.PointerUp += OnUp;
        if (!Initialized) return;
        scrollRect.VerticalNormalizedPosition = 0;
        // OnDisable stops the routines, so Follow is started again here; before initialisation
        // that is left to Init.
        if (loop is not { IsRunning: true }) loop = StartRoutine(Follow());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllRoutines();
        scrollRect.PointerDown -= OnDown;
        scrollRect.PointerUp -= OnUp;
    }

    IEnumerator Follow()
    {
        while (true)
        {
            while (scrollRect.VerticalNormalizedPosition <= 0) yield return null;
            while (!scrollerActive) yield return null;
            var height = contentRT.LocalRect.Height;
            var position = scrollRect.VerticalNormalizedPosition;
            // Dividing by the height keeps the distance per step alike as the feed grows, and the
            // last factor speeds up far from the end: height 1000 at position 0.5 gives 0.01 * 4 =
            // 0.04.
            var step = stepMult * scrollSpeed * (height > 0 ? 10 / height : 1) * (6 * position + 1);
            scrollRect.VerticalNormalizedPosition = position < step ? 0 : position - step;
            // After a release the speed climbs from 0 to full in 34 steps.
            if (stepMult < 1) stepMult = Math.Clamp(stepMult + 0.03f, 0, 1);
            yield return null;
        }
    }

    void OnDown(PointerEventData e)
    {
        scrollerActive = false;
        // Cancels a pending resume, so following cannot restart under the player's finger.
        release?.Stop();
    }

    void OnUp(PointerEventData e)
    {
        release?.Stop();
        release = StartRoutine(ResumeWhenSettled());
    }

    IEnumerator ResumeWhenSettled()
    {
        while (MathF.Abs(scrollRect.Velocity.Y) >= 20) yield return null;
        yield return Wait.Seconds(1);
        if (MathF.Abs(scrollRect.Velocity.Y) >= 20) yield break;
        scrollerActive = true;
        stepMult = 0;
    }
}
