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
