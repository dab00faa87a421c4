using Loc = Quelt.Bingo.Localization.Localization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Localization;

namespace Quelt.Bingo.Tests.Localization;

[Collection("engine")]
public sealed class LocalizationServiceTests : IDisposable
{
    const string Csv = "Key,EN,ES\n<HI>,Hello #1#,Hola #1#\n<TWICE>,#1# and #1#,\n<LINES>,a#r#b\\nc;d,\n<ONLY_ES>,,\n<ARGS>,#1# #2#,\n";

    public LocalizationServiceTests() => GameState.ResetForTests();

    public void Dispose() => GameState.ResetForTests();

    static Language stored = Language.Unknown;

    static void Start(string csv = Csv, Language chosen = Language.English, bool isNew = false, bool useSystem = true,
        IReadOnlyDictionary<string, string>? remote = null)
    {
        stored = Language.Unknown;
        Loc.InitializeFromText(new LocalizationPrefs { useSystemDefault = useSystem }, csv, remote, chosen, isNew, l => stored = l);
    }

    public static TheoryData<Language, string, string[], string> Lookups => new()
    {
        { Language.Spanish, "<HI>", ["Ana"], "Hola Ana" },
        { Language.French, "<HI>", ["Ana"], "Hello Ana" },
        { Language.English, "<TWICE>", ["x"], "x and #1#" },
        { Language.English, "<LINES>", [], "a\nb\nc,d" },
        { Language.English, "<ARGS>", ["a"], "a #2#" },
        { Language.English, "<ARGS>", ["#2#", "b"], "b #2#" },
        { Language.English, "<MISSING>", [], "[er2]" },
        { Language.English, "", [], "[er2]" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Translate_substitutes_and_falls_back_to_English(Language selected, string key, string[] args, string expected)
    {
        Start(chosen: selected);
        Assert.Equal(expected, Loc.Translate(key, args));
    }

    [Fact]
    public void A_row_without_the_language_or_English_gives_the_language_marker()
    {
        Start("Key,ES,EN\n<X>,hola,\n", chosen: Language.French);
        Assert.Equal("hola", Loc.Translate("<X>"));
        Start("Key,ES\n<X>,hola\n", chosen: Language.French);
        Assert.Equal("[er1]", Loc.Translate("<X>"));
        Assert.Equal("<Y>", Loc.TranslateNoError("<Y>"));
    }

    [Theory]
    [InlineData(Language.English, 1000, "1,000")]
    [InlineData(Language.German, 1000, "1.000")]
    [InlineData(Language.Spanish, 1234567, "1.234.567")]
    [InlineData(Language.Russian, 1000, "1\u00A0000")]
    [InlineData(Language.French, 25000, "25\u00A0000")]
    [InlineData(Language.Russian, 999, "999")]
    public void A_number_groups_its_thousands_as_the_language_does_and_follows_a_change_on_its_label(Language language, long value, string written)
    {
        Start();
        Loc.ChangeLanguage(language);
        Assert.Equal(written, Loc.Number(value));

        var label = new Quelt.Engine.Ui.Label();
        Scenes.Persistent.Add(new Element("Amount") { Components = { label } });
        NumberText.Show(label, value, "+");
        Loc.ChangeLanguage(language == Language.English ? Language.German : Language.English);
        Assert.Equal("+" + Loc.Number(value), label.Text);
        if (value >= 1000) Assert.NotEqual("+" + written, label.Text);
    }

    [Fact]
    public void Changing_language_notifies_once_and_not_for_the_same_language()
    {
        Start();
        var heard = new List<Language>();
        Loc.OnLanguageChange += heard.Add;
        Loc.ChangeLanguage(Language.English);
        Loc.ChangeLanguage(Language.Spanish);
        Assert.Equal([Language.Spanish], heard);
        Assert.Equal("Hola Ana", Loc.Translate("<HI>", ["Ana"]));
    }

    [Theory]
    [InlineData("fr-FR", "Key,EN,FR\n<A>,a,b\n", Language.French)]
    [InlineData("fr-FR", "Key,EN\n<A>,a\n", Language.English)]
    [InlineData("es", "Key,EN,ES\n<A>,a,b\n", Language.Spanish)]
    public void A_new_player_starts_in_the_device_language_when_the_table_has_it(string device, string csv, Language expected)
    {
        var before = AppInfo.SystemLanguage;
        AppInfo.SystemLanguage = device;
        try
        {
            Start(csv, isNew: true);
            Assert.Equal(expected, stored);
            Assert.Equal(expected, Loc.SelectedLanguage);
        }
        finally
        {
            AppInfo.SystemLanguage = before;
        }
    }

    [Fact]
    public void A_returning_player_keeps_a_language_the_table_lacks_and_reads_English()
    {
        Start(chosen: Language.Japanese);
        Assert.Equal(Language.Japanese, Loc.SelectedLanguage);
        Assert.Equal(Language.Unknown, stored);
        Assert.Equal("Hello x", Loc.Translate("<HI>", ["x"]));
    }

    [Fact]
    public void Actions_queued_before_initialization_run_once_when_it_ends()
    {
        var runs = 0;
        Loc.AfterInitialize.Add(() => runs++);
        Start();
        Start();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Fonts_come_from_the_format_then_unknown_then_the_default()
    {
        var prefs = new LocalizationPrefs
        {
            DefaultFont = "Base",
            FontFormats = [new fontformatWrapper { formatAlias = "title", fonts = [new() { language = Language.Unknown, font = "Any" }, new() { language = Language.Russian, font = "Cyr" }] }],
        };
        Loc.InitializeFromText(prefs, Csv, null, Language.English, false, _ => { });
        Assert.Equal("Base", Loc.Get_Font(Language.English, "body"));
        Assert.Equal("Any", Loc.Get_Font(Language.English, "title"));
        Assert.Equal("Cyr", Loc.Get_Font(Language.Russian, "title"));
    }

    [Fact]
    public void The_shipped_table_parses_with_English_first_and_every_row_complete_in_English()
    {
        var csv = File.ReadAllText(AppPaths.Content("text/Localization.csv"));
        Assert.StartsWith("Key,EN,", csv);
        var (table, languages) = LoadCSVLoader.ParseCsv(csv);
        Assert.Equal([Language.English, Language.Spanish, Language.French, Language.German, Language.Italian, Language.Portuguese, Language.Russian], languages);
        foreach (var (key, row) in table)
        {
            Assert.True(row[Language.English].Length > 0, key + " has no English text");
            Assert.StartsWith("<", key);
        }
        foreach (var line in csv.Split('\n').Skip(1).Where(l => l.Trim().Length > 0))
            Assert.Equal(8, line.Trim().Split(',').Length);
    }
}
