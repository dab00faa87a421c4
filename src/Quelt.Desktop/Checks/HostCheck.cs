using System.Numerics;

namespace Quelt.Desktop.Checks;

/// <summary>
/// A scene for checking the hosts (--scene HostCheck): a button whose every click lights a cell of a 10x10 grid,
/// a draggable knob, corner marks that must stay in the corners at any window shape, a ring that must stay
/// round and sharp, and lamps for focus, pause, Escape and typed text. On quit it prints what it counted.
/// </summary>
public static class HostCheck
{
    public const string SceneName = "HostCheck";

    static readonly Color Ink = Color.Hex("#2B1B5A"), Cream = Color.Hex("#FFF6E3"), Gold = Color.Hex("#FFC21A");
    static readonly Color[] Letters = [Color.Hex("#FF4D6D"), Color.Hex("#FF9F1C"), Color.Hex("#2EC46D"), Color.Hex("#2E9BFF"), Color.Hex("#A25BFF")];

    public static void Build(Scene scene)
    {
        var board = new HostCheckBoard();
        var cells = new Element("Cells").At(new Vector2(0.5f, 0.5f), 0, -250, 560, 560);
        for (var i = 0; i < HostCheckBoard.CellCount; i++)
        {
            var cell = new Element("Cell" + i).At(Vector2.Zero, i % 10 * 56 + 4, i / 10 * 56 + 4, 48, 48, Vector2.Zero);
            cell.Add(new Fill { Color = Cream.WithAlpha(0.15f), Radius = 10, RaycastTarget = false });
            cells.Children.Add(cell);
            board.Cells.Add(cell.Get<Fill>()!);
        }
        scene.Add(new Element("Board")
        {
            Components = { new Canvas(), board },
            Children =
            {
                new Element("Background") { Components = { new Fill { Color = Ink } } }.Fill(),
                Corner("TopLeft", new Vector2(0, 0), Letters[0]),
                Corner("TopRight", new Vector2(1, 0), Letters[1]),
                Corner("BottomLeft", new Vector2(0, 1), Letters[2]),
                Corner("BottomRight", new Vector2(1, 1), Letters[3]),
                new Element("Ring") { Components = { new Ring { Color = Cream, Width = 6 } } }.At(new Vector2(0.5f, 0.5f), -620, -250, 300, 300),
                cells,
                new Element("Tap")
                {
                    Components = { new CheckButton(board.Tap) { Color = Gold, Radius = 40 } },
                    Children = { new Element("Count") { Components = { board.Count } }.Fill(0, 0, 0, 16) },
                }.At(new Vector2(0.5f, 0.5f), 0, 250, 520, 180),
                new Element("Knob") { Components = { new Knob { Color = Letters[4] } } }.At(new Vector2(0.5f, 0.5f), 620, 250, 140, 140),
                Lamp("FocusLamp", 0, board.FocusLamp),
                Lamp("PauseLamp", 1, board.PauseLamp),
                Lamp("EscapeLamp", 2, board.EscapeLamp),
                Lamp("TextLamp", 3, board.TextLamp),
            },
        });
    }

    static Element Corner(string name, Vector2 anchor, Color color) =>
        new Element(name) { Components = { new Fill { Color = color, Radius = 16, RaycastTarget = false } } }
            .At(anchor, anchor.X == 0 ? 20 : -20, anchor.Y == 0 ? 20 : -20, 120, 120, anchor);

    static Element Lamp(string name, int index, Fill lamp)
    {
        lamp.Radius = 24;
        lamp.RaycastTarget = false;
        return new Element(name) { Components = { lamp } }.At(new Vector2(0.5f, 1), (index - 1.5f) * 120, -60, 96, 48);
    }
}

/// <summary>Counts what reached the check scene and shows it.</summary>
public sealed class HostCheckBoard : Component
{
    public const int CellCount = 100;

    static readonly Color Off = Color.Hex("#FFF6E3").WithAlpha(0.15f), On = Color.Hex("#2EC46D"), Over = Color.Hex("#FFC21A");

    public List<Fill> Cells { get; } = [];
    public Fill FocusLamp { get; } = new() { Color = On };
    public Fill PauseLamp { get; } = new() { Color = On };
    public Fill EscapeLamp { get; } = new() { Color = Off };
    public Fill TextLamp { get; } = new() { Color = Off };
    public Label Count { get; } = new("TAP", 72) { Color = Color.Hex("#2B1B5A") };

