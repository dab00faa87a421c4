using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Gameplay.Finish;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Text;

namespace Quelt.Bingo.Bingo.Gameplay.Views;


/// <summary>
/// The game screen's boosters and finish, laid over the table: the booster bar and buttons at the bottom right,
/// the auto-daub purchase at the top right, the finish button, countdown and banner, the full-screen booster
/// animations, and the free-daubs pop-up. Registered once as a filler of the flow's game scene.
/// </summary>
public static partial class BoosterScreen
{
    static bool registered;


    public static void Register()
    {
        if (registered) return;
        registered = true;
        BoosterArt.Register();
        FlowScenes.GameFillers.Add(game => game.Table.Children.Add(Build(game.Exit)));
        AdvancedPopUpSettings.Game.Register(PopUp.ENDGAMEDAUBS_POPUP, EndGameDaubsLayout.Template);
        GameController.HiTierClicked = () => BoosterManager.HiTierCliked;
        GameController.IsBackButtonOK = () => FinishGameManager.IsBackButtonOK;
        CardBoardManager.FlyingAnimations = () => BoosterManager.FlyingAnimations;
    }

    /// <summary>Everything of the boosters and the finish, laid out for the 1920x1080 canvas; the finish hides the screen's exit.</summary>
    public static Element Build(Element exit)
    {
        var root = new Element("BoosterLayer").Fill();
        var area = BoosterArea(out var manager, out var answer);
        var autoDaub = AutoDaub();
        var animations = Animations(out var animator);
        var finish = FinishLayer(area, exit, out var finishManager);
        // In a taller window the boosters and the finish stay at the bottom, and the banners over the cards follow them;
        // where the cards grow into the height, the boosters take the bottom right corner under them.
        // A single card grows towards the boosters' side, so there the video booster keeps its place over the ring.
        var fit = new TableHeightFit { Single = () => CardBoardManager.i?.currentPositioners.Count == 1 }
            .Add(area, 1, s => new Vector2(area.Position.X, s.BoosterTop)).Add(animations, 0.5f);
        fit.Arranged += s => PlaceHiTier(manager.boosterButton_hitier.Element, answer, s.Tall && !s.Single);
        fit.Add(finishManager.FinishCountDownGO, 1).Add(finishManager.FinishButton, 1).Add(finishManager.finishAnimation.Element, 0.5f);
        root.Components.Add(fit);
        root.Children.Add(
        [
            new Element("Boosters") { Components = { manager, animator, finishManager } },
            autoDaub,
            area,
            finish,
            animations,
        ]);
        return root;
    }

    // ---- the booster area ----

    static Element BoosterArea(out BoosterManager manager, out BoosterTapAnswer answer)
    {
        var area = new Element("BoosterArea").Place(1620, 788, 290, 280);
        var balance = BoosterBalance(out var amount).Place(46, 0, 198, 58);
        var ring = new Element("BoostRing") { Components = { new Shape { Circle = true, Color = Palette.NightDeep.WithAlpha(0.85f), Shade = 0 } } }.Place(27, 40, 236, 236);
        var bar = ChargingBall(out var fill, out var track);
        var normal = BoosterButton("BoosterButton", Palette.N, Tone.Positive, 208, out var normalButton);
        normal.Place(14, 14, 208, 208);
        ring.Children.Add([bar, normal]);
        var none = Kit.Badge("<BOOSTER_NONE>", Tone.Danger, 250, 44).Place(20, 226, 250, 44);
        none.Components.Add(new Appear());
        // The video booster waits above the boost ring, right of the cards, clear of the right card's BINGO! button
        // and under the feed; its tag stands on the ball's rim, above the booster's picture.
        var hiTier = BoosterButton("HiTierButton", Palette.Gold, Tone.Gold, 150, out var hiButton);
        hiTier.Place(HiTierOverRing.X, HiTierOverRing.Y, 150, 150);
        // Wide enough for the word in every language, centred over the ball.
        var video = Kit.Badge("<BOOSTER_VIDEO>", Tone.Special, 110, 38).Place(20, -30, 110, 38);
        hiTier.Children.Add(video);
        hiTier.SetActive(false);
        manager = new BoosterManager
        {
            BoosterAmountText = amount,
            BoostBarGO = bar,
            barRT = fill,
            barParentRT = track,
            boosterButton = normalButton,
            notEnoughtBoosters = none,
            boosterButton_hitier = hiButton,
        };
        answer = TapAnswer(normalButton, hiButton);
        area.Children.Add([ring, balance, hiTier, none, answer.Ring, answer.Picture]);
        area.Components.Add(answer);
        return area;
    }

