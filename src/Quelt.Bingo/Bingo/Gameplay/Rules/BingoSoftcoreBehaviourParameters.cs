/*
 * Adds no settings; the distinct type is what SoftcoreBingoBehaviour's constructor demands.
 */
using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Bingo.Gameplay.Rules;

public sealed class BingoSoftcoreBehaviourParameters(RoomParameters room) : BingoBehaviourParameters(room);
