/*
 * Assembles a fixed picture of a match as one element tree. Build makes the canvas root and fills
 * it with subtrees, each made by a private helper from literal numbers, names and colours. Box and
 * Place pin a part by its top left corner, in units of its parent, while Fill stretches a part to
 * insets from its parent's edges and At hangs it on an anchor point. The card tables are only
 * read, so each call yields a new tree of the same shape. The buttons get empty handlers, so no
 * game logic is reached from here.
 */
using System.Numerics;
using Quelt.Engine.Text;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Style;

/// <summary>
/// A full game screen built from the kit (two cards, two mini cards, the ball tray, players and actions), as
/// busy as a real match. The style's reference picture, a fixture for drawing tests and the benchmark's scene.
/// </summary>
public static class LookSample
{
    /// <summary>
    /// Row by row, with columns in B I N G O order, so each column keeps to the range
    /// Palette.LetterOf gives its letter: the first holds 13, 14, 10, 7 and 3. The 0 in the centre
    /// is the free cell, which Cell draws as a star.
    /// </summary>
    static readonly int[,] LeftCard =
    {
        { 13, 26, 37, 60, 65 }, { 14, 17, 32, 49, 67 }, { 10, 25, 0, 53, 66 }, { 7, 29, 36, 51, 71 }, { 3, 20, 43, 58, 64 },
    };
    /// <summary>
    /// Numbers of LeftCard to show as marked. Card looks each cell up here, so the order is free,
    /// and a number the card lacks would mark nothing.
    /// </summary>
    static readonly int[] LeftDaubs = [13, 37, 65, 17, 10, 53, 66, 29, 3, 58];

    /// <summary>
    /// Must stay five by five, since Card reads indices 0 to 4 both ways.
    /// </summary>
    static readonly int[,] RightCard =
    {
        { 8, 16, 37, 58, 67 }, { 3, 19, 35, 46, 68 }, { 5, 29, 0, 59, 71 }, { 2, 18, 43, 54, 69 }, { 12, 22, 44, 50, 70 },
    };
    static readonly int[] RightDaubs = [8, 58, 46, 5, 18, 43, 54, 22, 44];

    /// <summary>The screen as one canvas root, laid out for 1920x1080.</summary>
    public static Element Build()
    {
        var root = new Element("LookSample") { Components = { new Canvas() } };
        // Siblings are drawn in list order, so the backdrop comes first, or it would cover the
        // rest. CurrentBall follows BallTray because its ring reaches x 510 while the tray starts
        // at 440, and the ring has to lie on top.
        root.Children.Add(
        [
            Backdrop(),
            SmallButton("Pause", 30, 30, 102, 90, PauseIcon()),
            SmallButton("Speed", 150, 30, 120, 90, Kit.Text("Text", "x1", KitText.Button with { Size = 46 })),
            BallTray(),
            CurrentBall(),
            BingosLeft(),
            // A plain integer, as the top bar writes its counters.
            Place(Kit.Counter("Coins", "1250", 250, 66), 1650, 40),
            Place(MiniCard("Card3", 3, 0), 24, 218),
            Place(MiniCard("Card4", 4, 1), 24, 543),
            Place(Card("Card1", LeftCard, LeftDaubs), 322, 218),
            Place(Card("Card2", RightCard, RightDaubs), 982, 218),
            Players(),
            Place(Kit.Button("Swap", "<GAME_SWAP>", Tone.Quiet, () => { }, 270, 108), 24, 936),
            Place(Kit.Button("Bingo1", "BINGO!", Tone.Primary, () => { }, 408, 112), 432, 936),
            Place(Kit.Button("Bingo2", "BINGO!", Tone.Primary, () => { }, 408, 112), 1092, 936),
            Boost(),
        ]);
        return root;
    }

    /// <summary>
    /// Leaves the size alone, so the element must already have one: with both anchors on one point,
    /// nothing stretches it. Returns the same element, so calls can be nested, and a later Place
    /// overrides an earlier one, as Build does with the cards made at 0, 0.
    /// </summary>
    static Element Place(Element e, float x, float y)
    {
        e.AnchorMin = e.AnchorMax = Vector2.Zero;
        e.Pivot = Vector2.Zero;
        e.Position = new Vector2(x, y);
        return e;
    }

    static Element Box(string name, float x, float y, float w, float h, params Component[] components)
    {
        var e = new Element(name) { Size = new Vector2(w, h) };
        foreach (var c in components) e.Components.Add(c);
        return Place(e, x, y);
    }

