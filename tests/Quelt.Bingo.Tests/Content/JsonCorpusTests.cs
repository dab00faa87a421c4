/*
 * Replays a recorded corpus through the JSON code and compares what comes out with golden text.
 * ReadGolden splits forms.txt into input, form and output; Golden turns the inputs into theory
 * cases, and Forms computes the same forms afresh, with DatabaseForms adding those of the database
 * inputs. Forms must yield in the order of the records in forms.txt, since the form names are
 * compared as a sequence. Records and Models choose the type an input is read as, for the golden
 * theory and for the second test, which walks the live content folder and needs no golden text.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Attribution;
using Quelt.Bingo.Ads.Bidding;
using Quelt.Bingo.Analytics;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.CMP;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Notifications;
using Quelt.Bingo.Particles;
using Quelt.Bingo.Player;
using Quelt.Bingo.Quests;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Share;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Themes;
using Quelt.Engine.Assets;
using Quelt.Engine.Data;
using Quelt.Platform.Database;

namespace Quelt.Bingo.Tests.Content;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// JSON that the game wrote and ships, read and written again: the saves and the configuration cache of a played
/// game (Corpus/saves, decrypted), the shared database after a guest registered and three searches made matches
/// (Corpus/database), and a copy of every content file shipped when the corpus was taken (Corpus/content).
/// Corpus/forms.txt holds what the game made of each input then (its free tree, its typed record, the database's
/// copy and leaves, each match and user record), and each must come out to the byte. A saved record must also come
/// out as the very text of its file.
/// </summary>
[Collection("engine")]
public sealed class JsonCorpusTests
{
    /// <summary>
    /// Static fields initialize in the order they are written, so this one must stay above
    /// CorpusFolder, which is built from its parent folder.
    /// </summary>
    internal static readonly string ContentFolder = AppPaths.FindContent(AppContext.BaseDirectory);
    internal static readonly string CorpusFolder = Path.Combine(Path.GetDirectoryName(ContentFolder)!, "tests", "Quelt.Bingo.Tests", "Content", "Corpus");

    /// <summary>
    /// Puts a file of the live content folder under the same name as its corpus copy, so that one
    /// lookup in Records or Models serves both.
    /// </summary>
    const string ContentPrefix = "content/";

    /// <summary>
    /// Keys are input names as forms.txt writes them: relative to the corpus folder, with forward
    /// slashes, matched case for case. An input found neither here nor in Models gets no typed
    /// form. The two CatalogFile entries reach a non-public nested type by its name as a string, so
    /// renaming that type compiles and leaves a null here, which the lookups treat as no type.
    /// </summary>
    static readonly Dictionary<string, Type> Records = new()
    {
        ["saves/ProfileFile.json"] = typeof(Profile),
        ["saves/SessionFile.json"] = typeof(LevelSession),
        ["saves/cloud_data.json"] = typeof(RemoteConfig_Profile),
        ["content/art/themes/backgrounds.json"] = typeof(AssetCatalog).GetNestedType("CatalogFile", System.Reflection.BindingFlags.NonPublic)!,
        ["content/bots/catalog.json"] = typeof(AssetCatalog).GetNestedType("CatalogFile", System.Reflection.BindingFlags.NonPublic)!,
        ["content/bots/botsData.json"] = typeof(BotsData),
        ["content/settings/AdModules.json"] = typeof(AdModulesSettings),
        ["content/settings/AdSettings.json"] = typeof(AdSettings),
        ["content/settings/AnalyticsSettings.json"] = typeof(AnalyticsSettings),
        ["content/settings/AppOpenConfigs.json"] = typeof(AdSettings_AppOpen),
        ["content/settings/AttributionSettings.json"] = typeof(AttributionSettings),
        ["content/settings/BannerConfigs.json"] = typeof(AdSettings_Banner),
        ["content/settings/BBDD/BBDD.json"] = typeof(ScriptableBBDD),
        ["content/settings/BidExchangeConfig.json"] = typeof(AdSettings_BidExchangeExtras),
        ["content/settings/BotCatalogueSettings.json"] = typeof(BotCatalogueSettings),
        ["content/settings/BuildSettings.json"] = typeof(BuildSettings),
        ["content/settings/FirebaseDBSettings.json"] = typeof(FirebaseDBSettings),
        ["content/settings/GameBehaviour.json"] = typeof(GameBehaviour),
        ["content/settings/ImageDictionary.json"] = typeof(ImageDictionary),
        ["content/settings/InterstitialConfigs.json"] = typeof(AdSettings_Interstitial),
        ["content/settings/LocalizationPrefs.json"] = typeof(LocalizationPrefs),
        ["content/settings/NotificatonSettings.json"] = typeof(NotificationSettings),
        ["content/settings/ParticleManagerSettings.json"] = typeof(ParticleManagerSettings),
        ["content/settings/QueltControllerSettings.json"] = typeof(QueltControllerSettings),
        ["content/settings/QuestSettings.json"] = typeof(QuestSettings),
        ["content/settings/RewardedsConfigs.json"] = typeof(AdSettings_Rewarded),
        ["content/settings/ShareSettings.json"] = typeof(ShareSettings),
        ["content/settings/SoundStoreSettings.json"] = typeof(SoundStoreSettings),
        ["content/settings/SoundSystemSettings.json"] = typeof(SoundSettings),
        ["content/settings/TermsSettings.json"] = typeof(TermsSettings),
        ["content/settings/ThemeDic.json"] = typeof(ThemeDic),
        ["content/settings/TimeSettings.json"] = typeof(TimeSettings),
    };

    // The configuration's files are named after their keys; each key's model carries its name.
    static readonly Dictionary<string, Type> Models = typeof(RemoteConfigModel).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(RemoteConfigModel)) && !t.IsAbstract)
        .Select(t => (Type: t, Key: t.GetField("RC_KEY")?.GetRawConstantValue() as string))
        .Where(p => p.Key != null)
        .ToDictionary(p => "content/config/" + p.Key + ".json", p => p.Type);

    /// <summary>
    /// An input has one golden record for each of its forms, so the names are made distinct to give
    /// one test case per input.
    /// </summary>
    public static TheoryData<string> Golden() => [.. ReadGolden().Select(g => g.Input).Distinct()];

    [Theory]
    [MemberData(nameof(Golden))]
    public void Each_input_reads_and_writes_back_as_the_game_wrote_it_to_the_byte(string input)
    {
        // The filter keeps the order of forms.txt. Running Forms to a list here also carries its
        // iterator to the end, which disposes the database it may open.
        var expected = ReadGolden().Where(g => g.Input == input).ToList();
        var actual = Forms(input).ToList();

        // The names are compared before the outputs because Zip stops at the shorter list: without
        // this check a missing or extra form would go unnoticed.
        Assert.Equal(expected.Select(g => g.Form), actual.Select(a => a.Form));
        // The message is built even when the texts are equal, so FirstDifference and Around must
        // also cope with two identical strings.
        foreach (var (want, (form, got)) in expected.Zip(actual))
            Assert.True(want.Output == got, $"{input} {form} differs from the golden text at {FirstDifference(want.Output, got)}:\n{Around(want.Output, got)}");
        // Single makes a typed form compulsory for a save, so a new file under saves/ needs its
        // entry in Records.
        if (input.StartsWith("saves/", StringComparison.Ordinal))
            Assert.Equal(Read(input), actual.Single(a => a.Form == "typed").Output);
    }

    // Content shipped since the corpus was taken has no golden text: it must at least come out of a second round
    // as it came out of the first.
    [Fact]
    public void Every_shipped_json_file_writes_back_what_it_reads()
    {
        // Walks the live folder and not the corpus, so a newly shipped file is covered without
        // being listed anywhere.
        foreach (var file in Directory.EnumerateFiles(ContentFolder, "*.json", SearchOption.AllDirectories))
        {
            // On Windows the relative path has backslashes; without the replacement no file in a
            // subfolder would match a key, and the typed check would be skipped silently.
            var input = ContentPrefix + Path.GetRelativePath(ContentFolder, file).Replace('\\', '/');
            // The shipped file may be laid out by hand, so its raw text is not compared: the first
            // pass sets the layout and the second must repeat it.
            var free = Json.Parse(File.ReadAllText(file)).ToJson();
            Assert.Equal(free, Json.Parse(free).ToJson());
            if ((Records.GetValueOrDefault(input) ?? Models.GetValueOrDefault(input)) is not { } type) continue;
            // Typed text is compared with typed text, not with the free form, so a difference
            // between what the record writes and what the file holds does not fail here.
            var typed = FieldJson.Serialize(FieldJson.Deserialize(free, type)!);
            Assert.True(typed == FieldJson.Serialize(FieldJson.Deserialize(typed, type)!), input);
        }
    }

    /// <summary>What the game makes of one input, form by form.</summary>
    internal static IEnumerable<(string Form, string Output)> Forms(string input)
    {
        // The yield order is part of the contract: free, then typed if a type is known, then the
        // database forms.
        var text = Read(input);
        var tree = Json.Parse(text);
        yield return ("free", tree.ToJson());
        if ((Records.GetValueOrDefault(input) ?? Models.GetValueOrDefault(input)) is { } type)
            yield return ("typed", FieldJson.Serialize(FieldJson.Deserialize(text, type)!));
        if (!input.StartsWith("database/", StringComparison.Ordinal)) yield break;

        foreach (var form in DatabaseForms(tree)) yield return form;
    }

    static IEnumerable<(string Form, string Output)> DatabaseForms(JsonValue tree)
    {
        // The store lives until the enumeration ends. Its tasks are waited on in place because an
        // iterator that returns IEnumerable cannot await.
        using var store = new MemoryDatabase();
        store.Set("", tree).GetAwaiter().GetResult();
        yield return ("stored", store.Get("").GetAwaiter().GetResult().Value!.ToJson());
        // One leaf per line, path and raw value with a space between, so this form usually spans
        // several lines of forms.txt.
        yield return ("leaves", string.Join("\n", JsonLeaves.Flatten("", tree).Select(l => l.Path + " " + l.Raw)));
        // A missing branch counts as an empty one and yields no forms; a corpus that lost its
        // matches would then fail on the list of form names.
        foreach (var (room, matches) in tree["RoomMatchmaking"]?.Members ?? [])
        {
            // The form name holds a space of its own, which ReadGolden allows for by cutting the
            // header at its first space.
            yield return ($"match {room}/currentGame", MatchmakingManager.ParseMatchData(MatchmakingManager.ReadMatch(matches["currentGame"])!).ToJson());
            foreach (var (id, match) in matches["Matches"]?.Members ?? [])
                yield return ($"match {room}/{id}", MatchmakingManager.ParseMatchData(MatchmakingManager.ReadMatch(match)!).ToJson());
        }
        // Each user goes through text into a QueltUser and back to a tree, so the output shows
        // what the typed record keeps.
        foreach (var (uid, user) in tree["users"]?.Members ?? [])
            yield return ($"user {uid}", FieldJson.ToValue(FieldJson.Deserialize<QueltUser>(user.ToJson())).ToJson());
    }

    static string Read(string input) => File.ReadAllText(Path.Combine(CorpusFolder, input));

    // "== INPUT FORM" starts a record; the lines up to the next one are its output.
    static List<(string Input, string Form, string Output)> ReadGolden()
    {
        // The split is on '\n' alone, so forms.txt must keep plain line feeds: a '\r' would stay
        // at the end of each output line and fail the comparison.
        var records = new List<(string, string, string)>();
        var lines = File.ReadAllText(Path.Combine(CorpusFolder, "forms.txt")).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith("== ", StringComparison.Ordinal)) continue;
            // For "== database/x.json match r/7" the head is cut at its first space into the input
            // "database/x.json" and the form "match r/7". A header without a space makes the slice
            // below throw.
            var head = lines[i][3..];
            var space = head.IndexOf(' ', StringComparison.Ordinal);
            // The body runs to the next header, so an output may span lines but none of them may
            // begin with "== ".
            var body = lines.Skip(i + 1).TakeWhile(l => !l.StartsWith("== ", StringComparison.Ordinal)).ToList();
            // "== a free\n{}\n" splits into three items, the last one empty. With i = 0 the body
            // has 2 items and 0 + 1 + 2 equals 3, so the empty one goes and "{}" remains. The file
            // must therefore end in a line break, or real output would be dropped.
            if (i + 1 + body.Count == lines.Length) body.RemoveAt(body.Count - 1); // the file's last line break
            records.Add((head[..space], head[(space + 1)..], string.Join("\n", body)));
        }
        return records;
    }

    /// <summary>
    /// "abc" and "abd" give 2. When one text is the start of the other the result is the shorter
    /// length, and for equal texts it is their full length.
    /// </summary>
    static int FirstDifference(string a, string b)
    {
        var i = 0;
        while (i < a.Length && i < b.Length && a[i] == b[i]) i++;
        return i;
    }

    static string Around(string want, string got)
    {
        // The position is never beyond the end of either text, so both slices are valid. With a
        // difference at 10 the slice runs from 0 to 50, or to the end of a shorter text.
        var at = FirstDifference(want, got);
        string Slice(string s) => s[Math.Max(0, at - 40)..Math.Min(s.Length, at + 40)];
        return "golden: " + Slice(want) + "\nnow:    " + Slice(got);
    }
}
