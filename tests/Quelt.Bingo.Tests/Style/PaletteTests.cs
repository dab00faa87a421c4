/*
 * Checks that the numbers 1 to 75 fall to the letters B, I, N, G and O in runs of fifteen, and
 * that tones differ in colour and have a registered outline material.
 */
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Tests.Style;

public sealed class PaletteTests
{
    /// <summary>
    /// Both ends of each run are tried, since an off-by-one shows there: 15 is still B, 16 already
    /// I.
    /// </summary>
    [Theory]
    [InlineData(1, 'B')]
    [InlineData(15, 'B')]
    [InlineData(16, 'I')]
    [InlineData(30, 'I')]
    [InlineData(31, 'N')]
    [InlineData(45, 'N')]
    [InlineData(46, 'G')]
    [InlineData(60, 'G')]
    [InlineData(61, 'O')]
    [InlineData(75, 'O')]
    public void Numbers_belong_to_their_letter_and_take_its_colour(int number, char letter)
    {
        Assert.Equal(letter, Palette.LetterOf(number));
        Assert.Equal(Palette.Letter(letter), Palette.Letter(char.ToLowerInvariant(letter)));
    }

    [Fact]
    public void Every_tone_has_its_own_colour_and_an_outline_material()
    {
        KitText.Register();
        var tones = Enum.GetValues<Tone>();
        Assert.Equal(tones.Length, tones.Select(Tones.Body).Distinct().Count());
        foreach (var tone in tones) Assert.NotNull(Engine.Text.TextMaterials.Find(KitText.EdgeOf(tone)));
    }
}
