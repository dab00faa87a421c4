namespace Quelt.Bingo.Particles;

/// <summary>A particle that plays where it stands, then runs its callback once and puts itself away.</summary>
public abstract class StayingParticle<T1, T2> : Particle<T1, T2> where T1 : AnimationParameters where T2 : TargetParameters
{
    /// <summary>What to run once the particle has played.</summary>
    protected Action? Landed { get; set; }

    public void ANIMATION_FINISHED()
    {
        var c = Landed;
        Landed = null;
        c?.Invoke();
        Element.SetActive(false);
    }

    protected override void OnDisable() => StopAllRoutines();
}
