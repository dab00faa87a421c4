/*
 * Exercises the static localization service on small CSV tables written in the tests, and on the
 * table shipped with the app. Start feeds a table to InitializeFromText and catches the language
 * the service asks to have saved in the static field stored; the tests then read translations,
 * numbers, plural forms or the selected language. As the service's state is static, GameState is
 * reset both before and after each test, and the class runs in the engine collection. The last two
 * tests guard the shipped data itself: its column order, its field count and its plural forms.
 */
using Loc = Quelt.Bingo.Localization.Localization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Localization;

namespace Quelt.Bingo.Tests.Localization;

[Collection("engine")]
public sealed class LocalizationServiceTests : IDisposable
{
    /// <summary>
    /// The &lt;LINES&gt; row holds three escapes: #r# and a backslash followed by n both read as
    /// line breaks, and ; reads as a comma, since a real comma would end the cell.
    /// </summary>
    const string Csv = "Key,EN,ES\n<HI>,Hello #1#,Hola #1#\n<TWICE>,#1# and #1#,\n<LINES>,a#r#b\\nc;d,\n<ONLY_ES>,,\n<ARGS>,#1# #2#,\n";

    public LocalizationServiceTests() => GameState.ResetForTests();

    public void Dispose() => GameState.ResetForTests();

    /// <summary>
    /// Holds what the save callback last received. Start sets it back to Unknown, so Unknown after
    /// a start means that nothing was saved.
    /// </summary>
    static Language stored = Language.Unknown;

    static void Start(string csv = Csv, Language chosen = Language.English, bool isNew = false, bool useSystem = true,
        IReadOnlyDictionary<string, string>? remote = null)
    {
        stored = Language.Unknown;
        Loc.InitializeFromText(new LocalizationPrefs { useSystemDefault = useSystem }, csv, remote, chosen, isNew, l => stored = l);
    }

