/*
 * Adds a loop choice to a store entry, which MusicConfig resolves when building a request.
 */
namespace Quelt.Bingo.Sound;

public sealed class MusicParity : SoundParity
{
    public LoopBehaviour loop = LoopBehaviour.Use_Default;

    public MusicParity() { }

    public MusicParity(SoundClip clip) : base(clip) { }

    public MusicParity(MusicParity other) : base(other) => loop = other.loop;
}
