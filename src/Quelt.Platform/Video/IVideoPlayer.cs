using Quelt.Engine;
namespace Quelt.Platform.Video;

/// <summary>
/// Plays a short clip full screen. A clip always reaches its end: <see cref="EndOfClip"/> is raised once per
/// <see cref="Play"/>, on the main loop, also for a clip it does not know (which ends at once).
/// </summary>
public interface IVideoPlayer
{
    /// <summary>The element the clip is drawn on; the caller places it in its scene.</summary>
    Element Surface { get; }

    bool IsPlaying { get; }

    /// <summary>Opacity of the picture, 0..1.</summary>
    float Alpha { get; set; }

    /// <summary>Multiplies the picture's colour: the fade-to-black of the end animation.</summary>
    Color Tint { get; set; }

    void Play(string clip);

    event Action? EndOfClip;
}
