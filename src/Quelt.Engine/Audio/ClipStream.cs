using NVorbis;

namespace Quelt.Engine.Audio;

/// <summary>
/// The frames of a streamed clip past its decoded opening, decoded for one voice as the mixer reaches them: a
/// window of frames at a time, forward from where the decoder stands. A frame behind the window (the next pass of
/// a loop, a seek back) starts the decoder again from the top, which gives the very same samples as the first time.
/// Used on the mixer's thread only.
/// </summary>
internal sealed class ClipStream(AudioClip clip) : IDisposable
{
    const int WindowFrames = 4096;

    readonly float[] window = new float[WindowFrames * clip.Channels];
    readonly float[] skipped = new float[WindowFrames * clip.Channels];
    VorbisReader? decoder;
    long decoded;
    int start, count;

    /// <summary>Channel <paramref name="channel"/> of frame <paramref name="frame"/>; silence past the end.</summary>
    public float Sample(int frame, int channel)
    {
        if (frame < start || frame >= start + count) Fill(frame);
        var at = frame - start;
        return at < count ? window[at * clip.Channels + channel] : 0;
    }

    void Fill(int frame)
    {
        var width = clip.Channels;
        // Going on from the window's end, its last frame stays: the mixer still blends from it into the next.
        if (count > 0 && frame == start + count && frame == decoded)
        {
            Array.Copy(window, (count - 1) * width, window, 0, width);
            start = frame - 1;
            count = 1;
        }
        else
        {
            if (decoder == null || frame < decoded)
            {
                decoder?.Dispose();
                decoder = clip.OpenDecoder();
                decoded = 0;
            }
            while (decoded < frame)
            {
                var skip = Read(skipped, 0, (int)Math.Min(frame - decoded, WindowFrames));
                if (skip == 0) break;
                decoded += skip;
            }
            start = frame;
            count = 0;
            if (decoded != frame) return;
        }
        var n = Read(window, count, WindowFrames - count);
        count += n;
        decoded += n;
    }

    // Whole frames into the buffer from frame <paramref name="at"/>; fewer only at the end of the clip.
    int Read(float[] buffer, int at, int frames)
    {
        var width = clip.Channels;
        var wanted = frames * width;
        var got = 0;
        int n;
        while (got < wanted && (n = decoder!.ReadSamples(buffer, at * width + got, wanted - got)) > 0) got += n;
        return got / width;
    }

    public void Dispose()
    {
        decoder?.Dispose();
        decoder = null;
    }
}
