/*
 * Builds the whole test scene as one element tree in code and wires its three components together.
 * The bootstrapper loads the slot data and then raises InitializeEvent, on which the manager
 * creates its reels from the Reel template inside the Reels row. Both keys and the button lead to
 * Slots_SM_TestScene.Roll, which asks the manager for a timed spin and writes the outcome to the
 * Result label. The class keeps no state beyond its constants, so each call of Root gives an
 * independent scene.
 */
using System.Numerics;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Style;
using Quelt.Engine.Text;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Slots;


/// <summary>
/// The slot library's test scene (--scene SlotsTest): a purple cabinet with a gold rim and a row of bulbs, three
/// cream reel windows with a gold pay line, a Spin button, and under them what the last spin drew. Space (or
/// Return, or the button) spins; the reels stop one after the other.
/// </summary>
public static class SlotsTestLayout
{
    public const string SceneName = "SlotsTest";
    /// <summary>
    /// A window is three slots high. Bulbs is a float so that the division in BulbRow keeps its
    /// fraction; with an int, all bulbs but the last would land at 0.
    /// </summary>
    const float Slot = 190, ReelWidth = 230, Window = 3 * Slot, Bulbs = 9;

    public static void Build(Scene scene) => scene.Add(Root());

    public static Element Root()
    {
        // The width is three reels and the two gaps between them, 3 * 230 + 2 * 34 = 758. The well
        // and the pay line repeat this sum and the top offset of 120 is shared with PayLine, so
        // change them together.
        var reels = new Element("Reels") { Components = { new RowLayout { Spacing = 34, ChildAlignment = Alignment.Center } } }
            .At(new Vector2(0.5f, 0), 0, 120, 3 * ReelWidth + 2 * 34, Window, new Vector2(0.5f, 0));
        // One delay entry is enough: Initialize copies it for the other reels. Delays add up from
        // the second reel on, so with three reels the last is told to stop 0.7 to 1 second after
        // the first. RollWaitTime counts only from the moment all reels roll.
        var manager = new Slots_SM_UIManager
        {
            ReelOriginalPrefab = new Template("Reel", Reel),
            RollWaitTime = new RangedFloat(0.9f, 1.3f),
            InitialGlobalDelay = new RangedFloat(0, 0.04f),
            IndividualReelDelays = [new SM_ReelAnimConfig { InitialDelayPerReel = new RangedFloat(0.08f, 0.14f), EndDelayPerReel = new RangedFloat(0.35f, 0.5f) }],
            Pool_RT = reels,
        };

        var result = Kit.Text("Result", "", KitText.OnDark with { Size = 46 });
        result.Get<Label>()!.BestFit = true;
        var scene = new Slots_SM_TestScene { manager = manager, ResultText = result.Get<Label>()! };
        var boot = new SlotsTestSceneBootstrapper();
        // Initialize needs the machine's data, which the bootstrapper loads in Awake, before its
        // Start raises this event.
        boot.InitializeEvent += manager.Initialize;
        // The key events come on each frame the key is held. The manager ignores requests while a
        // spin is under way, so holding a key simply starts the next spin once the result is in.
        boot.KeyBoardSpaceEvent += scene.Roll;
        boot.KeyBoardEnterEvent += scene.Roll;

        var title = Kit.Text("Title", "<SLOTS_TITLE>", KitText.Title with { Size = 76 });
        title.Get<Label>()!.Material = KitText.EdgeOf(Tone.Special);

        // The well comes before the reels and the pay line after them, so that the well lies
        // behind the pictures and the line in front. The well leaves a margin of 24 above and
        // below the reels and 30 at each side.
        var cabinet = new Element("Cabinet")
        {
            Components = { new Shape { Color = Palette.Purple, Radius = 60, Lip = 16, ShadowBlur = 40, ShadowOffset = 20, OutlineWidth = 10, OutlineColor = Palette.Gold, Shade = 0.14f } },
            Children =
            {
                new Element("Well") { Components = { new Shape { Color = Palette.NightDeep, Radius = 40, Shade = 0.05f } } }
                    .At(new Vector2(0.5f, 0), 0, 96, 3 * ReelWidth + 2 * 34 + 60, Window + 48, new Vector2(0.5f, 0)),
                reels,
                PayLine(),
                BulbRow(),
                Kit.Button("Spin", "<SLOTS_SPIN>", Tone.Primary, scene.Roll, 380, 120)
                    .At(new Vector2(0.5f, 1), 0, -36, 380, 120, new Vector2(0.5f, 1)),
                // The title rides on the machine's top edge, above its bulbs, at any window shape.
                Kit.Ribbon(title, 760, -86),
            },
        }.At(new Vector2(0.5f), 0, 18, 1000, 860);

        // The cabinet's lower edge is 18 + 430 = 448 below the middle. The result line ends at 520
        // and is 70 high, so it starts at 450, just under it.
        return new Element("SlotsTest")
        {
            Components = { new Canvas(), boot, manager, scene },
            Children =
            {
                Backdrop(),
                cabinet,
                // Under the cabinet, measured from the window's middle as the cabinet is: a taller window leaves it there.
                result.At(new Vector2(0.5f), 0, 1080 / 2 - 20, 1400, 70, new Vector2(0.5f, 1)),
            },
        };
    }

