using System.Numerics;

namespace Quelt.Driver;

/// <summary>
/// tap, drag, hover, press, release, key, type: input through the same queue and hit-testing as the window's.
/// hover leaves the pointer over an element and press holds it down there until release, so that their looks
/// can be pictured.
/// </summary>
static class InputCommands
{
    // Where press put the pointer down, until release lifts it.
    static Vector2? held;

    public static void AddTo(CommandTable table)
    {
        table.Add("tap", "tap NAME|@X,Y", Tap);
        table.Add("drag", "drag NAME DX DY", Drag);
        table.Add("hover", "hover NAME", Hover);
        table.Add("press", "press NAME", Hold);
        table.Add("release", "release", Release);
        table.Add("key", "key KEY", KeyPress);
        table.Add("type", "type TEXT", TypeText);
    }

    static string? Tap(DriverSession s, string argument)
    {
        // "@X,Y" taps a point of the window, for look-alike elements such as a card's cells.
        var at = argument.StartsWith('@') && argument[1..].Split(',') is [var x, var y]
            ? new Vector2((float)TimeCommands.Number(x, "X"), (float)TimeCommands.Number(y, "Y"))
            : Taps.Reachable(argument, needsClick: true);
        TapAt(s, at);
        return null;
    }

    /// <summary>A press and release at one point of the window within one frame: a tap, through real hit-testing.</summary>
    public static void TapAt(DriverSession s, Vector2 at) => Taps.At(at, s.Host.Step);

    static string? Hover(DriverSession s, string argument)
    {
        Input.Enqueue(new PointerEvent(PointerAction.Move, Taps.Reachable(argument, needsClick: false)));
        s.Host.Step();
        return null;
    }

    static string? Hold(DriverSession s, string argument)
    {
        if (held != null) throw new DriverError("the pointer is already held down; release it first");
        var at = Taps.Reachable(argument, needsClick: false);
        Input.Enqueue(new PointerEvent(PointerAction.Move, at));
        Input.Enqueue(new PointerEvent(PointerAction.Down, at));
        s.Host.Step();
        held = at;
        return null;
    }

    static string? Release(DriverSession s, string argument)
    {
        if (held is not { } at) throw new DriverError("nothing is held down");
        Input.Enqueue(new PointerEvent(PointerAction.Up, at));
        s.Host.Step();
        held = null;
        return null;
    }

    static string? Drag(DriverSession s, string argument)
    {
        var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3) throw new DriverError("usage: drag NAME DX DY");
        var delta = new Vector2((float)TimeCommands.Number(parts[1], "DX"), (float)TimeCommands.Number(parts[2], "DY"));
        var from = Taps.Reachable(parts[0], needsClick: false);
        DragAlong(s, from, delta);
        return null;
    }

    /// <summary>Press, move in steps a frame apart, release: what a hand does.</summary>
    public static void DragAlong(DriverSession s, Vector2 from, Vector2 delta) => Taps.Drag(from, delta, s.Host.Step);

    public static Key ParseKey(string text) => text.ToLowerInvariant() switch
    {
        "esc" or "back" => Key.Escape,
        "enter" => Key.Return,
        _ when Enum.TryParse<Key>(text, ignoreCase: true, out var key) && key != Key.Unknown => key,
        _ => throw new DriverError($"unknown key '{text}'; keys: {string.Join(", ", Enum.GetNames<Key>().Skip(1))}"),
    };

    /// <summary>Down in one frame and up in the next, so both a key-down poll and a held poll see it.</summary>
    public static void Press(DriverSession s, Key key) => Taps.Key(key, s.Host.Step);

    static string? KeyPress(DriverSession s, string argument)
    {
        Press(s, ParseKey(argument));
        return null;
    }

    static string? TypeText(DriverSession s, string argument)
    {
        if (argument.Length == 0) throw new DriverError("TEXT is missing");
        Input.Enqueue(new TextEvent(argument));
        s.Host.Step();
        return null;
    }
}
