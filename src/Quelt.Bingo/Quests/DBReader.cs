/*
 * Adds the level-parameter look-up to the inherited quest look-ups.
 */
using Quelt.Bingo.Bingo.Gameplay;

namespace Quelt.Bingo.Quests;

public sealed class DBReader : DBReader_Template
{
    public static LevelParameters? GetLevelParameters(int id) => NO_DBREADER.GetLevelParameters(id);
}
