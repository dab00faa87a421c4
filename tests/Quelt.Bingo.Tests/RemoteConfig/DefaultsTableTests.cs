/*
 * Checks the table of default remote configuration: how its lines are split, how cells become
 * values, and whether the committed CSV file matches the configuration files. A line goes through
 * specialSeparatorForQuotationMarksValues, deserializeDefaults builds the table from the whole
 * text, and AddHardcodedToDefaults then supplies a missing version row. DefaultsTableWriter works
 * the other way and writes the CSV text from the configuration folder.
 */
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Tests.RemoteConfig;

public class DefaultsTableTests
{
    /// <summary>
    /// Quotes may open in the middle of a cell: in ab"c,d" they protect the comma and vanish,
    /// giving abc,d. A doubled quote inside quotes gives one, so "a""" reads as a followed by a
    /// quote.
    /// </summary>
    [Theory]
    [InlineData("K,\"{\"\"a\"\":1,\"\"b\"\":[2,3]}\"", "{\"a\":1,\"b\":[2,3]}")]
    [InlineData("K,\"a\"\"b\"", "a\"b")]
    [InlineData("K,\"\"", "")]
    [InlineData("K,\"a\"\"\"", "a\"")]
    [InlineData("K,ab\"c,d\"", "abc,d")]
    [InlineData("K,4.2", "4.2")]
    [InlineData("K,", "")]
    [InlineData("K,x,ignored", "x")]
    public void A_line_splits_at_commas_outside_quotes_and_undoubles_quotes(string line, string value)
    {
        var fields = RemoteConfigManager_Template.specialSeparatorForQuotationMarksValues(line);
        Assert.Equal("K", fields[0]);
        Assert.Equal(value, fields[1]);
    }

    [Theory]
    [InlineData("42")]
    [InlineData(" 42")]
    [InlineData("42 ")]
    [InlineData("\"42\"")]
    public void Whole_numbers_are_stored_as_integers(string cell)
    {
        var table = RemoteConfigManager_Template.deserializeDefaults("Key,Value\nN," + cell + "\n");
        // IsType wants an int exactly, so a cell kept as the text "42" would fail. Spaces and
        // quotes around the number do not matter.
        Assert.Equal(42, Assert.IsType<int>(table["N"]));
    }

    [Fact]
    public void The_header_is_skipped_blank_lines_too_and_the_hard_coded_row_fills_in()
    {
        var table = RemoteConfigManager_Template.AddHardcodedToDefaults(
            RemoteConfigManager_Template.deserializeDefaults("Key,Value\r\nA,1\r\n\nB,text\r\n"));
        Assert.Equal(["A", "B", "NEW_VERSION"], table.Keys);
        Assert.Equal("text", table["B"]);
        // The filled-in value is the text "0", whereas a row in the table itself is read as a
        // number.
        Assert.Equal("0", table["NEW_VERSION"]);

        // A row of the table's own wins over the hard-coded one.
        var own = RemoteConfigManager_Template.AddHardcodedToDefaults(RemoteConfigManager_Template.deserializeDefaults("Key,Value\nNEW_VERSION,7"));
        Assert.Equal(7, own["NEW_VERSION"]);
        Assert.Equal(["NEW_VERSION"], RemoteConfigManager_Template.AddHardcodedToDefaults(RemoteConfigManager_Template.deserializeDefaults("Key,Value")).Keys);
    }

    static string ContentFolder => AppPaths.FindContent(AppContext.BaseDirectory);

    [Fact]
    public void The_committed_table_is_what_the_generator_writes_from_the_config_files()
    {
        // The comparison is exact, so a change to a configuration file that alters the output
        // needs the table generated again.
        var fresh = DefaultsTableWriter.Generate(Path.Combine(ContentFolder, "config"));
        var committed = File.ReadAllText(Path.Combine(ContentFolder, "settings", "Default_RC.csv"));
        Assert.True(fresh == committed, "content/settings/Default_RC.csv is out of date: run tools/Quelt.DefaultsTable");
    }

    [Fact]
    public void The_table_has_a_header_unique_keys_every_model_and_the_version_rows()
    {
        var text = File.ReadAllText(Path.Combine(ContentFolder, "settings", "Default_RC.csv"));
        Assert.DoesNotContain('\r', text);
        var lines = text.TrimEnd('\n').Split('\n');
        Assert.Equal(DefaultsTableWriter.Header, lines[0]);
        Assert.All(lines, l => Assert.NotEqual("", l));
        var keys = lines.Skip(1).Select(l => RemoteConfigManager_Template.specialSeparatorForQuotationMarksValues(l)).ToList();
        // A JSON value with an unquoted comma would split into more than two fields and be cut
        // short when read.
        Assert.All(keys, f => Assert.Equal(2, f.Length));
        Assert.Equal(keys.Count, keys.Select(f => f[0]).Distinct().Count());
        var table = RemoteConfigManager_Template.deserializeDefaults(text);
        // Except leaves the model keys that have no row, so the failure lists them.
        Assert.Empty(RemoteConfigManager.ModelKeys.Except(table.Keys));
        Assert.Equal(19, table["LAST_APP_VERSION"]);
        // The integer 0 shows that the row stands in the file, since the hard-coded fallback would
        // be text.
        Assert.Equal(0, table["NEW_VERSION"]);
    }
}
