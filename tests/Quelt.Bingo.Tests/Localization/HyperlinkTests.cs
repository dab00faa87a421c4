using System.Numerics;
using Quelt.Bingo.Tests.UI;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;
using Loc = Quelt.Bingo.Localization;

namespace Quelt.Bingo.Tests.Localization;

[Collection("engine")]
public sealed class HyperlinkTests : IDisposable
{
    public void Dispose() => Loc.ResetForTests();

    [Fact]
    public void Links_become_blue_text_with_their_ranges_in_shown_characters()
    {
        var ranges = new List<(int, int, string)>();
        var built = LocalizationText_Hyperlink.Rebuild("Read our <url=A>terms</url> and <url=B>rules</url> now", ranges);
        Assert.Equal("Read our <color=blue>terms</color> and <color=blue>rules</color> now", built);
        Assert.Equal([(9, 13, "A"), (19, 23, "B")], ranges);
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
            LiveScene.Frames(2);
            Assert.Equal("See <color=blue>terms</color>", label.Text);
            var line = Assert.Single(text.Children);
            line.Get<LocUnderline>()!.click();
            Assert.Equal(["https://x.test/terms"], opened);
        }
        finally
        {
            LocalizationText_Hyperlink.OpenAddress = before;
        }
    }
}