    /// <summary>
    /// Painted from far to near: sky, glow, stars, sun, hills, ground. Changing the order changes
    /// what hides what.
    /// </summary>
    static Element Backdrop()
    {
        var sky = new Element("Backdrop") { Components = { new StaticCache() } };
        sky.Fill();
        var gradient = new Element("Sky") { Components = { new GradientFill { From = Palette.SkyTop, To = Palette.SkyBottom } } };
        gradient.Fill();
        sky.Children.Add(gradient);
        var glow = new Element("Glow") { Components = { new GradientFill { From = Palette.SkyMiddle.WithAlpha(0), To = Palette.SkyBottom.WithAlpha(0.8f) } } };
        // Starts 560 units down, where its colour is fully transparent, so its upper edge leaves
        // no seam across the sky.
        glow.Fill(0, 560, 0, 0);
        sky.Children.Add(glow);
        (float X, float Y, float R)[] stars = [(380, 40, 3), (820, 130, 2.5f), (1130, 60, 3), (1500, 170, 2), (1780, 140, 3), (640, 190, 2), (1320, 22, 2.5f), (250, 170, 2)];
        // The pair is the star's top left corner and r its radius: (380, 40, 3) gives a 6 by 6 box
        // centred on 383, 43.
        foreach (var (x, y, r) in stars)
            sky.Children.Add(Box("Twinkle", x, y, r * 2, r * 2, new Shape { Circle = true, Color = Palette.White.WithAlpha(0.8f), Shade = 0 }));
        sky.Children.Add(Box("Sun", 1660, 590, 340, 340, new Shape { Circle = true, Color = Palette.Sun, Shade = -0.1f }));
        // Runs far past the foot of the canvas, 860 + 700 = 1560 against 1080, so only the crown
        // shows as a hill.
        sky.Children.Add(Box("HillFar", -200, 860, 1500, 700, new Shape { Circle = true, Color = Palette.HillsFar, Shade = 0.1f }));
        sky.Children.Add(Box("HillNear", 700, 940, 2100, 900, new Shape { Circle = true, Color = Palette.Hills, Shade = 0.12f }));
        sky.Children.Add(Box("Ground", -100, 1010, 2200, 200, new Shape { Radius = 0, Color = Palette.Hills.Shade(0.15f), Shade = 0 }));
        return sky;
    }

    static Element SmallButton(string name, float x, float y, float w, float h, Element content)
    {
        var button = Box(name, x, y, w, h, Kit.Chunk(Palette.G, radius: 26, lip: 9), Kit.MakeButton(() => { }));
        // The bottom inset equals the lip given to Kit.Chunk above, which centres the content on
        // the button's face instead of its whole height. Change the two together.
        content.Fill(0, 0, 0, 9);
        button.Children.Add(content);
        return button;
    }

    /// <summary>
    /// The bars are placed for the 102 by 90 Pause button: they span x 36 to 68 and y 22 to 60,
    /// about the middle of the face above the lip. The icon has no size of its own until
    /// SmallButton fills it.
    /// </summary>
    static Element PauseIcon()
    {
        var icon = new Element("Icon");
        icon.Children.Add(Box("Bar1", 36, 22, 12, 38, new Shape { Radius = 5, Color = Color.White, Shade = 0 }));
        icon.Children.Add(Box("Bar2", 56, 22, 12, 38, new Shape { Radius = 5, Color = Color.White, Shade = 0 }));
        return icon;
    }

    static Element CurrentBall()
    {
        // The ring is 20 units wider than the ball centred in it, which leaves a cream rim of 10
        // all round.
        var ring = Box("CurrentBall", 322, 10, 188, 188, new Shape { Circle = true, Color = Palette.Cream, Shade = 0.05f, ShadowBlur = 16, ShadowOffset = 8 });
        var ball = Kit.Ball('G', 52, 168);
        ball.At(new Vector2(0.5f, 0.5f), 0, 0, 168, 168);
        ring.Children.Add(ball);
        return ring;
    }

    static Element BallTray()
    {
        var tray = Box("History", 440, 40, 890, 122, Kit.Tray());
        (char L, int N)[] calls = [('B', 7), ('O', 68), ('I', 23), ('N', 41), ('G', 59), ('B', 12)];
        for (var i = 0; i < calls.Length; i++)
        {
            var ball = Kit.Ball(calls[i].L, calls[i].N, 108);
            // The first 100 units stay free for the CurrentBall ring, which covers 70 of them. The
            // sixth ball starts at 100 + 5 * 133 = 765 and ends at 873, inside the tray's 890; a
            // seventh would not fit.
            tray.Children.Add(Place(ball, 100 + i * 133, 7));
        }
        return tray;
    }

