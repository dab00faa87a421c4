/*
 * Compares what the game asks for with what ships. The tests gather names by running regular
 * expressions over the C# sources and the configuration files, add the names that are composed at
 * run time, and look each one up in the sound store, the audio folder or Localization.csv. Most
 * collect their findings in a list and assert once at the end, so a single run reports them
 * together. Because an empty scan would find nothing missing, the sound, music and text key tests
 * first check that the scan found names they expect.
 */
using System.Text.RegularExpressions;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Sound;
using Quelt.Engine.Audio;
using Quelt.Engine.Data;
using Quelt.Engine.Text;

namespace Quelt.Bingo.Tests.Content;

/// <summary>
/// Reads the shipped content and the game's sources, and fails on anything asked for and missing: a sound alias, a
/// room's music, a narrator clip, a text key or a translation, or a character the face cannot draw.
/// </summary>
public sealed partial class ShippedContentTests
{
    /// <summary>
    /// Must stay above SourceFolder, which is derived from it while the static fields initialize in
    /// order.
    /// </summary>
    static readonly string ContentFolder = AppPaths.FindContent(AppContext.BaseDirectory);
    static readonly string SourceFolder = Path.Combine(Path.GetDirectoryName(ContentFolder)!, "src");

    /// <summary>
    /// The order is that of the columns in Localization.csv: cell c of a row belongs to entry c - 1
    /// here, as cell 0 is the key. The text key test holds the header line to this list.
    /// </summary>
    static readonly string[] LanguageColumns = ["EN", "ES", "FR", "DE", "IT", "PT", "RU"];

    // Aliases built at run time from a stem and a number, with the numbers the game uses.
    static readonly string[] ComposedAliases = ["betTier1", "betTier2", "betTier3"];

    /// <summary>
    /// Group 1 catches a literal passed as the first argument of a sound call, group 2 a literal
    /// assigned to a sound member. The literal must be followed by ',' or ')' in a call, so a stem
    /// joined to a number with '+' is not taken for a whole alias; such aliases belong in
    /// ComposedAliases. A comparison with '==' does not match either.
    /// </summary>
    [GeneratedRegex(@"\b(?:PlayClipAlias|IsPlayingSound|AmountOfPlayingSound|StopClipAlias|FadeSound)\(\s*""([^""]+)""\s*[,)]|\b(?:sound_alias\w*|soundAlias|startSound|OnClickSound|\w+Sound)\s*=\s*""([^""]+)""")]
    private static partial Regex EffectUse();

    /// <summary>
    /// Built like EffectUse: group 1 for a call, group 2 for the assignment of LobbyAlias.
    /// </summary>
    [GeneratedRegex(@"\b(?:PlayMusicAlias|IsPlayingMusic)\(\s*""([^""]+)""\s*[,)]|\bLobbyAlias\s*=\s*""([^""]+)""")]
    private static partial Regex MusicUse();

    /// <summary>
    /// Needs a capital and at least one more character between the brackets, so "&lt;OK&gt;" is a
    /// key and a type argument such as &lt;T&gt; is not.
    /// </summary>
    [GeneratedRegex("""<[A-Z][A-Z0-9_]+>""")]
    private static partial Regex TextKey();

