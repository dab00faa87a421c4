/*
 * Checks the shipped theme settings against the names that ThemeDefinition lists and the art files
 * on disk, and then the fallbacks of theme lookup and selection. The first test only reads the
 * deserialised file. The second installs two small themes in the static ThemeManager and takes
 * them out again at its end.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Themes;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Themes;

public sealed class ThemeContentTests
{
    static ThemeDic Shipped() => FieldJson.Deserialize<ThemeDic>(File.ReadAllText(AppPaths.Content("settings/ThemeDic.json")));

    [Fact]
    public void Every_shipped_theme_defines_the_whole_catalogue_and_its_art_exists()
    {
        var dic = Shipped();
        Assert.Contains(dic.Themes, t => t.themeID == ThemeManager.DEFAULT_THEMEID);
        Assert.Equal(dic.Themes.Count, dic.Themes.Select(t => t.themeID).Distinct().Count());
        foreach (var theme in dic.Themes)
            foreach (var source in Enum.GetValues<ThemeSourceEnum>())
            {
                var s = theme.Sources[source.ToString()];
                // The alpha must be above zero because a lookup answers a missing colour with a
                // fully transparent one, so a transparent entry would look the same as none.
                foreach (var name in ThemeDefinition.GetElements(source, ThemeSourceMembersEnum.SettingsColors))
                    Assert.True(s.settingsColorDic!.TryGetValue(name, out var c) && c.A > 0, theme.themeID + " lacks " + name);
                foreach (var name in ThemeDefinition.GetElements(source, ThemeSourceMembersEnum.CommonElements))
                    Assert.True(s.commonsSpriteDic!.ContainsKey(name), theme.themeID + " lacks " + name);
                // An empty path stands for no picture and is skipped; any other must lead to a
                // file in the content folder.
                foreach (var path in s.GetAtlasSprites().Append(theme.menuIcon).Where(p => p.Length > 0))
                    Assert.True(File.Exists(AppPaths.Content(path)), path);
            }
        // The default theme need not have the three gift pictures.
        foreach (var theme in dic.Themes.Where(t => t.themeID != ThemeManager.DEFAULT_THEMEID))
            foreach (var tier in new[] { 1, 2, 3 })
                Assert.True(theme.Sources["Rewards"].commonsSpriteDic!.ContainsKey("Gift_Tier" + tier));
    }

    [Fact]
    public void Lookups_fall_back_as_the_registry_promises()
    {
        var theme = new ThemeItem { themeID = "t" };
        var bet = new ThemeSource();
        // The specific entry is there but empty. The lookup must pass over it to the common sprite
        // of the same name, and not stop at the first dictionary that has the key.
        bet.specificsSpriteDic!.Add("Icon", "");
        bet.commonsSpriteDic!.Add("Icon", "art/rooms/beach/lobby.svg");
        theme.Sources.Add("Bet", bet);
        ThemeManager.Init(new ThemeDic { _themes = [new() { themeID = ThemeManager.DEFAULT_THEMEID }, theme] });
        Assert.NotNull(theme.GetElementSpriteByName("Icon", ThemeSourceEnum.Bet));
        Assert.Equal(new Color(0, 0, 0, 0), theme.GetElementColorByName("Nope", ThemeSourceEnum.Bet));
        // A refused selection changes nothing, so the default theme is still the current one on
        // the next line.
        Assert.False(ThemeManager.SelectTheme("unknown"));
        Assert.Equal(ThemeManager.DEFAULT_THEMEID, ThemeManager.GetTheme().themeID);
        Assert.True(ThemeManager.SelectTheme("t"));
        // Two themes with one ID are refused with an exception, so a lookup by ID cannot be
        // ambiguous.
        Assert.Throws<ArgumentException>(() => ThemeManager.Init(new ThemeDic { _themes = [theme, theme] }));
        ThemeManager.Reset();
    }
}
