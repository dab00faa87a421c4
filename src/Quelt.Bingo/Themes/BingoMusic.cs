using System.Collections;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Sound;

namespace Quelt.Bingo.Themes;

/// <summary>
/// Starts the scene's music when enabled: the lobby's "Lobby" track, or in a game the track named as the current
/// theme's id, fading the previous one out first. A track that already plays is not restarted.
/// </summary>
public sealed class BingoMusic : Component
{
    public enum OnEnableBehaviour { none = 0, PlayMusic = 1, StopMusic = 2 }

    public enum OnDisableBehaviour { none = 0, StopMusic = 1 }

    public const string LobbyAlias = "Lobby";

    /// <summary>The longest fade with which the game stops its music.</summary>
    const float StopFade = 0.5f;

    public OnEnableBehaviour onEnable = OnEnableBehaviour.PlayMusic;
    public OnDisableBehaviour onDisable = OnDisableBehaviour.none;

    protected override void OnEnable()
    {
        switch (onEnable)
        {
            case OnEnableBehaviour.StopMusic: StopMusic(0.5f); break;
            // The scene this music belongs to: while a game screen loads, the active scene is still the one before.
            case OnEnableBehaviour.PlayMusic when InGameScene(): PlayGameMusic(true, 0.5f, 0.5f); break;
            case OnEnableBehaviour.PlayMusic: PlayLobbyMusic(true); break;
        }
    }

    protected override void OnDisable()
    {
        if (onDisable == OnDisableBehaviour.StopMusic) StopMusic(0.5f);
    }

    bool InGameScene() => GameFlow_Template.i is { } flow && (flow.isGameScene || flow.IsGameScene(Element.Scene?.Name ?? ""));

    public static void PlayLobbyMusic(bool fade) => Play(LobbyAlias, fade, 0.5f, 0.5f);

    public static void PlayGameMusic(bool fade, float fadeInTime, float floatOutTime) =>
        Play(ThemeManager.GetTheme().themeID, fade, fadeInTime, floatOutTime);

    /// <summary>
    /// Fades the room's track in again once a stop still fading has ended; a track that plays is kept. Nothing
    /// happens when <paramref name="stillWanted"/> says no by then.
    /// </summary>
    public static IEnumerator ReturnToGameMusic(float fadeIn, Func<bool>? stillWanted = null)
    {
        yield return Wait.Seconds(StopFade + 0.1f);
        if (stillWanted?.Invoke() == false) yield break;
        PlayGameMusic(true, fadeIn, 0);
    }

    public static void StopMusic(float fadeout) => SoundSystem.i?.StopMusic(fadeout, null);

    static void Play(string alias, bool fade, float fadeInTime, float fadeOutTime)
    {
        if (SoundSystem.i is not { } sound || sound.IsPlayingMusic(alias)) return;
        if (!fade)
        {
            sound.PlayMusicAlias(alias, false, 0, 0, null);
            return;
        }
        sound.FadeMusic(fadeOutTime, 0, () => SoundSystem.i?.PlayMusicAlias(alias, false, fadeInTime, 0, null));
    }
}