    /// <summary>
    /// An escaped quote does not end the literal, and a line break is not crossed.
    /// </summary>
    [GeneratedRegex(@"""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex StringLiteral();

    /// <summary>
    /// A digit between two hashes, such as #0#, marks a place in a text.
    /// </summary>
    [GeneratedRegex("""#\d#""")]
    private static partial Regex Marker();

    /// <summary>
    /// Lazy, so each loop over it reads the files from disk again. Generated code under obj is left
    /// out, as it is not what the game's sources ask for.
    /// </summary>
    static IEnumerable<(string File, string Text)> Sources() =>
        Directory.EnumerateFiles(SourceFolder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar))
            .Select(f => (Path.GetRelativePath(SourceFolder, f), File.ReadAllText(f)));

    /// <summary>
    /// Read anew on each call, so no test sees another's changes.
    /// </summary>
    static SoundStoreSettings Store() =>
        FieldJson.Deserialize<SoundStoreSettings>(File.ReadAllText(Path.Combine(ContentFolder, "settings", "SoundStoreSettings.json")));

    /// <summary>
    /// Group 0 is the whole match and is skipped. Of the alternatives only one succeeds per match,
    /// so the Success filter drops the other group, and callers need not know which alternative
    /// matched.
    /// </summary>
    static HashSet<string> Matches(Regex regex, string text) =>
        [.. regex.Matches(text).SelectMany(m => m.Groups.Values.Skip(1)).Where(g => g.Success && g.Value.Length > 0).Select(g => g.Value)];

    /// <summary>
    /// A missing file gives null and not an exception, so callers can test presence and length in
    /// one pattern and report the name. The name may include folders, as in "Narrator/EN/b".
    /// </summary>
    static AudioClip? Decode(string clipName)
    {
        var path = Path.Combine(ContentFolder, "audio", clipName + ".ogg");
        return File.Exists(path) ? AudioClip.LoadOgg(path) : null;
    }

    /// <summary>The theme ids of the rooms on offer, and of the theme list when it ships.</summary>
    static HashSet<string> ThemeIds()
    {
        // These ids feed two checks: each needs a music entry of the same alias, and each needs a
        // room name key, so "abc" requires "<ROOM_ABC>". The default theme is left out of the
        // theme list and so needs neither from there.
        var ids = new HashSet<string>();
        var rooms = File.ReadAllText(Path.Combine(ContentFolder, "config", "ROOMPARAMETERS_DATA_4.json"));
        foreach (Match m in Regex.Matches(rooms, "\"tId\"\\s*:\\s*\"([^\"]+)\"")) ids.Add(m.Groups[1].Value);
        var themes = Path.Combine(ContentFolder, "settings", "ThemeDic.json");
        if (File.Exists(themes))
            foreach (Match m in Regex.Matches(File.ReadAllText(themes), "\"themeID\"\\s*:\\s*\"([^\"]+)\""))
                if (m.Groups[1].Value != "defaultTheme") ids.Add(m.Groups[1].Value);
        return ids;
    }

    // Keys built at run time from a stem: each room's name, the bet tiers, the settings toggles.
    static IEnumerable<string> ComposedKeys() =>
        ThemeIds().Select(id => "<ROOM_" + id.ToUpperInvariant() + ">")
            .Concat(Enumerable.Range(1, 3).Select(t => $"<BET_TIER_{t}>"))
            .Concat(["<SOUND>", "<MUSIC>", "<NOTIFICATIONS>", "<NARRATOR>"]);

    /// <summary>
    /// For a booster of the currency multiplier type, parameter1 holds the key of the currency. A
    /// key that is not among the default multipliers would leave the offer with nothing to
    /// multiply.
    /// </summary>
    [Fact]
    public void Every_shipped_multiplier_booster_names_a_currency_that_a_game_multiplies()
    {
        var data = FieldJson.Deserialize<global::Quelt.Bingo.RemoteConfig.BoostersRC>(File.ReadAllText(Path.Combine(ContentFolder, "config", "BOOSTER_DATA.json")));
        var multiplied = global::Quelt.Bingo.Player.RewardMultiplerData.GetDefaultMultipliers().Select(m => m.Currency_Key).ToHashSet();
        // Both lists may be null and then count as empty.
        var offers = (data.boosters ?? []).Concat(data.boosters_hitier ?? []).Where(b => b.type == global::Quelt.Bingo.Bingo.Gameplay.Boosters.BoosterTypeEnum.CurrencyMultiplier).ToList();
        Assert.All(offers, b => Assert.Contains(b.parameter1, multiplied));
    }

    [Fact]
    public void Every_sound_the_game_plays_has_a_store_entry_with_a_clip_that_decodes()
    {
        // Starts from the composed aliases, which the scan cannot see because no source holds them
        // as one literal.
        var asked = new HashSet<string>(ComposedAliases);
        foreach (var (_, text) in Sources()) asked.UnionWith(Matches(EffectUse(), text));
        // Proves that the scan works: with a wrong folder or a broken pattern these four would be
        // absent, and the checks below would have little to look for.
        Assert.Superset(new HashSet<string> { "click", "noclick", "ballCall", "currencyGain" }, asked);

        var store = Store();
        // A lookup accepts several entries with one alias, where a dictionary would throw.
        var entries = (store.Sounds ?? []).ToLookup(e => e.Alias);
        var missing = asked.Where(a => !entries.Contains(a)).Order().ToList();
        Assert.True(missing.Count == 0, "Sound aliases played but not in the store: " + string.Join(", ", missing));

        // Aliases are made distinct inside each clip, so one alias listed twice with the same clip
        // passes, while "a" and "b" on one clip are reported as "a/b".
        var shared = (store.Sounds ?? []).GroupBy(e => e.clipName).Where(g => g.Select(e => e.Alias).Distinct().Count() > 1)
            .Select(g => string.Join("/", g.Select(e => e.Alias).Distinct())).ToList();
        Assert.True(shared.Count == 0, "Aliases that share one clip (each deserves its own): " + string.Join(", ", shared));

        // Checks each store entry, asked for or not. A null clip fails the pattern just as one
        // that is too short does.
        var broken = (store.Sounds ?? []).Where(e => Decode(e.clipName ?? "") is not { Length: > 0.01f }).Select(e => e.Alias).ToList();
        Assert.True(broken.Count == 0, "Store entries without a playable clip: " + string.Join(", ", broken));
    }

    [Fact]
    public void The_lobby_and_every_room_theme_have_a_music_loop_of_thirty_seconds_or_more()
    {
        var asked = ThemeIds();
        // Must come before "Lobby" is added, since after that the set could not be empty.
        Assert.NotEmpty(asked);
        asked.Add("Lobby");
        foreach (var (_, text) in Sources()) asked.UnionWith(Matches(MusicUse(), text));

        // Unlike the effects, a music alias may appear once at most: a second entry makes
        // ToDictionary throw.
        var musics = (Store().Musics ?? []).ToDictionary(m => m.Alias);
        var problems = new List<string>();
        foreach (var alias in asked.Order())
        {
            // The order of the branches matters: each needs the entry or clip that the one before
            // it found. An alias is reported for its first problem only.
            if (!musics.TryGetValue(alias, out var entry)) problems.Add(alias + ": no music entry");
            else if (Decode(entry.clipName ?? "") is not { } clip) problems.Add(alias + ": no clip " + entry.clipName);
            else if (clip.Length < 30) problems.Add($"{alias}: {clip.Length:0.0} s");
            else if (!LoopsSmoothly(clip)) problems.Add(alias + ": a jump at the seam");
        }
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    // The step from the last sample back to the first is no bigger than the loop's own larger steps.
    static bool LoopsSmoothly(AudioClip clip)
    {
        // Samples of the channels are interleaved, so i - channels is the same channel one frame
        // earlier. Steps are taken at every seventh frame, and on the first channel, since i stays
        // a multiple of the channel count.
        var samples = clip.Samples;
        var channels = clip.Channels;
        var steps = new List<float>();
        for (var i = channels; i < samples.Length; i += channels * 7) steps.Add(Math.Abs(samples[i] - samples[i - channels]));
        steps.Sort();
        // With 1000 sorted steps this is the one at index 990, so a few extreme jumps do not raise
        // the limit. There must be at least one step, which the caller's length check ensures by
        // running first.
        var large = steps[(int)(steps.Count * 0.99)];
        // The last frame's first channel is set against the first sample. The floor of 0.001 keeps
        // a nearly silent loop from failing over a tiny step.
        return Math.Abs(samples[0] - samples[^channels]) <= Math.Max(large, 0.001f);
    }

    [Fact]
    public void The_narrator_has_a_clip_for_each_letter_and_each_of_the_75_numbers()
    {
        // Five letters and 75 numbers make 80 clips, named in lower case and plain digits.
        var aliases = "bingo".Select(c => c.ToString()).Concat(Enumerable.Range(1, 75).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The upper limit of two seconds catches a clip that runs on, the lower one a clip that is
        // practically empty.
        var missing = aliases.Where(a => Decode("Narrator/EN/" + a) is not { Length: > 0.1f and < 2f }).ToList();
        Assert.True(missing.Count == 0, "Narrator clips missing, silent or overlong: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_text_key_asked_for_is_there_and_every_text_is_written_in_all_seven_languages_with_the_same_markers()
    {
        // In sources a key counts only inside a string literal, so comments and type arguments do
        // not ask for a text. Configuration files are searched whole.
        var asked = new HashSet<string>();
        foreach (var (_, text) in Sources())
            foreach (Match literal in StringLiteral().Matches(text))
                asked.UnionWith(TextKey().Matches(literal.Value).Select(m => m.Value));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolder, "config"), "*.json")
                     .Append(Path.Combine(ContentFolder, "settings", "Default_RC.csv")))
            asked.UnionWith(TextKey().Matches(File.ReadAllText(file)).Select(m => m.Value));
        // Guards against a scan that finds nothing, and so has to run before the composed keys are
        // added.
        Assert.Contains("<OK>", asked);
        asked.UnionWith(ComposedKeys());

        var lines = File.ReadAllLines(Path.Combine(ContentFolder, "text", "Localization.csv"));
        Assert.Equal(["Key", .. LanguageColumns], lines[0].Split(','));
        // Cells are split at each comma with no quoting, and a key that appears twice makes
        // ToDictionary throw.
        var rows = lines.Skip(1).Where(l => l.Length > 0).Select(l => l.Split(',')).ToDictionary(c => c[0]);
        // The game's own parser reads the same lines, so a key that the plain split finds but the
        // parser loses is reported as missing too.
        var (table, languages) = LoadCSVLoader.ParseCsv(string.Join('\n', lines));
        Assert.Equal(LanguageColumns.Length, languages.Count);

        var problems = asked.Where(k => !rows.ContainsKey(k) || !table.ContainsKey(k)).Order().Select(k => k + ": missing").ToList();
        foreach (var (key, cells) in rows)
        {
            // A row has 8 cells, the key and seven texts. A comma inside a text makes 9, reported
            // as 8 cells; skipping the row then keeps the loop below within LanguageColumns.
            if (cells.Length != LanguageColumns.Length + 1) { problems.Add($"{key}: {cells.Length - 1} cells (a ',' in a text is written ';')"); continue; }
            // Sorted, so a translation may put #1# before #0#, but it must use each marker as many
            // times as the English does.
            var markers = Marker().Matches(cells[1]).Select(m => m.Value).Order().ToList();
            for (var c = 1; c < cells.Length; c++)
            {
                if (cells[c].Trim().Length == 0) problems.Add($"{key}: no {LanguageColumns[c - 1]} text");
                else if (!Marker().Matches(cells[c]).Select(m => m.Value).Order().SequenceEqual(markers))
                    problems.Add($"{key}: the {LanguageColumns[c - 1]} text has other markers than the English");
            }
        }
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    // A thing the player buys, spends or wins is named one way in each language: the shop's tab, the currency's
    // name and the texts that speak of it use one word.
    [Theory]
    [InlineData("<MARKET_BOOSTERS>", "<CURRENCY_BOOSTER>")]
    [InlineData("<MARKET_GEMS>", "<CURRENCY_GEMS>")]
    [InlineData("<MARKET_COINS>", "<CURRENCY_COINS>")]
    public void A_shop_tab_names_its_goods_as_the_currency_does_in_every_language(string tab, string currency)
    {
        var rows = File.ReadAllLines(Path.Combine(ContentFolder, "text", "Localization.csv")).Skip(1)
            .Where(l => l.Length > 0).Select(l => l.Split(',')).ToDictionary(c => c[0]);
        // Column 0 is the key, hence i + 1. The words must be equal to the letter, capitals
        // included.
        var differ = LanguageColumns.Select((language, i) => (language, tab: rows[tab][i + 1], currency: rows[currency][i + 1]))
            .Where(c => c.tab != c.currency).Select(c => $"{c.language}: {c.tab} / {c.currency}");
        Assert.Empty(differ);
    }

    [Fact]
    public void The_face_draws_every_character_of_every_text_in_both_weights()
    {
        var lines = File.ReadAllLines(Path.Combine(ContentFolder, "text", "Localization.csv")).Skip(1);
        // The texts of all languages are joined without the keys, so one call per weight covers
        // the whole alphabet in use.
        var texts = string.Concat(lines.SelectMany(l => l.Split(',').Skip(1)));
        foreach (var weight in new[] { FontWeight.Black, FontWeight.ExtraBold })
        {
            var missing = Fonts.MissingCharacters(texts, weight);
            Assert.True(missing.Count == 0, $"{weight} lacks: " + string.Join(" ", missing));
        }
    }
}