    /// <summary>The burst that answers a fired booster at once, centred on the button that fired it.</summary>
    static BoosterTapAnswer TapAnswer(BoosterUIButton normal, BoosterUIButton hiTier)
    {
        static Element Centred(Element e)
        {
            e.AnchorMin = e.AnchorMax = Vector2.Zero;
            e.Pivot = new Vector2(0.5f, 0.5f);
            e.SetActive(false);
            return e;
        }
        var ring = Centred(new Element("TapRing") { Components = { new Shape { Circle = true, Color = Palette.Gold.WithAlpha(0.18f), OutlineWidth = 10, OutlineColor = Palette.Gold, Shade = 0, RaycastTarget = false } } });
        var picture = Centred(new Element("TapPicture") { Components = { new Image { PreserveAspect = true, RaycastTarget = false } }, Size = new Vector2(120) });
        // The normal ball's middle: the ring at (27, 40) and the ball at (14, 14) in it, 208 wide; the video one
        // where it stands, 150 wide.
        return new BoosterTapAnswer
        {
            Normal = normal, HiTier = hiTier, Ring = ring, Picture = picture,
            NormalPlace = (new Vector2(27 + 14 + 104, 40 + 14 + 104), 208),
            HiTierPlace = (HiTierOverRing + new Vector2(75), 150),
        };
    }

    // The video booster's corner in the area: over the boost ring beside the cards, or left of it where the area
    // stands in the band under grown cards.
    static readonly Vector2 HiTierOverRing = new(70, -166), HiTierBesideRing = new(27 - 150 - 40, 40 + (236 - 150) / 2f);

    static void PlaceHiTier(Element hiTier, BoosterTapAnswer answer, bool beside)
    {
        var corner = beside ? HiTierBesideRing : HiTierOverRing;
        hiTier.Position = corner;
        answer.HiTierPlace = (corner + new Vector2(75), 150);
    }

    static Element BoosterBalance(out NumberAnimator amount)
    {
        var pill = new Element("BoosterBalance") { Components = { Kit.Tray() } };
        var icon = new Element("Icon") { Components = { new Image(BoosterArt.Get("Currency_Booster")) { PreserveAspect = true, RaycastTarget = false } } }.Place(-16, -11, 80, 80);
        var text = Kit.Text("Amount", "0", KitText.OnDark with { Size = 36 });
        text.Fill(66, 0, 14, 6);
        amount = new NumberAnimator { currency_text = MultiText.Of(text.Get<Label>()!), sound = false };
        text.Components.Add(amount);
        pill.Children.Add([icon, text]);
        return pill;
    }

    /// <summary>The bar while it charges: a dim ball with a grey star and a fill that grows to the full width.</summary>
    static Element ChargingBall(out Element fill, out Element track)
    {
        var ball = new Element("BoostBar") { Components = { new Appear { From = 0.7f }, new Shape { Circle = true, Sphere = true, Color = Palette.Purple.Shade(0.25f), Gloss = 0.4f, ShadowBlur = 8, ShadowOffset = 4 } } }.Place(14, 14, 208, 208);
        var star = Kit.Star(84).Centre(84, 84, 0, -34);
        star.Add(new CanvasGroup { Alpha = 0.45f });
        var caption = Kit.Text("Caption", "<BOOSTER_BOOST>", KitText.Button with { Size = 32, Color = Palette.Cream.WithAlpha(0.8f) });
        caption.Place(0, 106, 208, 40);
        track = new Element("Track") { Components = { new Shape { Color = Palette.NightDeep, Radius = -1, Shade = 0, OutlineWidth = 3, OutlineColor = Palette.PurpleLight } } }.Place(29, 150, 150, 30);
        fill = new Element("Fill") { Components = { Kit.Chunk(Palette.Gold, radius: -1, lip: 4, gloss: 0.6f) } };
        fill.AnchorMin = new Vector2(0, 0);
        fill.AnchorMax = new Vector2(0, 1);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.Size = new Vector2(0, 0);
        track.Children.Add(fill);
        ball.Children.Add([star, caption, track]);
        return ball;
    }