    static Element BingosLeft()
    {
        var panel = Box("BingosLeft", 1356, 40, 264, 122, Kit.Tray(28));
        var title = Kit.Text("Title", "<GAME_BINGOS_LEFT>", KitText.Caption with { Color = Palette.Gold, Size = 28 });
        // A longer language's words shrink to the panel, clear of its ends, down to the readable size.
        title.Get<Label>()!.BestFit = true;
        title.Get<Label>()!.MinSize = KitText.Readable;
        title.Fill(12, 12, 12, 70);
        var count = Kit.Text("Count", "12", KitText.OnDark with { Size = 58 });
        count.Fill(10, 44, 10, 8);
        panel.Children.Add([title, count]);
        return panel;
    }

    /// <summary>
    /// The number goes only into the heading; the pattern picks the dots, 0 for the first mask and
    /// any other value for the second.
    /// </summary>
    static Element MiniCard(string name, int number, int pattern)
    {
        var card = Box(name, 0, 0, 270, 292, new Shape { Color = Palette.Purple, Radius = 26, Lip = 8, ShadowBlur = 14, ShadowOffset = 8, OutlineWidth = 3, OutlineColor = Palette.PurpleLight, Shade = 0.1f });
        var heading = Kit.Text("Title", "", KitText.Caption with { Color = Color.White, Size = 28 });
        // The heading's text is left empty above because this component carries the key and the
        // card number that fills it.
        heading.Add(new Localization.LocalizationText { Key = "<GAME_CARD_N>", oldArguments = [number.ToString(System.Globalization.CultureInfo.InvariantCulture)] });
        heading.Fill(10, 4, 10, 246);
        // Five dots of 34, four gaps of 10 and two paddings of 16 make 242, exactly what the side
        // insets of 14 leave of the card's 270.
        var inside = new Element("Inside") { Components = { new Shape { Color = Palette.Cream, Radius = 16, Shade = 0 }, new GridLayout { CellSize = new Vector2(34, 34), Spacing = new Vector2(10, 10), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 5, Padding = new Edges(16), ChildAlignment = Alignment.Center } } };
        inside.Fill(14, 52, 14, 24);
        for (var i = 0; i < 25; i++)
        {
            // Bit i of the mask decides dot i, the lowest bit first. The shift binds tighter than
            // the &, so the one bit is isolated before the comparison with 0.
            var marked = ((pattern == 0 ? 0x0189A4C2u : 0x01528C43u) >> i & 1) != 0;
            inside.Children.Add(new Element("Dot") { Components = { new Shape { Circle = true, Color = marked ? Palette.B : Palette.CreamDeep, Shade = marked ? 0.15f : 0 } } });
        }
        card.Children.Add([heading, inside]);
        return card;
    }

