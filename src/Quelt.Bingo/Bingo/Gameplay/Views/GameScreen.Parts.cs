using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using GridConstraint = Quelt.Engine.Ui.Layout.GridConstraint;
using Quelt.Engine.Text;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

public static partial class GameScreen
{
    const float CardWidth = 630, CardHeight = 690, PlaceHeight = TableShape.PlaceHeight, CardsTop = TableShape.CardsTop;

    // ---- caller row ----

    static Element CallerRow()
    {
        var row = new Element("CallerRow").Place(0, 0, 1920, 220);
        // The current ball's ring, a gold-rimmed cup, stands left of the history's rail, which is opaque so that
        // no scenery shows through the called balls.
        var ring = new Element("CurrentBall") { Components = { Kit.Chunk(Palette.Gold, radius: -1, lip: 8, gloss: 0.6f) } }.Place(500, 10, 188, 188);
        ring.Children.Add(new Element("Cup") { Components = { new Shape { Circle = true, Color = Palette.Cream, Shade = 0.08f } } }.Fill(14, 14, 14, 22));
        var tray = new Element("History") { Components = { new Shape { Color = Palette.Night, Radius = -1, Shade = 0.05f } } }.Place(700, 40, 650, 122);
        // Before the first ball: a silver ball waiting in the ring and a word on the empty rail, gone with the first call.
        var waiting = new Element("Waiting").Place(0, 0, 1920, 220);
        var ready = Kit.Text("Ready", "<GAME_GET_READY>", KitText.Caption with { Color = Palette.Gold, Size = 40 });
        ready.Place(720, 40, 610, 122);
        waiting.Children.Add([WaitingBall().Place(594 - 84, 104 - 84, 168, 168), ready]);
        var places = new Element("Places").Place(0, 0, 1920, 220);
        var balls = new Element("Balls").Place(0, 0, 1920, 220);
        BallPlace.Slots = [(594, -90, 168), (594, 104, 168), (760, 101, 108), (893, 101, 108), (1026, 101, 108), (1159, 101, 108), (1292, 101, 108), (1330, 101, 108)];
        var rack = Rack(tray);
        var view = new BallCallerUI
        {
            placePool = new ViewPool<BallPlace>(places, () => new Element("Place") { Components = { new BallPlace() } }),
            ballPool = new ViewPool<Ball>(balls, BallTemplate),
            Waiting = waiting,
            Rack = rack,
        };
        row.Components.Add(view);
        row.Children.Add([tray, ring, waiting, places, balls]);
        return row;
    }

    // The rail's five resting places are faint empty sockets, so that a rail with few balls yet reads as a rack
    // filling up rather than as an empty bar. They carry no letter: any ball may come to rest in any of them.
    static Element Rack(Element tray)
    {
        var rack = new Element("Rack") { Components = { new Appear() } }.Fill();
        for (var i = 0; i < BallCallerUI.AMOUNT_OF_BALLS - 1; i++)
        {
            var (x, y, size) = BallPlace.Slots[i + 2];
            var socket = new Element("Socket" + i)
            {
                Components = { new Shape { Circle = true, Color = Palette.NightDeep, Shade = 0, OutlineWidth = 3, OutlineColor = Palette.PurpleLight.WithAlpha(0.35f), RaycastTarget = false } },
            }.Centre(size - 20, size - 20, x - 1025, y - 101);
            rack.Children.Add(socket);
        }
        rack.SetActive(false);
        tray.Children.Add(rack);
        return rack;
    }

    /// <summary>The caller's ball before the first call: a called ball's make, in silver, whose face asks "?".</summary>
    static Element WaitingBall()
    {
        const float size = 168;
        var face = new Element("Face") { Components = { new Shape { Circle = true, Color = Color.White, Shade = 0.04f, ShadowBlur = 4, ShadowOffset = 0, ShadowColor = Palette.Ink.WithAlpha(0.35f) } } };
        face.Fill(size * 0.16f, size * 0.16f, size * 0.16f, size * 0.16f);
        var mark = Kit.Text("Mark", "?", KitText.Number with { Size = size * 0.42f, Color = Palette.Purple });
        mark.Fill(0, 0, 0, size * 0.04f);
        face.Children.Add(mark);
        var ball = new Element("WaitingBall") { Components = { new Shape { Circle = true, Sphere = true, Color = Palette.GreyLilac, Gloss = 0.6f, ShadowBlur = 10, ShadowOffset = 5 } } };
        ball.Children.Add(face);
        return ball;
    }

