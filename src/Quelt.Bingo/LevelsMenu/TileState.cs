/*
 * Concrete tile state; a tile built from an id alone starts locked.
 */
namespace Quelt.Bingo.LevelsMenu;

public sealed class TileState : TileState_Template
{
    public TileState() { }
    public TileState(int id) : base(id, TileStateEnum.Locked) { }
    public TileState(int id, TileStateEnum state) : base(id, state) { }
}