    static Element Card(string name, int[,] numbers, int[] daubs)
    {
        var card = Box(name, 0, 0, 630, 690, new Shape { Color = Palette.Purple, Radius = 40, Lip = 12, ShadowBlur = 22, ShadowOffset = 12, OutlineWidth = 4, OutlineColor = Palette.PurpleLight, Shade = 0.1f });
        var header = Kit.CardHeader();
        var inside = new Element("Cells") { Components = { new Shape { Color = Color.White, Radius = 24, Shade = 0 }, new GridLayout { CellSize = new Vector2(114, 110), Spacing = new Vector2(4, 4), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 5, ChildAlignment = Alignment.Center } } };
        // Leaves 690 - 94 - 30 = 566 units of height, just what five rows of 110 with four gaps of
        // 4 take. A taller cell or header needs new insets.
        inside.Fill(16, 94, 16, 30);
        // Rows form the outer loop because the grid takes its children in order, five to a row. An
        // even row + col gets the deeper cream, so the corners and the centre match.
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 5; col++)
                inside.Children.Add(Cell(numbers[row, col], "BINGO"[col], (row + col) % 2 == 0, daubs.Contains(numbers[row, col])));
        card.Children.Add([header, inside]);
        return card;
    }

    /// <summary>
    /// The 0 is tested before the daub, so the free centre shows a star whatever the daubs hold.
    /// Names can repeat across the two cards, both having a Cell37, so a search by name from the
    /// root is ambiguous.
    /// </summary>
    static Element Cell(int number, char letter, bool deep, bool daubed)
    {
        var cell = new Element("Cell" + number) { Components = { new Shape { Color = deep ? Palette.CreamDeep : Color.White, Radius = 14, Shade = 0 } } };
        if (number == 0)
        {
            var star = Kit.Star(92);
            star.At(new Vector2(0.5f, 0.5f), 0, 0, 92, 92);
            cell.Children.Add(star);
        }
        else if (daubed)
        {
            var daub = Kit.Daub(letter, number, 96);
            daub.At(new Vector2(0.5f, 0.5f), 0, 0, 96, 96);
            cell.Children.Add(daub);
        }
        else
        {
            var text = Kit.Text("Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), KitText.Number with { Size = 56 });
            text.Fill();
            cell.Children.Add(text);
        }
        return cell;
    }

    static Element Players()
    {
        // The column sets each pill's width but keeps its own height: three of 88 with two gaps of
        // 20 take 304 of the 320 units.
        var list = Box("Players", 1640, 218, 256, 320, new ColumnLayout { Spacing = 20, ControlChildHeight = false, ControlChildWidth = true, ForceExpandWidth = true });
        (string Name, char Letter)[] players = [("Lucia", 'I'), ("Omar", 'N'), ("Guest", 'G')];
        foreach (var (who, letter) in players)
        {
            var pill = new Element(who) { Components = { Kit.Tray() }, Size = new Vector2(256, 88) };
            var avatar = new Element("Avatar") { Components = { new Shape { Circle = true, Sphere = true, Color = Palette.Letter(letter), ShadowBlur = 6, ShadowOffset = 3 } } };
            // Anchor and pivot both sit at the middle of the left edge, so the avatar spans x 10
            // to 82 and clears the texts, which start at 88.
            avatar.At(new Vector2(0, 0.5f), 10, 0, 72, 72, new Vector2(0, 0.5f));
            // Takes the first character, so a player's name must not be empty, or the range
            // throws.
            var initial = Kit.Text("Initial", who[..1], new TextStyle(38, FontWeight.Black, Color.White, "Kit_Edge_Ink"));
            initial.Fill();
            avatar.Children.Add(initial);
            var name = Kit.Text("Name", who, KitText.OnDark with { Size = 32 });
            name.Fill(88, 8, 8, 40);
            var said = Kit.Text("Said", "BINGO!!", KitText.Caption with { Color = Palette.Gold, Size = 28 });
            said.Fill(88, 44, 8, 6);
            pill.Children.Add([avatar, name, said]);
            list.Children.Add(pill);
        }
        return list;
    }

    static Element Boost()
    {
        var ring = Box("BoostRing", 1650, 808, 236, 236, new Shape { Circle = true, Color = Palette.NightDeep.WithAlpha(0.85f), Shade = 0 });
        var button = new Element("Boost") { Components = { new Shape { Circle = true, Sphere = true, Color = Palette.N, Gloss = 0.6f, ShadowBlur = 10, ShadowOffset = 6 }, Kit.MakeButton(() => { }) } };
        button.Fill(14, 14, 14, 14);
        var star = Kit.Star(96);
        // The negative offset lifts the star above the centre of the 208 unit button: it spans y
        // 22 to 118, and the word's box begins at 116.
        star.At(new Vector2(0.5f, 0.5f), 0, -34, 96, 96);
        var text = Kit.Text("Text", "<BOOSTER_BOOST>", KitText.Button with { Size = 42 });
        // Replaces the style's material by name. KitText's static constructor registers every
        // tone's edge before EdgeOf can run, so the name is known by then.
        text.Get<Label>()!.Material = KitText.EdgeOf(Tone.Positive);
        // A longer word than "BOOST" (German's "BOOSTER") shrinks to the ball rather than leave it.
        text.Get<Label>()!.BestFit = true;
        // The cap equals the style's own size, so best fit can shrink the word but not enlarge it.
        text.Get<Label>()!.MaxSize = 42;
        text.Fill(10, 116, 10, 30);
        button.Children.Add([star, text]);
        ring.Children.Add(button);
        return ring;
    }

    /// <summary>How many elements the screen holds.</summary>
    public static int CountElements(Element root)
    {
        // Starts at 1 for the element itself, then adds each child's whole subtree: the pause icon
        // with its two bars counts 3.
        var n = 1;
        foreach (var c in root.Children) n += CountElements(c);
        return n;
    }
}
