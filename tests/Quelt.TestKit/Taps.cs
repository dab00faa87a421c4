using System.Numerics;

namespace Quelt.TestKit;

/// <summary>
/// Input as a player gives it, through the same queue and hit-testing as the window's: a tap on a covered, hidden
/// or dead element is refused. Each takes the step that turns the game (a test's fixed frame by default, the
/// driver's host when it drives).
/// </summary>
public static class Taps
{
    const int DragSteps = 8;

    /// <summary>The centre of the top-most visible element that NAME matches, if a press there would reach it.</summary>
    public static Vector2 Reachable(string name, bool needsClick = true)
    {
        if (name.Length == 0) throw new TapRefused("NAME is missing");
        var target = Scenery.Find(name) ?? throw new TapRefused($"'{name}' is not visible");
        return Reachable(target, name, needsClick, Centre);
    }

    /// <summary>The centre of the element, if a press there would reach it (or something inside it).</summary>
    public static Vector2 Reachable(Element target, bool needsClick = true) => Reachable(target, Centre, needsClick);

    /// <summary>
    /// A point of the element given as a fraction of its rectangle (0,0 its top left, 1,1 its bottom right), if a
    /// press there would reach it: a backdrop is pressed beside what it holds, not at its covered centre.
    /// </summary>
    public static Vector2 Reachable(Element target, Vector2 within, bool needsClick = true)
    {
        LayoutPass.Run();
        if (!target.IsLive) throw new TapRefused($"'{target.Path}' is not visible");
        return Reachable(target, target.Path, needsClick, within);
    }

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    static Vector2 Reachable(Element target, string name, bool needsClick, Vector2 within)
    {
        var at = Scenery.PointIn(target, within);
        // Without the pointer system nothing would take the press: say so rather than tap into the void.
        if (Input.PointerHandler == null) throw new TapRefused("no pointer system is installed");
        if (!PointerSystem.Enabled) throw new TapRefused("input is switched off");
        var hit = PointerSystem.Raycast(at);
        if (hit == null)
        {
            var top = PointerSystem.TopAt(at);
            throw new TapRefused(top != null ? $"'{name}' is not interactable under {top.Path}" : $"'{name}' takes no pointer");
        }
        if (!Scenery.IsWithin(hit, target) && !Scenery.IsWithin(target, hit)) throw new TapRefused($"'{name}' is covered by {hit.Path}");
        if (needsClick && Scenery.ClickOwner(hit) == null) throw new TapRefused($"'{name}' does not answer a tap");
        return at;
    }

    /// <summary>Whether a press at the element's centre would reach it, and, when it must, a click handler.</summary>
    public static bool CanTap(Element target, bool needsClick = true)
    {
        try
        {
            Reachable(target, needsClick);
            return true;
        }
        catch (TapRefused)
        {
            return false;
        }
    }

    /// <summary>Taps the top-most visible element that NAME (a name or the end of a path) matches.</summary>
    public static void Tap(string name, Action? step = null) => At(Reachable(name), step);

    public static void Tap(Element target, Action? step = null) => At(Reachable(target), step);

    /// <summary>Taps the element at a point given as a fraction of its rectangle.</summary>
    public static void Tap(Element target, Vector2 within, Action? step = null) => At(Reachable(target, within), step);

    /// <summary>A press and release at one point of the window within one frame: a tap.</summary>
    public static void At(Vector2 at, Action? step = null)
    {
        Input.Enqueue(new PointerEvent(PointerAction.Move, at));
        Input.Enqueue(new PointerEvent(PointerAction.Down, at));
        Input.Enqueue(new PointerEvent(PointerAction.Up, at));
        (step ?? Frame)();
    }

    /// <summary>Press, move in steps a frame apart, release: what a hand does.</summary>
    public static void Drag(Vector2 from, Vector2 delta, Action? step = null)
    {
        step ??= Frame;
        Input.Enqueue(new PointerEvent(PointerAction.Move, from));
        Input.Enqueue(new PointerEvent(PointerAction.Down, from));
        step();
        for (var i = 1; i <= DragSteps; i++)
        {
            Input.Enqueue(new PointerEvent(PointerAction.Move, from + delta * i / DragSteps));
            step();
        }
        Input.Enqueue(new PointerEvent(PointerAction.Up, from + delta));
        step();
    }

    /// <summary>Down in one frame and up in the next, so both a key-down poll and a held poll see it.</summary>
    public static void Key(Key key, Action? step = null)
    {
        step ??= Frame;
        Input.Enqueue(new KeyEvent(key, true));
        step();
        Input.Enqueue(new KeyEvent(key, false));
        step();
    }

    static void Frame() => Frames.One();
}