    /// <summary>A round booster button: the icon above its caption, or the quick-buy price and goods; a cancel cross.</summary>
    static Element BoosterButton(string name, Color colour, Tone tone, float size, out BoosterUIButton button)
    {
        // The table's own press: the ball pulses on the way down and sinks with its companion's states, and the booster
        // button binds its clicks itself, so the ball and its cross take the bare button rather than the kit's click pulse.
        var press = new KitButton();
        var root = new Element(name) { Components = { new Appear { From = 0.5f, Seconds = 0.3f } } };
        var ball = new Element("Ball") { Components = { new Shape { Circle = true, Sphere = true, Color = colour, Gloss = 0.6f, ShadowBlur = 10, ShadowOffset = 6 }, press } }.Fill();
        var face = new Element("Face").Fill();
        var iconImage = new Image { PreserveAspect = true, RaycastTarget = false };
        var icon = new Element("Icon") { Components = { iconImage } }.Centre(size * 0.46f, size * 0.46f, 0, -size * 0.14f);
        var caption = Kit.Text("Caption", "", KitText.Button with { Size = size * 0.17f, Material = KitText.EdgeOf(tone) });
        // A language's longer word shrinks a little to stay on the ball, down to the readable size, over the ball's
        // whole width ("MARKIEREN!" on the small video ball).
        caption.Get<Label>()!.BestFit = true;
        caption.Get<Label>()!.MaxSize = size * 0.17f;
        caption.Get<Label>()!.MinSize = KitText.Readable;
        caption.Place(size * 0.02f, size * 0.6f, size * 0.96f, size * 0.22f);
        var mult = Kit.Text("Mult", "x2", KitText.Button with { Size = size * 0.2f, Color = Palette.Gold, Material = KitText.EdgeOf(Tone.Special) });
        mult.Place(size * 0.58f, size * 0.1f, size * 0.4f, size * 0.24f);
        face.Children.Add([icon, mult]);
        // Until a booster is offered the face shows neither a picture nor a multiplier.
        iconImage.Color = Color.White.WithAlpha(0);
        mult.SetActive(false);
        var quick = new Element("QuickBuy").Fill();
        var costImage = new Image { PreserveAspect = true, RaycastTarget = false };
        var costIcon = new Element("CostIcon") { Components = { costImage } }.Place(size * 0.1f, size * 0.24f, size * 0.3f, size * 0.3f);
        var cost = Kit.Text("Cost", "50", KitText.OnDark with { Size = size * 0.15f });
        cost.Place(size * 0.04f, size * 0.5f, size * 0.42f, size * 0.16f);
        var arrow = Kit.Text("Arrow", ">", KitText.OnDark with { Size = size * 0.16f });
        arrow.Place(size * 0.42f, size * 0.3f, size * 0.16f, size * 0.2f);
        var rewardImage = new Image { PreserveAspect = true, RaycastTarget = false };
        var rewardIcon = new Element("RewardIcon") { Components = { rewardImage } }.Place(size * 0.6f, size * 0.24f, size * 0.3f, size * 0.3f);
        var reward = Kit.Text("Reward", "2", KitText.OnDark with { Size = size * 0.15f });
        reward.Place(size * 0.54f, size * 0.5f, size * 0.42f, size * 0.16f);
        quick.Children.Add([costIcon, cost, arrow, rewardIcon, reward]);
        quick.SetActive(false);
        var landing = new Element("IconBooster").Centre(10, 10, 0, -size * 0.14f);
        ball.Children.Add([face, quick, caption, landing]);
        var cancelPress = new KitButton();
        // The cancel turns the offer down: the close mark of the pop-ups, red with a white cross, rimmed in cream so
        // that it stands off the ball as a badge of its own, on the ball's right shoulder below the ball's tag.
        var cancelSide = MathF.Max(48, size * 0.32f);
        var cancel = new Element("Cancel") { Components = { new Shape { Circle = true, Color = Palette.Cream, ShadowBlur = 6, ShadowOffset = 3 }, cancelPress } }
            .Place(size * 0.93f - cancelSide / 2, size * 0.27f - cancelSide / 2, cancelSide, cancelSide);
        var mark = new Element("Mark") { Components = { Kit.Chunk(Tones.Body(Tone.Danger), radius: -1, lip: 4, gloss: 0.5f) } }.Fill(4, 4, 4, 4);
        mark.Children.Add(new Element("X") { Components = { new FlowIcon { Kind = FlowIconKind.Cross } } }.Fill(cancelSide * 0.24f, cancelSide * 0.22f, cancelSide * 0.24f, cancelSide * 0.3f));
        cancel.Children.Add(mark);
        root.Children.Add([ball, cancel]);
        var strict = GameplayButton.Dress(ball, press, "Face", "QuickBuy", "Caption");
        button = new BoosterUIButton
        {
            Button = press,
            StrictClick = strict,
            CancelButton = cancelPress,
            ButtonText = MultiText.Of(caption.Get<Label>()!),
            MultText = MultiText.Of(mult.Get<Label>()!),
            ButtonIconImage = iconImage,
            Non_QuickBuy_GO = face,
            QuickBuy_GO = quick,
            QB_Cost_Text = MultiText.Of(cost.Get<Label>()!),
            QB_Reward_Text = MultiText.Of(reward.Get<Label>()!),
            QB_Cost_Image = costImage,
            QB_Reward_Image = rewardImage,
            IconBoosterRT = landing,
        };
        root.Components.Add(button);
        root.SetActive(false);
        return root;
    }

