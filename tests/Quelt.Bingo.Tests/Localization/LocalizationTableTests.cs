/*
 * Pins down how CSV text and remote key-value rows become a table of key, language and text.
 * ParseCsv and ParseRemote give the table together with its list of languages, and the two merge
 * methods then join remote data with built-in data. The remaining tests cover the JSON that
 * carries remote rows and the lookup from names to languages.
 */
using Quelt.Bingo.Localization;

namespace Quelt.Bingo.Tests.Localization;

using Localization = Quelt.Bingo.Localization.Localization;

public sealed class LocalizationTableTests
{
    /// <summary>
    /// An empty or missing cell takes the text of the first language column, not of English: the
    /// Spanish cell left empty after French "Bonjour" reads "Bonjour". When the first column itself
    /// is empty it stays empty. An unknown column such as XX still uses up its cell, so the columns
    /// after it keep their place.
    /// </summary>
    public static TheoryData<string, string, Language, string> Rows => new()
    {
        { "Key,EN,ES", "<HI>,Hello,Hola", Language.Spanish, "Hola" },
        { "Key,EN,ES", "<HI>,Hello", Language.Spanish, "Hello" },
        { "Key,ES,EN", "<HI>,,Hello", Language.Spanish, "" },
        { "Key,ES,EN", "<HI>,,Hello", Language.English, "Hello" },
        { "Key,FR,ES,EN", "<HI>,Bonjour,,Hello", Language.Spanish, "Bonjour" },
        { "Key,EN", "<HI>,Hola;amigo", Language.English, "Hola,amigo" },
        { "Key,EN,XX,ES", "<HI>,Hi,junk,Hola", Language.Spanish, "Hola" },
        { "Key,ZH-T,EN", "<HI>,ni hao,Hi", Language.ChineseTraditional, "ni hao" },
        { "Key,Hugarian,EN", "<HI>,Szia,Hi", Language.Hungarian, "Szia" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_line_under_a_header_reads_as_the_format_says(string header, string line, Language language, string expected)
    {
        var (table, _) = LoadCSVLoader.ParseCsv(header + "\r\n" + line + "\r\n");
        Assert.Equal(expected, table["<HI>"][language]);
    }

    [Fact]
    public void Unknown_columns_drop_out_and_the_last_line_of_a_key_wins()
    {
        // The blank line and the line with no key give no row. <B> has an empty Spanish cell and
        // so reads "b" from the first column.
        var csv = "Key,EN,XX,ES\n<A>,one,x,uno\n\n,orphan,,\n<A>,two,y,dos\n<B>,b,z,\n";
        var (table, languages) = LoadCSVLoader.ParseCsv(csv);
        Assert.Equal([Language.English, Language.Spanish], languages);
        Assert.Equal(["<A>", "<B>"], table.Keys);
        Assert.Equal("dos", table["<A>"][Language.Spanish]);
        Assert.Equal("b", table["<B>"][Language.Spanish]);
    }

    [Fact]
    public void Remote_rows_take_their_header_skip_copies_of_it_and_replace_built_in_rows_whole()
    {
        var remote = new Dictionary<string, string>
        {
            ["Key"] = "EN,ES",
            ["Keys"] = "EN",
            ["<LANGS>"] = "EN",
            ["<HI>"] = " Hi,Hola ",
        };
        var parsed = LoadCSVLoader.ParseRemote(remote)!.Value;
        // The two languages under Key do not serve as the header here: that entry remains as a
        // row, while Keys and <LANGS> disappear. With English as the sole column, "Hola" has no
        // place and is dropped.
        Assert.Equal([Language.English], parsed.Languages);
        Assert.Equal(["Key", "<HI>"], parsed.Table.Keys);
        Assert.Equal("Hi", parsed.Table["<HI>"][Language.English]);

        var (builtIn, builtInLanguages) = LoadCSVLoader.ParseCsv("Key,EN,ES\n<HI>,Hello,Hola\n<BYE>,Bye,Adiós\n");
        // The first argument wins and its keys come first, so remote data must be passed first.
        // Rows are not joined cell by cell: the built-in "Hola" goes because the remote <HI> lacks
        // Spanish.
        var merged = LoadCSVLoader.MergeLocalizationDict(parsed.Table, builtIn);
        Assert.Equal(["Key", "<HI>", "<BYE>"], merged.Keys);
        Assert.False(merged["<HI>"].ContainsKey(Language.Spanish));
        Assert.Equal([Language.English, Language.Spanish], LoadCSVLoader.MergeAvalaibleLanguage(parsed.Languages, builtInLanguages));
    }

    [Fact]
    public void Remote_value_reads_only_string_members_and_no_header_gives_nothing()
    {
        var data = LocalizationRCData.FromJson("""{"localizationData":{"Key":"EN,ES","<HI>":"Hi,Hola","<N>":5}}""");
        Assert.Equal(["Key", "<HI>"], data.ExtraKeysDic.Keys);
        Assert.Null(LoadCSVLoader.ParseRemote(new Dictionary<string, string> { ["<HI>"] = "Hi" }));
        Assert.Empty(LocalizationRCData.FromJson("""{"other":1}""").ExtraKeysDic);
    }

    /// <summary>
    /// Matching respects case, so "en" does not resolve.
    /// </summary>
    [Theory]
    [InlineData("ZH-HANT", Language.ChineseTraditional)]
    [InlineData("Hungarian", Language.Hungarian)]
    [InlineData("UNK", Language.Unknown)]
    [InlineData("Hindi", Language.Unknown)]
    [InlineData("en", Language.Unknown)]
    public void Names_resolve_through_the_name_table(string name, Language expected) =>
        Assert.Equal(expected, Localization.StringToLanguage(name));

    [Fact]
    public void Hindi_has_only_the_unknown_code()
    {
        Assert.Equal(["UNK"], Localization.LanguageShortCodes(Language.Hindi));
        Assert.True(Localization.AreTheseSameLanguageStrings("ZH-T", "ChineseTraditional"));
    }
}