    static Element BallTemplate()
    {
        var element = Kit.Ball('B', 1, BallCallerUI.ORIGINAL_BALL_SIZE, out var letter, out var number);
        // The history's balls are drawn smaller than the template; their letter stays readable there.
        letter.Size = 27;
        element.AnchorMin = element.AnchorMax = Vector2.Zero;
        element.Pivot = new Vector2(0.5f, 0.5f);
        var group = element.Add(new CanvasGroup { Alpha = 0 });
        element.Components.Add(new Ball
        {
            myImage = element.Get<Shape>()!,
            myLetterText = letter,
            myNumberText = number,
            moverCG = group,
        });
        return element;
    }

    // ---- cards ----

    // The cards' area is the laid-out table's rectangle, so that it can grow from its corner into a taller window;
    // the small cards in the left column stand apart from it and keep their size.
    static Element Cards(out CardBoardManager manager, out Element background)
    {
        var area = new Element("CardArea").Place(0, 0, FlowScenes.TableWidth, TableShape.LaidOutHeight);
        var places = new Element("FrontPlaces").Fill();
        var cards = new Element("Cards").Fill();
        background = new Element("BackgroundCards").Place(TableShape.ColumnLeft, CardsTop, TableShape.ColumnWidth, TableShape.ColumnHeight);
        var minis = new List<MiniCardBoard>();
        var targets = new List<Element>();
        for (var i = 0; i < 2; i++)
        {
            var mini = MiniCard(i);
            background.Children.Add(mini.Element);
            minis.Add(mini);
            targets.Add(mini.Element);
        }
        manager = new CardBoardManager
        {
            placePool = new ViewPool<CardBoard_Positioner>(places, PlaceTemplate),
            cardPool = new ViewPool<CardBoard>(cards, CardTemplate),
            backGroundCardboardPanel = background,
            backGroundPositioners = targets,
            miniCardboards = minis,
            ArrangePlaces = ArrangePlaces,
        };
        var m = manager;
        var swap = Kit.Button("Swap", "<GAME_SWAP>", Tone.Quiet, m.CycleCardboards, 270, 108).Place(0, 718, 270, 108);
        background.Children.Add(swap);
        background.SetActive(false);
        area.Components.Add(manager);
        area.Children.Add([places, cards]);
        return area;
    }

    /// <summary>Front places side by side, right of the left column; a single card in the middle.</summary>
    static void ArrangePlaces(IReadOnlyList<CardBoard_Positioner> places)
    {
        for (var i = 0; i < places.Count; i++)
        {
            var x = places.Count == 1 ? 652 : 322 + i * 660;
            places[i].Element.Place(x, CardsTop, CardWidth, PlaceHeight);
        }
    }

