using System.Collections.Concurrent;
using System.Numerics;

namespace Quelt.Engine;

/// <summary>
/// Input as the game sees it. Hosts enqueue events from any thread; each frame they are applied in order before
/// any update, so a press and release within one frame still make a tap. Keys can be polled per frame.
/// </summary>
public static class Input
{
    static readonly ConcurrentQueue<InputEvent> queue = new();
    static readonly HashSet<Key> held = [], pressed = [], released = [];
    static readonly List<InputEvent> frameEvents = [];
    static readonly System.Text.StringBuilder typed = new();

    /// <summary>Receives the frame's pointer events in order; the UI's pointer system sets this.</summary>
    public static Action<PointerEvent>? PointerHandler { get; set; }

    public static void Enqueue(InputEvent e) => queue.Enqueue(e);

    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerHeld { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public static string TypedText => typed.ToString();

    /// <summary>The events applied this frame, in order.</summary>
    public static IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    public static bool GetKey(Key key) => held.Contains(key);

    public static bool GetKeyDown(Key key) => pressed.Contains(key);

    public static bool GetKeyUp(Key key) => released.Contains(key);

    internal static void ApplyFrame()
    {
        pressed.Clear();
        released.Clear();
        frameEvents.Clear();
        typed.Clear();
        while (queue.TryDequeue(out var e))
        {
            frameEvents.Add(e);
            switch (e)
            {
                case KeyEvent { Down: true } k:
                    if (held.Add(k.Key)) pressed.Add(k.Key);
                    break;
                case KeyEvent k:
                    if (held.Remove(k.Key)) released.Add(k.Key);
                    break;
                case TextEvent t:
                    typed.Append(t.Text);
                    break;
                case PointerEvent p:
                    PointerPosition = p.Position;
                    if (p.Action == PointerAction.Down) PointerHeld = true;
                    if (p.Action == PointerAction.Up) PointerHeld = false;
                    try { PointerHandler?.Invoke(p); }
                    catch (Exception ex) { Diagnostics.Report(ex, "pointer input"); }
                    break;
            }
        }
    }

    /// <summary>Releases everything held, as when the window loses the focus.</summary>
    public static void ReleaseAll()
    {
        foreach (var k in held) released.Add(k);
        held.Clear();
        PointerHeld = false;
    }

    internal static void Reset()
    {
        queue.Clear();
        held.Clear();
        pressed.Clear();
        released.Clear();
        frameEvents.Clear();
        PointerHandler = null;
    }
}
