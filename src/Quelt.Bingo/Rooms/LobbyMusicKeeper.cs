using Quelt.Bingo.Themes;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// Closing the bets pop-up stops the music; the lobby's track comes back by enabling its music component again.
/// </summary>
public sealed class LobbyMusicKeeper : Component
{
    /// <summary>The lobby's music, beside this on the same element.</summary>
    public required BingoMusic Music { get; init; }

    protected override void OnEnable() => Bingo.Bets.BetsPopUp.OnClose += Restart;

    protected override void OnDisable() => Bingo.Bets.BetsPopUp.OnClose -= Restart;

    void Restart()
    {
        if (!Element.IsLive) return;
        Music.Enabled = false;
        Music.Enabled = true;
    }
}
