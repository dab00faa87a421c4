using System.Numerics;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Animation;

namespace Quelt.Bingo.Roulette;

/// <summary>
/// The roulette pop-up: a night backdrop, the wheel in a gold rim with its ring of bulbs and the pointer on top,
/// and one chunky spin button under it whose caption tells what the spin costs.
/// </summary>
public static class RouletteLayout
{
    const float WheelSize = 780, Lights = 18;
    static readonly string[] Currencies = [CurrencyManager.COINS, CurrencyManager.GEMS, CurrencyManager.BOOSTER, CurrencyManager.TICKETS, CurrencyManager.ROULETTES, "Experience"];

    public static Template Template { get; } = new(PopUp.ROULETTE_ADV_POPUP, Build);

    public static void Register() => AdvancedPopUpSettings.Game.Register(PopUp.ROULETTE_ADV_POPUP, Template);

    static Element Build()
    {
        RoulettePopUp popUp = null!; // the buttons' actions run only once the pop-up below exists
        var group = new CanvasGroup();
        var fade = new FadePopUp { myCG = group };
        // The spin button is the panel's video button: in its video state a click goes to the panel.
        var videoPanel = new Ads.Game.RewardPanel();

        var rotator = new Element("Rotator").At(new Vector2(0.5f), 0, 0, WheelSize - 60, WheelSize - 60);
        var sectors = new Element("Sectors").Fill();
        var icons = new Element("Icons").Fill();
        var labels = new Element("Labels").Fill();
        rotator.Children.Add([sectors, icons, labels]);
        var spawner = new RoulettePoolSpawner
        {
            BackPool =
            [
                new() { Color = BackColor.White, Original = Sector("White", Palette.Cream), TransformToSpawnTo = sectors },
                new() { Color = BackColor.Green, Original = Sector("Green", Palette.N), TransformToSpawnTo = sectors },
            ],
        };
        foreach (var currency in Currencies)
        {
            spawner.FrontPool.Add(new() { Type = currency, Original = Icon(currency), TransformToSpawnTo = icons });
            spawner.FrontTextPool.Add(new() { Type = currency, Original = Amount(currency), TransformToSpawnTo = labels });
        }

        var caption = Kit.Text("Caption", "", KitText.OnDark with { Size = 40 }).At(new Vector2(0.5f, 1), 0, 40, 700, 60, new Vector2(0.5f, 0));
        var wheel = new Roulette
        {
            Rotator = rotator,
            spawner = spawner,
            textBtn = caption.Get<Label>()!,
            Curves = [new Curve(new Keyframe(0, 0, 0, 2.6f), new Keyframe(0.7f, 0.93f, 0.45f, 0.45f), new Keyframe(1, 1))],
        };
        var ring = new Element("Lights").Fill();
        for (var i = 0; i < Lights; i++) ring.Children.Add(Light(i, wheel));

        var wheelRoot = new Element("Wheel")
        {
            Components = { wheel, spawner },
            Children =
            {
                new Element("Rim") { Components = { new Shape { Color = Palette.Gold, Radius = -1, Lip = 14, ShadowBlur = 30, ShadowOffset = 16, OutlineWidth = 6, OutlineColor = Palette.I, Shade = 0.2f } } }.Fill(),
                new Element("Face") { Components = { new Shape { Color = Palette.Ink, Radius = -1 } } }.Fill(24, 24, 24, 24),
                rotator,
                ring,
                new Element("Hub") { Components = { Kit.Chunk(Palette.O, radius: -1, lip: 8) }, Children = { Kit.Star(70).At(new Vector2(0.5f), 0, -4, 70, 70) } }.At(new Vector2(0.5f), 0, 0, 130, 130),
                new Element("Pointer") { Components = { new Polygon([new(0, 0), new(1, 0), new(0.5f, 1)]) { Color = Palette.B, Bottom = Palette.B.Shade(0.25f), OutlineWidth = 5, OutlineColor = Color.White, Shadow = Palette.Dim.WithAlpha(0.35f) } } }
                    .At(new Vector2(0.5f, 0), 0, -34, 80, 92, new Vector2(0.5f, 0)),
                caption,
            },
        }.At(new Vector2(0.5f), -260, -20, WheelSize, WheelSize);

        var spin = SpinButton(() => popUp.ButtonClicked(), out var captions);
        var close = Kit.Button("Close", "X", Tone.Danger, () => popUp.FireCloseAnimator(), 110, 110).At(new Vector2(1, 0), -70, 60, 110, 110, new Vector2(1, 0));
        // On the kit's ribbon, as every other title.
        var title = Kit.Ribbon(Kit.Text("Title", "<ROULETTE>", KitText.Title with { Size = 58 }), 700, 0).At(new Vector2(1, 0.5f), -120, -250, 700, 110, new Vector2(1, 0.5f));
        var root = new Element(PopUp.ROULETTE_ADV_POPUP)
        {
            Components = { new Canvas { SortOrder = 60 }, group },
            Children =
            {
                Kit.Flow.Veil("Backdrop", Palette.NightDeep.WithAlpha(0.86f)),
                // Laid out on a 16:9 stage in the window's middle, so a wider or taller window keeps the wheel, its
                // title and Spin, and the close mark together as one group.
                new Element("Stage") { Children = { wheelRoot, title, spin, close } }.At(new Vector2(0.5f), 0, 0, 1920, 1080),
            },
        }.Fill();
        // The whole pop-up fades, veil and all, with no slide or settle: the wheel springs in by itself.
        Kit.InMotion(root, out var motion, travel: Vector2.Zero);
        motion.Settle = false;
        motion.OpenLength = RoulettePopUp.OpenSeconds;
        motion.CloseLength = RoulettePopUp.CloseSeconds;
        popUp = new RoulettePopUp
        {
            _roulette = wheel,
            MainAnimator = new Template_Animation_UIPanel { myAnimator = motion },
            RewardPanel = videoPanel,
            _fadePopUp = fade,
            SpinButton = spin,
            Text_FreeSpinGO = captions.Free,
            Text_NormalSpinGO = captions.Ticket,
            Text_NoSpinsGO = captions.None,
            Text_BuySpinGO = captions.Buy,
            Text_BuyText = captions.BuyText,
            Text_BuyTicketAmountText = captions.BuyAmount,
            Text_RewardedGO = captions.Video,
            Text_Rewardedtxt = captions.VideoLeft,
            Text_Ticketstxt = captions.Tickets,
            RewardedColorTweeners = [captions.VideoLook],
        };

        root.Components.Add(popUp);
        root.Components.Add(fade);
        root.Components.Add(videoPanel);
        root.Components.Add(popUp.MainAnimator);
        return root;
    }

