/*
 * Walks the settings assets, config files and art of the content folder and loads what they name.
 * Most checks gather their misses in a list before asserting, so one failure names them together.
 * Many keys come from the constants, enums and JSON that the game itself uses, but others are
 * written out here and must follow the screens by hand. One test can also draw the art on contact
 * sheets, when an environment variable asks for it.
 */
using System.Numerics;
using System.Text.Json;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.ImageDictionary;
using Quelt.Bingo.Player;
using Quelt.Bingo.Style;
using Quelt.Bingo.Themes;
using Quelt.Engine.Rendering;
using Quelt.Engine.Text;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.Content;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// The shipped art against what the game asks for: every picture key that a screen builds (a prefix and a data
/// value) is in the image dictionary, every theme fills every element that the screens read, every file that a
/// setting names exists and draws, and the whole stays small.
/// </summary>
[Collection("engine")]
public sealed class ArtContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and disposes it afterwards, so this clears the
    /// shared game state between tests.
    /// </summary>
    public void Dispose() => GameState.ResetForTests();

    /// <summary>
    /// A currency added here asks for a picture under each prefix used in AskedImageKeys and for a
    /// "_DTText" colour.
    /// </summary>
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
        // Each currency gives seven keys: its bare name, five with a prefix and one for the win
        // pop-up. The seven currencies thus make 49.
        foreach (var c in Currencies)
        {
            yield return c;
            foreach (var prefix in new[] { "Daily_", "Chest_", "Roulette_", "Market_", "Prog_" }) yield return prefix + c;
            // Experience is the exception: its win picture is looked up as
            // "WinPopUp_Experience_empty", not under its currency key.
            yield return "WinPopUp_" + (c == RewardData.EXP_CURR_KEY ? "Experience_empty" : c);
        }
        // The names come from the enum, so a new kind of task fails the test until it has a
        // picture.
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
        // GetString creates strings of its own, so the finished list stays usable after the
        // document is disposed on return.
        var keys = new List<string>();
        // An offer without a "sprite", or with an empty one, asks for no picture and is passed
        // over.
        foreach (var offer in market.RootElement.GetProperty("IAPs").EnumerateArray())
            if (offer.TryGetProperty("sprite", out var sprite) && sprite.GetString() is { Length: > 0 } key) keys.Add(key);
        return keys;
    }

    [Fact]
    public void Every_picture_key_the_screens_ask_for_is_in_the_image_dictionary_and_draws()
    {
        var dictionary = SettingsAssets.Load<ImageDictionary>(ImageDictionary_Template.prefsPathFromResources);
        Assert.NotNull(dictionary);
        // GetImage is static and reads the singleton, so the loaded dictionary is installed for
        // this test and taken out again in the finally block.
        ImageDictionary.SetSingletonInstanceTo(dictionary);
        try
        {
            var missing = AskedImageKeys().Distinct().Where(k => ImageDictionary.GetImage(k) == null).ToList();
            Assert.True(missing.Count == 0, "No picture under: " + string.Join(", ", missing));
            var keys = dictionary!.ImagesDictionary.entries.Select(e => e.key).ToList();
            Assert.Equal(keys.Count, keys.Distinct().Count());
            // This goes the other way round: it loads the art of all entries in the dictionary,
            // including those that no listed screen asks for.
            var dangling = dictionary.ImagesDictionary.entries.Where(e => Sprite.Load(e.art) == null).Select(e => e.key + " -> " + e.art).ToList();
            Assert.True(dangling.Count == 0, "Unreadable art: " + string.Join(", ", dangling));
            // The daily tasks colour their amounts by currency; a missing colour reads as black.
            foreach (var c in Currencies) Assert.True(dictionary.ColorsDictionary.Get(c + "_DTText") != null, c + "_DTText");
        }
        finally { ImageDictionary.SetSingletonInstanceTo(null); }
    }

    [Fact]
    public void Every_theme_draws_what_the_screens_read_and_every_room_has_a_place_of_its_own()
    {
        var dic = SettingsAssets.Load<ThemeDic>(ThemeDic.ResourcePath);
        Assert.NotNull(dic);
        // The text presets are registered first, because TextMaterials.Find looks them up by name
        // further down.
        KitText.Register();
        var problems = new List<string>();
        foreach (var theme in dic!.Themes)
            foreach (var source in Enum.GetValues<ThemeSourceEnum>())
            {
                var names = ThemeDefinition.GetElements(source, ThemeSourceMembersEnum.SpecificElements)
                    .Concat(ThemeDefinition.GetElements(source, ThemeSourceMembersEnum.CommonElements));
                // The results screen also shows the gift of the bet's card tier, which the catalogue does not list.
                if (source == ThemeSourceEnum.Rewards) names = names.Concat(["Gift_Tier1", "Gift_Tier2", "Gift_Tier3"]);
                foreach (var name in names.Distinct())
                    if (theme.GetElementSpriteByName(name, source) == null) problems.Add($"{theme.themeID}/{source}: {name}");
                // These elements hold the name of a text preset rather than a picture, so they are
                // resolved through TextMaterials.
                foreach (var name in ThemeDefinition.GetElements(source, ThemeSourceMembersEnum.SettingsStrings))
                    if (TextMaterials.Find(theme.GetElementStringByName(name, source)) == null) problems.Add($"{theme.themeID}/{source}: text preset {name}");
            }
        Assert.True(problems.Count == 0, "Theme elements that draw nothing: " + string.Join(", ", problems));

        using var rooms = JsonDocument.Parse(File.ReadAllText(AppPaths.Content("config/ROOMPARAMETERS_DATA_4.json")));
        // A room uses the theme in "tId" when that is present and not empty, and otherwise the
        // theme that carries the room's own id.
        var roomThemes = rooms.RootElement.GetProperty("roomParameters").EnumerateArray()
            .Select(r => r.TryGetProperty("tId", out var t) && t.GetString() is { Length: > 0 } id ? id : r.GetProperty("id").GetString()!).ToList();
        Assert.True(roomThemes.Count >= 8, roomThemes.Count + " rooms");
        Assert.Equal(roomThemes.Count, roomThemes.Distinct().Count());
        using var catalogue = JsonDocument.Parse(File.ReadAllText(AppPaths.Content(ThemeBackgroundADDRManager.CatalogueFile)));
        var backgrounds = catalogue.RootElement.GetProperty("entries").EnumerateArray().ToList();
        var backdrops = new List<string>();
        foreach (var id in roomThemes)
        {
            // SingleOrDefault gives null for a missing theme, which the next line reports, and
            // throws when two themes share an id.
            var theme = dic.Themes.SingleOrDefault(t => t.themeID == id);
            Assert.True(theme != null, "No theme for the room theme " + id);
            Assert.True(theme!.MenuIcon != null, id + ": no lobby picture");
            Assert.True(theme.Collectibles.Count > 0, id + ": no collectible");
            // The background comes from the catalogue by the labels "Background" and "Theme_" + id.
            var entry = backgrounds.SingleOrDefault(e => e.GetProperty("labels").EnumerateArray().Select(l => l.GetString())
                .ToHashSet() is var labels && labels.Contains("Background") && labels.Contains("Theme_" + id));
            // JsonElement is a struct, so when no entry carries both labels the result is a
            // default value of kind Undefined, not null. Two matching entries would already have
            // thrown in SingleOrDefault.
            Assert.True(entry.ValueKind == JsonValueKind.Object, id + ": no background in the catalogue");
            var path = entry.GetProperty("path").GetString()!;
            Assert.True(Sprite.Load(path) != null, id + ": background " + path);
            // The text of the file is kept instead of its path, so the same drawing saved under
            // two names is still found as a duplicate below.
            backdrops.Add(File.ReadAllText(AppPaths.Content(path)));
            // The lobby's picture of the room, by "LobbyBackground" and the theme, is a picture of its own.
            var lobby = backgrounds.Where(e => e.GetProperty("labels").EnumerateArray().Select(l => l.GetString()).ToHashSet() is var labels
                && labels.Contains(ThemeBackgroundADDRManager.LobbyBackgroundKey) && labels.Contains("Theme_" + id)).Select(e => e.GetProperty("path").GetString()).ToList();
            // The pattern accepts exactly one path. None, or several, fails just as a path equal
            // to the room background or one that does not load.
            Assert.True(lobby is [{ } own] && own != path && Sprite.Load(own) != null, id + ": no lobby background of its own: " + string.Join(", ", lobby));
        }
        // No two rooms share a backdrop.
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
        // The catalogue stores bare picture names; the folder and the ".svg" ending are added here
        // to form the path.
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
            // Sprite.Load takes paths relative to the content folder, and the separators are
            // turned to forward slashes so that they read the same on Windows.
            var rel = Path.GetRelativePath(AppPaths.ContentFolder, file).Replace('\\', '/');
            var sprite = Sprite.Load(rel);
            if (sprite == null) { blank.Add(rel + " (unreadable)"); continue; }
            // The scale brings the longer side to 64 pixels, which keeps the scan short: a picture
            // of 256 by 128 is drawn at 0.25, as 64 by 32.
            if (!HasInk(sprite.SnapshotPixels(64f / MathF.Max(sprite.Size.X, sprite.Size.Y)))) blank.Add(rel);
            sprites.Add((rel, sprite));
        }
        Assert.True(blank.Count == 0, "Blank or unreadable art: " + string.Join(", ", blank));

        // The limit of 25 MiB covers all files under the content folder, not just the art.
        var bytes = Directory.GetFiles(AppPaths.ContentFolder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 25L * 1024 * 1024, $"content holds {bytes / 1048576.0:0.0} MB");

        // QUELT_ART_SHEET=folder writes contact sheets of every picture there, to look at them side by side;
        // QUELT_ART_SHEET_MATCH=text keeps the pictures whose path holds the text, and draws them larger.
        if (Environment.GetEnvironmentVariable("QUELT_ART_SHEET") is { Length: > 0 } folder)
        {
            var match = Environment.GetEnvironmentVariable("QUELT_ART_SHEET_MATCH");
            var shown = string.IsNullOrEmpty(match) ? sprites : sprites.Where(s => s.Name.Contains(match, StringComparison.Ordinal)).ToList();
            // A filtered sheet has 4 columns instead of 12, which makes its tiles three times as
            // wide.
            WriteContactSheets(shown, folder, string.IsNullOrEmpty(match) ? 12 : 4);
        }
    }

    /// <summary>
    /// Looks at every second pixel in both directions and stops at the first hit, so at most about
    /// a quarter of the pixels are read.
    /// </summary>
    static bool HasInk(Pixels pixels)
    {
        for (var y = 0; y < pixels.Height; y += 2)
            for (var x = 0; x < pixels.Width; x += 2)
                if (pixels[x, y].ToArgb() >> 24 > 16) return true;
        return false;
    }

    static void WriteContactSheets(List<(string Name, Sprite Sprite)> sprites, string folder, int columns)
    {
        // With 12 columns a cell is 160 wide and 154 high, which gives 7 rows and 84 pictures a
        // page; 100 pictures then need (100 + 83) / 84 = 2 pages. With 4 columns a cell is 480
        // wide, and 2 rows hold 8 pictures.
        var cell = 1920 / columns;
        var rows = 1080 / (cell - 6);
        var pages = (sprites.Count + columns * rows - 1) / (columns * rows);
        for (var page = 0; page < pages; page++)
        {
            // Each page starts from a cleared game state, so the sheet before it does not show
            // through.
            GameState.ResetForTests();
            Screen.SetSize(1920, 1080);
            var root = new Element("Sheet") { Components = { new Canvas() } };
            var items = sprites.Skip(page * columns * rows).Take(columns * rows).ToList();
            for (var k = 0; k < items.Count; k++)
            {
                var (name, sprite) = items[k];
                // Tiles fill the page row by row. With 12 columns, k = 13 is column 1 of row 1, at
                // (160, 154), and its tile is 152 by 130; the caption starts right below at y =
                // 284.
                var tile = new Element(name)
                {
                    AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero,
                    Position = new Vector2(k % columns * cell, k / columns * (cell - 6)), Size = new Vector2(cell - 8, cell - 30),
                    Components = { new Image(sprite) { PreserveAspect = true, RaycastTarget = false } },
                };
                // The caption drops everything up to the first slash and the four characters of
                // ".svg", so "art/rooms/a.svg" becomes "rooms/a".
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
            Frames.One();
            Frames.One();
            using var surface = new RasterSurface(1920, 1080) { Background = Palette.NightDeep };
            surface.Render();
            surface.SavePng(Path.Combine(folder, $"art-{page + 1}.png"));
        }
    }
}
