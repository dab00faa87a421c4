/*
 * Drives each component from Awake to OnDestroy. Activate wakes and enables a component, then puts
 * it in looped for per-frame calls and, until it has started, in toStart. Each frame GameLoop
 * calls RunStarts, then RunUpdates twice, early and late. Deactivate undoes the listing, and
 * Destroy goes through it. Flags on the component record how far it has come, and they are set
 * before the matching hook runs, so a hook may re-enter these methods.
 */
namespace Quelt.Engine;

/// <summary>Runs component hooks and keeps the list of components that get per-frame calls.</summary>
static class Hooks
{
    static readonly List<Component> looped = [];
    static readonly List<Component> toStart = [];
    static Component[] buffer = new Component[256];

    public static int LoopedCount => looped.Count;

    public static void Activate(Component c)
    {
        if (c.IsDestroyed || !c.Element.IsLive) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, "Awake", static x => x.Awake());
            // Awake may have destroyed the component or taken its element out of play, and
            // OnEnable must not follow then.
            if (c.IsDestroyed || !c.Element.IsLive) return;
        }
        if (c.Enabled && !c.EnableHookRan)
        {
            c.EnableHookRan = true;
            // Listed before OnEnable runs, so that a component which disables itself there is
            // taken out again by Deactivate.
            if (!c.InLoop) { c.InLoop = true; looped.Add(c); }
            // Started survives disabling, so a re-enabled component is not started twice; one
            // disabled before its Start queues again here.
            if (!c.Started) toStart.Add(c);
            Guard(c, "OnEnable", static x => x.OnEnable());
        }
        else if (!c.Enabled && c.EnableHookRan) Deactivate(c);
    }

    public static void Deactivate(Component c)
    {
        if (!c.EnableHookRan) return;
        c.EnableHookRan = false;
        Remove(c);
        Routines.StopAll(c);
        Guard(c, "OnDisable", static x => x.OnDisable());
    }

    public static void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        // Deactivate returns early if the component was not enabled, and OnDisable may start new
        // routines, so they are stopped again.
        Routines.StopAll(c);
        c.IsDestroyed = true;
        if (c.Awoken) Guard(c, "OnDestroy", static x => x.OnDestroy());
    }

    public static void DestroyComponents(Element e)
    {
        foreach (var c in e.Components.Snapshot()) Destroy(c);
    }

    static void Remove(Component c)
    {
        if (!c.InLoop) return;
        c.InLoop = false;
        looped.Remove(c);
        toStart.Remove(c);
    }

    /// <summary>Starts the components waiting to; only those under <paramref name="within"/> when it is given.</summary>
    public static void RunStarts(Element? within = null)
    {
        // Repeats because a Start may activate further components; these start in the same frame,
        // before its updates.
        while (toStart.Count > 0)
        {
            var batch = within == null ? TakeAll() : TakeWithin(within);
            // Components outside the element stay in toStart, so without this return the loop
            // would never end.
            if (batch.Length == 0) return;
            foreach (var c in batch)
            {
                // An earlier Start in the batch may have disabled this one, or disabled and
                // re-enabled it, which queues it a second time.
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Guard(c, "Start", static x => x.Start());
            }
        }
    }

    static Component[] TakeAll()
    {
        var batch = toStart.ToArray();
        toStart.Clear();
        return batch;
    }

    // A method of its own, so that the filter's closure is made only for starts kept to one element, not every frame.
    static Component[] TakeWithin(Element within)
    {
        var batch = toStart.Where(c => IsWithin(c, within)).ToArray();
        if (batch.Length > 0) toStart.RemoveAll(c => IsWithin(c, within));
        return batch;
    }

    /// <summary>Runs Update or LateUpdate; only of the components under <paramref name="within"/> when it is given.</summary>
    public static void RunUpdates(bool late, Element? within = null)
    {
        var n = Snapshot();
        for (var i = 0; i < n; i++)
        {
            var c = buffer[i];
            // Clears the slot so that the buffer does not keep a destroyed component alive.
            buffer[i] = null!;
            // Checked at call time, since earlier updates can disable later components; one
            // enabled during Update waits for the next RunStarts.
            if (!c.IsActiveAndEnabled || !c.Started) continue;
            if (within != null && !IsWithin(c, within)) continue;
            var mark = FrameProfile.Mark();
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception e) { Diagnostics.Report(e, (late ? "LateUpdate of " : "Update of ") + c); }
            FrameProfile.NoteIfSlow(mark, late ? "LateUpdate" : "Update", c);
        }
    }

    static bool IsWithin(Component c, Element root)
    {
        for (var e = c.Element; e != null; e = e.Parent)
            if (e == root) return true;
        return false;
    }

    /// <summary>Sends a notice to every awoken component, over a snapshot.</summary>
    public static void Broadcast(Action<Component> notice, string what)
    {
        // Collected in full first, so handlers may change the scenes; inactive components are
        // included if they have awoken.
        var all = new List<Component>();
        foreach (var scene in Scenes.AllLoaded())
            foreach (var root in scene.Roots)
                root.CollectInChildren(all, includeInactive: true);
        foreach (var c in all)
        {
            if (c.IsDestroyed || !c.Awoken) continue;
            try { notice(c); }
            catch (Exception e) { Diagnostics.Report(e, what + " of " + c); }
        }
    }

    static int Snapshot()
    {
        // Doubles the need to make regrowth rare: 300 components give 600 slots.
        if (buffer.Length < looped.Count) buffer = new Component[looped.Count * 2];
        looped.CopyTo(buffer);
        return looped.Count;
    }

    static void Guard(Component c, string hook, Action<Component> action)
    {
        var mark = FrameProfile.Mark();
        try { action(c); }
        catch (Exception e) { Diagnostics.Report(e, hook + " of " + c); }
        FrameProfile.NoteIfSlow(mark, hook, c);
    }

    internal static void Reset()
    {
        looped.Clear();
        toStart.Clear();
    }
}
