/*
 * Builds the particle system in code. Find hands out the template by name, and its Build creates
 * the root canvas, puts the coin manager on it and adds a full-size layer for each other manager.
 * Every manager gets a particle template and default animation parameters. The template builders
 * leave their particle inactive; GiveMeParticle in ParticleManager switches a copy on once it is
 * under the manager's element.
 */
using System.Numerics;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Particles;

/// <summary>
/// The particle system: a canvas above every screen holding each manager under the names the game asks for.
/// The coin manager sits on the root.
/// </summary>
public static class ParticleSystemLayout
{
    public const string Name = "ParticleSystem";
    static readonly Color gold = Palette.Gold;

    static readonly Dictionary<string, Template> templates = new() { [Name] = new Template(Name, Build) };

    /// <summary>
    /// Returns null for a name missing from the table, which ParticleSystemInitializer turns into
    /// an exception.
    /// </summary>
    public static Template? Find(string name) => templates.GetValueOrDefault(name);

    static Element Build()
    {
        // Installed once, and left alone if a setter is already there. It acts only on an Image
        // given a Sprite, so a coin, whose face is a Shape, is not changed by it.
        ParticleSprites.Setter ??= (graphic, sprite) =>
        {
            if (graphic is Image image && sprite is Sprite s) image.Sprite = s;
        };
        var root = new Element(Name) { Components = { new Canvas { SortOrder = 900 } } };
        root.Fill();
        // This manager's element is the root itself, so its coins become siblings of the layers
        // added below. NewsOnTop then puts each launched coin last in the root's child list, after
        // all the layers.
        root.Add(new DefaultParticleManager
        {
            type = "Coins",
            siblingMode = ParticleSiblingMode.NewsOnTop,
            originalParticle = Coin(),
            // Coins keep their gold in flight; the counters count up over the half second in which they land.
            animationParameters = new DefaultAnimationParameters
            {
                soundParticleMode = AnimateParticleSoundMode.Auto, soundAlias = "currencyGain", maxScale = 1, forceWait = 0.5f, gradient = _ => gold,
            },
        });
        // Each pass builds its own template and four parameter objects, so changing one booster
        // manager's timing leaves the others alone.
        foreach (var type in new[] { "Boosters", "Gifts", "InstantBingo", "QuickBuy_Booster" })
            root.Children.Add(Layer(type, new BoosterParticleManager
            {
                type = type,
                originalParticle = Picture(type + "Particle", 72, picture => new BoosterParticle { myImage = picture }),
                animationParameters = Booster(0.55f), animationParameters2 = Booster(0.6f), animationParameters3 = Booster(0.65f), animationParameters4 = Booster(0.7f),
            }));
        // The parameters object is needed even with nothing set in it: Animate returns without
        // launching when both its argument and animationParameters are null.
        root.Children.Add(Layer("Extra", new ExtraParticleManager { type = "Extra", originalParticle = ExtraTemplate(), animationParameters = new() }));
        root.Children.Add(Layer("default", new ScrollingTextParticleManager { type = "default", originalParticle = TextTemplate(), animationParameters = new() }));
        root.Children.Add(Layer("Win", new WinParticleManager { type = "Win", originalParticle = Picture("WinParticle", 64, picture => new WinParticle { myImage = picture }), animationParameters = new() { delayWaitTime = 0.9f } }));
        // One manager class serves three names, told apart by type, picture size and timing:
        // delayWaitTime is 0.9 for Win, 0 here and 0.6 for Bingo.
        root.Children.Add(Layer("Multiplier", new WinParticleManager { type = "Multiplier", originalParticle = Picture("MultiplierParticle", 90, picture => new WinParticle { myImage = picture }), animationParameters = new() { delayWaitTime = 0, moveTime = 0.6f } }));
        root.Children.Add(Layer("Bingo", new WinParticleManager { type = "Bingo", originalParticle = Picture("BingoParticle", 72, picture => new WinParticle { myImage = picture }), animationParameters = new() { delayWaitTime = 0.6f } }));
        return root;
    }

    static BoosterAnimationParameters Booster(float moveTime) => new()
    {
        force = 220, forceTime = 0.15f, waitOnAir = 0.2f, moveTime = moveTime, maxScale = 1, rotate = true, rotation_z = t => Curves.EaseOut(t),
    };

    /// <summary>
    /// Gives a manager an element of its own. Particles are created under the manager's element, so
    /// their sibling order stays within this layer and does not touch other effects.
    /// </summary>
    static Element Layer(string name, Component manager)
    {
        var layer = new Element(name);
        layer.Fill();
        layer.Add(manager);
        return layer;
    }

