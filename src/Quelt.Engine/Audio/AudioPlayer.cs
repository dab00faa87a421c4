namespace Quelt.Engine.Audio;

/// <summary>
/// Plays clips on its element: one main clip (<see cref="Play"/>, which restarts it) and any number of overlapping
/// one-shots. <see cref="IsPlaying"/> reads the engine's wall clock, so it turns false when a sound's time is up
/// whether or not a sound device is mixing it. Volume and pitch apply to every sound of the player; pitch
/// also changes how long a sound lasts. Disabling or destroying the player stops its sounds.
/// </summary>
public sealed class AudioPlayer : Component
{
    readonly List<Voice> shots = [];
    Voice? main;
    float volume = 1;
    float pitch = 1;
    bool loop;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0, 1); Refresh(); }
    }

    /// <summary>Playback rate: 2 plays an octave up in half the time; 0 holds the sound still.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            var old = pitch;
            pitch = Math.Clamp(value, 0, 3);
            if (main != null) main.Rebase(old);
            foreach (var shot in shots) shot.Rebase(old);
            Refresh();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main == null) return;
            main.Rebase(pitch);
            main.Loop = value;
        }
    }

    /// <summary>True while the main clip or a one-shot still has time left and is not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (main != null && !main.Paused && !main.Ended(pitch)) return true;
            foreach (var shot in shots)
                if (!shot.Paused && !shot.Ended(pitch)) return true;
            return false;
        }
    }

    public bool IsPaused => main is { Paused: true } && !main.Ended(pitch);

    /// <summary>Seconds into the main clip; setting it seeks.</summary>
    public float Time
    {
        get => main == null || main.Ended(pitch) ? 0 : (float)main.Position(pitch);
        set
        {
            if (main == null) return;
            main.BasePosition = Math.Clamp(value, 0, main.Clip.Length);
            main.BaseRealtime = Engine.Time.Realtime;
            Sync(main, seek: true);
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning; does nothing on a player that is not live.</summary>
    public void Play()
    {
        StopMain();
        if (Clip == null || !IsActiveAndEnabled) return;
        main = Start(Clip, 1, loop);
    }

    /// <summary>Plays a clip over whatever is playing, at <paramref name="volumeScale"/> of the player's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (!IsActiveAndEnabled) return;
        Prune();
        shots.Add(Start(clip, Math.Max(volumeScale, 0), looping: false));
    }

    public void Stop()
    {
        StopMain();
        foreach (var shot in shots) AudioMixer.Remove(shot);
        shots.Clear();
    }

    public void Pause()
    {
        if (main == null || main.Paused) return;
        main.Rebase(pitch);
        main.Paused = true;
        Sync(main, seek: false);
    }

    public void UnPause()
    {
        if (main is not { Paused: true }) return;
        main.Paused = false;
        main.BaseRealtime = Engine.Time.Realtime;
        Sync(main, seek: false);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (main != null && main.Ended(pitch)) StopMain();
        Prune();
    }

    Voice Start(AudioClip clip, float scale, bool looping)
    {
        var voice = new Voice(clip, scale, looping) { BaseRealtime = Engine.Time.Realtime };
        voice.Gain = Gain(voice);
        voice.Pitch = pitch;
        AudioMixer.Add(voice);
        return voice;
    }

    void Prune()
    {
        for (var i = shots.Count - 1; i >= 0; i--)
        {
            if (!shots[i].Ended(pitch)) continue;
            AudioMixer.Remove(shots[i]);
            shots.RemoveAt(i);
        }
    }

    void StopMain()
    {
        if (main == null) return;
        AudioMixer.Remove(main);
        main = null;
    }

    void Refresh()
    {
        if (main != null) Sync(main, seek: false);
        foreach (var shot in shots) Sync(shot, seek: false);
    }

    void Sync(Voice voice, bool seek) => AudioMixer.Update(voice, Gain(voice), pitch, voice.Paused, seek);

    float Gain(Voice voice) => volume * voice.Scale;
}