    /// <summary>The spin button's captions, one a state, and the labels the pop-up writes on them.</summary>
    readonly record struct SpinCaptions(Element Free, Element Ticket, Element None, Element Buy, Label BuyText, Label BuyAmount, Element Video, Label VideoLeft, Label Tickets, ColorTweener VideoLook);

    static Element SpinButton(Action clicked, out SpinCaptions captions)
    {
        var button = Kit.Button("Spin", "", Tone.Positive, clicked, out var own, 560, 170);
        own.Element.SetActive(false);
        Element Caption(string name, string key, out Label label)
        {
            var text = Kit.Text("Text", key, KitText.Button with { Size = 60 }).Fill(24, 6, 24, 22);
            label = text.Get<Label>()!;
            label.Material = KitText.EdgeOf(Tone.Positive);
            label.BestFit = true;
            var holder = new Element(name) { Children = { text } }.Fill();
            holder.SetActive(false);
            return holder;
        }
        Element Pill(string name, out Label label)
        {
            var badge = Kit.Badge("0", Tone.Special, out label, 86, 62);
            return badge.At(new Vector2(1, 0), 18, -18, 86, 62, new Vector2(1, 0));
        }
        var free = Caption("Free", "<ROULETTE_FREE>", out _);
        var ticket = Caption("Ticket", "<ROULETTE_TICKET>", out _);
        var none = Caption("None", "<ROULETTE_NONE>", out _);
        // Written with its price at each refresh, so it carries no fixed key that would put back the bare word.
        var buy = Caption("Buy", "", out var buyText);
        buy.Children.Add(Pill("Amount", out var buyAmount));
        var video = Caption("Video", "<ROULETTE_VIDEO>", out var videoLabel);
        var videoText = videoLabel.Element;
        var look = new ColorTweener { image = videoLabel, colorA = videoLabel.Color.WithAlpha(0.45f), colorB = videoLabel.Color };
        videoText.Components.Add(look);
        video.Children.Add(Pill("Left", out var left));
        video.Children.Add(TicketsChip(out var tickets));
        button.Children.Add([free, ticket, none, buy, video]);
        captions = new SpinCaptions(free, ticket, none, buy, buyText, buyAmount, video, left, tickets, look);
        return button.At(new Vector2(1, 0.5f), -190, 120, 560, 170, new Vector2(1, 0.5f));
    }