    // ---- auto-daub ----

    // A one-line pill under the exit button: the offer and its price, or the bought state.
    // Wide enough for the caption, padded, beside the price; it ends above the side panel and left of the cards.
    const float PillWidth = 360;

    static Element AutoDaub()
    {
        InGameAutoDaubBuy buy = null!; // the button's action runs only once the purchase below exists
        var button = Kit.Button("AutoDaubBuy", "<AUTODAUB_BUY>", Tone.Gold, () => buy.BuyAutoDaub(), out var caption, PillWidth, 76);
        // Centred on the pill, so the price floats away from the middle of the button.
        button.Fill();
        var label = caption.Element;
        // Padded clear of the pill's rounded end and of the price (which starts 144 from the right), outline
        // included; the kit's fit may shrink it but never grow it.
        label.Fill(34, 6, 144 + 16, 16);
        caption.Size = caption.MaxSize = 28;
        // A name that takes two lines ("AUTO-/MARKIEREN") keeps to the pill's height at the least readable size.
        caption.MinSize = KitText.Readable;
        var ok = Price("CostOk", Color.White, out var okText);
        var nook = Price("CostNoOk", Palette.B.Shade(-0.3f), out var nookText);
        button.Children.Add([ok, nook]);
        var bought = new Element("AutoDaubBought") { Components = { Kit.Tray(-1), new Appear() } }.Place(0, 0, PillWidth, 76);
        var on = Kit.Text("On", "<AUTODAUB_ON>", KitText.Caption with { Color = Palette.Gold, Size = 28 });
        on.Fill(12, 4, 12, 8);
        bought.Children.Add(on);
        bought.SetActive(false);
        buy = new InGameAutoDaubBuy
        {
            BuyButton = button,
            buyButton = button.Get<TButton>()!,
            BoughtPanel = bought,
            CostOkGO = ok,
            CostNOOKGO = nook,
            CostOKText = MultiText.Of(okText),
            CostNOOKText = MultiText.Of(nookText),
        };
        var root = new Element("AutoDaub") { Components = { buy } }.Place(24, 136, PillWidth, 76);
        root.Children.Add([button, bought]);
        return root;
    }