    static Element PlaceTemplate()
    {
        CardBoard_Positioner place = null!; // the claim's listener runs only once the place below exists
        var position = new Element("CardboardPosition") { Components = { new LayoutElement { PreferredHeight = CardHeight } } }.Place(0, 0, CardWidth, CardHeight);
        position.Pivot = new Vector2(0.5f, 0.5f);
        position.Position = new Vector2(CardWidth / 2, CardHeight / 2);
        var buttons = new Element("ButtonsPanel").Place(0, PlaceHeight - 100, CardWidth, 100);
        // The claim counts only when pressed and let go on the button itself, with no other button held.
        var active = Kit.Button("Bingo", "BINGO!", Tone.Primary, () => { }, 408, 100).Centre(408, 100);
        GameplayButton.Dress(active, active.Get<KitButton>()!, "Text").OnClick.AddListener(() => place.HardCore_BingoClicked());
        var inactive = Kit.Button("BingoWaiting", "BINGO!", Tone.Quiet, () => { }, out var inactiveLabel, 408, 100).Centre(408, 100);
        inactive.Components.Add(new CanvasGroup { Alpha = 0.55f, Interactable = false });
        var normalText = inactiveLabel.Element;
        var penalty = Kit.Text("Penalty", "0", KitText.Button with { Size = 56 });
        penalty.Fill(24, 6, 24, 16);
        inactive.Children.Add(penalty);
        buttons.Children.Add([active, inactive]);
        // Under a card with no button: its bingos so far, captioned, each slot a star that lights as a bingo comes.
        var solo = new Element("SoloMultibingoPanel") { Components = { Kit.Tray() } }.Centre(540, 80, 0, PlaceHeight / 2 - 56);
        var caption = Kit.Text("Caption", "<GAME_YOUR_BINGOS>", KitText.Caption with { Color = Palette.Gold, Size = 28 });
        caption.Get<Label>()!.BestFit = true;
        caption.Place(26, 8, 200, 64);
        var track = Track(MultiBingoUIType.soloMultibingo, 52);
        track.Element.Fill(236, 8, 20, 8);
        var label = BingoCountLabel(MultiBingoUIType.soloMultibingo);
        label.Element.Fill(236, 6, 20, 6);
        solo.Children.Add([caption, track.Element, label.Element]);
        // Between the card and its button: the bingos this card has taken.
        var trackOn = Track(MultiBingoUIType.activeButton, 22);
        trackOn.Element.Place(4, -29, 400, 24);
        active.Children.Add(trackOn.Element);
        var trackOff = Track(MultiBingoUIType.innactiveButton, 22);
        trackOff.Element.Place(4, -29, 400, 24);
        inactive.Children.Add(trackOff.Element);
        place = new CardBoard_Positioner
        {
            CardboardPosition = position,
            CardboardPosition_Layout = position.Get<LayoutElement>()!,
            ButtonsPanel = buttons,
            SoloMultibingoPanel = solo,
            hardCoreButtonGO = active,
            hardCoreButtonGO_inactive = inactive,
            NormalTextGO = normalText,
            PenaltyTextGO = penalty,
            PenaltyText = MultiText.Of(penalty.Get<Label>()!),
        };
        var element = new Element("Place") { Components = { place } };
        element.Children.Add([position, buttons, solo]);
        return element;
    }

    static MultiBingoTrack Track(MultiBingoUIType type, float slotSize = 40)
    {
        var element = new Element("Track");
        var items = new List<MultiBingoTrackItem>();
        var spaces = new List<Element>();
        for (var i = 0; i < MultiBingoTrack.MAX_ITEMS; i++)
        {
            if (i > 0)
            {
                var space = new Element("Space") { Components = { new LayoutElement { PreferredWidth = 6, PreferredHeight = 4 } } };
                spaces.Add(space);
                element.Children.Add(space);
            }
            var slot = new Element("Slot") { Components = { new LayoutElement { PreferredWidth = slotSize, PreferredHeight = slotSize } } };
            // A bingo still to take is the faint print of its star in a sunken socket; a taken one is the gold star.
            var open = new Element("Open") { Components = { new Shape { Circle = true, Color = Palette.NightDeep, OutlineWidth = 3, OutlineColor = Palette.Gold.WithAlpha(0.55f), Shade = 0 } } }.Fill();
            var print = new Element("Print") { Components = { new Polygon(Polygon.Star(5, 0.5f)) { Color = Palette.Cream.WithAlpha(0.22f), Bottom = Palette.Cream.WithAlpha(0.22f) } } };
            open.Children.Add(print.Centre(slotSize * 0.7f, slotSize * 0.7f));
            var used = new Element("Used") { Components = { new Shape { Circle = true, Sphere = true, Color = Palette.Gold } } }.Fill();
            var tick = Kit.Star(slotSize * 0.75f).Centre(slotSize * 0.75f, slotSize * 0.75f);
            var item = new MultiBingoTrackItem { ActiveGO = open, InactiveGO = used, CheckGO = tick };
            slot.Components.Add(item);
            slot.Children.Add([open, used, tick]);
            items.Add(item);
            element.Children.Add(slot);
        }
        var track = new MultiBingoTrack { buttonType = type, items = [.. items], spaces = [.. spaces] };
        element.Components.Add(track);
        element.Components.Add(new RowLayout { Spacing = 8, ChildAlignment = Alignment.Center });
        return track;
    }

    static MultiBingoLabel BingoCountLabel(MultiBingoUIType type)
    {
        var text = Kit.Text("Count", "0/0", KitText.OnDark with { Size = 40 });
        var check = Kit.Star(44).Place(0, 12, 44, 44);
        var label = new MultiBingoLabel { text = MultiText.Of(text.Get<Label>()!), check = check, buttonType = type };
        var element = new Element("CountLabel") { Components = { label } };
        text.Fill();
        element.Children.Add([text, check]);
        return label;
    }

