/*
 * Follows localized text from the table to the labels that show it. Place opens an element with a
 * Label and a LocalizationText, and Start loads a two-language table; the tests vary the order of
 * the two, change the language and read the label. Log lines are gathered in logged through UiLog,
 * from the constructor until Dispose. The last tests cover the MultiText facade and the two
 * settings types, LocalizableString and LocalizedString.
 */
using Quelt.Bingo.Localization;
using Quelt.Bingo.Tests.UI;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;
using Loc = Quelt.Bingo.Localization.Localization;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Localization;

[Collection("engine")]
public sealed class LocalizationTextTests : IDisposable
{
    const string Csv = "Key,EN,ES\n<SKIP>,Skip,Saltar\n<HI>,Hello #1#,Hola #1#\n<PLAY>,Play,Jugar\n";
    readonly List<string> logged = [];

    public LocalizationTextTests()
    {
        GameState.ResetForTests();
        UiLog.Logged += logged.Add;
    }

    public void Dispose()
    {
        // Delegates are equal when their target and method are, so this new delegate removes the
        // one added in the constructor.
        UiLog.Logged -= logged.Add;
        GameState.ResetForTests();
    }

    static void Start(Language language = Language.English) =>
        Loc.InitializeFromText(new LocalizationPrefs(), Csv, null, language, false, _ => { });

    static (LocalizationText Text, Label Label) Place(string key, bool caps = false)
    {
        var label = new Label("");
        var text = new LocalizationText { Key = key, ForceAllCaps = caps };
        var e = new Element(key) { Components = { label, text } };
        LiveScene.Open(e);
        return (text, label);
    }

    [Fact]
    public void A_text_enabled_before_the_table_shows_it_when_it_arrives_and_after_each_change()
    {
        var (_, label) = Place("<SKIP>");
        Assert.Equal("", label.Text);
        Start();
        Assert.Equal("Skip", label.Text);
        Loc.ChangeLanguage(Language.Spanish);
        Assert.Equal("Saltar", label.Text);
    }

    [Fact]
    public void Real_arguments_survive_a_language_change()
    {
        Start(Language.Spanish);
        var (text, label) = Place("<HI>");
        // The component has to keep these arguments, as the language change below passes none and
        // #1# must still be filled.
        text.Translate(Language.Spanish, ["Ana"]);
        Assert.Equal("Hola Ana", label.Text);
        Loc.ChangeLanguage(Language.English);
        Assert.Equal("Hello Ana", label.Text);
    }

    [Fact]
    public void A_missing_key_is_logged_and_the_text_stays_but_an_empty_key_is_quiet()
    {
        Start();
        var (text, label) = Place("<NOPE>");
        label.Text = "before";
        text.Translate(Language.Unknown);
        Assert.Equal("before", label.Text);
        Assert.Contains("Localization Error: Key not found: <NOPE>", logged);
        // Drops the errors logged for <NOPE>, so that only the empty key can fail the check below.
        logged.Clear();
        text.Key = "";
        text.Translate(Language.Unknown);
        Assert.DoesNotContain(logged, l => l.StartsWith("Localization Error", StringComparison.Ordinal));
    }

    [Fact]
    public void All_caps_and_switching_keys_only_to_known_ones()
    {
        Start(Language.Spanish);
        var (text, label) = Place("<PLAY>", caps: true);
        Assert.Equal("JUGAR", label.Text);
        text.Translate("<UNKNOWN>", Language.Unknown);
        Assert.Equal("<PLAY>", text.Key);
        // Unknown asks for the selected language, here Spanish. The capitals setting holds for the
        // new key as well.
        text.Translate("<SKIP>", Language.Unknown);
        Assert.Equal("SALTAR", label.Text);
    }

    [Fact]
    public void A_facade_over_a_destroyed_label_counts_as_empty()
    {
        var (text, label) = Place("<PLAY>");
        var both = new MultiText { normalText = new Label("plain"), locText = text };
        // With both set, the write reaches the localized text's label. A size set there loses its
        // fraction, 31.7 becoming 31, while tmpText keeps it.
        both.text = "x";
        Assert.Equal("x", label.Text);
        both.fontSize = 31.7f;
        Assert.Equal(31, label.Size);
        var rich = new MultiText { tmpText = new Label("") { Size = 10 } };
        rich.fontSize = 31.7f;
        Assert.Equal(31.7f, rich.fontSize);

        var gone = new MultiText { normalText = label };
        label.Destroy();
        Assert.True(WrapsNothing(gone));
        Assert.Throws<NullReferenceException>(() => gone.text);
        gone.SetAllDirty();
    }

    /// <summary>
    /// The facade object itself exists, so only an overloaded == on MultiText can answer true; a
    /// check with "is null" would not.
    /// </summary>
    static bool WrapsNothing(MultiText facade) => facade == null;

    [Theory]
    [InlineData("<PLAY>", true)]
    [InlineData("PLAY", false)]
    [InlineData("<PLAY", false)]
    [InlineData("PLAY>", false)]
    public void Settings_texts_are_keys_only_with_both_brackets(string value, bool translatable)
    {
        LocalizableString s = value;
        Assert.Equal(translatable, s.translatable);
    }

    [Fact]
    public void Localized_strings_fall_back_to_English_then_fail_plainly()
    {
        // Spanish is listed second but there is only one value, so the lookup falls back to the
        // English "Hi".
        var s = new LocalizedString { languages = ["EN", "ES"], values = ["Hi"] };
        Assert.Equal("Hi", s.Translate("ES"));
        Assert.Throws<InvalidOperationException>(() => new LocalizedString().Translate("EN"));
    }
}
