using System.Numerics;
using System.Text.Json;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.Style;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.Content;

/// <summary>
/// The shipped art against what the game asks for: every picture key that a screen builds (a prefix and a data
/// value) is in the image dictionary, every theme fills every element that the screens read, every file that a
/// setting names exists and draws, and the whole stays small.
/// </summary>
[Collection("engine")]
public sealed class ArtContentTests : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    static readonly string[] Currencies =
    [
        RewardData.COINS_CURR_KEY, RewardData.GEMS_CURR_KEY, RewardData.BOOSTER_CURR_KEY, RewardData.EXP_CURR_KEY,
        RewardData.TICKETS_CURR_KEY, RewardData.ROULETTES_CURR_KEY, RewardData.COLLECTIBLES_CURR_KEY,
    ];

    // The room badges that the lobby's badge panel can show.
    static readonly string[] Badges =
    [
        "Easy", "Medium", "Hard", "Exp", "HC", "SC", "RouletteTickets", "Boosters", "TopReward", "Mistery", "Multibingo",
        "Adventure", "Sci-fi", "Nature", "History", "Travel", "Fantasy", "Activities", "Style",
    ];

    /// <summary>Every key that some screen looks up in the image dictionary, built as the screens build them.</summary>
    static IEnumerable<string> AskedImageKeys()
    {
        foreach (var c in Currencies)
        {
            yield return c;
            foreach (var prefix in new[] { "Daily_", "Chest_", "Roulette_", "Market_", "Prog_" }) yield return prefix + c;
            yield return "WinPopUp_" + (c == RewardData.EXP_CURR_KEY ? "Experience_empty" : c);
        }
        foreach (var kind in Enum.GetNames<DailyTaskTypeEnum>()) yield return "Task_" + kind;
        foreach (var badge in Badges) yield return "Badge_" + badge;
        foreach (var tab in new[] { "Market_Featured", "Market_Gems", "Market_Coins", "Market_Booster" }) yield return tab;
        // The slot machine's reels, the rewarded-video panels and the avatars.
        foreach (var key in new[] { "Market_Tickets", "Market_Experience", "Prog_Bingo", "Coins_Reward", "VideoAd", "anonimo64" })
            yield return key;
        foreach (var offer in OfferPictureKeys()) yield return offer;
    }

    static IEnumerable<string> OfferPictureKeys()
    {
        using var market = JsonDocument.Parse(File.ReadAllText(AppPaths.Content("config/MARKET_DATA.json")));
        var keys = new List<string>();
        foreach (var offer in market.RootElement.GetProperty("IAPs").EnumerateArray())
            if (offer.TryGetProperty("sprite", out var sprite) && sprite.GetString() is { Length: > 0 } key) keys.Add(key);
        return keys;
    }

    [Fact]
    public void Every_picture_key_the_screens_ask_for_is_in_the_image_dictionary_and_draws()
    {
        var dictionary = SettingsAssets.Load<ImageDictionary>(ImageDictionary_Template.prefsPathFromResources);
        Assert.NotNull(dictionary);
        ImageDictionary.SetSingletonInstanceTo(dictionary);
        try
        {
            var missing = AskedImageKeys().Distinct().Where(k => ImageDictionary.GetImage(k) == null).ToList();
            Assert.True(missing.Count == 0, "No picture under: " + string.Join(", ", missing));
            var keys = dictionary!.ImagesDictionary.entries.Select(e => e.key).ToList();
            Assert.Equal(keys.Count, keys.Distinct().Count());
            var dangling = dictionary.ImagesDictionary.entries.Where(e => Sprite.Load(e.art) == null).Select(e => e.key + " -> " + e.art).ToList();
            Assert.True(dangling.Count == 0, "Unreadable art: " + string.Join(", ", dangling));
            // The daily tasks colour their amounts by currency; a missing colour reads as black.
            foreach (var c in Currencies) Assert.True(dictionary.ColorsDictionary.Get(c + "_DTText") != null, c + "_DTText");
        }
        finally { ImageDictionary.SetSingletonInstanceTo(null); }
    }

    // The elements that each source of a theme must fill: the game screen, the bets pop-up and the results.
    static readonly Dictionary<string, string[]> ThemeSprites = new()
    {
        ["Game"] =
        [
            "WindowEdge", "Cardboard_Number_Off", "Cardboard_Number_OK", "Cardboard_Number_Wrong", "Booster_IconBorder_Sprite",
            "Cardboard_IndexNumber_Back", "Cardboard_Title", "Booster_Icon_Sprite", "Booster_Bar", "Ball_Red", "Ball_Yellow",
            "Ball_Purple", "Ball_Blue", "Ball_Green", "CallHistorical_Title", "CallHistorical_Red_Sprite", "CallHistorical_Yellow_Sprite",
            "CallHistorical_Purple_Sprite", "CallHistorical_Blue_Sprite", "CallHistorical_Green_Sprite", "Button_Circle",
            "Button_Brillo", "Button_Brillo2", "Blanco", "BackButtonIcon_Sprite", "BackButtonIcon2_Sprite", "SidePanel_Arrow",
            "SidePanel_InfoPanel_PlayerSprite", "SidePanel_InfoPanel_CardsSprite", "Currency_Coins", "Currency_Gems",
            "Currency_Booster", "Currency_Experience", "Booster_Button", "Booster_Button_hitier", "LightBack", "Booster_Coins",
            "Booster_Gems", "Booster_Booster", "Booster_Experience", "Booster_Mult_Coins", "Booster_Mult_Experience",
            "Booster_Mult_Gems", "Booster_Mult_Booster", "Booster_FreeNumber1", "Booster_FreeNumber2", "Booster_InstantBingo",
            "Booster_FrontShine", "Booster_Multiplier_Arrow", "Booster_AmountTab", "Circle150", "Circle175", "UserBorder",
            "UserAnom", "SidePanel_PanelTitle", "Extra_Bingo", "Extra_Booster_InstantBingo", "Extra_Gift1", "Extra_Gift2",
            "Extra_Gift3", "Binbo_B", "Binbo_I", "Binbo_N", "Binbo_G", "Binbo_O", "IrregularSquare", "AdVideo", "Check",
        ],
        ["Bet"] =
        [
            "Button_Circle", "Button_Brillo", "Blanco", "Back_Button", "PlayButton", "PlayButton_Aura", "CardBoard_BackCircle200",
            "CardBoard_CardboardSprite", "SpinLight", "Currency_Gems", "AutoDaub_Check", "AutoDaub_NoCheck", "Currency_Coins",
            "Currency_Booster", "Currency_Experience", "Currency_Tickets", "Currency_Roulettes", "FB_LOGIN", "CloseButton",
            "AutoDaub_CheckBox", "Anim_Box1", "Anim_Box2", "Anim_Box3", "Anim_Box4", "Anim_Case1", "Anim_Case2", "Anim_Case3",
            "Anim_Case4", "Anim_Pig1", "Anim_Pig2", "Anim_Coin", "Anim_Light", "Circle100", "Circle110", "Circle170", "Circle160",
            "Bubble_point", "lang_Arrow", "Chest_Explode", "ShareIcon",
        ],
        ["Rewards"] =
        [
            "WindowEdge", "Currency_Coins", "Currency_Gems", "Currency_Booster", "Currency_Experience", "Cardboard", "Daub", "Bingo",
            "Button_Circle", "Button_Brillo", "Blanco", "SpinLight", "DotGradient", "Mult_Coins", "Mult_Experience", "Mult_Gems",
            "Mult_Booster", "Bar_BG", "Bar_FG", "Top_CurrBG", "Top_Guest", "Top_Bar", "Top_ProfileBorder",
            "Currency_Experience_empty", "Anim_Box1", "Anim_Box2", "Anim_Box3", "Anim_Box4", "Anim_Case1", "Anim_Case2",
            "Anim_Case3", "Anim_Case4", "Anim_Pig1", "Anim_Pig2", "Anim_Coin", "Bingo_empty", "Gift_Tier1", "Gift_Tier2", "Gift_Tier3",
        ],
    };

    static Dictionary<string, JsonElement> Pairs(JsonElement dic)
    {
        var result = new Dictionary<string, JsonElement>();
        if (dic.ValueKind != JsonValueKind.Object || !dic.TryGetProperty("_keys", out var keys) || keys.ValueKind != JsonValueKind.Array) return result;
        var values = dic.GetProperty("_values").EnumerateArray().ToList();
        var k = 0;
        foreach (var key in keys.EnumerateArray())
        {
            Assert.True(result.TryAdd(key.ToString(), values[k]), "Repeated key " + key);
            k++;
        }
        return result;
    }

    [Fact]
    public void Every_theme_fills_what_the_screens_read_and_every_room_has_a_theme_of_its_own()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(AppPaths.Content("settings/ThemeDic.json")));
        var themes = doc.RootElement.GetProperty("_themes").EnumerateArray().ToList();
        var ids = themes.Select(t => t.GetProperty("themeID").GetString()!).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Contains("defaultTheme", ids);

        var problems = new List<string>();
        foreach (var theme in themes)
        {
            var id = theme.GetProperty("themeID").GetString()!;
            var sources = Pairs(theme.GetProperty("sources"));
            foreach (var (source, names) in ThemeSprites)
            {
                if (!sources.TryGetValue(source.ToString(), out var s)) { problems.Add($"{id}: no source {source}"); continue; }
                var sprites = Pairs(s.GetProperty("specificsSpriteDic"));
                foreach (var (k, v) in Pairs(s.GetProperty("commonsSpriteDic"))) sprites.TryAdd(k, v);
                foreach (var name in names)
                    if (!sprites.TryGetValue(name, out var art) || Sprite.Load(art.GetString() ?? "") == null) problems.Add($"{id}/{source}: {name}");
                // A colour the theme lacks is drawn fully transparent.
                foreach (var (name, colour) in Pairs(s.GetProperty("settingsColorDic")))
                    if (colour.GetProperty("a").GetSingle() <= 0) problems.Add($"{id}/{source}: invisible colour {name}");
            }
            if (id != "defaultTheme")
            {
                if (Sprite.Load(theme.GetProperty("menuIcon").GetString() ?? "") == null) problems.Add(id + ": menu icon");
                if (theme.GetProperty("collectibles").GetArrayLength() == 0) problems.Add(id + ": collectibles");
            }
        }
        Assert.True(problems.Count == 0, "Theme elements missing: " + string.Join(", ", problems));

        using var rooms = JsonDocument.Parse(File.ReadAllText(AppPaths.Content("config/ROOMPARAMETERS_DATA_4.json")));
        var roomThemes = rooms.RootElement.GetProperty("roomParameters").EnumerateArray()
            .Select(r => r.TryGetProperty("tId", out var t) && t.GetString() is { Length: > 0 } tid ? tid : r.GetProperty("id").GetString()!).ToList();
        Assert.All(roomThemes, t => Assert.Contains(t, ids));
        // Rooms are different places: no two share a theme or its backdrop.
        Assert.Equal(roomThemes.Count, roomThemes.Distinct().Count());
        var backdrops = themes.Where(t => t.GetProperty("themeID").GetString() != "defaultTheme")
            .Select(t => File.ReadAllText(AppPaths.Content(t.GetProperty("background_addr").GetString()!))).ToList();
        Assert.Equal(backdrops.Count, backdrops.Distinct().Count());
    }

    [Fact]
    public void Every_bot_of_the_catalogue_has_a_portrait_and_a_name_of_its_own()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(AppPaths.Content("bots/botsData.json")));
        var bots = doc.RootElement.GetProperty("bots").EnumerateArray().ToList();
        Assert.True(bots.Count >= 24, bots.Count + " bots");
        var names = bots.Select(b => b.GetProperty("username").GetString()).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        var pictures = bots.Select(b => b.GetProperty("image").GetString()!).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        var missing = pictures.Where(p => Sprite.Load(BingoManager.BotImagesFolder + p + ".svg") == null).ToList();
        Assert.True(missing.Count == 0, "No portrait: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_art_file_draws_something_and_all_content_stays_small()
    {
        var artFolder = AppPaths.Content("art");
        var files = Directory.GetFiles(artFolder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        Assert.NotEmpty(files);
        var blank = new List<string>();
        var sprites = new List<(string Name, Sprite Sprite)>();
        foreach (var file in files)
        {
            var rel = Path.GetRelativePath(AppPaths.ContentFolder, file).Replace('\\', '/');
            var sprite = Sprite.Load(rel);
            if (sprite == null) { blank.Add(rel + " (unreadable)"); continue; }
            using var image = sprite.Snapshot(64f / MathF.Max(sprite.Size.X, sprite.Size.Y));
            if (!HasInk(image)) blank.Add(rel);
            sprites.Add((rel, sprite));
        }
        Assert.True(blank.Count == 0, "Blank or unreadable art: " + string.Join(", ", blank));

        var bytes = Directory.GetFiles(AppPaths.ContentFolder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 25L * 1024 * 1024, $"content holds {bytes / 1048576.0:0.0} MB");

        // QUELT_ART_SHEET=folder writes contact sheets of every picture there, to look at them side by side;
        // QUELT_ART_SHEET_MATCH=text keeps the pictures whose path holds the text, and draws them larger.
        if (Environment.GetEnvironmentVariable("QUELT_ART_SHEET") is { Length: > 0 } folder)
        {
            var match = Environment.GetEnvironmentVariable("QUELT_ART_SHEET_MATCH");
            var shown = string.IsNullOrEmpty(match) ? sprites : sprites.Where(s => s.Name.Contains(match, StringComparison.Ordinal)).ToList();
            WriteContactSheets(shown, folder, string.IsNullOrEmpty(match) ? 12 : 4);
        }
    }

    static bool HasInk(SkiaSharp.SKImage image)
    {
        using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
        for (var y = 0; y < bitmap.Height; y += 2)
            for (var x = 0; x < bitmap.Width; x += 2)
                if (bitmap.GetPixel(x, y).Alpha > 16) return true;
        return false;
    }

    static void WriteContactSheets(List<(string Name, Sprite Sprite)> sprites, string folder, int columns)
    {
        var cell = 1920 / columns;
        var rows = 1080 / (cell - 6);
        var pages = (sprites.Count + columns * rows - 1) / (columns * rows);
        for (var page = 0; page < pages; page++)
        {
            GameLoop.ResetForTests();
            Screen.SetSize(1920, 1080);
            var root = new Element("Sheet") { Components = { new Canvas() } };
            var items = sprites.Skip(page * columns * rows).Take(columns * rows).ToList();
            for (var k = 0; k < items.Count; k++)
            {
                var (name, sprite) = items[k];
                var tile = new Element(name)
                {
                    AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero,
                    Position = new Vector2(k % columns * cell, k / columns * (cell - 6)), Size = new Vector2(cell - 8, cell - 30),
                    Components = { new Image(sprite) { PreserveAspect = true, RaycastTarget = false } },
                };
                var caption = Kit.Text("Caption", name[(name.IndexOf('/') + 1)..^4], KitText.Body with { Size = 16, Color = Palette.Cream });
                caption.AnchorMin = caption.AnchorMax = Vector2.Zero;
                caption.Pivot = Vector2.Zero;
                caption.Position = new Vector2(k % columns * cell, k / columns * (cell - 6) + cell - 30);
                caption.Size = new Vector2(cell - 8, 22);
                root.Children.Add(tile);
                root.Children.Add(caption);
            }
            Scenes.Register("sheet", s => s.Add(root));
            Scenes.Load("sheet");
            GameLoop.Frame(1 / 60.0);
            GameLoop.Frame(1 / 60.0);
            using var surface = new RasterSurface(1920, 1080) { Background = Palette.NightDeep };
            surface.Render();
            surface.SavePng(Path.Combine(folder, $"art-{page + 1}.png"));
        }
    }
}
