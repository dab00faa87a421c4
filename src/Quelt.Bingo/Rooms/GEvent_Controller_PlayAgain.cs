using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Rooms;

/// <summary>The results screen's replay: the lobby is about to load again and open the bets pop-up over it.</summary>
public sealed class GEvent_Controller_PlayAgain : GEvent<GEvent_Controller_PlayAgain>;
