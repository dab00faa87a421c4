/*
 * Checks the rich text parser and the coverage of the font face. Parse turns markup into a flat
 * list of runs, each with the style in force at that point, while Strip gives only the characters
 * shown.
 */
using Quelt.Engine.Text;

namespace Quelt.Engine.Tests.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// A sprite tag leaves one placeholder character, U+FFFC, so it still takes a position in the
    /// text. Text in angle brackets that is no known tag stays as typed.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>Red</color> plain", "Red plain")]
    [InlineData("<COLOR=yellow>WIN</COLOR>", "WIN")]
    [InlineData("<size=60%>x</size>y", "xy")]
    [InlineData("<b>Bold</b>", "Bold")]
    [InlineData("<material=\"Outline_Blue\">unclosed", "unclosed")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<unknown>kept", "<unknown>kept")]
    [InlineData("x<sprite name=Gems>y", "x\uFFFCy")]
    [InlineData("<sprite name=\"Coins\">", "\uFFFC")]
    public void Markup_is_removed_and_unknown_tags_stay(string text, string shown) =>
        Assert.Equal(shown, RichText.Strip(text));

    [Fact]
    public void Tags_set_the_runs_style_and_nest()
    {
        var runs = RichText.Parse("a<color=#00FF00>b<size=50%>c</size><b>d</b></color><size=40>e<material=\"M\">f");
        Assert.Equal(["a", "b", "c", "d", "e", "f"], runs.Select(r => r.Text));
        Assert.Null(runs[0].Style.Color);
        Assert.Equal(Color.Hex("#00FF00"), runs[1].Style.Color);
        // The inner size tag adds to the colour around it, and closing it restores the size but
        // not the colour. A percentage scales the base size, 0.5 x 60 = 30, while a plain number
        // replaces it, so 40 stays 40 on a base of 100.
        Assert.Equal(0.5f, runs[2].Style.SizeScale);
        Assert.Equal(Color.Hex("#00FF00"), runs[2].Style.Color);
        Assert.True(runs[3].Style.Bold);
        Assert.Null(runs[4].Style.Color);
        Assert.Equal(40f, runs[4].Style.FontSize(100));
        Assert.Equal(30f, runs[2].Style.FontSize(60));
        Assert.Equal("M", runs[5].Style.Material);
        // The size tag is never closed, so it holds to the end of the text.
        Assert.Equal(40f, runs[5].Style.Size);
    }

    [Fact]
    public void Sprite_tags_name_their_sprite_in_any_case()
    {
        var runs = RichText.Parse("Win 5 <SPRITE name=Gems> now");
        Assert.Equal("Gems", runs.Single(r => r.Style.Sprite != null).Style.Sprite);
    }

    [Fact]
    public void The_face_covers_latin_cyrillic_and_currency_but_reports_what_it_lacks()
    {
        Assert.True(Fonts.Covers("Bingo! ¡Hola! Ünïcödé € $ £ 1,250"));
        Assert.True(Fonts.Covers("Бинго! Съешь же ещё этих мягких булок", FontWeight.ExtraBold));
        // The missing character occurs twice but is reported once.
        Assert.Equal(["中"], Fonts.MissingCharacters("ok 中 中"));
    }
}
