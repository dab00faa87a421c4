/*
 * Runs one sound channel on top of an ISoundOutput. PlayClip drops a request, queues it or starts
 * it; a started clip gets a WaitForClip routine, which times it, fades it out, fires its finish
 * callback and calls CheckQueue for the next request. currentWait and currentFade hold the
 * routines in progress and go back to null when these end, which VolumeChange relies on.
 * Initialize has to come first, since PlayClip does nothing without an output.
 */
using System.Collections;

namespace Quelt.Bingo.Sound;

public delegate void ChangeVolumeHandler(float masterVolume);

public delegate QueueBehaviour GetDefaultQueueBehaviourDelegate();

/// <summary>
/// An effect channel: plays one clip at a time as a one-shot, queues waiting requests, fades, and reports when a
/// clip has finished. Clip time is the device's clock, so neither pauses nor pitch change it.
/// </summary>
public class SoundSource : Component
{
    protected ISoundOutput? audio;
    public SoundConfig? LastClipPlayed;
    public List<SoundConfig> Queue = [];
    public DateTime soundStarted;
    public float myMasterVolume = 1;
    public Routine? currentWait;
    public Routine? currentFade;
    public GetDefaultQueueBehaviourDelegate? GetDefaultQueueBehaviour;

    public ISoundOutput? Output => audio;

    public virtual void Initialize(ISoundOutput player, float initialMasterVolume, VolumeEvent volumeChanged,
        GetDefaultQueueBehaviourDelegate? defaultQueue)
    {
        volumeChanged.Changed += VolumeChange;
        audio = player;
        Queue = [];
        GetDefaultQueueBehaviour = defaultQueue;
        myMasterVolume = initialMasterVolume;
    }

    public bool InUse => audio?.IsPlaying == true;

    /// <summary>
    /// Volume before the master is applied: with a master of 0.5, setting 0.8 gives the output 0.4
    /// and reads back as 0.8. With a master of 0 the division has no usable result, so it reads 0.
    /// </summary>
    public float AudioVolume
    {
        get
        {
            if (audio == null) return 0;
            if (audio.Volume == 0 && myMasterVolume == 0) return 0;
            var v = audio.Volume / myMasterVolume;
            if (float.IsInfinity(v) || float.IsNaN(v) || v < 0) return 0;
            return Math.Min(v, 1);
        }
        set
        {
            if (audio != null) audio.Volume = Math.Clamp(myMasterVolume * value, 0, 1);
        }
    }

    public virtual void PlayClip(SoundConfig? request)
    {
        if (request == null || audio == null || request.Clip == null) return;
        var target = request.Volume;
        if (request.Queue == QueueBehaviour.Use_Default) request.Queue = GetDefaultQueueBehaviour?.Invoke() ?? QueueBehaviour.NoQueue;
        if (audio.IsPlaying)
        {
            if (request.Queue == QueueBehaviour.Discard) return;
            if (request.Queue == QueueBehaviour.Queue)
            {
                Queue.Add(request);
                return;
            }
        }
        // The old wait goes first, so a clip that is cut off neither fires its finish callback nor
        // advances the queue.
        StopRoutine(currentWait);
        currentWait = null;
        audio.Stop();
        StopFade();
        if (request.FadeInTime > 0)
        {
            request.FadeInTime = Math.Clamp(request.FadeInTime, 0, request.Clip.Length);
            currentFade = StartFade(request.FadeInTime, target, false, null);
        }
        else AudioVolume = target;
        audio.Pitch = request.Pitch;
        soundStarted = WallClock.LocalNow;
        loopsInPlayer = LoopsInPlayer(request) && audio.PlayLooped(request.Clip);
        if (!loopsInPlayer) audio.PlayOneShot(request.Clip);
        LastClipPlayed = request;
        var wait = StartRoutine(WaitForClip(request));
        // A wait that is already over has cleared currentWait itself, so its handle must not be
        // stored again.
        currentWait = wait.IsRunning ? wait : null;
    }

    public virtual void Next()
    {
        // With nothing queued the current clip plays on. Otherwise it is cut without its finish
        // callback, because its wait stops with the other routines.
        if (Queue.Count == 0) return;
        if (audio?.IsPlaying == true) audio.Stop();
        StopAllRoutines();
        currentWait = currentFade = null;
        CheckQueue(false);
    }

    public virtual void CheckQueue(bool loop)
    {
        if (loop)
        {
            if (LastClipPlayed == null && Queue.Count > 0)
            {
                LastClipPlayed = Queue[0];
                Queue.RemoveAt(0);
            }
            AdjustLoopFades();
            PlayClip(LastClipPlayed);
            return;
        }
        if (Queue.Count == 0) return;
        // The output should be silent by now: while it plays, PlayClip appends a request marked
        // Queue again, and the removal below then turns A, B into B, A.
        PlayClip(Queue[0]);
        if (Queue.Count > 0) Queue.RemoveAt(0);
    }

    protected virtual void AdjustLoopFades() { }

    bool loopsInPlayer;

    /// <summary>Whether the request may loop inside the player, with no restart from this channel at its passes.</summary>
    protected virtual bool LoopsInPlayer(SoundConfig request) => false;