    static Element Price(string name, Color colour, out Label text)
    {
        // Room for four digits clear of the coin.
        var row = new Element(name) { Components = { new Shape { Color = Palette.NightDeep.WithAlpha(0.35f), Radius = -1, Shade = 0 } } }.Place(PillWidth - 144, 12, 132, 44);
        var coin = GameArt.Coin(36).Place(4, 4, 36, 36);
        var value = Kit.Text("Value", "250", KitText.OnDark with { Size = 30, Color = colour });
        value.Place(46, 0, 80, 44);
        text = value.Get<Label>()!;
        row.Children.Add([coin, value]);
        return row;
    }

    // ---- full-screen booster animations ----

    static Element Animations(out Booster_Animator animator)
    {
        var layer = new Element("BoosterAnimations").Fill();
        var multRoot = Banner("MultiplierAnimation", "<BOOSTER_MULTIPLIER>", Palette.O, out var multIcon, out var multBody);
        var mult = new Booster_Animation_Mult_Helper { myArrow = multIcon };
        var bursts = new Element("Bursts").Centre(10, 10, 0, -20);
        BoosterBurst Burst(string currency)
        {
            var b = new BoosterBurst { SpriteKey = "Currency_" + currency };
            var e = new Element(currency) { Components = { b } }.Centre(10, 10);
            e.SetActive(false);
            bursts.Children.Add(e);
            return b;
        }
        var coins = Burst("Coins");
        var gems = Burst("Gems");
        var booster = Burst("Booster");
        var experience = Burst("Experience");
        multRoot.Children.Add(bursts);
        bursts.SetAsFirstSibling();
        multRoot.Components.Add(mult);
        multRoot.Components.Add(Clip(multBody, 1.7f, (0.35f, mult.ANIMATOR_LAUNCH_PARTTICLES), (0.3f, mult.ANIMATOR_ERASE_WHITE_POWER), (1.7f, mult.ANIMATOR_FINISHED)));
        multRoot.SetActive(false);
        var instantRoot = Banner("InstantBingoAnimation", "<BOOSTER_INSTANTBINGO>", Palette.B, out var instantIcon, out var instantBody);
        var instant = new Booster_Animation_InstantBingo_Helper { myArrow = instantIcon };
        instantIcon.Sprite = BoosterArt.Get("Booster_InstantBingo");
        var start = new Element("FlightStart").Centre(10, 10, 0, -20);
        instantRoot.Children.Add(start);
        instantRoot.Components.Add(instant);
        instantRoot.Components.Add(Clip(instantBody, 1.5f, (0.05f, instant.ANIMATOR_GO_WHIT), (0.55f, instant.ANIMATOR_LAUNCH_PARTICLES), (0.6f, instant.ANIMATOR_ERASE_WHITE_POWER), (1.5f, instant.ANIMATOR_FINISHED)));
        instantRoot.SetActive(false);
        animator = new Booster_Animator
        {
            mult_helper = mult,
            particles_coins = coins,
            particles_gems = gems,
            particles_booster = booster,
            particles_exp = experience,
            MultAnimator = multRoot,
            instant_helper = instant,
            InstantAnimator = instantRoot,
            Instant_Bingo_Booster_Start_Position = start,
        };
        layer.Children.Add([multRoot, instantRoot]);
        return layer;
    }

    static BoosterClip Clip(Element body, float length, params (float, Action)[] keys)
    {
        var clip = new BoosterClip { Length = length, Body = body };
        clip.Keys.AddRange(keys);
        return clip;
    }

