/*
 * Announces that the player confirmed the exit dialog, just before the game is ended.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.GameFlow;

public sealed class GEvent_Controller_AbortGameBehaviour : GEvent<GEvent_Controller_AbortGameBehaviour>;
