/*
 * Holds one level's state; constructors given no state leave it Locked, and those given no result
 * leave Beated at 0.
 */
namespace Quelt.Bingo.LevelsMenu;

public sealed class LevelState : LevelState_Template
{
    public LevelState() { }
    public LevelState(int id) : base(id, LevelStateEnum.Locked, 0) { }
    public LevelState(int id, float beated) : base(id, LevelStateEnum.Locked, beated) { }
    public LevelState(int id, LevelStateEnum state, float beated) : base(id, state, beated) { }
}