    // What a video pays, on the button's top-left corner as the videos left sit on its top-right: a ticket and the count.
    static Element TicketsChip(out Label count)
    {
        var chip = Kit.Badge("2", Tone.Gold, out count, 118, 62);
        chip.Name = "Tickets";
        count.Element.Fill(50, 2, 12, 6);
        chip.Children.Add(Kit.Icon("Ticket", "art/icons/ticket.svg", 44, 44).At(new Vector2(0, 0.5f), 10, -2, 44, 44, new Vector2(0, 0.5f)));
        return chip.At(new Vector2(0, 0), -18, -18, 118, 62, new Vector2(0, 0));
    }

    static Template Sector(string name, Color color) => new("Sector" + name, () =>
    {
        var image = new Image { Color = color, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.Bottom, FillClockwise = true, Radius = (WheelSize - 60) / 2, RaycastTarget = false };
        return new Element("Sector" + name) { Components = { image, new RouletteSlate { BackImage = image } } }.Fill();
    });

    // Icons and labels sit on the slice's middle line, the icon upright when its slice is under the pointer and the
    // amount along the slice, reading from the hub out to the rim, so a long amount fits a narrow slice.
    static Template Icon(string currency) => new("Icon" + currency, () =>
    {
        var image = new Image { PreserveAspect = true, RaycastTarget = false };
        var scaled = new Element("Scaled") { Components = { image } }.At(new Vector2(0.5f, 1), 0, -228, 88, 88);
        scaled.Rotation = 180;
        return new Element("Icon" + currency) { Components = { new RouletteSlate_Text { RewardImage = image, ObjectTransform = scaled } }, Children = { scaled } }.Fill();
    });

    static Template Amount(string currency) => new("Amount" + currency, () =>
    {
        var text = Kit.Text("Amount", "", KitText.Title with { Size = 54, MinSize = 34 });
        text.Get<Label>()!.BestFit = true;
        var scaled = text.At(new Vector2(0.5f, 1), 0, -84, 170, 66);
        scaled.Rotation = 90;
        return new Element("Amount" + currency) { Components = { new RouletteSlate_Text { RewardText = text.Get<Label>(), ObjectTransform = scaled } }, Children = { scaled } }.Fill();
    });

    static Element Light(int index, Roulette wheel)
    {
        var back = new Shape { Color = Palette.I, Radius = -1, OutlineWidth = 3, OutlineColor = Palette.White.WithAlpha(0.7f) };
        var glow = new Element("Glow") { Components = { new Shape { Color = Palette.White.WithAlpha(0.75f), Radius = -1 } } }.Fill(8, 8, 8, 8);
        var light = new RouletteLight { BackLight = back, FrontLight = glow, offColor = Palette.I.Shade(0.35f), onColor = Palette.Sun };
        wheel.Lights.Add(light);
        var angle = index * MathF.Tau / Lights;
        var radius = WheelSize / 2 - 12;
        return new Element("Light" + index) { Components = { back, light }, Children = { glow } }
            .At(new Vector2(0.5f), MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius, 30, 30);
    }
}
