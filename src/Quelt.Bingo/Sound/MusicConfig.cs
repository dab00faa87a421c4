/*
 * Extends a play request with a loop flag settled at construction, so MusicSource reads a plain
 * bool when it decides whether a finished track starts again.
 */
namespace Quelt.Bingo.Sound;

/// <summary>A music request: a sound request that can loop.</summary>
public sealed class MusicConfig : SoundConfig
{
    public bool Loop;

    public MusicConfig() { }

    public MusicConfig(SoundClip clip) : base(clip)
    {
        if (SoundSystem.i is { } system) Loop = system.defaultMusicLoop;
    }

    public MusicConfig(SoundClip? clip, float volume, float pitch, float fadeInTime, float fadeOutTime,
        QueueBehaviour queue, Action? onClipFinish, string alias, LoopBehaviour loop)
        : base(clip, volume, pitch, fadeInTime, fadeOutTime, queue, onClipFinish, alias) => Loop = Resolve(loop);

    public MusicConfig(MusicConfig other) : base(other) => Loop = other.Loop;

    /// <summary>
    /// A plain sound request carries no loop choice, so the running system's default decides, or
    /// true when there is no system.
    /// </summary>
    public MusicConfig(SoundConfig other) : base(other) => Loop = Resolve(LoopBehaviour.Use_Default);

    /// <summary>
    /// With useDefaults set the entry's own loop value is ignored: an entry marked NoLoop still
    /// loops when defaultMusicLoop is true.
    /// </summary>
    public MusicConfig(MusicParity entry, SoundSystem system) : base(entry, system) =>
        Loop = entry.useDefaults ? system.defaultMusicLoop : entry.loop switch
        {
            LoopBehaviour.Loop => true,
            LoopBehaviour.NoLoop => false,
            _ => system.defaultMusicLoop,
        };

    static bool Resolve(LoopBehaviour loop) => loop switch
    {
        LoopBehaviour.Loop => true,
        LoopBehaviour.NoLoop => false,
        _ => SoundSystem.i?.defaultMusicLoop ?? true,
    };
}
