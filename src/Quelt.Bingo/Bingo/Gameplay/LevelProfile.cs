/*
 * Adds no state or behaviour of its own to the history entry; each constructor only forwards to
 * the matching one in the base.
 */
namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>A bingo match in the player's level history.</summary>
public sealed class LevelProfile : LevelProfile_Template
{
    public LevelProfile() { }

    public LevelProfile(float beated, LevelParameters parameters, int level, int tile) : base(beated, parameters, level, tile) { }

    public LevelProfile(LevelSession_Template session) : base(session) { }

    public LevelProfile(LevelProfile source) : base(source) { }
}
