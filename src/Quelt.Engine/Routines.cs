/*
 * Runs iterator routines cooperatively, inside the calls to Start and RunFrame. Start takes the
 * first step and lists the routine in running only if it is still going afterwards. RunFrame then
 * walks that list once per phase, skips routines meant for the other phase, and asks IsReady
 * whether the awaited thing is over. Step advances the iterator on top of the routine's stack
 * until it yields or the stack empties. Stopped routines stay listed until the sweep that ends a
 * pass, so a step may start or stop others.
 */
using System.Collections;

namespace Quelt.Engine;

/// <summary>
/// Runs routines: each step runs from one yield to the next. The first step runs inside <see cref="Start"/>;
/// later ones in the routine phase (after Update) or after drawing for <see cref="Wait.EndOfFrame"/>.
/// A routine that throws ends alone; the exception is reported.
/// </summary>
public static class Routines
{
    static readonly List<Routine> running = [];
    static readonly List<Routine> endOfFrame = [];

    public static int Count => running.Count;

    public static Routine Start(Component? owner, IEnumerator body)
    {
        var r = new Routine(owner);
        if (owner != null && (owner.IsDestroyed || owner.Element is not { IsLive: true }))
        {
            r.Stop();
            return r;
        }
        r.Stack.Push(body);
        Step(r);
        if (r.IsRunning) running.Add(r);
        return r;
    }

    /// <summary>Starts a routine that belongs to no component; it runs until it ends or is stopped.</summary>
    public static Routine StartGlobal(IEnumerator body) => Start(null, body);

    /// <summary>
    /// Only marks the routines as stopped and leaves the list alone, so a step may call it during
    /// RunFrame.
    /// </summary>
    public static void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    internal static void RunFrame(bool atEndOfFrame)
    {
        if (running.Count == 0) return;
        // Routines started by a step land beyond this count and wait for a later pass; the second
        // bound holds if a step empties the list through Reset.
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.ResumeAtEndOfFrame != atEndOfFrame) continue;
            if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.Element.IsLive)) { r.Stop(); continue; }
            if (!IsReady(r)) continue;
            Step(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    static bool IsReady(Routine r)
    {
        switch (r.Waiting)
        {
            case null: return true;
            case Wait w: return w.Ready();
            case Routine inner: return !inner.IsRunning;
            // Faulted and cancelled tasks count as completed too, so the routine goes on.
            case Task t: return t.IsCompleted;
            default: return true;
        }
    }

    static void Step(Routine r)
    {
        r.Waiting = null;
        r.ResumeAtEndOfFrame = false;
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            var mark = FrameProfile.Mark();
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Diagnostics.Report(e, "routine of " + (r.Owner?.ToString() ?? "the game"));
                r.End();
                return;
            }
            FrameProfile.NoteIfSlow(mark, "a step", top);
            // The step may have stopped its own routine, which empties the stack; popping it below
            // would throw.
            if (!r.IsRunning) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    // The nested iterator starts at once, and when it ends the loop resumes its
                    // parent in the same step, with no frame between.
                    r.Stack.Push(nested);
                    continue;
                case Wait w:
                    Wait.Arm(w);
                    r.Waiting = w;
                    r.ResumeAtEndOfFrame = w.AtEndOfFrame;
                    return;
                case Routine inner:
                    r.Waiting = inner.IsRunning ? inner : null;
                    return;
                case Task t:
                    r.Waiting = t;
                    return;
                default:
                    // Any other value, null included, leaves Waiting null, so the routine resumes
                    // in the next pass that is not at end of frame.
                    return;
            }
        }
        if (r.Stack.Count == 0) r.End();
    }

    internal static void Reset()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
        endOfFrame.Clear();
    }
}
