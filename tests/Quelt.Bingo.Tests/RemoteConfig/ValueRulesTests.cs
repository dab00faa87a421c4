/*
 * Pins down how configuration texts turn into typed values and where keys without a model are
 * kept. The parsing methods are static and return a result that separates a good value, a text
 * that does not fit and a type with no rule. The raw-text test works on static state, so it resets
 * the manager before and after; the others use values of their own.
 */
using Quelt.Bingo.RemoteConfig;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Tests.RemoteConfig;

public class ValueRulesTests
{
    /// <summary>
    /// Empty and null are valid texts for false, so the result is OK and not a failure.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("yes", true)]
    [InlineData("2", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("False", false)]
    [InlineData("0", false)]
    public void Texts_read_as_booleans(string? text, bool expected)
    {
        var result = RemoteConfigManager_Template.TryParseStringValue<bool>(text);
        Assert.True(result.IsOK);
        Assert.Equal(expected, result.Value);
    }

    /// <summary>
    /// The comma groups thousands and the point marks decimals; blanks around the number are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("1,000.5", 1000.5)]
    [InlineData(" -2.25 ", -2.25)]
    public void Texts_read_as_numbers_with_group_separators(string text, double expected) =>
        Assert.Equal(expected, RemoteConfigManager_Template.TryParseStringValue<double>(text).Value);

    /// <summary>
    /// An unreadable text gives IsNull, whereas a type without any rule gives IsError.
    /// </summary>
    [Theory]
    [InlineData("1e3")]
    [InlineData("abc")]
    public void Exponents_and_words_are_no_numbers(string text) =>
        Assert.True(RemoteConfigManager_Template.TryParseStringValue<double>(text).IsNull);

    [Theory]
    [InlineData("-7", -7)]
    [InlineData(" 7", 7)]
    [InlineData("7 ", 7)]
    public void Texts_read_as_integers(string text, int expected) =>
        Assert.Equal(expected, RemoteConfigManager_Template.TryParseStringValue<int>(text).Value);

    [Fact]
    public void A_type_without_a_rule_is_an_error_and_a_service_value_is_cut_to_32_bits()
    {
        Assert.True(RemoteConfigManager_Template.TryParseStringValue<DateTime>("x").IsError);
        // 4294967297 is 2 to the power 32 plus 1, so its low 32 bits are 1. The unchecked is
        // needed because C# rejects the constant cast otherwise.
        Assert.Equal(unchecked((int)4294967297L), RemoteConfigManager_Template.TryParseConfigValue<int>(new ConfigValue("4294967297", ValueSource.Remote)).Value);
        Assert.Equal(0, RemoteConfigManager_Template.TryParseConfigValue<int>(new ConfigValue("x", ValueSource.Remote)).Value);
    }

    [Fact]
    public void Keys_without_a_model_gather_in_one_holder_per_label()
    {
        // The holders are static, so texts left by another test would show up here.
        RemoteConfigManager_Template.ResetForTests();
        var first = RemoteConfigManager_Template.CacheRawString("A", "1", "updated");
        var second = RemoteConfigManager_Template.CacheRawString("B", "two", "updated");
        Assert.Same(first, second);
        var holder = Assert.IsType<RC_RawString_RCSettings>(first);
        Assert.True(holder.TryGetRawValue<int>("A", out var a));
        Assert.Equal(1, a);
        // Key B is present, but "two" is no integer, so the typed read reports false.
        Assert.False(holder.TryGetRawValue<int>("B", out _));

        // The sideLoad call returns a model whose key is Empty, yet the text of A in the first
        // holder changes from "1" to "9".
        var side = RemoteConfigManager_Template.CacheRawString("A", "9", "sideLoad");
        Assert.Equal("Empty", side.key);
        Assert.Equal("9", holder.GetRawKey("A"));
        Assert.Null(holder.GetRawKey("C"));
        RemoteConfigManager_Template.ResetForTests();
    }

    [Fact]
    public void The_record_takes_models_by_key_and_refuses_others()
    {
        var record = new RemoteConfig_Profile();
        // SetSetting answers false when the record has no place for the model's key, and does not
        // throw.
        Assert.False(record.SetSetting(new RemoteConfigModel_Empty()));
        var raw = new RC_RawString_RCSettings();
        Assert.True(record.SetSetting(raw));
        Assert.Same(raw, record.RawStrings);
        // The gameplay settings land in the member called RC_Multiplayer.
        Assert.True(record.SetSetting(new GeneralGameplayRcSettings()));
        Assert.NotNull(record.RC_Multiplayer);
    }

    [Fact]
    public void GetOrCreate_with_no_dictionary_lends_a_value_nobody_keeps()
    {
        Dictionary<string, RC_RawString_RCSettings>? none = null;
        // An extension method accepts a null receiver. The caller's variable stays null, so
        // whatever is written to the lent value is lost.
        Assert.NotNull(none.GetOrCreate("x"));
        Assert.Null(none);
    }
}