    static Element CardTemplate()
    {
        var group = new CanvasGroup();
        var content = new Element("Content").Fill();
        var header = Kit.CardHeader();
        var cells = new Element("Cells")
        {
            Components =
            {
                new Shape { Color = Color.White, Radius = 24, Shade = 0 },
                new GridLayout { CellSize = new Vector2(114, 108), Spacing = new Vector2(4, 4), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 5, StartAxis = 1, ChildAlignment = Alignment.Center },
            },
        };
        // The bottom strip holds the card's caption, clear of the cells and above the lip.
        cells.Fill(16, 94, 16, 40);
        // The card's number sits on a gold disc in the bottom strip, the same disc its mini card shows.
        var index = NumberDisc("Index", 52, 36, out var indexText).At(new Vector2(0.5f, 1), 0, 8, 52, 52, new Vector2(0.5f, 1));
        var veil = new Element("Finished") { Components = { new Shape { Color = Palette.Night.WithAlpha(0.22f), Radius = 24, Shade = 0 } } };
        veil.Fill(16, 94, 16, 40);
        var bingo = Kit.Badge("BINGO!", Tone.Primary, 460, 150).Centre(460, 150, 0, 40);
        bingo.Name = "BingoRibbon";
        var wrong = Kit.Badge("<GAME_WRONG>", Tone.Danger, 460, 150).Centre(460, 150, 0, 40);
        wrong.Name = "WrongRibbon";
        var confetti = new Element("Confetti").Fill();
        content.Children.Add([header, cells, index, veil, confetti, bingo, wrong]);
        var overlay = new CardOverlay { bingoRibbon = bingo, wrongRibbon = wrong, finishedVeil = veil, target = content, confettiLayer = confetti };
        var card = new CardBoard
        {
            cellPool = new ViewPool<CardBoardNumber>(cells, CellTemplate),
            MainPanelCG = group,
            moverCG = group,
            IndexText = indexText,
            ContentRT = content,
            bingoAnim = overlay,
        };
        var element = new Element("Card")
        {
            Components = { new Shape { Color = Palette.Purple, Radius = 40, Lip = 12, ShadowBlur = 22, ShadowOffset = 12, OutlineWidth = 4, OutlineColor = Palette.PurpleLight, Shade = 0.1f }, group, card, overlay },
            Size = new Vector2(CardWidth, CardHeight),
        };
        element.AnchorMin = element.AnchorMax = Vector2.Zero;
        element.Pivot = new Vector2(0.5f, 0.5f);
        element.Children.Add(content);
        overlay.Reset();
        return element;
    }

    static int cellsMade;

    static Element CellTemplate()
    {
        // Cells are made in column order, so alternate shading by the running count keeps the checker pattern.
        var k = cellsMade++ % 25;
        var deep = (k % 5 + k / 5) % 2 == 0;
        var tint = deep ? Palette.CreamDeep : Color.White;
        var shape = new Shape { Color = tint, Radius = 14, Shade = 0 };
        var number = Kit.Text("Number", "", KitText.Number with { Size = 56 });
        number.Fill();
        var daub = Kit.Daub('B', 1, 96, out var ball, out var daubNumber).Centre(96, 96);
        daub.SetActive(false);
        var star = Kit.Star(92).Centre(92, 92);
        star.Name = "Free";
        var extras = new Element("Extras").Fill();
        // The marks sit in the cell's corners and along its foot, inside its border: the digits of a 114x108 cell
        // fill about x 22-92 and y 33-73, so a corner mark keeps above 33 or below 74, and a tag below 74.
        var bingoMark = Kit.Star(30).Place(82, 2, 30, 30);
        bingoMark.Name = "Bingo";
        var gift = Mark("Gift", 1, 0, 32);
        var instant = Tag("BINGO", Tone.Special, 96);
        instant.Name = "InstantBingo";
        var coin = Mark("Currency", 0, 74, 34);
        extras.Children.Add([bingoMark, gift.Element, instant, coin.Element]);
        extras.SetActive(false);
        var freeMark = Tag("<CELL_FREE>", Tone.Positive, 110); // room for "GRATIS" and "OFFERT" at the readable size
        freeMark.SetActive(false);
        var view = new CardBoardNumber
        {
            myImage = shape,
            baseColor = tint,
            numberText = number,
            numberLabel = number.Get<Label>()!,
            daub = daub,
            daubBall = ball,
            daubNumber = daubNumber,
            extrasImage = extras,
            Icons = new CardCellIcons(bingoMark, gift, instant, coin),
            TopRightImage = freeMark,
            freeStar = star,
        };
        var element = new Element("Cell") { Components = { shape, view } };
        element.Children.Add([number, star, daub, extras, freeMark]);
        return element;
    }