    /// <summary>
    /// Substitution runs in argument order and fills only the first match of each placeholder: for
    /// "#1# #2#" with ["#2#", "b"], the first step gives "#2# #2#" and the second "b #2#". A
    /// placeholder with no argument stays as written, and an unknown or empty key gives [er2].
    /// </summary>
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
        // There is no French column, so the lookup goes to English, whose empty cell was filled
        // from the first language column when the table was parsed. That is how Spanish text
        // answers here.
        Start("Key,ES,EN\n<X>,hola,\n", chosen: Language.French);
        Assert.Equal("hola", Loc.Translate("<X>"));
        // With no English column either, the key exists but has nothing to fall back on: that
        // gives [er1], as against [er2] for a missing key.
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
        // Below 1,000 there is no separator, so 999 reads the same in both languages and the
        // inequality could not hold.
        if (value >= 1000) Assert.NotEqual("+" + written, label.Text);
    }

    /// <summary>
    /// In Russian 101 takes form 0 but 111 takes form 2, because 11 to 14 are an exception to the
    /// rule for the last digit. French counts 0 as singular, unlike English and German.
    /// </summary>
    [Theory]
    [InlineData(Language.Russian, new long[] { 1, 21, 101, 1001 }, new long[] { 2, 4, 22, 104 }, new long[] { 0, 5, 11, 12, 14, 20, 25, 111, 112 })]
    [InlineData(Language.English, new long[] { 1 }, new long[] { }, new long[] { 0, 2, 5, 11, 21 })]
    [InlineData(Language.German, new long[] { 1 }, new long[] { }, new long[] { 0, 2, 21 })]
    [InlineData(Language.French, new long[] { 0, 1 }, new long[] { }, new long[] { 2, 21 })]
    public void A_count_takes_the_form_of_its_language_one_few_or_many(Language language, long[] one, long[] few, long[] many)
    {
        // Russian's few (2-4) and many (5-20) go by the last two digits; one/other languages read their plural as form 1.
        Assert.All(one, n => Assert.Equal(0, Loc.PluralForm(n, language)));
        Assert.All(few, n => Assert.Equal(1, Loc.PluralForm(n, language)));
        Assert.All(many, n => Assert.Equal(language == Language.Russian ? 2 : 1, Loc.PluralForm(n, language)));
    }

    [Fact]
    public void A_counted_word_in_a_text_follows_its_argument_in_the_selected_language()
    {
        // {1:...} picks a form by argument 1, wherever the number itself stands. A form may
        // contain a placeholder: "#1# games" becomes "2 games", while the form for 1 leaves the
        // digit out.
        Start("Key,EN,RU\n<PLAY>,Play #1# cards,Сыграйте #1# {1:карточку|карточки|карточек}\n<WON>,#2# won {1:a game|#1# games},\n");
        Loc.ChangeLanguage(Language.Russian);
        Assert.Equal(["Сыграйте 1 карточку", "Сыграйте 3 карточки", "Сыграйте 8 карточек", "Сыграйте 21 карточку"],
            new[] { "1", "3", "8", "21" }.Select(n => Loc.Translate("<PLAY>", [n])));
        // A grouped number counts as its digits; with no argument the word takes its last form.
        Assert.Equal("Сыграйте 1\u00A0002 карточки", Loc.Translate("<PLAY>", [Loc.Number(1002)]));
        Assert.Equal("Сыграйте #1# карточек", Loc.TranslateNoError("<PLAY>"));
        Loc.ChangeLanguage(Language.English);
        Assert.Equal("Play 1 cards", Loc.Translate("<PLAY>", ["1"]));
        Assert.Equal(("Ana won a game", "Ana won 2 games"), (Loc.Translate("<WON>", ["1", "Ana"]), Loc.Translate("<WON>", ["2", "Ana"])));
    }

    [Theory]
    [InlineData(Language.English, 1.5, "1.5")]
    [InlineData(Language.German, 1.5, "1,5")]
    [InlineData(Language.Russian, 2.5, "2,5")]
    [InlineData(Language.Russian, 2.0, "2")]
    public void A_fraction_takes_the_decimal_mark_of_the_language_and_follows_a_change_on_its_label(Language language, double value, string written)
    {
        Start();
        Loc.ChangeLanguage(language);
        Assert.Equal(written, Loc.Decimal(value));
        var label = new Quelt.Engine.Ui.Label();
        Scenes.Persistent.Add(new Element("Factor") { Components = { label } });
        NumberText.ShowDecimal(label, value, "x");
        Assert.Equal("x" + written, label.Text);
        Loc.ChangeLanguage(language == Language.English ? Language.German : Language.English);
        Assert.Equal("x" + Loc.Decimal(value), label.Text);
    }

    [Fact]
    public void Changing_language_notifies_once_and_not_for_the_same_language()
    {
        Start();
        var heard = new List<Language>();
        Loc.OnLanguageChange += heard.Add;
        // English is already selected, so this call must not reach the handler; the Spanish change
        // alone ends up in the list.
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
            // With isNew set, the device language goes before the chosen default of English. When
            // the table has no French column the service settles on English, and either way the
            // result goes to the save callback.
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
        // The queue must be used up by the first start; a second start that ran it again would
        // make the count 2.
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
        // No format has the alias "body", so the default font answers. For "title", the Russian
        // entry wins even though the Unknown entry comes before it in the list.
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
        // Eight fields are the key and the seven languages. A raw comma inside a text would make a
        // ninth and shift the later languages by one column, so texts must write ; instead.
        foreach (var line in csv.Split('\n').Skip(1).Where(l => l.Trim().Length > 0))
            Assert.Equal(8, line.Trim().Split(',').Length);
    }

    [Fact]
    public void The_shipped_counted_words_have_each_language_s_forms_and_count_an_argument_the_text_has()
    {
        var (table, _) = LoadCSVLoader.ParseCsv(File.ReadAllText(AppPaths.Content("text/Localization.csv")));
        static int Forms(Language language) => language == Language.Russian ? 3 : 2;
        var checkedAny = false;
        foreach (var (key, row) in table)
            foreach (var (language, text) in row)
            {
                var counted = key.StartsWith("<COUNTED_", StringComparison.Ordinal);
                // Keys that begin with <COUNTED_ hold bare forms split by |, with no braces around
                // them.
                if (counted) Assert.True(text.Split('|').Length == Forms(language), $"{key} in {language}: {text}");
                foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(text, @"\{(\d):([^{}]*)\}"))
                {
                    checkedAny = true;
                    Assert.True(m.Groups[2].Value.Split('|').Length == Forms(language), $"{key} in {language}: {m.Value}");
                    // <MINUTES> and <HOURS> may count an argument that their text does not show.
                    Assert.True(text.Contains("#" + m.Groups[1].Value + "#", StringComparison.Ordinal) || key is "<MINUTES>" or "<HOURS>", $"{key} in {language} counts a missing argument");
                }
                Assert.False(text.Contains('{') && !counted && !System.Text.RegularExpressions.Regex.IsMatch(text, @"\{\d:"), $"{key} in {language} has a stray brace");
            }
        // Without this the test would pass on a table with no counted words at all.
        Assert.True(checkedAny);
    }
}
