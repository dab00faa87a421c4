namespace Quelt.Bingo.Sound;

/// <summary>The music channel: a new request replaces looping music, and looping music restarts its own request.</summary>
public sealed class MusicSource : SoundSource
{
    public void AddMusicToQueue(MusicConfig request) => (Queue ??= []).Add(request);

    public override void PlayClip(SoundConfig? request)
    {
        if (request != null && audio?.IsPlaying == true && (LastClipPlayed == null || LastClipPlayed is MusicConfig { Loop: true }))
            request.Queue = QueueBehaviour.NoQueue;
        base.PlayClip(request);
    }

    public override void CheckQueue(bool loop)
    {
        var looping = LastClipPlayed is MusicConfig { Loop: true };
        if (looping && ContinueLoopInPlayer()) return;
        base.CheckQueue(looping);
    }

    // A pass that fades out needs the restart after it, which brings the volume back.
    protected override bool LoopsInPlayer(SoundConfig request) => request is MusicConfig { Loop: true, FadeOutTime: <= 0 };

    // A loop pass keeps a lone fade-in or fade-out only on its first pass; with both it fades on every pass.
    protected override void AdjustLoopFades()
    {
        if (LastClipPlayed == null) return;
        if (LastClipPlayed.FadeInTime > 0 && LastClipPlayed.FadeOutTime <= 0) LastClipPlayed.FadeInTime = 0;
        else if (LastClipPlayed.FadeOutTime > 0 && LastClipPlayed.FadeInTime <= 0) LastClipPlayed.FadeOutTime = 0;
    }

    protected override bool WaitsForSilence => false;
}