    /// <summary>A wide ribbon across the middle of the screen with a big icon over its title.</summary>
    static Element Banner(string name, string title, Color colour, out Image icon, out Element body)
    {
        var root = new Element(name).Fill();
        body = new Element("Body").Centre(900, 360, 0, 0);
        var ribbon = new Element("Ribbon") { Components = { Kit.Chunk(colour, radius: 60, lip: 14) } }.Place(0, 170, 900, 150);
        var text = Kit.Text("Title", title, KitText.Title with { Size = 84, Material = KitText.EdgeOf(Tone.Special) });
        text.Fill(20, 10, 20, 24);
        ribbon.Children.Add(text);
        var glow = new Element("Glow") { Components = { new Shape { Circle = true, Color = Palette.Gold.WithAlpha(0.35f), Shade = 0 } } }.Place(330, -30, 240, 240);
        var picture = new Element("Icon") { Components = { new Image(BoosterArt.Get("Booster_Mult_Coins")) { PreserveAspect = true, RaycastTarget = false } } }.Place(360, 0, 180, 180);
        icon = picture.Get<Image>()!;
        body.Children.Add([glow, picture, ribbon]);
        root.Children.Add(body);
        return root;
    }

    // ---- the finish ----

    static Element FinishLayer(Element boosterArea, Element exit, out FinishGameManager manager)
    {
        FinishGameManager finish = null!; // the button's action runs only once the manager below exists
        var layer = new Element("FinishLayer").Fill();
        var countdown = new Element("FinishCountDown") { Components = { Kit.Tray(28), new Appear() } }.Place(1660, 800, 216, 110);
        var caption = Kit.Text("Caption", "<FINISH_CLOSING>", KitText.Caption with { Color = Palette.Gold, Size = 26 });
        caption.Fill(8, 10, 8, 64);
        var time = Kit.Text("Time", "10 s", KitText.OnDark with { Size = 52 });
        time.Fill(8, 40, 8, 6);
        countdown.Children.Add([caption, time]);
        countdown.SetActive(false);
        var button = Kit.Button("FinishButton", "<FINISH_NOW>", Tone.Danger, () => finish.FinishNowButton(), 256, 112).Place(1640, 930, 256, 112);
        button.Components.Add(new Appear());
        button.SetActive(false);
        var daubs = Kit.Badge("<ENDGAME_DAUBS_FREE>", Tone.Gold, 360, 76).Place(780, 140, 360, 76);
        daubs.Components.Add(new Appear());
        daubs.SetActive(false);
        var banner = FinishBanner(out var animation);
        layer.Children.Add([countdown, button, daubs, banner]);
        finish = new FinishGameManager
        {
            FinishButton = button,
            FinishCountDownGO = countdown,
            BoosterButton = boosterArea,
            EndGameDaubsGO = daubs,
            timerText = MultiText.Of(time.Get<Label>()!),
            finishAnimation = animation,
            BackButton = exit,
        };
        manager = finish;
        return layer;
    }

    static Element FinishBanner(out FinishedGameAnimation animation)
    {
        var strip = new Element("Strip").Fill();
        var band = new Element("Band") { Components = { new Fill { Color = Palette.NightDeep.WithAlpha(0.7f) } } }.Place(-GameArt.Bleed, 400, 1920 + 2 * GameArt.Bleed, 260);
        var ribbon = new Element("Ribbon") { Components = { Kit.Chunk(Palette.O, radius: 70, lip: 16) } }.Place(460, 420, 1000, 200);
        var text = Kit.Text("Text", "<GAME_FINISHED>", new TextStyle(120, FontWeight.Black, Color.White, KitText.EdgeOf(Tone.Special)));
        text.Fill(20, 10, 20, 30);
        // A language's longer words ("ИГРА ОКОНЧЕНА") shrink to stay on the ribbon.
        var label = text.Get<Label>()!;
        label.BestFit = true;
        label.MaxSize = 120;
        label.MinSize = 60;
        ribbon.Children.Add(text);
        strip.Children.Add([band, ribbon]);
        strip.SetActive(false);
        animation = new FinishedGameAnimation { finishedText = text.Get<Label>()!, Anim = strip };
        var host = new Element("FinishBanner") { Components = { animation, new FinishedGameAnimation_Canceler { finishAnim = animation } } }.Fill();
        host.Children.Add(strip);
        return host;
    }
}