    // A reel: a cream window that masks five pictures, two of them out of sight above and below.
    static Element Reel()
    {
        var content = new Element("Content").At(new Vector2(0.5f), 0, 0, ReelWidth, Slot);
        List<Image> images = [];
        List<Element> holders = [];
        // Images and holders are filled in step, so the same index means the same symbol in both
        // lists. The count of five has to agree with ShownSlots below.
        for (var i = 0; i < 5; i++)
        {
            var image = new Image { PreserveAspect = true, RaycastTarget = false };
            var holder = new Element("Symbol" + i) { Components = { image }, Size = new Vector2(Slot - 24, Slot) };
            content.Children.Add(holder);
            images.Add(image);
            holders.Add(holder);
        }
        var window = new Element("Window")
        {
            Components = { new Shape { Color = Palette.Cream, Radius = 26, Shade = 0.06f }, new Mask { Radius = 26 } },
            Children =
            {
                content,
                new Element("ShadeTop") { Components = { new GradientFill { From = Palette.Ink.WithAlpha(0.35f), To = Palette.Ink.WithAlpha(0) } } }.At(new Vector2(0.5f, 0), 0, 0, ReelWidth, 90, new Vector2(0.5f, 0)),
                new Element("ShadeBottom") { Components = { new GradientFill { From = Palette.Ink.WithAlpha(0), To = Palette.Ink.WithAlpha(0.35f) } } }.At(new Vector2(0.5f, 1), 0, 0, ReelWidth, 90, new Vector2(0.5f, 1)),
            },
        }.Fill();
        var reel = new Slots_SM_UIReel
        {
            ShownSlots = ReelShownSlotsAmount.Five,
            Speed = 7,
            StretchEffectPotencyX = 0.25f,
            StretchEffectPotencyY = 0.55f,
            StopTime = new RangedFloat(0.28f, 0.36f),
            StopAnimHeight = new RangedFloat(7, 10),
            ImageSlots = images,
            ImageRTs = holders,
            ReelRT = window,
            Content = content,
        };
        // The reel component sits on the root element, where GiveMeReel looks first. The preferred
        // size tells the row layout how much room to give each reel.
        return new Element("Reel")
        {
            Components = { reel, new LayoutElement { PreferredWidth = ReelWidth, PreferredHeight = Window } },
            Size = new Vector2(ReelWidth, Window),
            Children = { window },
        };
    }

    /// <summary>
    /// The centre is at 120 + 570 / 2 = 405, the middle of the reel windows and so of their middle
    /// slot. The two triangles point inwards, at the reels.
    /// </summary>
    static Element PayLine() => new Element("PayLine")
    {
        Children =
        {
            new Element("Line") { Components = { new Shape { Color = Palette.Gold.WithAlpha(0.85f), Radius = -1, Shade = 0 } } }.At(new Vector2(0.5f), 0, 0, 3 * ReelWidth + 2 * 34 + 40, 8),
            Arrow("Left", new Vector2(0, 0.5f), -6, [new(0, 0), new(1, 0.5f), new(0, 1)]),
            Arrow("Right", new Vector2(1, 0.5f), 6, [new(1, 0), new(0, 0.5f), new(1, 1)]),
        },
    }.At(new Vector2(0.5f, 0), 0, 120 + Window / 2, 3 * ReelWidth + 2 * 34 + 110, 70, new Vector2(0.5f));

    /// <summary>
    /// Points are given as fractions of the 50 by 64 box, with y running downwards.
    /// </summary>
    static Element Arrow(string name, Vector2 anchor, float x, Vector2[] points) =>
        new Element(name) { Components = { new Polygon(points) { Color = Palette.B, Bottom = Palette.B.Shade(0.25f), OutlineWidth = 4, OutlineColor = Color.White } } }
            .At(anchor, x, 0, 50, 64);

    static Element BulbRow()
    {
        var row = new Element("Bulbs").At(new Vector2(0.5f, 0), 0, 30, 900, 44, new Vector2(0.5f, 0));
        // Bulbs spread evenly from edge to edge by anchor: bulb 0 at 0, bulb 4 at 4 / 8 = 0.5,
        // bulb 8 at 1. Even ones are gold, so both ends are.
        for (var i = 0; i < Bulbs; i++)
        {
            var color = i % 2 == 0 ? Palette.Gold : Palette.B;
            row.Children.Add(new Element("Bulb" + i) { Components = { new Shape { Circle = true, Sphere = true, Color = color, ShadowBlur = 10, ShadowOffset = 0, ShadowColor = color.WithAlpha(0.8f) } } }
                .At(new Vector2(i / (Bulbs - 1), 0.5f), 0, 0, 40, 40));
        }
        return row;
    }

    static Element Backdrop()
    {
        var sky = new Element("Backdrop") { Components = { new StaticCache() } }.Fill();
        sky.Children.Add(new Element("Sky") { Components = { new GradientFill { From = Palette.SkyTop, To = Palette.SkyBottom } } }.Fill());
        // Both hills are large ellipses whose lower parts run past a height of 1080, leaving only
        // their tops in view: this one spans 820 to 1520.
        sky.Children.Add(new Element("HillFar") { Components = { new Shape { Circle = true, Color = Palette.HillsFar, Shade = 0.1f } } }.At(Vector2.Zero, -200, 820, 1500, 700, Vector2.Zero));
        sky.Children.Add(new Element("HillNear") { Components = { new Shape { Circle = true, Color = Palette.Hills, Shade = 0.12f } } }.At(Vector2.Zero, 900, 900, 2100, 900, Vector2.Zero));
        // Each star is its x, its y and a radius, doubled for the size: 2.5 gives a dot 5 wide.
        foreach (var (x, y, r) in new (float, float, float)[] { (300, 80, 3), (560, 220, 2.5f), (1400, 120, 3), (1700, 260, 2), (1820, 60, 3), (150, 320, 2) })
            sky.Children.Add(new Element("Star") { Components = { new Shape { Circle = true, Color = Palette.White.WithAlpha(0.8f), Shade = 0 } } }.At(Vector2.Zero, x, y, r * 2, r * 2, Vector2.Zero));
        return sky;
    }
}