    // A corner mark of a cell: the picture that its extra's theme gives.
    static Image Mark(string name, float x, float y, float size)
    {
        var image = new Image(null) { PreserveAspect = true, RaycastTarget = false };
        new Element(name) { Components = { image } }.Place(x, y, size, size);
        return image;
    }

    // A slim tag along a cell's foot, under its digits, its word still at the readable size.
    static Element Tag(string text, Tone tone, float width)
    {
        var tag = Kit.Badge(text, tone, out var label, width, 32).Place((114 - width) / 2, 75, width, 32);
        label.Size = label.MaxSize = 22;
        label.MinSize = KitText.Readable;
        return tag;
    }

    /// <summary>A card's number on a gold disc.</summary>
    static Element NumberDisc(string name, float side, float size, out Label label)
    {
        var text = Kit.Text("Text", "", KitText.Caption with { Size = size, Color = Palette.Ink });
        label = text.Get<Label>()!;
        return new Element(name) { Components = { Kit.Chunk(Palette.Gold, radius: -1, lip: 4) }, Children = { text.Fill(2, 2, 2, 6) }, Size = new Vector2(side) };
    }

    static MiniCardBoard MiniCard(int i)
    {
        // With one bingo a card the number stands in the middle of the header; with more it makes room for the checks.
        var heading = NumberDisc("Title", 46, 32, out var headingText).At(new Vector2(0.5f, 0), 0, 4, 46, 46, new Vector2(0.5f, 0));
        var heading2 = NumberDisc("Title2", 46, 32, out var heading2Text).At(Vector2.Zero, 60, 4, 46, 46, new Vector2(0.5f, 0));
        headingText.Text = heading2Text.Text = GameArt.Decimal(i + 3);
        var grid = new GridLayout { Spacing = new Vector2(10, 10), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 5, StartAxis = 1, Padding = new Edges(16), ChildAlignment = Alignment.Center };
        var inside = new Element("Inside") { Components = { new Shape { Color = Palette.Cream, Radius = 16, Shade = 0 }, grid } };
        inside.Fill(14, 52, 14, 24);
        var dots = new List<Shape>();
        for (var d = 0; d < 25; d++)
        {
            var dot = new Shape { Circle = true, Color = Palette.CreamDeep, Shade = 0 };
            inside.Children.Add(new Element("Dot") { Components = { dot } });
            dots.Add(dot);
        }
        var checks = new Element("Checks") { Components = { new RowLayout { Spacing = 4, ChildAlignment = Alignment.Center } } }.Place(140, 8, 120, 32);
        var label = BingoCountLabel(MultiBingoUIType.soloMultibingo);
        label.Element.Place(150, 4, 110, 40);
        var done = Kit.Badge("BINGO!", Tone.Primary, 200, 64).Centre(200, 64, 0, 20);
        done.SetActive(false);
        var view = new MiniCardBoard
        {
            myRT = inside,
            myMiniGrid = grid,
            gridImages = dots,
            checkPool = new ViewPool<CardBoard_BingoCheck>(checks, CheckTemplate),
            multiBingoLabel = label,
            finishedMark = done,
            IndexText = headingText,
            IndexText2 = heading2Text,
        };
        var card = new Element("MiniCard" + (i + 3))
        {
            Components = { Kit.SmallFrameFace(), view },
        }.Place(0, i * 340, 270, 300);
        card.Children.Add([heading, heading2, inside, checks, label.Element, done]);
        return view;
    }

    static Element CheckTemplate()
    {
        var open = new Element("Open") { Components = { new Shape { Circle = true, Color = Palette.NightDeep, OutlineWidth = 2, OutlineColor = Palette.Gold, Shade = 0 } } }.Fill();
        var used = new Element("Used") { Components = { new Shape { Circle = true, Sphere = true, Color = Palette.Gold } } }.Fill();
        var tick = Kit.Star(18).Centre(18, 18);
        var check = new CardBoard_BingoCheck { activeGO = open, inactiveGO = used, CheckGO = tick };
        var element = new Element("Check") { Components = { check, new LayoutElement { PreferredWidth = 22, PreferredHeight = 22 } } };
        element.Children.Add([open, used, tick]);
        return element;
    }
}