    public int Clicks { get; private set; }
    public int Escapes { get; private set; }
    public string Typed { get; private set; } = "";

    public void Tap()
    {
        Clicks++;
        Count.Text = Clicks == 1 ? "1 CLICK" : Clicks + " CLICKS";
        for (var i = 0; i < Cells.Count; i++)
            Cells[i].Color = Clicks > CellCount + i ? Over : i < Clicks ? On : Off;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Escapes++;
            EscapeLamp.Color = Escapes % 2 == 1 ? On : Off.WithAlpha(0.5f);
        }
        if (Input.TypedText.Length > 0)
        {
            Typed += Input.TypedText;
            TextLamp.Color = On;
        }
    }

    protected override void OnFocusChanged(bool focused) => FocusLamp.Color = focused ? On : Color.Hex("#FF4D6D");

    protected override void OnPauseChanged(bool paused) => PauseLamp.Color = paused ? Color.Hex("#FF4D6D") : On;

    protected override void OnQuit() => Console.Out.WriteLine($"host check: {Clicks} clicks, {Escapes} escapes, typed '{Typed}'");
}

/// <summary>A rounded button that answers hover and press.</summary>
public sealed class CheckButton(Action onClick) : Graphic, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool hover, down;

    public float Radius { get; set; }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var face = down ? Color.Shade(0.2f) : hover ? Color.Shade(-0.15f) : Color;
        painter.Shadow(new Rect(rect.X, rect.Y + 12, rect.Width, rect.Height), Radius, 24, Color.Black.WithAlpha(0.35f * alpha));
        painter.FillRoundRect(new Rect(rect.X, rect.Y + 10, rect.Width, rect.Height - 10), Radius, Color.Shade(0.35f).WithAlpha(alpha));
        painter.FillRoundRectGradient(new Rect(rect.X, rect.Y + (down ? 8 : 0), rect.Width, rect.Height - 10), Radius, face.Shade(-0.25f), face, alpha);
    }

    public void OnPointerClick(PointerEventData e) => onClick();
    public void OnPointerEnter(PointerEventData e) { hover = true; SetDirty(); }
    public void OnPointerExit(PointerEventData e) { hover = false; SetDirty(); }
    public void OnPointerDown(PointerEventData e) { down = true; SetDirty(); }
    public void OnPointerUp(PointerEventData e) { down = false; SetDirty(); }
}

/// <summary>A round knob that follows a drag.</summary>
public sealed class Knob : Graphic, IDragHandler
{
    public override void Paint(Painter painter, Rect rect, float alpha) =>
        painter.FillCircle(new Vector2(rect.Width / 2, rect.Height / 2), MathF.Min(rect.Width, rect.Height) / 2, Color.WithAlpha(alpha));

    public override bool HitTest(Vector2 local, Rect rect) =>
        Vector2.Distance(local, new Vector2(rect.Width / 2, rect.Height / 2)) <= MathF.Min(rect.Width, rect.Height) / 2;

    public void OnDrag(PointerEventData e)
    {
        var scale = Element.Parent?.GetInParent<Canvas>()?.ScaleFactor ?? 1f;
        Element.Position += e.Delta / scale;
    }
}

/// <summary>A circle outline: a curve that shows blur or squash at once.</summary>
public sealed class Ring : Graphic
{
    public float Width { get; set; } = 4;

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var r = MathF.Min(rect.Width, rect.Height) / 2 - Width;
        var c = new Vector2(rect.Width / 2, rect.Height / 2);
        for (var i = 0; i < 72; i++)
        {
            var a = i * MathF.PI / 36;
            var b = (i + 1) * MathF.PI / 36;
            painter.Line(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, c + new Vector2(MathF.Cos(b), MathF.Sin(b)) * r, Width, Color.WithAlpha(alpha));
        }
        painter.Line(c - new Vector2(r, 0), c + new Vector2(r, 0), 2, Color.WithAlpha(alpha * 0.5f));
        painter.Line(c - new Vector2(0, r), c + new Vector2(0, r), 2, Color.WithAlpha(alpha * 0.5f));
    }
}
