/*
 * Checks how link tags in localized text become blue, pressable words. The first test calls
 * Rebuild directly; two others place a Label and a LocalizationText_Hyperlink on one element under
 * a Canvas, run frames, then read the underline child that has appeared under the text. The
 * address test goes through OpenAddress down to UrlOpener.Host. Both of these are static hooks, so
 * a test that swaps one puts the old value back in a finally block.
 */
using System.Numerics;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Tests.UI;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;
using Loc = Quelt.Bingo.Localization.Localization;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Localization;

[Collection("engine")]
public sealed class HyperlinkTests : IDisposable
{
    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void Links_become_blue_text_with_their_ranges_in_shown_characters()
    {
        var ranges = new List<(int, int, string)>();
        var built = LocalizationText_Hyperlink.Rebuild("Read our <url=A>terms</url> and <url=B>rules</url> now", ranges);
        Assert.Equal("Read our <color=blue>terms</color> and <color=blue>rules</color> now", built);
        // Both ends count characters the reader sees, and the end is inclusive: "Read our " fills
        // 0 to 8, so the five letters of "terms" span 9 to 13 and those of "rules" 19 to 23.
        Assert.Equal([(9, 13, "A"), (19, 23, "B")], ranges);
        // The list still holds two ranges here. Rebuild has to empty it even when the text has no
        // link, or old ranges would outlive their text.
        Assert.Equal("plain", LocalizationText_Hyperlink.Rebuild("plain", ranges));
        Assert.Empty(ranges);
    }

    [Fact]
    public void Pressing_the_line_under_a_link_opens_its_address()
    {
        Loc.ResetForTests();
        Loc.InitializeFromText(new LocalizationPrefs(), "Key,EN\n<T>,See <url=https://x.test/terms>terms</url>\n", null, Language.English, false, _ => { });
        var opened = new List<string>();
        var before = LocalizationText_Hyperlink.OpenAddress;
        LocalizationText_Hyperlink.OpenAddress = opened.Add;
        try
        {
            var label = new Label("", 40);
            var text = new Element("Terms") { Components = { label, new LocalizationText_Hyperlink { Key = "<T>" } } };
            text.At(Vector2.Zero, 0, 0, 800, 100, Vector2.Zero);
            LiveScene.Open(new Element("Ui") { Components = { new Canvas() }, Children = { text } });
            Frames.Run(2);
            Assert.Equal("See <color=blue>terms</color>", label.Text);
            var line = Assert.Single(text.Children);
            // Calls the underline's handler directly, without a tap through the scene, so what is
            // tested is the address it carries.
            line.Get<LocUnderline>()!.click();
            Assert.Equal(["https://x.test/terms"], opened);
        }
        finally
        {
            LocalizationText_Hyperlink.OpenAddress = before;
        }
    }

    [Theory]
    [InlineData("https://x.test/terms", true)]
    [InlineData("http://x.test/a?b=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("terms", false)]
    public void Only_web_addresses_are_handed_to_the_browser(string address, bool opens)
    {
        var opened = new List<string>();
        var before = Quelt.Platform.Device.UrlOpener.Host;
        Quelt.Platform.Device.UrlOpener.Host = opened.Add;
        try
        {
            // Goes through the default OpenAddress, which passes on the http and https rows and
            // drops the file path, the script and the bare word with no scheme.
            LocalizationText_Hyperlink.OpenAddress(address);
            Assert.Equal(opens, opened.Count == 1);
        }
        finally
        {
            Quelt.Platform.Device.UrlOpener.Host = before;
        }
    }

    [Fact]
    public void The_line_follows_its_text_when_the_text_is_laid_out_again()
    {
        Loc.ResetForTests();
        Loc.InitializeFromText(new LocalizationPrefs(), "Key,EN\n<T>,See <url=https://x.test/terms>terms</url>\n", null, Language.English, false, _ => { });
        var label = new Label("", 40) { Align = Quelt.Engine.Text.TextAnchor.Left };
        var text = new Element("Terms") { Components = { label, new LocalizationText_Hyperlink { Key = "<T>" } } };
        text.At(Vector2.Zero, 0, 0, 800, 100, Vector2.Zero);
        LiveScene.Open(new Element("Ui") { Components = { new Canvas() }, Children = { text } });
        Frames.Run(2);
        var first = Assert.Single(text.Children).Position;
        text.Size = new Vector2(800, 300);
        // The window lays out every frame before it draws.
        LayoutPass.Run();
        Frames.Run(3);
        var moved = Assert.Single(text.Children).Position;
        // Middle-aligned in a rectangle 200 taller: the line goes down by half of that.
        Assert.Equal(first.Y + 100, moved.Y, 1f);
    }
}
