/*
 * Checks how theme background pictures are loaded, shared between users and let go. The
 * constructor opens a scene and loads the asset catalogue into freshly reset managers, and Dispose
 * resets them again because their state is static. A user asks for a picture under an ID and
 * releases it with the same ID; the tests watch the callbacks and the entries in wrappers while
 * frames move time on.
 */
using Quelt.Bingo.Tests.UI;
using Quelt.Bingo.Themes;
using Quelt.Engine.Assets;
using Quelt.Engine.Rendering;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Themes;

[Collection("engine")]
public sealed class ThemeBackgroundTests : IDisposable
{
    public ThemeBackgroundTests()
    {
        LiveScene.Open();
        AssetCatalog.Reset();
        ThemeBackgroundADDRManager.Reset();
        // The load is asynchronous, so it is waited for here; the tests expect their answers
        // within the GetBackgroundSync call itself.
        AssetCatalog.LoadCatalog(ThemeBackgroundADDRManager.CatalogueFile).WaitForCompletion();
    }

    public void Dispose()
    {
        AssetCatalog.Reset();
        ThemeBackgroundADDRManager.Reset();
        GameState.ResetForTests();
    }

    [Fact]
    public void Users_of_one_theme_share_one_load_that_outlives_the_last_release_by_a_moment()
    {
        var got = new List<(string User, Sprite Sprite)>();
        ThemeBackgroundADDRManager.GetBackgroundSync("beach", (u, s) => got.Add((u, s)), "lobby");
        ThemeBackgroundADDRManager.GetBackgroundSync("beach", (u, s) => got.Add((u, s)), "game");
        Assert.Equal(["lobby", "game"], got.Select(g => g.User));
        Assert.Same(got[0].Sprite, got[1].Sprite);
        // Kept to show by identity that the later request joins this entry and does not create a
        // second one.
        var entry = ThemeBackgroundADDRManager.wrappers["beach"];
        ThemeBackgroundADDRManager.Release("beach", "lobby");
        ThemeBackgroundADDRManager.Release("beach", "game");
        // Half a second is inside the 1.1 s for which an unused entry is kept. The request from
        // "results" must call the removal off, and the 1.5 s after it run well past the moment
        // when the entry would have gone.
        Frames.RunFor(0.5);
        ThemeBackgroundADDRManager.GetBackgroundSync("beach", (u, s) => got.Add((u, s)), "results");
        Frames.RunFor(1.5);
        Assert.Same(entry, ThemeBackgroundADDRManager.wrappers["beach"]);
        ThemeBackgroundADDRManager.Release("beach", "results");
        // The delay counts anew from this last release: at 1.0 s the entry is still there, and 0.2
        // s later, at 1.2 s, it is gone.
        Frames.RunFor(1.0);
        Assert.True(ThemeBackgroundADDRManager.wrappers.ContainsKey("beach"), "let go only 1.1 s after the last release");
        Frames.RunFor(0.2);
        Assert.False(ThemeBackgroundADDRManager.wrappers.ContainsKey("beach"));
    }

    [Fact]
    public void The_lobby_gets_the_themes_lobby_picture_and_lets_it_go_without_touching_the_games()
    {
        Sprite? game = null, lobby = null;
        ThemeBackgroundADDRManager.GetBackgroundSync("candy", (_, s) => game = s, "game");
        ThemeBackgroundADDRManager.GetBackgroundSync("candy", ThemeBackgroundADDRManager.LobbyBackgroundKey, (_, s) => lobby = s, "lobby");
        Assert.NotNull(game);
        // Assert.Same holds because loading by path and loading through the manager give the same
        // Sprite instance.
        Assert.Same(Sprite.Load(ThemeBackgroundADDRManager.BackgroundPath("candy", ThemeBackgroundADDRManager.LobbyBackgroundKey)!), lobby);
        Assert.NotSame(game, lobby);
        // A release under the wrong key drops nothing; the right one lets only the lobby's picture go.
        ThemeBackgroundADDRManager.Release("candy", "lobby");
        ThemeBackgroundADDRManager.Release("candy", ThemeBackgroundADDRManager.LobbyBackgroundKey, "lobby");
        Frames.RunFor(1.5);
        // After 1.5 s the release delay is over. The entry under the plain theme name still has
        // "game" as its user, while the lobby picture, kept under its own EntryKey, has lost its
        // last one.
        Assert.True(ThemeBackgroundADDRManager.wrappers.ContainsKey("candy"));
        Assert.False(ThemeBackgroundADDRManager.wrappers.ContainsKey(ThemeBackgroundADDRManager.EntryKey("candy", ThemeBackgroundADDRManager.LobbyBackgroundKey)));
    }

    [Theory]
    [InlineData(ThemeManager.DEFAULT_THEMEID)]
    [InlineData("noSuchTheme")]
    public void A_theme_without_a_background_never_answers(string theme)
    {
        var answered = false;
        // For such a theme the callback is not called at all, not even with a null sprite, so a
        // caller must not wait for it. No entry is left behind either.
        ThemeBackgroundADDRManager.GetBackgroundSync(theme, (_, _) => answered = true, "");
        Assert.False(answered);
        Assert.False(ThemeBackgroundADDRManager.wrappers.ContainsKey(theme));
        Assert.Null(ThemeBackgroundADDRManager.BackgroundPath(theme));
    }

    [Fact]
    public void The_picture_prepared_ahead_for_a_theme_is_the_one_its_load_then_answers()
    {
        var path = ThemeBackgroundADDRManager.BackgroundPath("beach");
        Assert.NotNull(path);
        Sprite? loaded = null;
        ThemeBackgroundADDRManager.GetBackgroundSync("beach", (_, s) => loaded = s, "lobby");
        // Whoever loads BackgroundPath beforehand therefore gets the very picture that is shown
        // later.
        Assert.Same(Sprite.Load(path!), loaded);
    }

    [Fact]
    public void An_empty_user_id_is_answered_with_a_fresh_one()
    {
        var user = "";
        ThemeBackgroundADDRManager.GetBackgroundSync("space", (u, _) => user = u, "");
        // The callback hands back the ID in use, which a caller that passed none needs for its
        // release. 36 characters is the length of a GUID in text form, 32 digits and 4 hyphens;
        // the variable began empty, so this also proves that the answer came.
        Assert.Equal(36, user.Length);
    }
}
