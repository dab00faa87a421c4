using System.Numerics;
using System.Text.Json;

namespace Quelt.TestKit;

/// <summary>What a player could see: visible elements in drawing order, found by name or by the end of their path.</summary>
public static class Scenery
{
    /// <summary>Readers of an element's text; a game component that writes text its own way adds a reader here.</summary>
    public static readonly List<Func<Component, string?>> TextReaders =
    [
        c => (c as Label)?.Text,
        c => (c as TextInput)?.Text,
    ];

    static readonly List<Element> visible = [];
    static (long Version, int Width, int Height) visibleFor = (-1, 0, 0);

    /// <summary>
    /// Live elements on screen, not faded out, in the order they are drawn (the last is on top). The list is kept
    /// until anything drawn changes, so a script that looks several times between two frames walks the scenes once.
    /// </summary>
    public static IReadOnlyList<Element> Visible()
    {
        LayoutPass.Run();
        var key = (Element.ChangeVersion, Screen.Width, Screen.Height);
        if (key == visibleFor) return visible;
        visible.Clear();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var root in Renderer.OrderedRoots()) Collect(root, 1f, screen, visible, true);
        visibleFor = key;
        return visible;
    }

    static void Collect(Element e, float alpha, Rect screen, List<Element> into, bool root = false)
    {
        // A child with a sorted canvas of its own is met again among the roots, in its own order.
        if (!e.IsLive || (!root && e.Get<Canvas>() is { Enabled: true, OverrideSorting: true })) return;
        if (e.Get<CanvasGroup>() is { Enabled: true } group) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.01f) return;
        if (OnScreen(e, screen)) into.Add(e);
        foreach (var child in e.Children) Collect(child, alpha, screen, into);
    }

    // Whether the element's screen rectangle has an area and overlaps the screen.
    static bool OnScreen(Element e, Rect screen)
    {
        var b = e.WorldBounds;
        return b.Width > 0 && b.Height > 0 && b.X < screen.Right && b.Right > screen.X && b.Y < screen.Bottom && b.Bottom > screen.Y;
    }

    /// <summary>NAME matches an element's name; a NAME with '/' matches the end of its path.</summary>
    public static bool Matches(Element e, string name) => name.Contains('/') ? PathEndsWith(e, name) : e.Name == name;

    // Whether the element's path is NAME or ends with "/NAME", read backwards through the parents' names without
    // building the path.
    static bool PathEndsWith(Element e, string name)
    {
        var at = e;
        var segment = at.Name;
        var j = segment.Length - 1;
        for (var i = name.Length - 1; i >= 0; i--)
        {
            if (j < 0)
            {
                if (at.Parent is not { } parent || name[i] != '/') return false;
                at = parent;
                segment = at.Name;
                j = segment.Length - 1;
                continue;
            }
            if (segment[j--] != name[i]) return false;
        }
        return j < 0 || segment[j] == '/';
    }

    /// <summary>The top-most visible element that NAME matches, or null.</summary>
    public static Element? Find(string name)
    {
        var visible = Visible();
        for (var i = visible.Count - 1; i >= 0; i--)
            if (Matches(visible[i], name)) return visible[i];
        return null;
    }

    /// <summary>True when NAME is a visible element or a loaded scene.</summary>
    public static bool IsShowing(string name) => Scenes.Loaded.Any(s => s.Name == name) || Find(name) != null;

    public static Vector2 Centre(Element e)
    {
        var c = e.WorldCorners();
        return (c[0] + c[1] + c[2] + c[3]) / 4;
    }

    /// <summary>The window point at a fraction of the element's rectangle (0,0 its top left, 1,1 its bottom right).</summary>
    public static Vector2 PointIn(Element e, Vector2 within)
    {
        var c = e.WorldCorners();
        var top = Vector2.Lerp(c[0], c[1], within.X);
        var bottom = Vector2.Lerp(c[3], c[2], within.X);
        return Vector2.Lerp(top, bottom, within.Y);
    }

    public static string? TextOf(Element e)
    {
        foreach (var c in e.Components)
            foreach (var read in TextReaders)
                if (read(c) is { } text) return text;
        return null;
    }

    /// <summary>The visible elements as JSON: path, rectangle in window pixels, text, tag, and whether they take clicks.</summary>
    public static string TreeJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("scene", Scenes.Active?.Name);
            w.WriteNumber("width", Screen.Width);
            w.WriteNumber("height", Screen.Height);
            w.WriteStartArray("elements");
            foreach (var e in Visible())
            {
                w.WriteStartObject();
                w.WriteString("path", e.Path);
                var b = e.WorldBounds;
                w.WriteStartArray("rect");
                w.WriteNumberValue(MathF.Round(b.X, 1));
                w.WriteNumberValue(MathF.Round(b.Y, 1));
                w.WriteNumberValue(MathF.Round(b.Width, 1));
                w.WriteNumberValue(MathF.Round(b.Height, 1));
                w.WriteEndArray();
                if (TextOf(e) is { } text) w.WriteString("text", text);
                if (e.Tag != null) w.WriteString("tag", e.Tag);
                if (TakesClicks(e)) w.WriteBoolean("button", true);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static bool TakesClicks(Element e) => e.Components.Any(c => c is IPointerClickHandler && c.IsActiveAndEnabled);

    /// <summary>The element whose click handler a press at this element's hit would reach, or null.</summary>
    public static Element? ClickOwner(Element hit)
    {
        for (var at = hit; at != null; at = at.Parent)
            if (TakesClicks(at)) return at;
        return null;
    }

    public static bool IsWithin(Element e, Element ancestor)
    {
        for (var at = e; at != null; at = at.Parent)
            if (at == ancestor) return true;
        return false;
    }
}
