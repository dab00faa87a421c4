namespace Quelt.Engine.Audio;

/// <summary>
/// One sounding clip. Its position is told by the engine's wall clock (<see cref="Time.Realtime"/>), so a sound
/// ends on time with or without a device; the mixer keeps a cursor of its own for the samples it hands out.
/// Clock fields belong to the main thread; the mixer reads the others under its lock.
/// </summary>
internal sealed class Voice(AudioClip clip, float scale, bool loop)
{
    public AudioClip Clip { get; } = clip;

    public float Scale { get; } = scale;

    public bool Loop { get; set; } = loop;

    // Main thread: position = BasePosition + (Realtime - BaseRealtime) * pitch, unless paused.
    public double BasePosition;
    public double BaseRealtime;
    public bool Paused;

    // Mixer side, written under AudioMixer's lock.
    public float Gain;
    public float Pitch = 1;
    public double Cursor;
    public bool Drained;
    public bool Held;

    /// <summary>The decoder of a streamed clip, made by the mixer once it reaches frames past the decoded opening.</summary>
    public ClipStream? Stream;

    // Set when the mixer drops every voice at once.
    public volatile bool Stopped;

    public double Position(float pitch)
    {
        var position = Paused ? BasePosition : BasePosition + (Time.Realtime - BaseRealtime) * pitch;
        if (!Loop) return Math.Min(position, Clip.Length);
        return Clip.Length > 0 ? position % Clip.Length : 0;
    }

    public bool Ended(float pitch) => Stopped || !Loop && (Paused ? BasePosition : BasePosition + (Time.Realtime - BaseRealtime) * pitch) >= Clip.Length;

    /// <summary>Restarts the clock reading from the current position, as pitch or pause change.</summary>
    public void Rebase(float oldPitch)
    {
        BasePosition = Position(oldPitch);
        BaseRealtime = Time.Realtime;
    }
}
