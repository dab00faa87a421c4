/*
 * Checks that ReturnToGameMusic brings the room's track back after a stop has faded, and leaves it
 * silent when the condition passed to it says no. Both halves play the track, stop it with a
 * half-second fade, start the routine and look two seconds later.
 */
using Quelt.Bingo.Sound;
using Quelt.Bingo.Tests.UI;
using Quelt.Bingo.Themes;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Themes;

[Collection("engine")]
public sealed class BingoMusicTests : IDisposable
{
    public BingoMusicTests()
    {
        GameState.ResetForTests();
        LiveScene.Open();
    }

    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void The_rooms_track_comes_back_once_a_stop_has_faded_and_only_while_it_is_wanted()
    {
        var room = ThemeManager.GetTheme().themeID;
        // The clip's alias is the current theme's ID, the name under which the routine, given no
        // alias, has to find it.
        var system = SoundSystem.Create(new SoundSettings(), new SoundStoreSettings { Musics = [new MusicParity(new SoundClip("room", 30)) { Alias = room }] }, 1, 1);
        system.PlayMusicAlias(room, false, 0, 0, null);

        system.StopMusic(0.5f, null);
        Routines.StartGlobal(BingoMusic.ReturnToGameMusic(1, () => false));
        Frames.RunFor(2);
        Assert.False(system.IsPlayingMusic(room));

        system.PlayMusicAlias(room, false, 0, 0, null);
        system.StopMusic(0.5f, null);
        Routines.StartGlobal(BingoMusic.ReturnToGameMusic(1));
        Frames.RunFor(2);
        Assert.True(system.IsPlayingMusic(room));
    }
}