    static Template Coin() => new("CoinParticle", () =>
    {
        // The counters' coin: a gold ball with a star.
        var face = new Shape { Circle = true, Sphere = true, Color = gold, RaycastTarget = false };
        var coin = new Element("Coin") { Components = { face } };
        coin.At(Vector2.Zero, 0, 0, 44, 44, new Vector2(0.5f));
        var star = Style.Kit.Star(28);
        star.Get<Graphic>()!.RaycastTarget = false;
        // A 28-unit star centred on the 44-unit ball leaves 8 units of gold on each side.
        star.At(new Vector2(0.5f, 0.5f), 0, 0, 28, 28);
        coin.Children.Add(star);
        coin.Add(new DefaultParticle { myImage = face });
        coin.SetActive(false);
        return coin;
    });

    /// <summary>
    /// The callback receives the Image made in the same run of the builder, so the particle it
    /// returns works on the picture of its own element.
    /// </summary>
    static Template Picture(string name, float size, Func<Image, Component> particle) => new(name, () =>
    {
        var picture = new Image { RaycastTarget = false };
        var e = new Element(name) { Components = { picture } };
        e.At(Vector2.Zero, 0, 0, size, size, new Vector2(0.5f));
        e.Add(particle(picture));
        e.SetActive(false);
        return e;
    });

    static Template ExtraTemplate() => new("ExtraParticle", () =>
    {
        var white = new Image { RaycastTarget = false };
        var main = new Image { RaycastTarget = false };
        var staticImage = new Element("Static") { Components = { main } };
        staticImage.Fill();
        var special = new Element("Special") { Children = { Gift() } };
        special.Fill();
        // ExtraParticle switches on one of the two children and switches off the other, depending
        // on the type; the white image sits on the parent, outside that choice.
        var e = new Element("Extra") { Components = { new CanvasGroup(), white }, Children = { staticImage, special } };
        e.At(Vector2.Zero, 0, 0, 80, 80, new Vector2(0.5f));
        var root = ExtraParticleAnimations.Root();
        var stay = ExtraParticleAnimations.Static();
        var open = ExtraParticleAnimations.Special();
        e.Add(root);
        staticImage.Add(stay);
        special.Add(open);
        // Sits on the same element as the root animator and gets all the parts directly, so
        // Animate needs no lookup.
        e.Add(new ExtraParticle
        {
            staticImgGO = staticImage, specialAnimGo = special, myImage = main, myImage_white = white,
            myAnimator = root, staticAnimator = stay, specialAnimator = open,
        });
        e.SetActive(false);
        return e;
    });

    // A gift box over its glow and rays, with a white flash on top; the gift's machine colours and moves them.
    static Element[] Gift()
    {
        var glow = new Element("Glow") { Components = { new Shape { Circle = true, Color = gold.WithAlpha(0.6f), Shade = 0, RaycastTarget = false } } }.Fill(-30, -30, -30, -30);
        var rays = Style.Kit.Star(150);
        rays.Name = "Rays";
        rays.Get<Graphic>()!.RaycastTarget = false;
        rays.At(new Vector2(0.5f), 0, 0, 150, 150);
        var box = new Element("Box") { Components = { Style.Kit.Chunk(gold, radius: 12, lip: 6, gloss: 0.5f) } }.At(new Vector2(0.5f), 0, 4, 64, 54);
        box.Get<Graphic>()!.RaycastTarget = false;
        // A child of the box, so it moves with the box and is not among the four returned parts.
        var ribbon = new Element("Ribbon") { Components = { new Shape { Color = Color.White, Radius = 2, Shade = 0, RaycastTarget = false } } }.At(new Vector2(0.5f), 0, 0, 12, 54);
        box.Children.Add(ribbon);
        var flash = new Element("White") { Components = { new Shape { Circle = true, Color = Color.White, Shade = 0, RaycastTarget = false } } }.Fill(-10, -10, -10, -10);
        return [glow, rays, box, flash];
    }

    static Template TextTemplate() => new("TextParticle", () =>
    {
        var label = new Label("", 44) { Rich = true, Align = Quelt.Engine.Text.TextAnchor.Center };
        var fader = new CanvasGroup();
        var e = new Element("FloatingText") { Components = { fader, label } };
        e.At(Vector2.Zero, 0, 0, 220, 70, new Vector2(0.5f));
        // The particle writes through myText and fades through Fader, so both must refer to the
        // components on this same element.
        e.Add(new ScrollingTextParticle { myText = new MultiText { tmpText = label }, Fader = fader });
        e.SetActive(false);
        return e;
    });
}
