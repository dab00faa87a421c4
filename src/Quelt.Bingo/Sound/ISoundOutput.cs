namespace Quelt.Bingo.Sound;

/// <summary>
/// One audio player as a channel drives it: one-shot playback with volume and pitch, and a playing flag that turns
/// false when the clip has run out, also with no sound device.
/// </summary>
public interface ISoundOutput
{
    bool IsPlaying { get; }

    float Volume { get; set; }

    float Pitch { get; set; }

    /// <summary>The player's own clip; one-shot playback leaves it empty.</summary>
    SoundClip? Clip { get; }

    /// <summary>Position in the player's own clip, 0..1; 0 with one-shot playback.</summary>
    float PlaybackPosition { get; }

    string? MixerGroup { get; set; }

    void PlayOneShot(SoundClip clip);

    /// <summary>
    /// Plays the clip over and over with no gap at the seam until stopped; false (and nothing started) for a player
    /// that cannot, whose channel then restarts the clip itself at each pass.
    /// </summary>
    bool PlayLooped(SoundClip clip) => false;

    void Stop();
}