    /// <summary>
    /// At the end of a pass of a clip that loops inside the player: counts the next pass without touching the
    /// sound. False when the player no longer loops it.
    /// </summary>
    protected bool ContinueLoopInPlayer()
    {
        if (!loopsInPlayer || audio?.IsPlaying != true || LastClipPlayed?.Clip is not { } clip) return false;
        AdjustLoopFades();
        // Advancing by the clip's length, not to the current time, keeps lateness from adding up:
        // if a 10 s pass is noticed at 10.02 s, the next still counts from 10 s.
        soundStarted = soundStarted.AddSeconds(clip.Length);
        var wait = StartRoutine(WaitForClip(LastClipPlayed));
        currentWait = wait.IsRunning ? wait : null;
        return true;
    }

    protected virtual bool WaitsForSilence => true;

    double Elapsed => (WallClock.LocalNow - soundStarted).TotalSeconds;

    protected IEnumerator WaitForClip(SoundConfig sc)
    {
        var clipTime = sc.Clip?.Length ?? 0;
        // The fade-out gets only what the fade-in leaves: in a 10 s clip with a fade-in of 3 s, a
        // fade-out of 9 s becomes 7 s.
        if (sc.FadeOutTime > clipTime - sc.FadeInTime) sc.FadeOutTime = clipTime - sc.FadeInTime;
        sc.FadeOutTime = Math.Clamp(sc.FadeOutTime, 0, Math.Max(0, clipTime - sc.FadeInTime));
        if (sc.FadeOutTime > 0)
        {
            while (Elapsed < clipTime - sc.FadeOutTime) yield return null;
            StopFade();
            var fade = StartFade(sc.FadeOutTime, AudioVolume, true, null);
            currentFade = fade;
            while (fade?.IsRunning == true) yield return null;
        }
        else
        {
            while (Elapsed < clipTime) yield return null;
        }
        // Elapsed time ignores pitch, so a slowed clip can still sound after its length has
        // passed.
        if (WaitsForSilence)
            while (audio?.IsPlaying == true) yield return null;
        // Cleared before the callback and the queue run, since PlayClip would otherwise stop this
        // very routine while starting the next clip.
        currentWait = null;
        sc.FireOnClipFinish();
        CheckQueue(false);
    }

    public void StopPlaying()
    {
        if (audio?.IsPlaying == true) audio.Stop();
        StopAllRoutines();
        currentWait = currentFade = null;
        Queue.Clear();
        // Comes last, so that a clip started or queued by the callback is not wiped by the steps
        // above.
        LastClipPlayed?.FireOnClipFinish();
    }

    public void StopPlaying(float fadeOut, Action? onFinish)
    {
        if (audio?.IsPlaying == true)
        {
            var length = LastClipPlayed?.Clip?.Length ?? 0;
            // Limited to what is left of the clip: at position 0.75 of a 10 s clip, a fade of 4 s
            // becomes 2.5 s.
            fadeOut = Math.Clamp(fadeOut, 0, (1 - audio.PlaybackPosition) * length);
            StopFade();
            currentFade = StartFade(fadeOut, AudioVolume, true, () =>
            {
                StopPlaying();
                onFinish?.Invoke();
            });
            return;
        }
        onFinish?.Invoke();
    }

    // Asked for a lower volume it fades out to 0; asked for a higher one it rises from 0.
    public void FadeTo(float time, float volume, Action? onFadeFinish)
    {
        StopFade();
        currentFade = StartFade(time, volume, volume < AudioVolume, onFadeFinish);
    }

    public float TimeRemaining()
    {
        if (audio?.IsPlaying != true) return 0;
        var length = audio.Clip?.Length ?? LastClipPlayed?.Clip?.Length ?? 0;
        var remaining = length * (1 - audio.PlaybackPosition);
        foreach (var q in Queue) remaining += q.Clip?.Length ?? 0;
        return remaining;
    }

    public void VolumeChange(float masterVolume)
    {
        myMasterVolume = masterVolume;
        // A running fade picks up the new master at its next step, so only a settled volume is set
        // here.
        if (currentFade == null && LastClipPlayed != null && audio != null)
            audio.Volume = LastClipPlayed.Volume * masterVolume;
    }

    void StopFade()
    {
        // A fade stopped here never reaches its finish callback.
        StopRoutine(currentFade);
        currentFade = null;
    }

    Routine? StartFade(float time, float volume, bool fadeOut, Action? onFadeFinish)
    {
        Routine? handle = null;
        var routine = StartRoutine(Fade(time, volume, fadeOut, () =>
        {
            // A null handle means the fade ended before StartRoutine returned; the caller then
            // gets null and stores no finished fade.
            if (currentFade == handle || handle == null) currentFade = null;
            onFadeFinish?.Invoke();
        }));
        handle = routine;
        return routine.IsRunning ? routine : null;
    }

    IEnumerator Fade(float time, float volume, bool fadeOut, Action finished)
    {
        var timer = 0f;
        if (fadeOut) volume = AudioVolume;
        else AudioVolume = 0;
        var lastStep = 0f;
        // Adding the last step ends the loop one step early, and the end value is then set
        // exactly: from 1 over 1 s in frames of 0.25 s it goes 0.75, 0.5, 0.25, then 0.
        while (fadeOut ? AudioVolume + lastStep > 0 : AudioVolume + lastStep < volume)
        {
            yield return null;
            timer += Time.DeltaTime;
            var v = fadeOut ? volume * (1 - timer / time) : volume * timer / time;
            if (float.IsNaN(v)) v = fadeOut ? 0 : volume;
            lastStep = v - AudioVolume;
            AudioVolume = v;
        }
        AudioVolume = fadeOut ? 0 : volume;
        finished();
    }
}
